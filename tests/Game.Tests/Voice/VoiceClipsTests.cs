/*
 * Checks the naming rules that link a clip the game asks for, the recording that replaces it and
 * the file that holds it. RecordingFor turns a content path and a language into a bare clip name
 * or null, Order lists the names the recording screen goes through, and VoiceFolder stores files
 * under those names. The three must agree, so the order test also passes each of its names to
 * IsClipName. Only the last test touches the disk, in a temporary folder of its own.
 */
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game.Tests.Voice;

/// <summary>Which recording stands in for a clip the game asks for, the order they are asked for, and the folder that keeps them.</summary>
public class VoiceClipsTests
{
    /// <summary>
    /// A path gives a recording only if its ending fits the language spoken: Music/3_en does for
    /// en, Music/3_de does not. Numbers stop at 100 and take no leading zeros, and other sounds or
    /// folders give null. The recording's name can differ in case from the path, as with счет_en
    /// and Счет.
    /// </summary>
    [Theory]
    [InlineData("Music/3", "ru", "3")]
    [InlineData("Music/3_en", "en", "3")]
    [InlineData("Music/100_es", "es", "100")]
    [InlineData("Music/gde", "ru", "gde")]
    [InlineData("Music/good1", "en", "good1")]
    [InlineData("Music/2m", "ru", "2m")]
    [InlineData("Music/счет_en", "en", "Счет")]
    [InlineData("Music/cравнение", "ru", "cравнение")]
    [InlineData("Music/3_de", "en", null)]
    [InlineData("Music/101", "ru", null)]
    [InlineData("Music/007", "ru", null)]
    [InlineData("Music/why_photo_en", "en", null)]
    [InlineData("Music/xlop1", "en", null)]
    [InlineData("Music/en", "en", null)]
    [InlineData("Sprites/num003", "ru", null)]
    public void A_recording_stands_in_for_the_numbers_and_prompts_of_the_voice_spoken(string path, string code, string? recording)
    {
        Assert.Equal(recording, VoiceClips.RecordingFor(path, VoiceLanguages.ByCode(code)));
    }

    [Fact]
    public void The_screen_asks_for_0_to_20_then_the_prompts_then_21_to_100()
    {
        // 21 numbers, 10 prompts and 80 further numbers make 111; the slices below start at 0, 21
        // and 31.
        var order = VoiceClips.Order;
        Assert.Equal(111, order.Count);
        Assert.Equal(Enumerable.Range(0, 21).Select(n => n.ToString()), order.Take(21));
        Assert.Equal(["gde", "1m", "2m", "3m", "good1", "good2", "Счет", "cложение", "Вычитание", "cравнение"], order.Skip(21).Take(10));
        Assert.Equal(Enumerable.Range(21, 80).Select(n => n.ToString()), order.Skip(31));
        Assert.All(order, clip => Assert.True(VoiceFolder.IsClipName(clip), clip));
    }

    /// <summary>
    /// A name becomes part of a file path, so separators, dots and a drive colon are refused, as is
    /// an empty name.
    /// </summary>
    [Theory]
    [InlineData("3", true)]
    [InlineData("good1", true)]
    [InlineData("Счет", true)]
    [InlineData("", false)]
    [InlineData("../3", false)]
    [InlineData("a/b", false)]
    [InlineData("3.wav", false)]
    [InlineData("..", false)]
    [InlineData("C:3", false)]
    public void The_folder_takes_bare_clip_names_only(string clip, bool taken)
    {
        Assert.Equal(taken, VoiceFolder.IsClipName(clip));
    }

    [Fact]
    public void The_folder_keeps_a_take_whole_finds_a_familys_own_files_and_deletes_only_its_clips()
    {
        var root = Directory.CreateTempSubdirectory("bn-voicefolder-").FullName;
        try
        {
            // The test does not create this subfolder itself; saving has to work without it.
            var folder = new VoiceFolder(Path.Combine(root, "voice"));
            var take = new WavSound([0f, 0.5f, -0.5f, 1f], 22050);
            Assert.True(folder.Save("3", WavCodec.Write(take)));
            // A refused name returns false and writes nothing, as the listing below confirms.
            Assert.False(folder.Save("../3", WavCodec.Write(take)));
            Assert.Equal(["3.wav"], Directory.GetFiles(folder.Folder).Select(Path.GetFileName));
            var back = WavCodec.Read(File.ReadAllBytes(Path.Combine(folder.Folder, "3.wav")))!;
            Assert.Equal(22050, back.SampleRate);
            // Compared to three decimals, which allows for small rounding in the WAV round trip.
            Assert.Equal(take.Samples, back.Samples.Select(v => MathF.Round(v, 3)));
            Assert.Equal("Voice/3", folder.Clip("3")!.Path);

            // A file a family drops there is found like a take; a file of another name is left alone.
            File.Copy(Path.Combine(GameHarness.RealContent, "Music", "good1.ogg"), Path.Combine(folder.Folder, "good1.ogg"));
            // No clip in Order has this name, so DeleteAll must leave it, while it removes both
            // the .wav and the .ogg.
            File.WriteAllText(Path.Combine(folder.Folder, "notes.txt"), "ours");
            Assert.Equal("Voice/good1", folder.Clip("good1")!.Path);
            Assert.Null(folder.Clip("7"));
            folder.DeleteAll(VoiceClips.Order);
            Assert.Equal(["notes.txt"], Directory.GetFiles(folder.Folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
