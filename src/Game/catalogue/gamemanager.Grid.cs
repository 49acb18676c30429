using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>A page holds twelve consecutive records; there are nine pages.</summary>
    public const int PageSize = 12;
    public const int PageCount = 9;

    /// <summary>Scene: the item button template (children in <see cref="ButMusic"/>'s child order).</summary>
    public Template prefab_cat = null!;
    /// <summary>Scene: the catalogue background; every build shows one of pictures 0 to 5.</summary>
    public GameObject mybg = null!;
    /// <summary>Scene: the item backgrounds: 0 and 1 alternate on selection, 2 marks a wrong answer.</summary>
    public Color[] colorar2 = [];
    /// <summary>Scene: the six label fonts; a restyle moves to the next.</summary>
    public FontAsset?[] fontsar = [];
    /// <summary>Index into <see cref="fontsar"/> of the labels' font; restyles advance it, the first build resets it to 0.</summary>
    public int fid;
    /// <summary>The page number the latest build was asked for (before locking or a bad number changes it).</summary>
    public int page;

    /// <summary>The handle of the grid build started last; callers that need the grid complete wait on it.</summary>
    public Sequence? buildcat;

    /// <summary>A random draw 0 to 10 that builds started by continuous play make; only logged.</summary>
    public int IR;

    // Every build takes a number when it starts; a build that finds a newer number after one of its
    // waits ends there, so two builds never fill the grid together.
    int _buildNumber;
    bool _buildRunning;

    // The page the grid holds since its last build ended (a build cut off half-way leaves it as it was).
    int _shownPage = -1;

    /// <summary>
    /// True from the first step of a build to its end. A build cut off half-way, when everything the
    /// manager runs is stopped at once, no longer counts: page turns, the shuffle and songs would
    /// otherwise wait for a build that never ends.
    /// </summary>
    public bool BuildRunning => _buildRunning && buildcat is { IsRunning: true };

    /// <summary>Starts a build of page <paramref name="str"/> and keeps its handle.</summary>
    public Sequence StartBuildCat(int str, bool sam) => buildcat = StartSequence(BuildCat(str, sam));

    /// <summary>Rebuilds the grid for page <paramref name="str"/>, one button every 0.07 s.</summary>
    public IEnumerator BuildCat(int str, bool sam)
    {
        var number = ++_buildNumber;
        Log("создаем каталог музыки: " + str);
        _buildRunning = true;
        ShowBackground(Rng.Range(0, 5));
        RemoveGridButtons();
        page = str;

        int first, last;
        if (zorfiblocking)
        {
            str = 1;
            first = 1;
            last = PageSize;
        }
        else if (str >= 1 && str <= PageCount)
        {
            first = PageSize * str - (PageSize - 1);
            last = PageSize * str;
        }
        else
        {
            first = 0;
            last = PageSize - 1;
        }

        if (brnd) fid = fid + 1 > 5 ? 0 : fid + 1;

        var built = 0;
        for (var place = first; place <= last; place++)
        {
            if (place >= questions.Length) continue;
            var i = RecordShownAt(place);
            var copy = Instantiate(prefab_cat, level_roditel, Vector3.Zero);
            test = copy;
            var label = copy.GetChild(ButMusic.NumberChild).GetComponent<Label>()!;
            label.Text = i.ToString();

            if (zorfiblocking)
            {
                if (built >= 2)
                {
                    Log("открываем замок" + built);
                    copy.GetChild(ButMusic.LockChild).SetActive(true);
                }
                zorfiopen = 1;
            }

            if (startnew)
            {
                label.Color = colorar[0];
                label.Font = fontsar[0];
                ShowBackground(3);
                fid = 0;
                bc = 1;
            }
            else
            {
                if (brnd)
                {
                    Log("разукрашиваем");
                    label.Color = colorar[Rng.Range(0, 10)];
                }
                else if (VoiceLabelColour() is { } voice) label.Color = voice;
                label.Font = fontsar[fid];
            }

            Log("создаем кнопку №" + i);
            var record = questions[i];
            if (record.Down)
            {
                record.Down = false;
                Last = copy;
            }
            copy.GetComponent<ButMusic>()!.ID = i;
            if (!Review.IsEmpty) ShowReviewMark(copy, i);
            copy.Tag = "Player";
            copy.Name = "Level" + i;
            if (record.scrit) copy.SetActive(false);
            built++;

            yield return Wait.Seconds(0.07f);
            if (number != _buildNumber) yield break;
            if (startnew || brnd) PlaySnd("PLAY");
        }

        _buildRunning = false;
        if (sam)
        {
            IR = Rng.Range(0, 10);
            Log("играем песню: " + IR);
        }
        startnew = false;
        brnd = false;
        // A build ends the question waiting. A picture question whose item is still on the page
        // stays answerable; any other ends, and its bubble goes with it.
        var picture = PictureWaiting ? pictureAsked : NoPicture;
        chey_i = NoQuestion;
        if (picture != NoPicture && GridShowsOpenItem(picture)) chey_i = picture;
        else EndPictureQuestion();
        bc = str;
        _shownPage = str;
    }

    /// <summary>
    /// The record a build shows at place <paramref name="place"/>: the shuffled catalogue's, but under
    /// digit locking the digits themselves (it teaches them in order, so it keeps them in order).
    /// </summary>
    public int RecordShownAt(int place) => zorfiblocking ? place : RecordAt(place);

    // The label colour of the voice language; none for a language the table lacks.
    Color? VoiceLabelColour() => Voice is { } voice ? colorar[voice.LabelColourIndex] : null;

    void ShowBackground(int index)
    {
        var image = mybg.GetComponent<Image>();
        var sprite = buttonSprites[index];
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    // The old buttons, hidden ones included (a hidden item keeps its place and must go too).
    void RemoveGridButtons()
    {
        foreach (var o in FindAllWithTag("Player")) Destroy(o);
        foreach (var child in level_roditel.Children)
            if (child.Tag == "Player") Destroy(child);
    }

    /// <summary>Ends a running balloon game.</summary>
    public void StopGener()
    {
        foreach (var o in FindAllWithTag("Respawn")) Destroy(o);
        Find("Generator")?.GetComponent<Generator>()?.StopGen();
    }
}
