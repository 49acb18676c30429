using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Keeps the practice screen honest frame by frame: the replay button shows only while an example
/// waits for its answer (and never in a comparison, where it has nothing to replay), and the win
/// picture dances afresh each time it appears. After the win the emptied answer buttons stay where
/// they are but take no press, and the keyboard ring on one of them moves to the kind button,
/// where the next run starts.
/// </summary>
public sealed class PracticeScreenWatch : Behaviour
{
    public gamemanager gm = null!;
    public GameObject replay = null!;
    public Animator winDance = null!;
    /// <summary>The kind panel's button, where the ring goes after a win.</summary>
    public Button openKinds = null!;
    bool _winShown;

    protected override void Update()
    {
        var usable = gm.AwaitsAnswer && gm.Kind is { Replay: not null };
        if (replay.ActiveSelf != usable) replay.SetActive(usable);
        var won = gm.ImageWin.ActiveSelf;
        if (won && !_winShown) winDance.WakeIdle();
        _winShown = won;
        if (won) RetireAnswerButtons();
    }

    void RetireAnswerButtons()
    {
        var ringOnAnswer = false;
        foreach (var o in gm.AnswerButtons)
        {
            var button = o.GetComponent<Button>()!;
            if (!button.Interactable) continue;
            button.Interactable = false;
            ringOnAnswer |= Input.Keyboard.Focused == button;
        }
        if (ringOnAnswer) Input.Keyboard.MoveTo(openKinds);
    }
}
