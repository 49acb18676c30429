namespace BalloonNumbers.Game.Tests;

/// <summary>A balloon game started while the balloons of the last game are still up starts afresh.</summary>
public class BalloonRestartTests
{
    [Fact]
    public void A_game_started_while_balloons_are_up_clears_them_and_counts_the_new_game_to_its_end()
    {
        using var table = new BalloonTable();
        table.PressTwice(7);
        table.PopNext();
        Assert.Equal(1, table.Gm.xlopint);
        var old = table.Balloons;
        Assert.Equal(6, old.Count);

        var mark = table.Mark;
        table.StartGame(2);
        table.Game.Frames(1);
        Assert.All(old, b => Assert.True(b.IsDestroyed));
        Assert.Contains("Остановка", table.Game.Logs);
        Assert.Equal(0, table.Gm.xlopint);

        table.PopAll();
        // The pops count one, two.
        Assert.Equal(["Music/1_en", "Music/2_en"], table.PlayedSince(mark, "audio_src"));
        Assert.Equal(2, table.Game.Trace.Records.Skip(mark).Count(r => r.Kind == "spawn" && r.Get("tag") == "Respawn"));
        // Only the game that ran to its end counts: two balloons, not the six cut short.
        Assert.Equal(["balloons/2"], table.Game.Moments);
        Assert.False(table.Priemnik.ActiveSelf);

        // The same digit again starts afresh the same way.
        table.StartGame(2);
        table.PopNext();
        old = table.Balloons;
        table.StartGame(2);
        table.Game.Frames(1);
        Assert.All(old, b => Assert.True(b.IsDestroyed));
        table.PopAll();
        Assert.Equal(2, table.Gm.xlopint);
        Assert.False(table.Priemnik.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]   // the first game is left unfinished
    [InlineData(1)]   // the first game has just ended: its last balloon lingers, hidden, for a second
    public void A_game_started_right_after_a_pop_keeps_its_gate_shut_until_its_own_balloons_settle(int first)
    {
        using var table = new BalloonTable();
        table.StartGame(first);
        table.WaitForGate();
        table.Game.Run("tap-tag Respawn 0", "wait 0.2");
        table.StartGame(3);

        // The popped balloon's 0.6 s gate timer must not open the new game's gate.
        for (var i = 0; table.Generator.playing; i++)
        {
            Assert.True(i < 600, "the new game never finished settling");
            Assert.False(table.Gm.xlop);
            table.Game.Frames(1);
        }
        Assert.True(table.Gm.xlop);
        Assert.Equal(3, table.Balloons.Count);
    }
}
