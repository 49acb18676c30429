/*
 * Checks how StoredSettings keeps texts and integers together in one JSON file inside a folder. A
 * test writes through one instance, or lays the file down by hand, then reads back through that
 * instance or through a second one on the same folder, which plays the part of a restart. xUnit
 * builds a new class instance for each test, so tests never share a folder, and Dispose removes it
 * afterwards.
 */
using System.Text.Json;

namespace BalloonNumbers.Engine.Tests;

/// <summary>Text values in the stored settings: kept beside the numbers, in one readable file, across restarts.</summary>
public sealed class SettingsTextValuesTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("bn-settings-").FullName;

    [Fact]
    public void Texts_and_numbers_share_one_flat_file_and_survive_a_restart()
    {
        var s = new StoredSettings(_dir);
        var texts = new List<string>();
        // The handler collects text writes only: the SetInt call that follows must add no entry,
        // which leaves history=off alone in the list.
        s.WrittenText += (k, v) => texts.Add(k + "=" + v);
        s.SetInt("rate", 1);
        s.SetString("history", "off");
        Assert.Equal(["history=off"], texts);
        // Reading a key as the other kind gives null or 0 instead of converting or throwing;
        // HasKey still reports the key as present.
        Assert.Null(s.GetString("rate"));
        Assert.Equal(0, s.GetInt("history"));
        Assert.True(s.HasKey("history"));

        using (var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, StoredSettings.FileName))))
        {
            Assert.Equal(JsonValueKind.String, doc.RootElement.GetProperty("history").ValueKind);
            Assert.Equal(1, doc.RootElement.GetProperty("rate").GetInt32());
        }

        var again = new StoredSettings(_dir);
        Assert.Equal("off", again.GetString("history"));
        Assert.Equal(1, again.GetInt("rate"));
        Assert.Null(again.GetString("absent"));
    }

    [Fact]
    public void A_key_holds_the_kind_written_last()
    {
        var s = new StoredSettings(_dir);
        s.SetString("k", "on");
        s.SetInt("k", 3);
        Assert.Null(s.GetString("k"));
        Assert.Equal(3, new StoredSettings(_dir).GetInt("k"));
        s.SetString("k", "on");
        Assert.Equal(0, s.GetInt("k"));
        var again = new StoredSettings(_dir);
        Assert.Equal("on", again.GetString("k"));
        Assert.Equal(0, again.GetInt("k"));
    }

    [Fact]
    public void A_file_written_by_hand_with_texts_numbers_and_other_values_reads_what_it_can()
    {
        // The array yields no key, and 1e40 is far beyond the range of int; neither may spoil the
        // readable entries or cause a damaged file to appear.
        File.WriteAllText(Path.Combine(_dir, StoredSettings.FileName), """{ "history": "off", "NoAds": 1, "odd": [1], "big": 1e40 }""");
        var s = new StoredSettings(_dir);
        Assert.Equal("off", s.GetString("history"));
        Assert.Equal(1, s.GetInt("NoAds"));
        Assert.False(s.HasKey("odd"));
        Assert.False(File.Exists(Path.Combine(_dir, StoredSettings.DamagedFileName)));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
