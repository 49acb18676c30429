/*
 * Follows stored event lines on their way to the parents' sentence: EventHistory parses them,
 * DayFacts gathers what happened on one day, and DaySentence words it in the interface language.
 * Whole days come from prepared .jsonl files through Sentence, while single rules are tried on
 * lines that Line builds in memory and Facts parses. Both routes ask about the same fixed day, so
 * the result does not depend on when the tests run. The last two tests call CornerTexts directly,
 * for number lists and for Russian plural forms.
 */
using BalloonNumbers.Game.Platform;

namespace BalloonNumbers.Game.Tests.Corner;

/// <summary>
/// The corner's sentence about a day, from prepared event files: a good day, a day with mix-ups and
/// a day without play (only yesterday's events), in each interface language.
/// </summary>
public class DaySentenceTests
{
    /// <summary>
    /// Taken from the start time's own clock reading, without conversion to the machine's time
    /// zone, so the date is the same wherever the tests run. Events in the prepared files must
    /// carry this date to count as today.
    /// </summary>
    static readonly DateOnly Today = DateOnly.FromDateTime(GameHarness.StartTime.DateTime);
    /// <summary>
    /// The no-break space that the French texts put before a colon or semicolon. It is written as
    /// an escape because it looks like a plain space in an editor, yet the comparison tells the two
    /// apart.
    /// </summary>
    const string Nb = "\u00A0";

