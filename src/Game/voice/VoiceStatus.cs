using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The grown-ups' panel's one line about our voice: that there is no microphone, or how many clips
/// are recorded, or that they were deleted. Kept up to date while the panel shows.
/// </summary>
public sealed class VoiceStatus : Behaviour
{
    public gamemanager gm = null!;
    public Label Label = null!;
    /// <summary>Set by "Delete our voice"; a new recording clears it.</summary>
    public bool Deleted;

    protected override void Update()
    {
        var ru = gm.Ui;
        var count = gm.OwnVoice.Count;
        if (count > 0) Deleted = false;
        var text = !VoiceRecorder.CanRecord(gm) ? VoiceTexts.NoMicrophone(ru)
            : count > 0 ? VoiceTexts.Recorded(ru, count)
            : Deleted ? VoiceTexts.Deleted(ru) : "";
        if (Label.Text != text) Label.Text = text;
    }
}
