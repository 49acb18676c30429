using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// What the exercise kinds share: the three answer buttons and their wiring, the size ladder of the
/// picture cells, spawning counting pictures, and saying numbers and words.
/// </summary>
public partial class gamemanager
{
    /// <summary>The three answer buttons, <c>but1</c> first.</summary>
    public GameObject[] AnswerButtons => [but1, but2, but3];

    /// <summary>The label of an answer button is its child 0.</summary>
    public static Label AnswerLabel(GameObject button) => button.GetChild(0).GetComponent<Label>()!;

    static void SetAnswerLabel(GameObject button, string text) => AnswerLabel(button).Text = text;

    void PlayAnswerButtons(string state)
    {
        foreach (var button in AnswerButtons) button.GetComponent<Animator>()?.Play(state);
    }

    /// <summary>True while an exercise waits for its answer: the answer buttons are wired.</summary>
    public bool AwaitsAnswer => but1.GetComponent<Button>()!.OnClick.Count > 0;

    /// <summary>
    /// The buttons offer three consecutive numbers that hold <paramref name="n"/> at a random place
    /// (n - 2 to n, n - 1 to n + 1 or n to n + 2, none below the kind's lowest answer), in random
    /// order: the two others are drawn into place first, then n goes in at a random position. A
    /// child who always presses the smallest number is not always right.
    /// </summary>
    void AnswerSet(int n)
    {
        var lowest = Kind?.LowestAnswer ?? 0;
        var first = n - Rng.Range(0, Math.Clamp(n - lowest, 0, 2));
        mas_proverka.Clear();
        mas_proverka.Add(first);
        mas_proverka.Add(first + 1);
        mas_proverka.Add(first + 2);
        mas_proverka2.Clear();
        mas_proverka.Remove(n);
        for (var k = 0; k < 2; k++)
        {
            var i = Rng.Range(0, mas_proverka.Count - 1);
            mas_proverka2.Add(mas_proverka[i]);
            mas_proverka.RemoveAt(i);
        }
        mas_proverka2.Insert(Rng.Range(0, 2), n);
        var buttons = AnswerButtons;
        for (var k = 0; k < 3; k++) SetAnswerLabel(buttons[k], mas_proverka2[k].ToString());
    }

    /// <summary>Each button answers with the value behind it, read at the moment of the press.</summary>
    void WireAnswers()
    {
        var buttons = AnswerButtons;
        for (var k = 0; k < 3; k++)
        {
            var index = k;
            var button = buttons[k];
            button.GetComponent<Button>()!.OnClick.AddListener(() =>
            {
                if (index < mas_proverka2.Count) Click_Proverka(mas_proverka2[index], button);
            });
        }
    }

    void RemoveAnswerListeners()
    {
        foreach (var button in AnswerButtons) button.GetComponent<Button>()!.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// The cell size for <paramref name="m"/> pictures in one grid: the more pictures, the smaller
    /// the cells. Six pictures take 220 and stay on one row, as seven do.
    /// </summary>
    public static Vector2 CellSizeFor(int m) => m switch
    {
        <= 5 => new Vector2(300, 300),
        <= 16 => new Vector2(220, 220),
        <= 30 => new Vector2(160, 160),
        <= 42 => new Vector2(140, 140),
        _ => new Vector2(115, 115),
    };

    void SetCellSize(Vector2 size, params GameObject[] grids)
    {
        newSize = size;
        foreach (var grid in grids) grid.GetComponent<GridLayout>()!.CellSize = size;
    }

    /// <summary>Removes every object of the last exercise (and anything else swept by the same tag).</summary>
    void DestroyFinished()
    {
        foreach (var o in FindAllWithTag(FinishTag)) Destroy(o);
        // The tag search sees only what is shown: the comparison board is hidden while a kind is
        // being chosen, and its pictures would pile up under the next exercise's.
        foreach (var grid in (GameObject[])[level_roditel2, level_roditel3, level_roditel4])
            foreach (var child in grid.Children)
                if (child.Tag == FinishTag && !child.IsDestroyPending) Destroy(child);
    }

    /// <summary>One counting picture with picture <paramref name="k"/> in container <paramref name="c"/>.</summary>
    utka SpawnPicture(GameObject c, int k)
    {
        var copy = Instantiate(prefab_zorfun, c, Vector3.Zero);
        test = copy;
        copy.Tag = FinishTag;
        var picture = copy.GetComponent<utka>()!;
        var image = picture.Kartinka.GetComponent<Image>();
        if (image != null && k < SpritesChet.Length) image.Sprite = SpritesChet[k];
        return picture;
    }

    void SpawnPictures(GameObject c, int k, int count, int vid = 0)
    {
        for (var i = 0; i < count; i++) SpawnPicture(c, k).vid = vid;
    }

    /// <summary>A picture index from 0 to 8 other than <paramref name="taken"/>.</summary>
    int OtherPicture(int taken)
    {
        int k;
        do k = Rng.Range(0, 8); while (k == taken);
        return k;
    }

    /// <summary>The counting pictures of a container, in the order they were laid out (not those on their way out).</summary>
    public List<GameObject> PicturesIn(GameObject container)
    {
        var list = new List<GameObject>();
        foreach (var child in container.Children)
            if (child.Tag == FinishTag && !child.IsDestroyPending && child.ActiveSelf) list.Add(child);
        return list;
    }

    /// <summary>The clip name of the number <paramref name="n"/> in the voice language ("7", "7_en"), or null for a language the game does not voice.</summary>
    public string? NumberClipName(int n) => NumberClipPath(n) is { } path ? path["Music/".Length..] : null;

    /// <summary>Says the number <paramref name="n"/> on the prompt channel.</summary>
    void SayNumber(int n) => Say(NumberClipName(n), "число " + n);

    /// <summary>Says the number <paramref name="n"/> on the item channel.</summary>
    void SayNumberOnItemChannel(int n)
    {
        var path = NumberClipPath(n);
        if (path == null)
        {
            Log("нет звука: число " + n + " (" + lng + ")");
            return;
        }
        audio_src.Clip = Resources.LoadClip(path);
        audio_src.Play();
    }

    /// <summary>
    /// Plays <paramref name="clip"/> on the prompt channel; a voice language without that word is a
    /// quiet miss the log notes, and the exercise goes on with its waits.
    /// </summary>
    void Say(string? clip, string what)
    {
        if (clip == null)
        {
            Log("нет звука: " + what + " (" + lng + ")");
            return;
        }
        PlaySnd(clip);
    }
}
