using System.Globalization;

namespace BalloonNumbers.Game;

/// <summary>The words of one-switch play on the grown-ups' panel, in the five interface languages (any other code reads English).</summary>
public static class ScanTexts
{
    public static IReadOnlyList<string> Languages { get; } = ["ru", "en", "de", "fr", "es"];

    /// <summary>The row's name, by setting key; null for a key that is not scanning's.</summary>
    public static string? Name(string ui, string key) => key switch
    {
        ScanSettings.Scan => ui switch
        {
            "ru" => "Одна кнопка",
            "de" => "Ein Taster",
            "fr" => "Un contacteur",
            "es" => "Un pulsador",
            _ => "One switch",
        },
        ScanSettings.Interval => ui switch
        {
            "ru" => "Шаг рамки",
            "de" => "Rahmen weiter",
            "fr" => "Cadre suivant",
            "es" => "Marco avanza",
            _ => "Ring moves on",
        },
        _ => null,
    };

    public static string Switch(string ui, bool on) => ui switch
    {
        "ru" => on ? "включено" : "выключено",
        "de" => on ? "an" : "aus",
        "fr" => on ? "activé" : "désactivé",
        "es" => on ? "activado" : "desactivado",
        _ => on ? "on" : "off",
    };

    /// <summary>The interval, "1.5 s" (a decimal comma and "с" where the language writes them).</summary>
    public static string Seconds(string ui, int milliseconds)
    {
        var number = (milliseconds / 1000.0).ToString("0.#", CultureInfo.InvariantCulture);
        // The game runs without the system's culture data: the comma is put in by hand.
        if (ui is "ru" or "de" or "fr" or "es") number = number.Replace('.', ',');
        return number + (ui == "ru" ? " с" : " s");
    }

    /// <summary>Every word these rows can show (for the font checks).</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ui in Languages)
        {
            yield return Name(ui, ScanSettings.Scan)! + Name(ui, ScanSettings.Interval) + Switch(ui, true) + Switch(ui, false);
            for (var ms = ScanSettings.LeastMilliseconds; ms <= ScanSettings.MostMilliseconds; ms += ScanSettings.StepMilliseconds)
                yield return Seconds(ui, ms);
        }
    }
}
