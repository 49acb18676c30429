namespace BalloonNumbers.Game;

/// <summary>The interface language a device's language gives: Russian for Russian, Ukrainian, Belarusian and Latvian; English otherwise.</summary>
public static class SystemLanguage
{
    static readonly string[] RussianInterface = ["ru", "uk", "be", "lv"];

    public static bool GivesRussian(string cultureName)
    {
        var code = cultureName.Split('-', '_', '.')[0].ToLowerInvariant();
        return Array.IndexOf(RussianInterface, code) >= 0;
    }
}
