using BalloonNumbers.Engine;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// A parent (or a second game) writing settings.json while the game runs: the game's next write keeps
/// what it did not change itself, and the running game sees the new values within a second.
/// </summary>
public sealed class SettingsMergeTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bn-merge-").FullName;

    string FilePath => Path.Combine(_dir, StoredSettings.FileName);

    Dictionary<string, int> OnDisk() => StoredSettings.Read(File.ReadAllText(FilePath))!;

    [Fact]
    public void A_value_a_parent_writes_while_the_game_runs_is_kept_seen_and_only_the_games_own_keys_replaced()
    {
        File.WriteAllText(FilePath, """{ "voice": 2, "rate": 1, "old": 5 }""");
        var game = new StoredSettings(_dir);
        game.SetInt("voice", 3);

        // The parent switches the adverts off, takes "old" out, and sets "voice" too.
        File.WriteAllText(FilePath, """{ "voice": 1, "rate": 1, "NoAds": 1 }""");
        game.SetInt("level", 7);

        // Kept: the parent's new key and the removal; the game's own key keeps the game's value.
        Assert.Equal(new Dictionary<string, int> { ["voice"] = 3, ["rate"] = 1, ["NoAds"] = 1, ["level"] = 7 }, OnDisk());
        Assert.Equal(1, game.GetInt("NoAds"));
        Assert.False(game.HasKey("old"));
    }

    [Fact]
    public void The_running_game_sees_a_parents_edit_within_a_second()
    {
        var game = new StoredSettings(_dir);
        game.SetInt("voice", 2);
        Assert.Equal(0, game.GetInt("NoAds"));
        File.WriteAllText(FilePath, """{ "voice": 2, "NoAds": 1, "padding": 123456 }""");
        Thread.Sleep(1100);
        Assert.Equal(1, game.GetInt("NoAds"));
    }

    [Fact]
    public void Two_games_on_one_folder_keep_each_others_values()
    {
        var first = new StoredSettings(_dir);
        var second = new StoredSettings(_dir);
        for (var n = 1; n <= 20; n++)
        {
            first.SetInt("a", n);
            second.SetInt("b", n);
        }
        Assert.Equal(new Dictionary<string, int> { ["a"] = 20, ["b"] = 20 }, OnDisk());
        // The first game's store takes the second's value at its next write.
        first.SetInt("a", 21);
        Assert.Equal(20, first.GetInt("b"));
    }

    [Fact]
    public void A_file_damaged_while_the_game_runs_is_set_aside_once_and_the_games_values_written()
    {
        var said = new List<string>();
        var game = new StoredSettings(_dir, said.Add);
        game.SetInt("voice", 2);
        File.WriteAllText(FilePath, "{ \"NoAds\": 1, oops");
        game.SetInt("rate", 1);
        Assert.Equal(new Dictionary<string, int> { ["voice"] = 2, ["rate"] = 1 }, OnDisk());
        Assert.Equal("{ \"NoAds\": 1, oops", File.ReadAllText(Path.Combine(_dir, StoredSettings.DamagedFileName)));
        Assert.Single(said);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
