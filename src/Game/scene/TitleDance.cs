using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The title dances while a song plays, at the song's speed (the player sets its animator's speed),
/// and keeps still otherwise, so a catalogue at rest costs nothing to show.
/// </summary>
public sealed class TitleDance : Behaviour
{
    public Animator animator = null!;
    public gamemanager gm = null!;

    protected override void Update() => animator.Enabled = gm.audio_src is { IsPlaying: true };
}
