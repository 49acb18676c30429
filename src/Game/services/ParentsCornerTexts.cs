using System.Globalization;
using System.Text;

namespace BalloonNumbers.Game;

/// <summary>The parents' corner's words, in the interface language <c>ui</c>, and the figures written out.</summary>
public static class ParentsCornerTexts
{
    public static string Title(string ui) => T(ui, "Title");
    public static string TodayHeader(string ui) => T(ui, "Today");
    public static string WeekHeader(string ui) => T(ui, "Week");
    public static string ChartHeader(string ui) => T(ui, "Chart");
    public static string Clear(string ui) => T(ui, "Clear");
    public static string ConfirmQuestion(string ui) => T(ui, "ConfirmQuestion");
    public static string ConfirmYes(string ui) => T(ui, "ConfirmYes");
    public static string ConfirmNo(string ui) => T(ui, "ConfirmNo");
    public static string Gate(string ui) => T(ui, "Gate");

    public static string HistoryOff(string ui) => T(ui, "HistoryOff");

    public static string NotWritten(string ui) => T(ui, "NotWritten");

    public static string Skipped(string ui, int lines) => lines == 0 ? "" : UiTexts.Format(ui, "Corner.Skipped", N(lines));

    /// <summary>
    /// One column: minutes, numbers heard most, balloon games by N, guesses and exercises by kind,
    /// digits unlocked, and number path games where <paramref name="withPath"/> (the week had some).
    /// </summary>
    public static string Summary(string ui, PlaySummary s, bool withPath = false)
    {
        var text = new StringBuilder();
        text.Append(T(ui, "Minutes")).Append(N(s.MinutesPlayed)).Append('\n');
        text.Append(T(ui, "HeardMost"))
            .Append(List(s.HeardMost(3).Select(p => N(p.Number) + " (" + N(p.Times) + "×)"))).Append('\n');
        text.Append(T(ui, "Balloons"))
            .Append(List(s.BalloonGames.Select(p => N(p.Key) + " × " + N(p.Value)))).Append('\n');
        text.Append(T(ui, "Guesses"))
            .Append(List(s.Guesses.Select(p => Kind(ui, p.Key) + " " + N(p.Value.Right) + " / " + N(p.Value.Wrong)))).Append('\n');
        text.Append(T(ui, "Exercises"))
            .Append(List(s.Exercises.Select(p => Kind(ui, p.Key) + " " + N(p.Value.Right) + " / " + N(p.Value.Wrong)))).Append('\n');
        text.Append(T(ui, "Digits")).Append(List(s.DigitsUnlocked.Select(N)));
        if (withPath)
            text.Append('\n').Append(T(ui, "Path"))
                .Append(List([N(s.PathGames) + " / " + N(s.PathWins)]));
        return text.ToString();
    }

    /// <summary>A day's short name under its bar: "24.12".</summary>
    public static string Day(DateOnly day) => day.ToString("dd.MM", CultureInfo.InvariantCulture);

    /// <summary>A guessing game's or an exercise's short name, by its event name.</summary>
    static string Kind(string ui, string kind) =>
        kind is "sound" or "picture" || ExerciseKinds.Named(kind) != null ? T(ui, "Kind." + kind) : kind;

    /// <summary>
    /// The figures of a list, each kept on one line: inside an item the spaces do not break
    /// ("comparison 2 / 1" never leaves its "1" on the next line); the lines break between items.
    /// </summary>
    static string List(IEnumerable<string> items)
    {
        var joined = string.Join(", ", items.Select(item => item.Replace(' ', NoBreak)));
        return joined.Length == 0 ? "—" : joined;
    }

    /// <summary>A space the text layout never breaks at.</summary>
    public const char NoBreak = '\u00A0';

    static string T(string ui, string key) => UiTexts.Get(ui, "Corner." + key);

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word the corner can show, with sample figures (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        var sample = new PlaySummary();
        foreach (var ui in UiTexts.Languages)
        {
            yield return Title(ui) + TodayHeader(ui) + WeekHeader(ui) + ChartHeader(ui) + Clear(ui) + ConfirmQuestion(ui)
                + ConfirmYes(ui) + ConfirmNo(ui) + Gate(ui) + Skipped(ui, 3) + HistoryOff(ui) + NotWritten(ui) + Summary(ui, sample, withPath: true) + Day(new DateOnly(2026, 12, 24));
            foreach (var kind in (string[])["sound", "picture", .. ExerciseKinds.All.Select(k => k.EventName)])
                yield return Kind(ui, kind) + " 1 / 2, 7 (3×), 4 × 2";
        }
    }
}
