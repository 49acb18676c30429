using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The words of "Our voice": the grown-ups' panel's buttons and line, and the recording screen, in the interface language <c>ui</c>.</summary>
public static class VoiceTexts
{
    public static string Record(string ui) => T(ui, "Record");
    public static string Delete(string ui) => T(ui, "Delete");

    /// <summary>The panel's one line when there is no sound input (or it may not be used).</summary>
    public static string NoMicrophone(string ui) => T(ui, "NoMicrophone");

    public static string Recorded(string ui, int clips) => clips == 0 ? "" : UiTexts.Format(ui, "Voice.Recorded", N(clips));

    public static string Deleted(string ui) => T(ui, "Deleted");

    /// <summary>The voice's name on the language panel and the recording screen's title.</summary>
    public static string Name(string ui) => T(ui, "Name");

    /// <summary>The mark on the flag button while our voice speaks.</summary>
    public static string Mark(string ui) => T(ui, "Mark");

    public static string Start(string ui) => T(ui, "Start");
    public static string Stop(string ui) => T(ui, "Stop");
    public static string Listen(string ui) => T(ui, "Listen");
    public static string Next(string ui) => T(ui, "Next");
    public static string Back(string ui) => T(ui, "Back");

    public static string Ready(string ui) => T(ui, "Ready");
    public static string Recording(string ui) => T(ui, "Recording");
    public static string Kept(string ui) => T(ui, "Kept");
    public static string NothingHeard(string ui) => T(ui, "NothingHeard");
    public static string CouldNotStart(string ui) => T(ui, "CouldNotStart");
    public static string CouldNotKeep(string ui) => T(ui, "CouldNotKeep");

    /// <summary>After 20 and the prompts: the parent may go on to 100.</summary>
    public static string GoOn(string ui) => T(ui, "GoOn");

    /// <summary>Where the screen stands: "7 / 121".</summary>
    public static string Progress(int place, int count) => N(place + 1) + " / " + N(count);

    /// <summary>The fallback button: the language spoken where nothing is recorded.</summary>
    public static string Fallback(string ui, VoiceLanguage language) => UiTexts.Format(ui, "Voice.Fallback", language.OwnName);

    /// <summary>What to say for a clip: the number itself, or the words the game's own voice says.</summary>
    public static string Shown(string ui, string clip) => VoiceClips.NumberOf(clip) is { } n ? N(n) : clip switch
    {
        VoiceClips.WhereIs => T(ui, "WhereIs"),
        "1m" => "Молодец!",
        "2m" => "Умница!",
        "3m" => "Отлично!",
        "good1" => "Good job!",
        "good2" => "Well done!",
        "Счет" => T(ui, "Counting"),
        "cложение" => T(ui, "Addition"),
        "Вычитание" => T(ui, "Subtraction"),
        "cравнение" => T(ui, "Comparison"),
        _ => clip,
    };

    static string T(string ui, string key) => UiTexts.Get(ui, "Voice." + key);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word these screens can show (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ui in UiTexts.Languages)
        {
            yield return Record(ui) + Delete(ui) + NoMicrophone(ui) + Recorded(ui, 121) + Deleted(ui) + Name(ui) + Mark(ui) + Start(ui)
                + Stop(ui) + Listen(ui) + Next(ui) + Back(ui) + Ready(ui) + Recording(ui) + Kept(ui) + NothingHeard(ui) + CouldNotStart(ui)
                + CouldNotKeep(ui) + GoOn(ui) + Progress(120, 121);
            foreach (var language in VoiceLanguages.Cycle) yield return Fallback(ui, language);
            foreach (var clip in VoiceClips.Order) yield return Shown(ui, clip);
        }
    }
}
