using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The exit panel's Exit when quitting is for grown-ups only (kiosk): it quits only after the 1.5 s
/// hold, its hint counting the seconds, and the window's close button opens the exit panel instead
/// of quitting. With kiosk off Exit quits at a tap and the close button quits, as always.
/// </summary>
public sealed class KioskExit : Behaviour
{
    public gamemanager gm = null!;
    /// <summary>The exit panel's hold hint.</summary>
    public Label Hint = null!;

    double? _downAt;

    bool KioskOn => GrownUpSettings.KioskOn(Settings);

    /// <summary>Puts the gate on the Exit button, in place of its plain click, and on the window's close button.</summary>
    public static KioskExit On(Button exit, Label hint, gamemanager gm)
    {
        exit.OnClick.RemoveAllListeners();
        var gate = exit.GameObject.AddComponent<KioskExit>();
        gate.gm = gm;
        gate.Hint = hint;
        exit.OnClick.AddListener(gate.Click);
        exit.OnDown.AddListener(gate.Down);
        exit.OnUp.AddListener(gate.Up);
        exit.GameObject.Scene.CloseGate = gate.AllowClose;
        return gate;
    }

    void Click()
    {
        if (!KioskOn) gm.Exit();
    }

    void Down()
    {
        if (!KioskOn) return;
        _downAt = Time.RealSeconds;
        ShowHint();
    }

    void Up()
    {
        if (_downAt is not { } at) return;
        _downAt = null;
        var done = ParentHold.LongEnough(Time.RealSeconds - at);
        Hint.Text = done ? "" : ShellExitScreens.ParentWords(gm);
        if (done) gm.Exit();
    }

    protected override void Update()
    {
        if (_downAt != null) ShowHint();
    }

    void ShowHint() =>
        Hint.Text = ShellExitScreens.ParentWords(gm) + " (" + ParentHold.SecondsText(_downAt is { } at ? Time.RealSeconds - at : 0, gm.UiChoice) + ")";

    bool AllowClose()
    {
        if (!KioskOn) return true;
        Log("закрытие окна: только для взрослых");
        gm.Pn_Exit.SetActive(true);
        return false;
    }
}
