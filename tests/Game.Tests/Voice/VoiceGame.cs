using BalloonNumbers.Engine;
using BalloonNumbers.Game.Tests.GrownUps;

namespace BalloonNumbers.Game.Tests.Voice;

/// <summary>
/// The grown-ups' test game with a sound input: prepared takes in a folder of their own, played by
/// the file capture device (or no device at all), and the family's recordings beside the settings.
/// </summary>
public sealed class VoiceGame : IDisposable
{
    public const int Rate = 48000;

    public VoiceGame(string system = "en", bool microphone = true, string? settingsDirectory = null, ContentFixture? content = null)
    {
        Takes = Directory.CreateTempSubdirectory("bn-takes-").FullName;
        _ownsFolder = settingsDirectory == null;
        _ownsContent = content == null;
        SettingsDirectory = settingsDirectory ?? Directory.CreateTempSubdirectory("bn-voice-").FullName;
        Content = content ?? GrownUpsGame.MakeContent();
        Game = new GameHarness(Content.Root, system, settingsDirectory: SettingsDirectory, capture: microphone ? new FileCaptureDevice(Takes) : null);
        Game.Frames(1);
        Game.OpenCatalogue();
    }

    readonly bool _ownsFolder, _ownsContent;

    public string Takes { get; }
    public string SettingsDirectory { get; }
    public ContentFixture Content { get; }
    public GameHarness Game { get; }
    public gamemanager Gm => Game.Gm;
    public string VoiceFolder => Path.Combine(SettingsDirectory, "voice");

    public bool Shown(string name) => Game.Object(name).ActiveInHierarchy;

    /// <summary>A restart on the same settings, data and content folders.</summary>
    public VoiceGame Restart(string system = "en") => new(system, settingsDirectory: SettingsDirectory, content: Content);

    /// <summary>
    /// A prepared take: <paramref name="before"/> s of near silence, a vowel-like sound of
    /// <paramref name="speech"/> s at a peak of <paramref name="peakDb"/> dBFS, then <paramref name="after"/> s of near silence.
    /// </summary>
    public void PrepareTake(string clip, double before = 0.4, double speech = 0.5, double after = 0.6, double peakDb = -30)
    {
        File.WriteAllBytes(Path.Combine(Takes, clip + ".wav"), WavCodec.Write(new WavSound(SpeechLike(before, speech, after, peakDb), Rate)));
    }

    public static float[] SpeechLike(double before, double speech, double after, double peakDb)
    {
        var random = new Random(5);
        var n0 = (int)(before * Rate);
        var n1 = (int)(speech * Rate);
        var samples = new float[n0 + n1 + (int)(after * Rate)];
        var peak = Math.Pow(10, peakDb / 20);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)((random.NextDouble() - 0.5) * 2e-4);
        for (var i = 0; i < n1; i++)
        {
            var t = (double)i / Rate;
            var envelope = Math.Sin(Math.PI * i / n1);
            var voice = 0.6 * Math.Sin(2 * Math.PI * 180 * t) + 0.3 * Math.Sin(2 * Math.PI * 360 * t) + 0.1 * Math.Sin(2 * Math.PI * 900 * t);
            samples[n0 + i] += (float)(peak * envelope * voice);
        }
        return samples;
    }

    /// <summary>The grown-ups' panel, open (the back key, the corner's hold, "GrownUps").</summary>
    public void OpenPanel()
    {
        if (!Shown("Pn_Exit")) Game.Run("key Escape");
        Game.Run("down ParentsCornerGate", "frames 89", "up ParentsCornerGate", "frames 1", "tap GrownUps", "frames 2");
        Assert.True(Shown("Pn_GrownUps"), "the grown-ups' panel did not open");
    }

    /// <summary>From the panel: "Record our voice", then record and keep the first <paramref name="count"/> clips, then close.</summary>
    public void RecordFirst(int count)
    {
        OpenPanel();
        Game.Run("tap RecordVoice", "frames 1");
        Assert.True(Shown("Pn_Voice"), "the recording screen did not open");
        for (var i = 0; i < count; i++) Game.Run("tap VoiceRecord", "frames 10", "tap VoiceRecord", "frames 1", "tap VoiceNext", "frames 1");
        Game.Run("tap Hide:Pn_Voice", "frames 1", "key Escape", "frames 1", "key Escape", "frames 1");
    }

    /// <summary>Past the game choice a language choice shows, to the catalogue with its page built.</summary>
    public void ToCatalogue()
    {
        Gm.Pn_Start2.SetActive(false);
        WaitForPage();
    }

    /// <summary>Until the catalogue's page is built again (the flag button rebuilds it in the new colours).</summary>
    public void WaitForPage()
    {
        Game.Frames(1);
        for (var i = 0; i < 300 && Gm.BuildRunning; i++) Game.Frames(1);
        Game.Frames(1);
    }

    /// <summary>The trace's sound plays of one channel, by clip.</summary>
    public List<string> Played(string channel) => Game.Played(channel);

    public void Dispose()
    {
        try { Directory.Delete(Takes, true); } catch (IOException) { }
        if (_ownsContent) Content.Dispose();
        if (_ownsFolder)
            try { Directory.Delete(SettingsDirectory, true); } catch (IOException) { }
    }
}
