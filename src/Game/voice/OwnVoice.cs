using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// "Our voice": the family's recordings in the data folder's "voice" folder, spoken in place of the
/// shipped clips while it is the chosen voice. Every clip the game asks for comes from a recording
/// where there is one and otherwise from the fallback voice language, whose rules (suffixes, which
/// words exist) the game follows meanwhile. Timing is the game's own: recordings are cut to its waits.
/// </summary>
public sealed class OwnVoice
{
    /// <summary>"voice" = 6: after the five languages' places 1 to 5.</summary>
    public const int SettingValue = 6;

    /// <summary>The fallback voice language's place plus one (1 to 5); none stored means the interface language's voice.</summary>
    public const string FallbackSetting = "voiceFallback";

    readonly gamemanager _gm;
    readonly VoiceFolder? _folder;
    readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    bool? _anyNumber;

    public OwnVoice(gamemanager gm, VoiceFolder? folder)
    {
        _gm = gm;
        _folder = folder;
    }

    /// <summary>"Our voice" is the voice the game speaks with now.</summary>
    public bool Active { get; set; }

    public VoiceFolder? Folder => _folder;

    /// <summary>Our voice can be chosen: at least one number is recorded.</summary>
    public bool Available => _anyNumber ??= _folder != null && _folder.Exists && Enumerable.Range(0, ContentManifest.ItemCount).Any(n => Recording(VoiceClips.Number(n)) != null);

    /// <summary>How many of the clips are recorded.</summary>
    public int Count => _folder == null || !Available && !_folder.Exists ? 0 : VoiceClips.Order.Count(c => Recording(c) != null);

    /// <summary>The language spoken where there is no recording.</summary>
    public VoiceLanguage Fallback
    {
        get
        {
            var place = _gm.Scene.Settings.GetInt(FallbackSetting);
            if (place >= 1 && place <= VoiceLanguages.Cycle.Count) return VoiceLanguages.Cycle[place - 1];
            return VoiceLanguages.ByCode(_gm.RussianInterface ? "ru" : "en");
        }
    }

    /// <summary>The next fallback language of the cycle, stored.</summary>
    public void NextFallback()
    {
        var place = VoiceLanguages.Cycle.ToList().IndexOf(Fallback);
        _gm.Scene.Settings.SetInt(FallbackSetting, (place + 1) % VoiceLanguages.Cycle.Count + 1);
    }

    /// <summary>The recording of a clip name, as "Voice/" + name; cached until <see cref="Changed"/>.</summary>
    public AudioClip? Recording(string clip)
    {
        if (_folder == null) return null;
        if (!_clips.TryGetValue(clip, out var known)) _clips[clip] = known = _folder.Clip(clip);
        return known;
    }

    /// <summary>The resource store asks here first: a recording stands in only while our voice speaks.</summary>
    public AudioClip? StandIn(string path) =>
        Active && _gm.Voice is { } language && VoiceClips.RecordingFor(path, language) is { } clip ? Recording(clip) : null;

    /// <summary>A take was kept or the recordings deleted: look again.</summary>
    public void Changed()
    {
        _clips.Clear();
        _anyNumber = null;
    }

    public void DeleteAll()
    {
        _folder?.DeleteAll(VoiceClips.Order);
        Changed();
    }
}
