using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The recording screen: one clip at a time, shown big; "Record" starts a take and, pressed again,
/// stops it; the take is trimmed, levelled and kept at once; "Listen" plays it back; "Next" and
/// "Back" walk the list (0 to 20, the prompts, then on to 100). A meter shows the level while recording.
/// </summary>
public sealed class VoiceRecorder : Behaviour
{
    public gamemanager gm = null!;
    public GameObject Pn_Voice = null!;
    public Label Shown = null!, Hint = null!, Progress = null!, Title = null!;
    public Label RecordCaption = null!, ListenCaption = null!, NextCaption = null!, BackCaption = null!, FallbackCaption = null!;
    /// <summary>The meter's bar, and the width it has at full level.</summary>
    public GameObject Level = null!;
    public float MeterWidth = 1000;

    /// <summary>A take stops by itself after this long: a forgotten "Stop" must not record on for ever.</summary>
    public const double LongestTake = 10;

    readonly List<float> _take = new();
    int _place;
    bool _recording;
    float _level;

    string Ru => gm.Ui;
    ICaptureDevice? Capture => gm.Platform.Capture;
    string Clip => VoiceClips.Order[_place];

    /// <summary>The clip the screen shows now.</summary>
    public string CurrentClip => Clip;
    public bool IsRecording => _recording;

    /// <summary>A sound input is there to record with.</summary>
    public static bool CanRecord(gamemanager gm) => gm.Platform.Capture is { Problem: null } && gm.OwnVoice.Folder != null;

    public void Open()
    {
        _place = 0;
        Set(Hint, VoiceTexts.Ready(Ru));
        Show();
        Pn_Voice.SetActive(true);
        Log("запись голоса");
    }

    public void Close()
    {
        if (_recording) StopTake();
        Pn_Voice.SetActive(false);
    }

    /// <summary>Record, or stop the take being recorded.</summary>
    public void Record()
    {
        if (_recording)
        {
            StopTake();
            return;
        }
        if (Capture is not { Problem: null } capture || !capture.Start(Clip))
        {
            Set(Hint, VoiceTexts.CouldNotStart(Ru));
            return;
        }
        // The game's own sounds would be heard in the take.
        gm.music_src.Stop();
        gm.audio_src.Stop();
        _take.Clear();
        _recording = true;
        Set(Hint, VoiceTexts.Recording(Ru));
        Set(RecordCaption, VoiceTexts.Stop(Ru));
        Level.SetActive(true);
    }

    void StopTake()
    {
        var capture = Capture!;
        capture.Stop();
        capture.Read(_take);
        _recording = false;
        Set(RecordCaption, VoiceTexts.Start(Ru));
        Meter(0);
        Level.SetActive(false);
        var kept = VoiceLevelling.Prepare(new WavSound(_take.ToArray(), capture.SampleRate), VoiceClips.MaxSeconds(Clip));
        _take.Clear();
        if (kept == null)
        {
            Set(Hint, VoiceTexts.NothingHeard(Ru));
            return;
        }
        if (gm.OwnVoice.Folder?.Save(Clip, WavCodec.Write(kept)) != true)
        {
            Set(Hint, VoiceTexts.CouldNotKeep(Ru));
            return;
        }
        Log("записан голос " + Clip);
        gm.OwnVoiceChanged();
        Set(Hint, VoiceTexts.Kept(Ru));
    }

    /// <summary>Plays the clip's recording, as the game will.</summary>
    public void Listen()
    {
        if (_recording) StopTake();
        if (gm.OwnVoice.Recording(Clip) is not { } clip) return;
        gm.music_src.Clip = clip;
        gm.music_src.Play();
    }

    public void Next() => Step(1);

    public void Back() => Step(-1);

    void Step(int by)
    {
        if (_recording) StopTake();
        var place = Math.Clamp(_place + by, 0, VoiceClips.Order.Count - 1);
        if (place == _place) return;
        _place = place;
        var afterPrompts = VoiceClips.FirstNumbers + 1 + VoiceClips.Prompts.Count;
        Set(Hint, _place == afterPrompts ? VoiceTexts.GoOn(Ru) : VoiceTexts.Ready(Ru));
        Show();
    }

    public void NextFallback()
    {
        gm.OwnVoice.NextFallback();
        gm.OwnVoiceFallbackChanged();
        Show();
    }

    void Show()
    {
        var ru = Ru;
        Set(Title, VoiceTexts.Name(ru));
        var shown = VoiceTexts.Shown(ru, Clip);
        Set(Shown, shown);
        var size = VoiceClips.NumberOf(Clip) != null ? 300 : 150;
        if (Shown.FontSize != size) Shown.FontSize = size;
        Set(Progress, VoiceTexts.Progress(_place, VoiceClips.Order.Count));
        Set(RecordCaption, _recording ? VoiceTexts.Stop(ru) : VoiceTexts.Start(ru));
        Set(ListenCaption, VoiceTexts.Listen(ru));
        Set(NextCaption, VoiceTexts.Next(ru));
        Set(BackCaption, VoiceTexts.Back(ru));
        Set(FallbackCaption, VoiceTexts.Fallback(ru, gm.OwnVoice.Fallback));
    }

    protected override void Update()
    {
        if (!_recording || Capture is not { } capture) return;
        var before = _take.Count;
        capture.Read(_take);
        var peak = 0f;
        for (var i = before; i < _take.Count; i++) peak = Math.Max(peak, Math.Abs(_take[i]));
        // -60 dBFS to full scale over the meter's width; it falls back slowly, as a meter does.
        var level = peak <= 0 ? 0 : Math.Clamp(1 + 20 * MathF.Log10(peak) / 60, 0, 1);
        _level = Math.Max(level, _level * 0.85f);
        Meter(_level);
        if (_take.Count >= LongestTake * capture.SampleRate) StopTake();
    }

    void Meter(float level)
    {
        var width = MathF.Round(MeterWidth * level / 10) * 10;
        if (Level.Size.X == width) return;
        Level.Size = new Vector2(width, Level.Size.Y);
        var at = Level.LocalPosition;
        Level.LocalPosition = new Vector3(-MeterWidth / 2 + width / 2, at.Y, at.Z);
    }

    static void Set(Label label, string text)
    {
        if (label.Text != text) label.Text = text;
    }
}
