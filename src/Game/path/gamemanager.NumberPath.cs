using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The number path's way in and out: the game choice's and the catalogue's buttons, and its close button.</summary>
public partial class gamemanager
{
    /// <summary>Scene: the number path's screen.</summary>
    public GameObject Pn_Path = null!;
    /// <summary>Scene: the race on it.</summary>
    public NumberPathGame PathGame = null!;

    /// <summary>
    /// Opens the number path on a fresh board. The catalogue falls quiet first: its song, continuous
    /// play and a balloon game would talk over the numbers of the hops.
    /// </summary>
    public void NumberPath()
    {
        if (bsound) Stop();
        Stopik();
        StopGener();
        audio_src.Stop();
        Pn_Start2.SetActive(false);
        Pn_Path.SetActive(true);
        Log("дорожка: открыта");
        PathGame.NewBoard();
    }

    /// <summary>Closes the number path: back to the catalogue, or to the game choice when the catalogue is not open.</summary>
    public void ClosePath()
    {
        PathGame.Leave();
        Pn_Path.SetActive(false);
        if (!Pn_Start.ActiveSelf) Pn_Start2.SetActive(true);
    }

    /// <summary>A number path game was won: the board's length and the winner go to the play history.</summary>
    public void LogPathGame(int length, PathPlayer winner) => GameEvents?.CountPuzzles(PathMoments.Id(length, winner));
}
