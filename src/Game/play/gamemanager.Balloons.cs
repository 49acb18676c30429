namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The pop gate: a pop counts only while it is open.</summary>
    public bool xlop;

    /// <summary>Pops so far in the current balloon game; also the number voiced last.</summary>
    public int xlopint;

    /// <summary>Index into the balloon pictures of the balloon made last.</summary>
    public int RandomShar;

    /// <summary>Balloons spawned in the current game.</summary>
    public int sCount;

    /// <summary>A balloon game is under way: from its start until its last pop or its end by a stop or page turn.</summary>
    public bool BalloonsUp => Find("Generator")?.GetComponent<Generator>()?.Priemnik.ActiveSelf == true;
}
