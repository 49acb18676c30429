using System.Globalization;
using System.Text;
using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>Where a number stands in a child's review: its step and the day it is due again.</summary>
public readonly record struct ReviewEntry(int Step, DateOnly Due)
{
    /// <summary>The step after the 7-day wait: the number is known, and <see cref="Due"/> is the day it became so.</summary>
    public const int Known = 3;

    public bool IsKnown => Step >= Known;
}

/// <summary>Where a number stands in the review on a given day, for the parents' corner.</summary>
public enum ReviewState
{
    /// <summary>Never got wrong (or not since the schedule was cleared).</summary>
    NotMissed,
    /// <summary>Missed, waiting for its day.</summary>
    Waiting,
    /// <summary>Its day has come: the game asks it first.</summary>
    Due,
    /// <summary>Came through every step.</summary>
    Known,
}

/// <summary>
/// A child's spaced review of the numbers they got wrong. A miss puts a number on step 0, due the
/// next day; a right answer on a number that is due moves it up a step, due again after 1, 3, then
/// 7 days; a right answer after the 7-day wait makes it known (step 3). A wrong answer, due or
/// not, known or not, puts it back on step 0. A right answer before the number is due changes
/// nothing: the spacing is what helps. A number missed today is never due today.
/// Kept as review.json: an object from the number to {"step": 0 to 3, "due": "YYYY-MM-DD"}; for a
/// known number "due" is the day it became known.
/// </summary>
public sealed class ReviewSchedule
{
    public const string FileName = "review.json";

    /// <summary>Days to wait after a step is reached: step 0 waits 1 day, step 1 three, step 2 seven.</summary>
    static readonly int[] Waits = [1, 3, 7];

    readonly SortedDictionary<int, ReviewEntry> _entries = new();

    public IReadOnlyDictionary<int, ReviewEntry> Entries => _entries;

    public bool IsEmpty => _entries.Count == 0;

    /// <summary>Whether <paramref name="number"/> waits for review on <paramref name="day"/>: on its list, not known, and its day has come.</summary>
    public bool IsDue(int number, DateOnly day) => _entries.TryGetValue(number, out var e) && !e.IsKnown && e.Due <= day;

    /// <summary>Where <paramref name="number"/> stands on <paramref name="day"/>.</summary>
    public ReviewState StateOn(int number, DateOnly day) =>
        !_entries.TryGetValue(number, out var e) ? ReviewState.NotMissed
        : e.IsKnown ? ReviewState.Known
        : e.Due <= day ? ReviewState.Due
        : ReviewState.Waiting;

    /// <summary>Whether <paramref name="number"/> came through every step.</summary>
    public bool IsKnown(int number) => _entries.TryGetValue(number, out var e) && e.IsKnown;

    /// <summary>Where <paramref name="number"/> stands, or null when it was never missed.</summary>
    public ReviewEntry? EntryOf(int number) => _entries.TryGetValue(number, out var e) ? e : null;

    /// <summary>The numbers due on <paramref name="day"/>, smallest first.</summary>
    public IReadOnlyList<int> DueOn(DateOnly day) => _entries.Where(p => !p.Value.IsKnown && p.Value.Due <= day).Select(p => p.Key).ToList();

    /// <summary>The child got <paramref name="number"/> wrong on <paramref name="today"/>: back to the start, due tomorrow. True when that changed anything.</summary>
    public bool Missed(int number, DateOnly today)
    {
        var entry = new ReviewEntry(0, today.AddDays(Waits[0]));
        if (_entries.TryGetValue(number, out var was) && was == entry) return false;
        _entries[number] = entry;
        return true;
    }

    /// <summary>The child got <paramref name="number"/> right on <paramref name="today"/>: a due number moves up a step. True when it moved.</summary>
    public bool AnsweredRight(int number, DateOnly today)
    {
        if (!IsDue(number, today)) return false;
        var step = _entries[number].Step + 1;
        _entries[number] = new ReviewEntry(step, step >= ReviewEntry.Known ? today : today.AddDays(Waits[step]));
        return true;
    }

    /// <summary>Whether the text is a schedule file at all (a JSON object); anything else is damaged.</summary>
    public static bool Readable(string text)
    {
        if (!JsonText.TryParse(text, out var doc, out _)) return false;
        using (doc) return doc!.RootElement.ValueKind == JsonValueKind.Object;
    }

    /// <summary>The schedule a file holds; an entry that cannot be read (a number out of 0 to 100, a step or day that is not one) is left out.</summary>
    public static ReviewSchedule Parse(string? text)
    {
        var schedule = new ReviewSchedule();
        if (text == null || !JsonText.TryParse(text, out var doc, out _)) return schedule;
        using (doc)
        {
            if (doc!.RootElement.ValueKind != JsonValueKind.Object) return schedule;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!int.TryParse(p.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > GuessTargets.LastItem) continue;
                if (p.Value.ValueKind != JsonValueKind.Object) continue;
                var step = p.Value.TryGetProperty("step", out var s) && s.ValueKind == JsonValueKind.Number && s.TryGetInt32(out var n) ? n : -1;
                var due = p.Value.TryGetProperty("due", out var d) && d.ValueKind == JsonValueKind.String
                    && DateOnly.TryParseExact(d.GetString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : (DateOnly?)null;
                if (step is < 0 or > ReviewEntry.Known || due == null) continue;
                schedule._entries[number] = new ReviewEntry(step, due.Value);
            }
        }
        return schedule;
    }

    public string Format()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (number, e) in _entries)
            {
                writer.WriteStartObject(number.ToString(CultureInfo.InvariantCulture));
                writer.WriteNumber("step", e.Step);
                writer.WriteString("due", e.Due.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }
}
