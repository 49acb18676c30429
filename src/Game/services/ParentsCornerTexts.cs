using System.Globalization;
using System.Text;

namespace BalloonNumbers.Game;

/// <summary>The parents' corner's words, in the two interface languages, and the figures written out.</summary>
public static class ParentsCornerTexts
{
    public static string Title(bool ru) => ru ? "Уголок для родителей" : "Parents' corner";
    public static string TodayHeader(bool ru) => ru ? "Сегодня" : "Today";
    public static string WeekHeader(bool ru) => ru ? "Последние 7 дней" : "Last 7 days";
    public static string ChartHeader(bool ru) => ru ? "Минут в день" : "Minutes a day";
    public static string Clear(bool ru) => ru ? "Очистить историю" : "Clear history";
    public static string ConfirmQuestion(bool ru) =>
        ru ? "Удалить всю историю игры?\nЭто нельзя отменить." : "Clear the whole play history?\nThis cannot be undone.";
    public static string ConfirmYes(bool ru) => ru ? "Да, удалить" : "Yes, clear";
    public static string ConfirmNo(bool ru) => ru ? "Нет" : "No";
    public static string Gate(bool ru) => ru ? "Родителям" : "Parents";

    public static string HistoryOff(bool ru) =>
        ru ? "История игры сейчас не ведётся." : "No play history is being kept now.";

    public static string NotWritten(bool ru) =>
        ru ? "Историю игры сейчас не удаётся записать (диск заполнен или папка только для чтения)."
            : "The play history cannot be written now (the disk is full or the folder is read-only).";

    public static string Skipped(bool ru, int lines) =>
        lines == 0 ? "" : ru ? "Пропущено повреждённых строк истории: " + N(lines) : "Damaged history lines skipped: " + N(lines);

    /// <summary>
    /// One column: minutes, numbers heard most, balloon games by N, guesses and exercises by kind,
    /// digits unlocked, and number path games where <paramref name="withPath"/> (the week had some).
    /// </summary>
    public static string Summary(bool ru, PlaySummary s, bool withPath = false)
    {
        var text = new StringBuilder();
        text.Append(ru ? "Минут в игре: " : "Minutes played: ").Append(N(s.MinutesPlayed)).Append('\n');
        text.Append(ru ? "Чаще всего звучали: " : "Numbers heard most: ")
            .Append(List(s.HeardMost(3).Select(p => N(p.Number) + " (" + N(p.Times) + "×)"))).Append('\n');
        text.Append(ru ? "Игры с шариками (N × раз): " : "Balloon games (N × times): ")
            .Append(List(s.BalloonGames.Select(p => N(p.Key) + " × " + N(p.Value)))).Append('\n');
        text.Append(ru ? "Угадайки, верно / неверно: " : "Guesses, right / wrong: ")
            .Append(List(s.Guesses.Select(p => Kind(ru, p.Key) + " " + N(p.Value.Right) + " / " + N(p.Value.Wrong)))).Append('\n');
        text.Append(ru ? "Упражнения, верно / неверно: " : "Exercises, right / wrong: ")
            .Append(List(s.Exercises.Select(p => Kind(ru, p.Key) + " " + N(p.Value.Right) + " / " + N(p.Value.Wrong)))).Append('\n');
        text.Append(ru ? "Открыты цифры: " : "Digits unlocked: ").Append(List(s.DigitsUnlocked.Select(N)));
        if (withPath)
            text.Append('\n').Append(ru ? "Числовая дорожка, игр / побед: " : "Number path, games / won: ")
                .Append(List([N(s.PathGames) + " / " + N(s.PathWins)]));
        return text.ToString();
    }

    /// <summary>A day's short name under its bar: "24.12".</summary>
    public static string Day(DateOnly day) => day.ToString("dd.MM", CultureInfo.InvariantCulture);

    static string Kind(bool ru, string kind) => kind switch
    {
        "sound" => ru ? "звук" : "sound",
        "picture" => ru ? "картинка" : "picture",
        _ when ExerciseKinds.Named(kind) is { } exercise => ru ? exercise.CornerWordRu : exercise.CornerWordEn,
        _ => kind,
    };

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

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every word the corner can show, with sample figures (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        var sample = new PlaySummary();
        foreach (var ru in (bool[])[false, true])
        {
            yield return Title(ru) + TodayHeader(ru) + WeekHeader(ru) + ChartHeader(ru) + Clear(ru) + ConfirmQuestion(ru)
                + ConfirmYes(ru) + ConfirmNo(ru) + Gate(ru) + Skipped(ru, 3) + HistoryOff(ru) + NotWritten(ru) + Summary(ru, sample, withPath: true) + Day(new DateOnly(2026, 12, 24));
            foreach (var kind in (string[])["sound", "picture", .. ExerciseKinds.All.Select(k => k.EventName)])
                yield return Kind(ru, kind) + " 1 / 2, 7 (3×), 4 × 2";
        }
    }
}
