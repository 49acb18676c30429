/*
 * Plays a long session with no stored settings and checks that the grown-ups' objects leave a
 * single line in the trace. The names to look for are gathered from the object trees under Layers,
 * and the trace is then filtered by them. A new top-level object of this part must be added to
 * Layers, or its lines would go unnoticed.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.GrownUps;

/// <summary>With an empty settings folder the grown-ups' part stays out of the trace, but for the history sign's one line.</summary>
public class NothingStoredTests
{
    static readonly string[] Layers = ["Pn_GrownUps", "GrownUps", "HistorySign", "BudgetSign", "Pn_Tomorrow", "Pn_Bedtime"];

    static HashSet<string> GrownUpsNames(GameHarness game)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        // Collects the object itself and then its descendants at any depth, so a control nested in
        // a panel is covered without being listed.
        void Walk(GameObject o)
        {
            names.Add(o.Name);
            foreach (var c in o.Children) Walk(c);
        }
        foreach (var layer in Layers) Walk(game.Object(layer));
        // Names the rest of the game uses too ("Card", "Caption", "Icon") say nothing about this part.
        names.ExceptWith(["Card", "Caption", "Icon", "Mark", "Star", "Hide:Pn_GrownUps"]);
        return names;
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_wide_session_traces_nothing_of_the_grown_ups_part_but_the_history_signs_show_line(string system)
    {
        using var content = GrownUpsGame.MakeContent();
        // Uses the harness directly because GrownUpsGame opens the catalogue itself, while this
        // session has to begin at the start button.
        var game = new GameHarness(content.Root, system);
        try
        {
            game.Frames(1);
            // The 95 frames are a little over the corner's 1.5 s hold at 60 frames a second. The
            // session gets as far as the parents' corner but does not tap "GrownUps", so the panel
            // stays closed.
            game.Run("tap StartButton", "wait 1.5", "tap StartGame", "wait 2",
                "tap Level1", "wait 1", "tap Level3", "wait 0.3", "tap Level3", "wait 4",
                "key Escape", "wait 0.5", "down ParentsCornerGate", "frames 95", "up ParentsCornerGate", "wait 1",
                "key Escape", "wait 0.5", "key Escape", "wait 0.5", "key Escape", "wait 1");
            var ours = GrownUpsNames(game);
            // Records that carry no object name fail the pattern and are left out.
            var lines = game.Trace.Records.Where(r => r["object"] is string name && ours.Contains(name)).Select(r => r.Kind + " " + r.Get("object"));
            // Compares the whole list, so a second show or a hide of the same sign would fail too.
            Assert.Equal(["show HistorySign"], lines);
            Assert.Empty(game.Records("setting"));
            Assert.DoesNotContain(game.Records("sound"), r => r.Get("op") == "volume");
        }
        finally
        {
            // The game goes before the content folder it was started on, which the using removes
            // when the method ends.
            game.Dispose();
        }
    }
}
