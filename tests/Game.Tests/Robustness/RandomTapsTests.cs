using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A child let loose on the game: thousands of presses on whatever is shown, on empty places, held
/// long and short, with the back key now and then. Nothing may throw, and once the hands stop the
/// game must settle into a screen that makes sense.
/// </summary>
public class RandomTapsTests
{
    static int Mash(GameHarness game, int seed, int presses)
    {
        var random = new Random(seed);
        var i = 0;
        for (; i < presses; i++)
        {
            Vector2 at;
            var buttons = game.ShownButtons();
            // Mostly what a child aims at, sometimes anywhere at all.
            if (buttons.Count > 0 && random.NextDouble() < 0.75)
            {
                var placement = game.Scene.PlacementOf(buttons[random.Next(buttons.Count)]);
                at = placement.Center + new Vector2((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5)) * placement.Size * 0.8f;
            }
            else at = new Vector2(random.Next(-960, 961), random.Next(-540, 541));

            if (random.NextDouble() < 0.03) game.Runtime.RunFrame([InputEvent.KeyPress(Keys.Back)]);
            game.Runtime.RunFrame([InputEvent.Down(at)]);
            // Held from one frame to two seconds (the hold gate opens at 1.5 s).
            var held = random.NextDouble() < 0.05 ? 100 : random.Next(0, 6);
            game.Frames(held);
            game.Runtime.RunFrame([InputEvent.Up(at)]);
            game.Frames(random.Next(0, 40));
        }
        return i;
    }

    [Theory]
    [InlineData(1, "en")]
    [InlineData(2, "ru")]
    [InlineData(3, "en")]
    [InlineData(4, "ru")]
    public void Thousands_of_random_presses_never_throw_and_the_game_settles_into_one_page(int seed, string language)
    {
        using var game = new GameHarness(GameHarness.RealContent, language, seed);
        game.Frames(1);
        Assert.Equal(1500, Mash(game, seed, 1500));
        // The presses got past the first screen into the catalogue.
        Assert.Contains(game.Logs, l => l.StartsWith("создаем каталог музыки"));

        // Hands off: every build and pop gate has time to finish.
        game.Wait(3);
        var gm = game.Gm;
        var grid = gm.level_roditel.Children.Where(c => !c.IsDestroyed).ToList();
        Assert.InRange(grid.Count, 0, 12);
        if (grid.Count > 0 && !gm.zorfiblocking)
        {
            var first = (gm.bc - 1) * 12 + 1;
            // The page's places hold its items, in the shuffle's order when the catalogue was shuffled.
            var items = Enumerable.Range(first, 12).Select(gm.RecordAt).ToList();
            Assert.All(grid, b => Assert.Contains(b.GetComponent<ButMusic>()!.ID, items));
        }
        Assert.InRange(gm.audio_src.Volume, 0f, 1f);
        Assert.InRange(gm.music_src.Volume, 0f, 1f);
        Assert.InRange(gm.bc, 1, 9);
        // Balloons still up must make a game that can end: popping them counts on to N, and stops.
        var generator = game.Object("Generator").GetComponent<Generator>()!;
        var up = game.Scene.FindAllWithTag("Respawn");
        if (up.Count > 0)
        {
            var moments = game.Moments.Count;
            foreach (var balloon in up)
            {
                for (var f = 0; f < 600 && !gm.xlop; f++) game.Frames(1);
                balloon.GetComponent<ballon>()!.Death();
                game.Frames(1);
            }
            game.Wait(1.5);
            Assert.Empty(game.Scene.FindAllWithTag("Respawn"));
            Assert.Equal(generator.ParticleCount, gm.xlopint);
            Assert.Equal(["balloons/" + generator.ParticleCount], game.Moments.Skip(moments));
            Assert.Equal(gm.NumberClipPath(generator.ParticleCount), game.Played("audio_src").Last());
        }
    }
}
