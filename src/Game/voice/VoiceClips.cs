using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>
/// The clips a family can record, by the names the files take ("3", "gde", "good1", "Счет"), in
/// the order the recording screen asks for them: the numbers 0 to 20, then the prompts the games
/// speak, then on to 100. And which recording stands in for a clip the game asks for.
/// </summary>
public static class VoiceClips
{
    /// <summary>The numbers asked for first.</summary>
    public const int FirstNumbers = 20;

    public const string WhereIs = "gde";

    /// <summary>"Where is", the praise, and the practice kinds' names (by their Russian clip names).</summary>
    public static IReadOnlyList<string> Prompts { get; } =
        [WhereIs, "1m", "2m", "3m", "good1", "good2", .. ExerciseKinds.All.Select(k => k.NameClip("ru")!)];

    public static IReadOnlyList<string> Order { get; } =
    [
        .. Enumerable.Range(0, FirstNumbers + 1).Select(Number),
        .. Prompts,
        .. Enumerable.Range(FirstNumbers + 1, ContentManifest.ItemCount - FirstNumbers - 1).Select(Number),
    ];

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number a clip name stands for, or null for a prompt.</summary>
    public static int? NumberOf(string clip) =>
        int.TryParse(clip, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < ContentManifest.ItemCount
            && clip == Number(n) ? n : null;

    /// <summary>
    /// How long the game waits after a clip before it speaks again: "where is" has 0.8 s before the
    /// number, a number 1.2 s before the next in continuous play. A take is cut there.
    /// </summary>
    public static double MaxSeconds(string clip) => clip == WhereIs ? 0.8 : 1.2;

    /// <summary>
    /// The recording's name for the clip at <paramref name="path"/> ("Music/3_en"), asked for while
    /// the game speaks <paramref name="language"/>; null when no recording can stand in for it.
    /// </summary>
    public static string? RecordingFor(string path, VoiceLanguage language)
    {
        const string music = "Music/";
        if (!path.StartsWith(music, StringComparison.Ordinal)) return null;
        var name = path[music.Length..];
        foreach (var kind in ExerciseKinds.All)
            if (kind.NameClip(language.Code) == name) return kind.NameClip("ru");
        var bare = language.Suffix.Length > 0 && name.EndsWith(language.Suffix, StringComparison.Ordinal)
            ? name[..^language.Suffix.Length] : name;
        if (NumberOf(bare) != null) return bare;
        return Prompts.Contains(name) ? name : null;
    }
}
