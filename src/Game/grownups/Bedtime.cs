using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Bedtime: when the sleep timer has faded the songs out, the screen dims to a night picture and
/// the game stops keeping the screen awake, so the device can sleep with the child. A tap (or the
/// back key) brings the game back and keeps the screen awake again.
/// </summary>
public sealed class Bedtime : Behaviour
{
    public gamemanager gm = null!;
    public GameObject Pn_Bedtime = null!;
    public Label BedtimeText = null!;

    public bool Asleep => Pn_Bedtime.ActiveSelf;

    public void GoToBed()
    {
        BedtimeText.Text = GrownUpsTexts.GoodNight(gm.Ui);
        Pn_Bedtime.SetActive(true);
        Device.LetScreenSleep();
    }

    public void WakeUp()
    {
        if (!Pn_Bedtime.ActiveSelf) return;
        Pn_Bedtime.SetActive(false);
        Device.KeepScreenAwake();
    }
}
