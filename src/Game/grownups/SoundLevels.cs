using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>What a clip is to the family's volume settings.</summary>
public enum SoundKind { Voice, Songs, Effects }

/// <summary>
/// The family's volumes: before a clip starts on a channel, the channel's level becomes that of the
/// clip's kind (voice, songs, effects), never above the ceiling. Nothing is set while no volume is
/// stored, so the game sounds (and traces) as it always did; once one is, each channel reports its
/// level before its first clip.
/// </summary>
public sealed class SoundLevels
{
    readonly StoredSettings _settings;
    readonly HashSet<AudioChannel> _reported = new();

    SoundLevels(StoredSettings settings) => _settings = settings;

    public static SoundLevels Install(StoredSettings settings, params AudioChannel[] channels)
    {
        var levels = new SoundLevels(settings);
        foreach (var channel in channels) channel.Starting = levels.BeforeClip;
        return levels;
    }

    /// <summary>
    /// The kind of the clip at <paramref name="path"/>: the effects by name; the item recordings
    /// ("Music/7", "Music/7_en": the catalogue's songs, which are also the numbers counted aloud) are
    /// songs; every other spoken clip (prompts, praise, names, the goodbye) is voice.
    /// </summary>
    public static SoundKind KindOf(string? path)
    {
        if (path == null || !path.StartsWith("Music/", StringComparison.Ordinal)) return SoundKind.Voice;
        var name = path.AsSpan("Music/".Length);
        foreach (var effect in ContentManifest.EffectClips)
            if (name.SequenceEqual(effect)) return SoundKind.Effects;
        var digits = 0;
        while (digits < name.Length && char.IsAsciiDigit(name[digits])) digits++;
        var rest = name[digits..];
        return digits > 0 && (rest.Length == 0 || IsSuffix(rest)) ? SoundKind.Songs : SoundKind.Voice;
    }

    static bool IsSuffix(ReadOnlySpan<char> rest)
    {
        foreach (var s in ContentManifest.LanguageSuffixes)
            if (s.Length > 0 && rest.SequenceEqual(s)) return true;
        return false;
    }

    /// <summary>The level, 0 to 1, that a clip of <paramref name="kind"/> plays at: its own volume, capped by the ceiling.</summary>
    public float LevelOf(SoundKind kind)
    {
        var key = kind switch
        {
            SoundKind.Songs => GrownUpSettings.VolumeSongs,
            SoundKind.Effects => GrownUpSettings.VolumeEffects,
            _ => GrownUpSettings.VolumeVoice,
        };
        var own = GrownUpSettings.Volume(_settings, key);
        var ceiling = GrownUpSettings.Volume(_settings, GrownUpSettings.VolumeMax);
        return Math.Min(own, ceiling) / 100f;
    }

    void BeforeClip(AudioChannel channel)
    {
        if (!GrownUpSettings.AnyVolumeStored(_settings)) return;
        var level = LevelOf(KindOf(channel.Clip?.Path));
        var changes = channel.Level != level;
        channel.Level = level;
        // The first clip after a volume was chosen says its level even when it is the old one.
        if (_reported.Add(channel) && !changes) channel.ReportVolume();
    }
}
