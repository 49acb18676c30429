using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>No picture question is waiting.</summary>
    public const int NoPicture = -1;

    /// <summary>
    /// The item whose picture floats in the bubble while its question waits for an answer, else
    /// <see cref="NoPicture"/>. A press is judged against it only while <c>chey_i</c> still names it.
    /// </summary>
    public int pictureAsked = NoPicture;

    /// <summary>True while a picture question waits for its answer.</summary>
    public bool PictureWaiting => pictureAsked != NoPicture && chey_i == pictureAsked;

    // The bubble of the picture question asked last; it goes when its question ends unanswered.
    GameObject? _pictureBubble;

    /// <summary>The game's eye button: a picture of an item of the page floats up in a bubble. Songs go on.</summary>
    public void Start_UgadaiKartinku()
    {
        EndBalloonGameForQuestion();
        // One question at a time: the ear's question (its voice too) and an earlier picture end here.
        EndEarQuestion();
        StopSequence(nameof(Start_UgadaiKartinkuIE));
        EndPictureQuestion();
        StartSequence(nameof(Start_UgadaiKartinkuIE));
    }

    /// <summary>Asks what is in the picture, draws an item of the page and puts its picture in a bubble.</summary>
    public IEnumerator Start_UgadaiKartinkuIE()
    {
        PlaySnd(RussianVoice ? "why_photo_ru" : "why_photo_en");
        yield return Wait.Seconds(0.5f);
        // The end of a build ends every question: draw once the page is complete.
        while (BuildRunning) yield return null;

        // Only an item the page shows can be found on it; only the first fifty items have a
        // picture without their numeral. A page with none of them draws nothing.
        var candidates = PictureCandidates();
        if (candidates.Count > 0) chey_i = candidates[Rng.Range(0, candidates.Count - 1)];
        var record = candidates.Count > 0 ? questions[chey_i] : null;
        Log("Старт корутина" + record?.Image_Name);
        if (record == null) yield break;
        pictureAsked = chey_i;

        var bubble = Instantiate(sharik, Pn_game, Vector3.Zero);
        _pictureBubble = bubble;
        bubble.LocalScale = new Vector3(1.4f, 1.4f, 1);
        var dvig = bubble.GetComponent<PuzirDvig>()!;
        if (Resources.LoadSprite("Sprites/" + record.Image_Name + "1") is { } sprite && dvig.picture != null)
        {
            dvig.picture.Sprite = sprite;
            dvig.picture.Color = Color.White;
        }
        // The burst says the number in the picture, in the voice language: the answer, for a child
        // who gives up and pops the bubble instead.
        if (Voice is { } voice) dvig.sname = chey_i + voice.Suffix;
        else dvig.playsnd = true;
        bubble.Tag = "Finish";
    }

    /// <summary>The items the grid shows now (not locked, not hidden) that have a picture without their numeral, in grid order.</summary>
    public List<int> PictureCandidates()
    {
        var found = new List<int>();
        foreach (var button in level_roditel.Children)
            if (ShowsOpenItem(button) && button.GetComponent<ButMusic>()!.ID is var id && id < ContentManifest.ObjectPictureCount)
                found.Add(id);
        return found;
    }

    // A grid button of the page now built that a press would play: shown, not leaving, not locked.
    static bool ShowsOpenItem(GameObject button) =>
        button.ActiveSelf && !button.IsDestroyed && !button.IsDestroyPending && button.GetComponent<ButMusic>() != null &&
        !button.GetChild(ButMusic.LockChild).ActiveSelf;

    /// <summary>Whether the grid shows item <paramref name="id"/> where a press would play it.</summary>
    public bool GridShowsOpenItem(int id)
    {
        foreach (var button in level_roditel.Children)
            if (ShowsOpenItem(button) && button.GetComponent<ButMusic>()!.ID == id) return true;
        return false;
    }

    /// <summary>
    /// A picture question ends unanswered: it no longer waits, and its bubble bursts without a sound
    /// so the child sees it go.
    /// </summary>
    void EndPictureQuestion()
    {
        if (PictureWaiting) chey_i = NoQuestion;
        pictureAsked = NoPicture;
        if (_pictureBubble is { IsDestroyed: false, IsDestroyPending: false } && _pictureBubble.GetComponent<PuzirDvig>() is { Death: false } bubble) bubble.Burst();
        _pictureBubble = null;
    }
}
