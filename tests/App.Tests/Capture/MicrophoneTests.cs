using System.Diagnostics;
using BalloonNumbers.App.Tests.Window;
using BalloonNumbers.Desktop;
using BalloonNumbers.Engine;
using BalloonNumbers.Game;

namespace BalloonNumbers.App.Tests.Capture;

/// <summary>
/// The real sound input: a shipped clip played into the sound server's null output is recorded
/// from its monitor through the microphone class, trimmed, levelled and kept as the game keeps a
/// take. Runs where the CI's sound server is up (BALLOON_NUMBERS_E2E=1 and PULSE_SERVER set).
/// </summary>
public class MicrophoneTests
{
    const string Clip = "3";

    static bool SoundServer =>
        Environment.GetEnvironmentVariable("BALLOON_NUMBERS_E2E") == "1" && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));

    static string ShippedClip
    {
        get
        {
            var built = Path.Combine(AppContext.BaseDirectory, "content", "Music", Clip + ".ogg");
            return File.Exists(built) ? built : Path.Combine(BuiltGame.RepoRoot, "content", "Music", Clip + ".ogg");
        }
    }

    [SkippableFact]
    public void A_clip_played_into_the_null_output_is_recorded_from_its_monitor_with_speech_its_length_and_the_shipped_level()
    {
        Skip.IfNot(SoundServer, "needs the CI's sound server (BALLOON_NUMBERS_E2E=1 and PULSE_SERVER)");
        double shippedSeconds;
        using (var vorbis = new NVorbis.VorbisReader(ShippedClip)) shippedSeconds = (double)vorbis.TotalSamples / vorbis.SampleRate;
        var data = Directory.CreateTempSubdirectory("bn-mic-").FullName;
        try
        {
            using var microphone = new Microphone();
            Assert.Null(microphone.Problem);
            Assert.True(microphone.Start(Clip), "the input did not start");
            var heard = new List<float>();
            Thread.Sleep(300);
            using (var play = Process.Start(new ProcessStartInfo("paplay", ["--device=bn_ci", ShippedClip]) { UseShellExecute = false })!)
            {
                while (!play.WaitForExit(20)) microphone.Read(heard);
                Assert.Equal(0, play.ExitCode);
            }
            Thread.Sleep(400);
            microphone.Stop();
            microphone.Read(heard);
            Assert.True(heard.Count > microphone.SampleRate / 2, "only " + heard.Count + " samples were captured");

            var kept = VoiceLevelling.Prepare(new WavSound(heard.ToArray(), microphone.SampleRate), VoiceClips.MaxSeconds(Clip));
            Assert.NotNull(kept);
            var folder = new VoiceFolder(Path.Combine(data, VoiceFolder.Name));
            Assert.True(folder.Save(Clip, WavCodec.Write(kept)));
            var stored = WavCodec.Read(File.ReadAllBytes(Path.Combine(folder.Folder, Clip + ".wav")))!;

            // Speech energy, the shipped clip's length (its own trim, plus the take's small margins), and the shipped voices' level.
            Assert.True(stored.Samples.Max(Math.Abs) > 0.1f, "no speech in the stored clip");
            Assert.InRange(stored.Seconds, shippedSeconds - 0.1, shippedSeconds + 0.15);
            Assert.InRange(Loudness.Spoken(stored.Samples, stored.SampleRate), VoiceLevelling.TargetLufs - 1, VoiceLevelling.TargetLufs + 1);
            Assert.Equal("Voice/" + Clip, folder.Clip(Clip)!.Path);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
