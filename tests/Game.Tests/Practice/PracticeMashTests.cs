using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Practice;

/// <summary>A child let loose on the practice screen: nothing throws, and the exercise on screen always makes sense.</summary>
public class PracticeMashTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_presses_on_the_practice_never_throw_and_leave_an_exercise_that_can_be_answered(int seed)
    {
        // A Russian device: closing the practice goes back to the game choice, whose button reopens it.
        using var practice = new PracticeGame("ru", seed: seed);
        var game = practice.Game;
        var gm = practice.Gm;
        var random = new Random(seed);
        for (var i = 0; i < 800; i++)
        {
            // The practice's own buttons and pictures; if the practice was closed, open it again.
            if (!practice.Shown("Pn_Proverka")) game.Run("tap Show:Pn_Proverka");
            var buttons = game.ShownButtons(gm.Pn_Proverka).Where(b => b.Name != "ButDown#2" || random.NextDouble() < 0.1).ToList();
            var placement = game.Scene.PlacementOf(buttons[random.Next(buttons.Count)]);
            var at = placement.Center + new Vector2((float)(random.NextDouble() - 0.5), (float)(random.NextDouble() - 0.5)) * placement.Size * 0.8f;
            game.Runtime.RunFrame([InputEvent.Down(at)]);
            game.Frames(random.NextDouble() < 0.03 ? 100 : random.Next(0, 4));
            game.Runtime.RunFrame([InputEvent.Up(at)]);
            game.Frames(random.Next(0, 50));
        }

        // Hands off: examples finish building, praise leads on.
        game.Wait(5);
        if (!gm.AwaitsAnswer) return;
        var labels = practice.Labels;
        Assert.True(3 == labels.Distinct().Count(), $"kind {gm.TypeGame}, labels [{string.Join("|", labels)}]: " + string.Join(" / ", game.Logs.TakeLast(20)));
        Assert.Equal(1, gm.but1.GetComponent<Button>()!.OnClick.Count);
        practice.AssertSoundExercise(gm.TypeGame);
        if (practice.Shown("Pn_Proverka") && !practice.Shown("PanelTypeGame"))
        {
            var right = gm.pravi;
            practice.AnswerRight();
            Assert.Equal(right + 1, gm.pravi);
        }
    }
}
