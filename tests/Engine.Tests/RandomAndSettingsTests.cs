/*
 * Checks the seeded random source and the integer settings store, which keeps its values in a JSON
 * file. Each settings test makes its own temporary folder and deletes it in a finally block, so
 * nothing carries over from one test to another. A restart is played by building another
 * StoredSettings on the same folder: what that one reads must have come from disk. Trouble is
 * staged either through BeforeRename, which runs inside SetInt after the temporary file is written
 * and before it is renamed, or by placing files in the folder before the store is built.
 */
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
        // The set drops repeats, so in order it must be exactly 0 to 11. With 5000 draws over 12
        // values a fair source practically cannot miss one, and the fixed seed makes every run
        // give the same result.
        for (var i = 0; i < 5000; i++) seen.Add(rng.Range(0, 11));
        Assert.Equal(Enumerable.Range(0, 12), seen.Order());
        Assert.Equal(3, rng.Range(3, 3));
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new GameRandom(42, () => 0);
        var b = new GameRandom(42, () => 0);
        // The selects are lazy: the draws happen while Assert.Equal walks both sides. Generators
        // that shared state would take numbers from each other and differ.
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
            // GetInt gives 0 for an absent key as well as for a stored 0, so only HasKey tells
            // them apart. The read above must not have created the key.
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

            // Throwing here stops SetInt where a killed process would: the value 5 is in the
            // temporary file, the old file still has the real name. SetInt must let the exception
            // through.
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

    /// <summary>
    /// The first case stops after a colon, the next two hold half of a surrogate pair in a key or a
    /// value, and the fourth is an array instead of an object. The third also has a readable rate
    /// of 1, yet 0 is expected: one bad entry discards the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"rate\": ")]
    [InlineData("{\"\\ud800\": 1}")]
    [InlineData("{\"rate\": 1, \"x\": \"\\udc00\"}")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_once_with_a_line_and_the_game_starts_empty(string text)
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, StoredSettings.FileName), text);
            var lines = new List<string>();
            var settings = new StoredSettings(dir, lines.Add);
            Assert.Equal(0, settings.GetInt("rate"));
            Assert.Equal(["settings file was damaged; kept as settings.damaged.json, starting with empty settings"], lines);
            Assert.Equal(text, File.ReadAllText(Path.Combine(dir, StoredSettings.DamagedFileName)));
            Assert.False(File.Exists(settings.FilePath));

            // The next start finds nothing damaged and says nothing; a write makes a whole new file.
            lines.Clear();
            var next = new StoredSettings(dir, lines.Add);
            next.SetInt("rate", 1);
            Assert.Empty(lines);
            // The whole dictionary is compared, so a key left over from the damaged text would
            // fail here.
            Assert.Equal(new Dictionary<string, int> { ["rate"] = 1 }, StoredSettings.Read(File.ReadAllText(next.FilePath!)));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Two_stores_on_one_folder_write_through_their_own_temporary_files_and_keep_each_others_values()
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            var first = new StoredSettings(dir);
            var second = new StoredSettings(dir);
            first.SetInt("rate", 1);
            string? secondTemp = null;
            // While the second store's temporary file waits for its rename, the first one writes.
            second.BeforeRename = () =>
            {
                // Single throws unless exactly one temporary file exists, so this is surely the
                // second store's.
                secondTemp = Directory.GetFiles(dir, "*.tmp").Single();
                // This runs a complete write and rename while the second store is halfway through
                // its own. With a shared temporary name it would overwrite that file or rename it
                // away.
                first.SetInt("NoAds", 1);
                Assert.True(File.Exists(secondTemp), "the first store must not touch the second one's file");
            };
            second.SetInt("lang", 3);
            // The second store read the file again before it wrote: the first one's "rate" is kept.
            // (The "NoAds" written here, inside the second's write, had to go without the lock; between
            // two games the first would have waited for the second's rename.)
            var state = StoredSettings.Read(File.ReadAllText(second.FilePath!))!;
            Assert.Equal(1, state["rate"]);
            Assert.Equal(3, state["lang"]);
            Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_writer_is_removed_at_the_next_start_but_a_fresh_one_is_left_alone()
    {
        var dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;
        try
        {
            var stale = Path.Combine(dir, StoredSettings.FileName + ".123-1.tmp");
            var fresh = Path.Combine(dir, StoredSettings.FileName + ".124-1.tmp");
            File.WriteAllText(stale, "{");
            File.WriteAllText(fresh, "{");
            // Only the age differs between the two files. A recent one may belong to a writer
            // still at work, whose rename would fail if it were deleted.
            File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
            _ = new StoredSettings(dir);
            Assert.False(File.Exists(stale));
            Assert.True(File.Exists(fresh));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Assert.Throws matches the exact type, so an I/O error from the store cannot pass for the
    /// staged kill.
    /// </summary>
    sealed class ProcessKilled : Exception;
}
