using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>
/// The words of the corner's number grid, its sentence about the day and "Save for printing", in the
/// five interface languages, read from the translation files; what is no translation (which plural
/// form a number takes, how a list of numbers is cut short) stays here. <c>ui</c> is the interface
/// language's two-letter code ("ru", "en", "de", "fr", "es"); any other code reads English.
/// </summary>
public static class CornerTexts
{
    static string T(string ui, string key) => UiTexts.Get(ui, "Corner." + key);

    static string F(string ui, string key, params object[] args) => UiTexts.Format(ui, "Corner." + key, args);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    // --- the sentence: how long ---

    public static string NoPlayToday(string ui) => T(ui, "Day.NoPlay");

    public static string TodayMinutes(string ui, int minutes) => F(ui, "Day.Minutes." + PluralForm(ui, minutes), N(minutes));

    /// <summary>
    /// Which of the files' three forms a count takes: Russian says "1 минута", "3 минуты", "5 минут"
    /// (and 11 to 14 take the last), the other four languages have one form for 1 and one for the rest.
    /// </summary>
    static string PluralForm(string ui, int n) => UiTexts.Known(ui) == "ru"
        ? (n % 100) is >= 11 and <= 14 ? "Many" : (n % 10) switch { 1 => "One", 2 or 3 or 4 => "Few", _ => "Many" }
        : n == 1 ? "One" : "Many";

    public static string TodayShort(string ui) => T(ui, "Day.Short");

    // --- the sentence: what happened (phrases joined by "; ", the first one capitalised) ---

    public static string Knew(string ui, IEnumerable<int> numbers) => F(ui, "Day.Knew", Numbers(ui, numbers));

    public static string MixedUp(string ui, IEnumerable<int> numbers) => F(ui, "Day.MixedUp", Numbers(ui, numbers));

    public static string CountedTo(string ui, int n) => F(ui, "Day.CountedTo", N(n));

    public static string Listened(string ui, IEnumerable<int> numbers) => F(ui, "Day.Listened", Numbers(ui, numbers));

    /// <summary>Two phrases of what happened, one after the other ("knew 1 to 7; mixed up 8 and 9").</summary>
    public static string FactJoin(string ui, string first, string second) => F(ui, "Day.FactJoin", first, second);

    // --- the sentence: one thing to do together ---

    public static string TryStairs(string ui) => T(ui, "Day.TryStairs");

    public static string TryCountSpoons(string ui, int n) => F(ui, "Day.TryCountSpoons", N(n));

    public static string TryFindNumber(string ui, int n) => F(ui, "Day.TryFindNumber", N(n));

    public static string TryHouseNumbers(string ui, int n) => F(ui, "Day.TryHouseNumbers", N(n));

    public static string TrySing(string ui) => T(ui, "Day.TrySing");

    /// <summary>
    /// Numbers as a short list: a run of three or more reads "1 to 7", the last two are joined by
    /// "and"; past <see cref="MostListed"/> items the list ends with "…".
    /// </summary>
    public static string Numbers(string ui, IEnumerable<int> numbers)
    {
        var items = new List<string>();
        var sorted = numbers.Distinct().Order().ToList();
        for (var i = 0; i < sorted.Count;)
        {
            var j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            if (j - i >= 2)
            {
                items.Add(F(ui, "Day.Run", N(sorted[i]), N(sorted[j])));
                i = j + 1;
            }
            else items.Add(N(sorted[i++]));
        }
        var more = items.Count > MostListed;
        if (more) items = items.Take(MostListed).ToList();
        var text = items.Count <= 1 || more ? string.Join(", ", items)
            : F(ui, "Day.ListAnd", string.Join(", ", items.Take(items.Count - 1)), items[^1]);
        return more ? text + "…" : text;
    }

    public const int MostListed = 4;

    // --- the grid ---

    public static string GridHeader(string ui) => T(ui, "Grid.Header");

    /// <summary>A state's word in the legend and the printed table (the key is the state's name).</summary>
    public static string State(string ui, NumberState state) => T(ui, "Grid." + state);

    // --- "Save for printing" ---

    public static string SaveForPrinting(string ui) => T(ui, "Print.Save");

    /// <summary>Where the files went: the folder, then each file's name.</summary>
    public static string Saved(string ui, string folder, IReadOnlyList<string> names) =>
        F(ui, "Print.Saved", folder, string.Join(", ", names));

    public static string NotSaved(string ui) => T(ui, "Print.NotSaved");

    // --- the table's words ---

    public static string ColumnNumber(string ui) => T(ui, "Print.Number");

    public static string ColumnState(string ui) => T(ui, "Print.State");

    public static string ColumnDay(string ui) => T(ui, "Print.Day");

    public static string ColumnMinutes(string ui) => T(ui, "Print.Minutes");

    public static string WeekTotal(string ui) => T(ui, "Print.Week");

    /// <summary>Every word this file can show, with sample numbers (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        int[] sample = [1, 2, 3, 5, 8, 9, 12, 40, 41];
        foreach (var ui in UiTexts.Languages)
        {
            yield return NoPlayToday(ui) + TodayMinutes(ui, 1) + TodayMinutes(ui, 12) + TodayMinutes(ui, 3) + TodayShort(ui);
            yield return FactJoin(ui, Knew(ui, sample), MixedUp(ui, [8, 9])) + CountedTo(ui, 7) + Listened(ui, [3, 5, 7]);
            yield return TryStairs(ui) + TryCountSpoons(ui, 8) + TryFindNumber(ui, 40) + TryHouseNumbers(ui, 7) + TrySing(ui);
            yield return GridHeader(ui) + string.Concat(Enum.GetValues<NumberState>().Select(s => State(ui, s)));
            yield return SaveForPrinting(ui) + Saved(ui, "/home/a/Documents", ["a.png", "a.csv"]) + NotSaved(ui);
            yield return ColumnNumber(ui) + ColumnState(ui) + ColumnDay(ui) + ColumnMinutes(ui) + WeekTotal(ui);
        }
    }
}
