namespace BalloonNumbers.Game;

/// <summary>The number path's words in the two interface languages.</summary>
public static class PathTexts
{
    /// <summary>The game's name, on its button of the game choice.</summary>
    public static string Name(bool ru) => ru ? "Числовая дорожка" : "Number path";

    /// <summary>Above the board while the spinner waits for the child.</summary>
    public static string YourTurn(bool ru) => ru ? "Твой ход! Крути волчок" : "Your turn! Spin the spinner";

    /// <summary>Above the board while the bunny plays.</summary>
    public static string AnimalsTurn(bool ru) => ru ? "Ходит зайчик" : "The bunny's turn";

    public static string ChildWon(bool ru) => ru ? "Ура! Победа!" : "Hooray! You won!";

    public static string AnimalWon(bool ru) => ru ? "Зайчик пришёл первым!" : "The bunny came first!";

    /// <summary>Every text above in both languages, for the font checks.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var ru in (bool[])[false, true])
        {
            yield return Name(ru);
            yield return YourTurn(ru);
            yield return AnimalsTurn(ru);
            yield return ChildWon(ru);
            yield return AnimalWon(ru);
        }
    }
}
