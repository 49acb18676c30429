namespace BalloonNumbers.Game;

/// <summary>The number path's words in the interface language <c>ui</c>.</summary>
public static class PathTexts
{
    /// <summary>The game's name, on its button of the game choice.</summary>
    public static string Name(string ui) => T(ui, "Name");

    /// <summary>Above the board while the spinner waits for the child.</summary>
    public static string YourTurn(string ui) => T(ui, "YourTurn");

    /// <summary>Above the board while the bunny plays.</summary>
    public static string AnimalsTurn(string ui) => T(ui, "AnimalsTurn");

    public static string ChildWon(string ui) => T(ui, "ChildWon");

    public static string AnimalWon(string ui) => T(ui, "AnimalWon");

    static string T(string ui, string key) => UiTexts.Get(ui, "Path." + key);

    /// <summary>Every text above in every interface language, for the font checks.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ui in UiTexts.Languages)
        {
            yield return Name(ui);
            yield return YourTurn(ui);
            yield return AnimalsTurn(ui);
            yield return ChildWon(ui);
            yield return AnimalWon(ui);
        }
    }
}
