namespace BalloonNumbers.Game;

/// <summary>
/// The corner's one sentence about a day: how long, what went well or was mixed up, and one thing
/// to do together. Always one of a fixed set of templates (in <see cref="CornerTexts"/>), filled
/// with the day's numbers.
/// </summary>
public static class DaySentence
{
    /// <summary>The biggest number "count spoons up to N" asks for; past it a number is looked for instead.</summary>
    public const int MostToCount = 20;

    public static string Of(DayFacts day, string ui)
    {
        if (!day.Played) return CornerTexts.NoPlayToday(ui) + " " + CornerTexts.TryStairs(ui);
        var opening = day.Minutes > 0 ? CornerTexts.TodayMinutes(ui, day.Minutes) : CornerTexts.TodayShort(ui);

        var facts = new List<string>();
        if (day.Knew.Count > 0) facts.Add(CornerTexts.Knew(ui, day.Knew));
        if (day.MixedUp.Count > 0) facts.Add(CornerTexts.MixedUp(ui, day.MixedUp));
        if (facts.Count == 0 && day.CountedTo > 0) facts.Add(CornerTexts.CountedTo(ui, day.CountedTo));
        if (facts.Count == 0 && day.Heard.Count > 0) facts.Add(CornerTexts.Listened(ui, day.Heard));

        var tryThis = day.MixedUp.Count > 0
            ? day.MixedUp.Min <= MostToCount ? CornerTexts.TryCountSpoons(ui, day.MixedUp.Min) : CornerTexts.TryFindNumber(ui, day.MixedUp.Min)
            : day.CountedTo > 0 ? CornerTexts.TryStairs(ui)
            : day.Knew.Count > 0 ? CornerTexts.TryHouseNumbers(ui, day.Knew.Max)
            : CornerTexts.TrySing(ui);

        var middle = facts.Count == 0 ? "" : " " + Capitalised(facts.Aggregate((first, next) => CornerTexts.FactJoin(ui, first, next))) + ".";
        return opening + middle + " " + tryThis;
    }

    static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
