using Xunit.Abstractions;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// The monkey in two sizes. In every test run: four seeds, 25,000 inputs each. The long run
/// (1,000,000 inputs over more than 100 simulated hours) is the same test with
/// BALLOON_MONKEY_INPUTS=1000000 (see the README); its figures are printed per seed.
/// BALLOON_MONKEY_SEEDS=24,42 runs other seeds instead (the languages taken in turn, or given: 14:uk).
/// </summary>
public class MonkeyTests(ITestOutputHelper output)
{
    public const string InputsVariable = "BALLOON_MONKEY_INPUTS";
    public const string SeedsVariable = "BALLOON_MONKEY_SEEDS";

    public static TheoryData<int, string> Seeds()
    {
        var asked = (Environment.GetEnvironmentVariable(SeedsVariable) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string[] languages = ["en", "ru", "de", "uk"];
        var data = new TheoryData<int, string>();
        if (asked.Length == 0)
            for (var i = 0; i < 4; i++) data.Add(11 + i, languages[i]);
        else
            for (var i = 0; i < asked.Length; i++)
            {
                // "14:uk" gives the language; a plain seed takes the next one in turn.
                var parts = asked[i].Split(':');
                data.Add(int.Parse(parts[0]), parts.Length > 1 ? parts[1] : languages[i % 4]);
            }
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_on_everything_shown_keeps_every_invariant_frame_after_frame(int seed, string language)
    {
        var asked = Environment.GetEnvironmentVariable(InputsVariable);
        var total = long.TryParse(asked, out var n) && n > 0 ? n : 100_000;
        var inputs = total / 4;
        // The long run pauses now and then for minutes, as a child does, so its hours add up.
        var idle = total > 100_000 ? 0.0003 : 0;

        using var game = new GameHarness(GameHarness.RealContent, language, seed);
        game.Frames(1);
        var monkey = new Monkey(game, seed);
        monkey.Play(inputs, idle);
        output.WriteLine(monkey.Figures(seed, language));

        Assert.True(monkey.Faults.Count == 0, string.Join("\n", monkey.Faults));
        Assert.Equal(inputs, monkey.Inputs);
        // It got past the first screen into the game, and made balloons and cards on the way.
        Assert.True(monkey.GridBuilds > 10, monkey.Figures(seed, language));
        Assert.True(monkey.MostBalloonsSeen > 0 && monkey.Typed > 0 && monkey.Holds > 0, monkey.Figures(seed, language));
    }
}
