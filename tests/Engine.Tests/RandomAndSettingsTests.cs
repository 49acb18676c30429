using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Engine.Tests;

public class RandomAndSettingsTests
{
    [Fact]
    public void Integer_ranges_include_both_bounds_and_nothing_outside()
    {
        var rng = new GameRandom(7, () => 0);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++) seen.Add(rng.Range(0, 11));
        Assert.Equal(Enumerable.Range(0, 12), seen.Order());
        Assert.Equal(3, rng.Range(3, 3));
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new GameRandom(42, () => 0);
        var b = new GameRandom(42, () => 0);
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => a.Range(0, 100)), Enumerable.Range(0, 50).Select(_ => b.Range(0, 100)));
    }

    [Fact]
    public void Settings_read_zero_when_absent_and_survive_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            var first = new StoredSettings(dir);
            Assert.Equal(0, first.GetInt("rate"));
            Assert.False(first.HasKey("rate"));
            first.SetInt("rate", 1);
            Assert.Equal(1, new StoredSettings(dir).GetInt("rate"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_write_killed_between_the_temp_file_and_the_rename_leaves_the_old_file_whole()
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            var settings = new StoredSettings(dir);
            settings.SetInt("rate", 1);
            settings.SetInt("NoAds", 0);
            var before = File.ReadAllText(settings.FilePath!);

            settings.BeforeRename = () => throw new ProcessKilled();
            Assert.Throws<ProcessKilled>(() => settings.SetInt("rate", 5));

            Assert.Equal(before, File.ReadAllText(settings.FilePath!));
            using var doc = JsonDocument.Parse(before);
            Assert.Equal(1, doc.RootElement.GetProperty("rate").GetInt32());
            Assert.Equal(1, new StoredSettings(dir).GetInt("rate"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_broken_settings_file_reads_as_empty_instead_of_stopping_the_game()
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, StoredSettings.FileName), "{ \"rate\": ");
            var settings = new StoredSettings(dir);
            Assert.Equal(0, settings.GetInt("rate"));
            settings.SetInt("rate", 1);
            Assert.Equal(1, new StoredSettings(dir).GetInt("rate"));
        }
        finally { Directory.Delete(dir, true); }
    }

    sealed class ProcessKilled : Exception;
}
