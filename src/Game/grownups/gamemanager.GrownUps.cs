namespace BalloonNumbers.Game;

/// <summary>The manager's ties to the grown-ups' choices: the panel, the day's play budget and bedtime.</summary>
public partial class gamemanager
{
    /// <summary>Scene: the grown-ups' panel.</summary>
    public GrownUpsPanel? GrownUps;
    /// <summary>Scene: the daily play budget and its calm screen.</summary>
    public PlayBudget? Budget;
    /// <summary>Scene: bedtime's night picture.</summary>
    public Bedtime? Bed;

    /// <summary>
    /// The back key on the grown-ups' screens: it closes the recording screen (back to the panel), the panel (back to the corner), wakes the
    /// game from its night picture, and does nothing on the calm screen. True when it was theirs.
    /// </summary>
    bool GrownUpsTakeBackKey()
    {
        if (Budget?.Pn_Tomorrow is { ActiveSelf: true }) return true;
        if (Bed is { Asleep: true })
        {
            Bed.WakeUp();
            return true;
        }
        if (VoiceScreen?.Pn_Voice is { ActiveSelf: true })
        {
            VoiceScreen.Close();
            return true;
        }
        if (FamilyScreen?.Pn_Family is { ActiveSelf: true })
        {
            FamilyScreen.Close();
            return true;
        }
        if (GrownUps?.Pn_GrownUps is { ActiveSelf: true })
        {
            GrownUps.Close();
            return true;
        }
        return false;
    }

    /// <summary>The sleep timer has ended: bedtime.</summary>
    void GoToBed() => Bed?.GoToBed();
}
