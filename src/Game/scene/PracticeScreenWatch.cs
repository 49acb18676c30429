using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Keeps the practice screen honest frame by frame: the replay button shows only while an example
/// waits for its answer (and never in a comparison, where it has nothing to replay), and the win
/// picture dances afresh each time it appears.
/// </summary>
public sealed class PracticeScreenWatch : Behaviour
{
    public gamemanager gm = null!;
    public GameObject replay = null!;
    public Animator winDance = null!;
    bool _winShown;

    protected override void Update()
    {
        var usable = gm.AwaitsAnswer && gm.Kind is { Replay: not null };
        if (replay.ActiveSelf != usable) replay.SetActive(usable);
        var won = gm.ImageWin.ActiveSelf;
        if (won && !_winShown) winDance.WakeIdle();
        _winShown = won;
    }
}
