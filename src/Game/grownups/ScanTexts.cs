using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The value of one-switch play's row on the grown-ups' panel, in the interface language <c>ui</c> (its name is the panel's).</summary>
public static class ScanTexts
{
    /// <summary>"off", or "on, 1.5 s" (a decimal comma and "с" where the language writes them).</summary>
    public static string Value(string ui, bool on, int milliseconds) =>
        on ? UiTexts.Format(ui, "GrownUps.ScanOn", Seconds(ui, milliseconds)) : UiTexts.Get(ui, "GrownUps.ScanOff");

    static string Seconds(string ui, int milliseconds)
    {
        var number = (milliseconds / 1000.0).ToString("0.#", CultureInfo.InvariantCulture);
        // The game runs without the system's culture data: the comma is put in by hand.
        return UiTexts.Known(ui) is "ru" or "de" or "fr" or "es" ? number.Replace('.', ',') : number;
    }

    /// <summary>Every value the row can show, in every interface language (for the font and fit checks).</summary>
    public static IEnumerable<string> All(string ui)
    {
        yield return Value(ui, false, ScanSettings.DefaultMilliseconds);
        for (var ms = ScanSettings.LeastMilliseconds; ms <= ScanSettings.MostMilliseconds; ms += ScanSettings.StepMilliseconds)
            yield return Value(ui, true, ms);
    }

    public static IEnumerable<string> All() => UiTexts.Languages.SelectMany(All);
}
