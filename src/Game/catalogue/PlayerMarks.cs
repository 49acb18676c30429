using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Keeps the player bar telling the truth: the play/stop button shows the stop mark only while
/// something sounds or is about to (a song, continuous play between songs, a balloon game), and the
/// speed button whose speed the song runs at is ringed. It only shows; what the buttons do is theirs.
/// </summary>
public sealed class PlayerMarks : Behaviour
{
    const int PlayingPicture = 6;
    const int StoppedPicture = 7;
    const float LitWidth = 10;

    public gamemanager gm = null!;
    public GameObject normal = null!;
    public Generator generator = null!;
    public Color litEdge;
    public Color plainEdge;
    public float plainWidth;

    protected override void Update()
    {
        gm.ShowSoundmanPicture(SomethingPlays() ? PlayingPicture : StoppedPicture);
        // The channel's pitch is the speed the song really runs at (it falls back to 1 between songs).
        var pitch = gm.audio_src.Pitch;
        Ring(gm.Bt1, pitch > 1);
        Ring(gm.Bt2, pitch < 1);
        Ring(normal, pitch == 1);
    }

    bool SomethingPlays()
    {
        if (gm.audio_src.IsPlaying) return true;
        if (generator.Priemnik.ActiveSelf) return true;
        // Continuous play between two songs: the next page is being built, the next song is coming.
        return gm.bsound && gm.TypePesnia == ButMusic.ContinuousPress &&
               (gm.IsSequenceRunning("PlaySndPesnia") || gm.IsSequenceRunning("PlaySndPesnia2"));
    }

    void Ring(GameObject button, bool lit)
    {
        var plate = button.GetComponent<Image>();
        if (plate == null) return;
        plate.Border = lit ? litEdge : plainEdge;
        plate.BorderWidth = lit ? LitWidth : plainWidth;
    }
}
