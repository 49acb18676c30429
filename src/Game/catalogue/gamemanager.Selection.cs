using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>Play type of the latest item press: 2 means the next song follows.</summary>
    public int TypePesnia;

    /// <summary>The button of the selected item.</summary>
    public GameObject? Last;

    /// <summary>Set when continuous play starts, cleared by a second press.</summary>
    public bool brandom;

    /// <summary>The continuous-play button's animation.</summary>
    public Animator ButAnimRandom = null!;
}