    static string Sentence(string file, string ui)
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Corner", "Days", file + ".jsonl"));
        var history = EventHistory.Parse(lines);
        // No line of a prepared file may be dropped by the parser; otherwise a slip in the file
        // would show up only as a puzzling sentence, or not at all.
        Assert.Equal(0, history.Skipped);
        return DaySentence.Of(DayFacts.Of(history.Events, Today, "level_up", "level"), ui);
    }

    /// <summary>
    /// Each row is a file, an interface language and the exact sentence. With 8 and 9 mixed up, the
    /// spoons go up to 8, the lower of the two; the good day and the empty day both end with the
    /// stairs.
    /// </summary>
    public static TheoryData<string, string, string> Days() => new()
    {
        { "good-day", "en", "Today: 12 minutes. Knew 1 to 7. Try together: count the stairs." },
        { "good-day", "ru", "Сегодня: 12 минут. Узнаёт от 1 до 7. Попробуйте вместе: посчитайте ступеньки." },
        { "good-day", "de", "Heute: 12 Minuten. Erkannt: 1 bis 7. Gemeinsam ausprobieren: die Treppenstufen zählen." },
        { "good-day", "fr", $"Aujourd'hui{Nb}: 12 minutes. Reconnus{Nb}: de 1 à 7. À faire ensemble{Nb}: compter les marches de l'escalier." },
        { "good-day", "es", "Hoy: 12 minutos. Reconoce del 1 al 7. Prueben juntos: contar los escalones." },
        { "mixed-up-day", "en", "Today: 3 minutes. Knew 1 to 7; mixed up 8 and 9. Try together: count spoons up to 8." },
        { "mixed-up-day", "ru", "Сегодня: 3 минуты. Узнаёт от 1 до 7; путает 8 и 9. Попробуйте вместе: посчитайте ложки до 8." },
        { "mixed-up-day", "de", "Heute: 3 Minuten. Erkannt: 1 bis 7; verwechselt: 8 und 9. Gemeinsam ausprobieren: Löffel bis 8 zählen." },
        { "mixed-up-day", "fr", $"Aujourd'hui{Nb}: 3 minutes. Reconnus{Nb}: de 1 à 7{Nb}; confondus{Nb}: 8 et 9. À faire ensemble{Nb}: compter des cuillères jusqu'à 8." },
        { "mixed-up-day", "es", "Hoy: 3 minutos. Reconoce del 1 al 7; confunde 8 y 9. Prueben juntos: contar cucharas hasta 8." },
        { "empty-day", "en", "No play today yet. Try together: count the stairs." },
        { "empty-day", "ru", "Сегодня ещё не играли. Попробуйте вместе: посчитайте ступеньки." },
        { "empty-day", "de", "Heute noch nicht gespielt. Gemeinsam ausprobieren: die Treppenstufen zählen." },
        { "empty-day", "fr", $"Pas encore de jeu aujourd'hui. À faire ensemble{Nb}: compter les marches de l'escalier." },
        { "empty-day", "es", "Hoy todavía no ha jugado. Prueben juntos: contar los escalones." },
        // A language the corner has no words in reads English.
        { "mixed-up-day", "pt", "Today: 3 minutes. Knew 1 to 7; mixed up 8 and 9. Try together: count spoons up to 8." },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void A_prepared_day_reads_as_one_sentence(string file, string ui, string expected) =>
        Assert.Equal(expected, Sentence(file, ui));

    /// <summary>
    /// The last two arguments name the event and the parameter that hold a moment such as
    /// "balloons/9". They must match what Line is given, or the moments would not be found.
    /// </summary>
    static DayFacts Facts(params string[] lines) =>
        DayFacts.Of(EventHistory.Parse(lines).Events, Today, "level_up", "level");

    /// <summary>
    /// Without a moment the event has no parameters. Each line is stamped with the start time
    /// itself, so it falls on Today.
    /// </summary>
    static string Line(string name, string? moment = null) =>
        AnalyticsEventLine.Format(GameHarness.StartTime, name, moment == null ? [] : [new EventParameter("level", moment)]);

    /// <summary>
    /// The lines are given out of order on purpose: songs 5, 3, 3 read as "3 and 5", sorted and
    /// without the repeat, and balloon games of 9 and then 4 read as 9, the highest and not the
    /// latest. One play_minute event makes "1 minute"; with none the day is "a short play".
    /// </summary>
    [Fact]
    public void Each_kind_of_day_gets_its_own_thing_to_do()
    {
        // Only songs heard, no minute yet: the numbers listened to, and a song to sing.
        Assert.Equal("Today: a short play. Listened to 3 and 5. Try together: sing a counting song.",
            DaySentence.Of(Facts(Line("song_5"), Line("song_3"), Line("song_3")), "en"));
        // Only balloons: how far they counted.
        Assert.Equal("Today: 1 minute. Counted balloons up to 9. Try together: count the stairs.",
            DaySentence.Of(Facts(Line("play_minute"), Line("level_up", "balloons/9"), Line("level_up", "balloons/4")), "en"));
        // Only right guesses: look for the biggest on house numbers.
        Assert.Equal("Today: a short play. Knew 12. Try together: look for 12 on house numbers.",
            DaySentence.Of(Facts(Line("level_up", "guess/sound/right/12")), "en"));
        // A big number mixed up is looked for, not counted out in spoons.
        Assert.Equal("Today: a short play. Mixed up 45. Try together: find the number 45 in a book or on a door.",
            DaySentence.Of(Facts(Line("level_up", "guess/sound/wrong/45")), "en"));
    }

    /// <summary>
    /// Three or more numbers in a row fold into a range, so 1, 2, 3 gives "1 to 3", but a pair
    /// stays "1 and 2". Input order does not matter. Six numbers with no run among them are cut
    /// after the fourth and end in an ellipsis.
    /// </summary>
    public static TheoryData<int[], string> Lists() => new()
    {
        { [5], "5" },
        { [2, 1], "1 and 2" },
        { [8, 3, 5], "3, 5 and 8" },
        { [1, 2, 3, 9, 10, 11, 12, 20], "1 to 3, 9 to 12 and 20" },
        { [2, 4, 6, 8, 10, 12], "2, 4, 6, 8…" },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Numbers_read_as_short_lists(int[] numbers, string expected) => Assert.Equal(expected, CornerTexts.Numbers("en", numbers));

    /// <summary>
    /// The last digit picks the form (1, then 2 to 4, then the rest), except that 11 to 14 take the
    /// third form. The exception looks at the last two digits: 22 takes the second form, while 112
    /// goes with 12 and takes the third.
    /// </summary>
    [Theory]
    [InlineData(1, "минута"), InlineData(2, "минуты"), InlineData(4, "минуты"), InlineData(5, "минут"), InlineData(11, "минут"),
     InlineData(14, "минут"), InlineData(21, "минута"), InlineData(22, "минуты"), InlineData(112, "минут")]
    public void Russian_minutes_agree_with_their_number(int minutes, string word) =>
        Assert.Equal("Сегодня: " + minutes + " " + word + ".", CornerTexts.TodayMinutes("ru", minutes));
}
