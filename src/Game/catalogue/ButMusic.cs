using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The item button of the catalogue grid. A press on a locked item refuses; a second press on the
/// selected item starts a balloon game of that many balloons; any other press selects the item,
/// shows its name and starts its song.
/// </summary>
public sealed class ButMusic : Behaviour
{
    /// <summary>The play type the grid's buttons press with: a plain press plays the one song.</summary>
    public const int PlainPress = 1;

    /// <summary>Continuous play presses the next button with this play type.</summary>
    public const int ContinuousPress = 2;

    // The button's children, in the template's order (hidden ones count).
    /// <summary>Child 0: the background plate, tinted <c>colorar2[0]</c> / <c>[1]</c> on selection, <c>[2]</c> for a wrong answer.</summary>
    public const int BackgroundChild = 0;
    /// <summary>Child 1: the marker dot, coloured once the item is pressed or found.</summary>
    public const int MarkerChild = 1;
    /// <summary>Child 2: the number label.</summary>
    public const int NumberChild = 2;
    /// <summary>Child 3: the lock mark, shown while digit locking keeps the item shut.</summary>
    public const int LockChild = 3;
    /// <summary>Child 4: the small ear shown while the item's number is due for review.</summary>
    public const int ReviewChild = 4;
    /// <summary>Child 5: the star of a right guess; child 6: the round cross of a wrong one.</summary>
    public const int RightMarkChild = 5, WrongMarkChild = 6;
    public const string RightMarkName = "RightMark", WrongMarkName = "WrongMark";
    /// <summary>The animator's state of a wrong guess: a short shake beside the cross.</summary>
    public const string WrongShake = "wrong";

    /// <summary>The game manager, found at Start (or on first use).</summary>
    public gamemanager GM = null!;
    /// <summary>Set in the template: the number label (child <see cref="NumberChild"/>).</summary>
    public Label? TextCount;
    /// <summary>Carried with the button; no behaviour reads it, the template leaves it empty.</summary>
    public string? MusicName;
    /// <summary>The record index of the item; the grid build writes it.</summary>
    public int ID;
    /// <summary>Presses of this button that selected its item.</summary>
    public int Views;
    /// <summary>Carried with the button; no behaviour reads it (the record's own <c>Down</c> marks the selection).</summary>
    public bool down;
    /// <summary>Set in the template: the button's animator ("zamoka" shake, "an" pulse).</summary>
    public Animator anim = null!;

    protected override void Start()
    {
        GM = gamemanager.In(Scene);
    }

    // A button pressed by continuous play in the frame it was made has not started yet.
    gamemanager Manager => GM ??= gamemanager.In(Scene);

    /// <summary>The press on the item.</summary>
    public void PlaySndButton(int typepesnia)
    {
        var gm = Manager;
        // While balloons are up the child is counting: a tap between them must not say another number.
        if (typepesnia != ContinuousPress && gm.BalloonsUp)
        {
            Log("шары летят: кнопка " + ID);
            return;
        }
        foreach (var o in FindAllWithTag("Finish")) Destroy(o);
        gm.TypePesnia = typepesnia;
        Log("Тип песни " + typepesnia);

        if (GameObject.GetChild(LockChild).ActiveSelf)
        {
            gm.PlaySnd("DM-CGS-02");
            GameObject.GetComponent<Animator>()?.Play("zamoka");
            return;
        }

        var record = gm.questions[ID];
        // While a question waits, the selected item is an answer like any other: it plays and is judged.
        if (record.Down && !gm.QuestionPending)
        {
            SecondPress(gm, record);
            record.Down = false;
            return;
        }
        NewSelection(gm, record);
    }

    void SecondPress(gamemanager gm, gamemanager.QuestionList record)
    {
        Log("ID" + ID);
        if (ID >= 1 && ID <= 12)
        {
            Find("Generator")?.GetComponent<Generator>()?.PlayGen(ID);
            gm.ShowSoundmanPicture(6);
        }
        if (ID is 44 or 45 or 47) return;
        if (!gm.RussianVoice) Log("Зарубежное слово " + record.SoundFile_Name + "_golos_" + gm.lng);
        gm.ButAnimRandom.Enabled = false;
        gm.brandom = false;
    }

    void NewSelection(gamemanager gm, gamemanager.QuestionList record)
    {
        if (gm.Last.Exists()) gm.Last!.GetComponent<Animator>()?.SetBool("an", false);
        gm.Last = GameObject;

        var title = gm.NamePesnia.GetComponent<Label>()!;
        // A record with no name in the voice language shows no text rather than the last item's name.
        if (gm.Voice is { } voice) title.Text = voice.ItemName(record) ?? "";
        title.Color = gm.colorar[9];

        var background = GameObject.GetChild(BackgroundChild).GetComponent<Image>()!;
        background.Color = Color.Approximately(background.Color, gm.colorar2[0]) ? gm.colorar2[1] : gm.colorar2[0];
        GameObject.GetChild(MarkerChild).GetComponent<Image>()!.Color = gm.colorar[0];
        ClearAnswerMarks();
        anim.SetBool("an", true);
        Log("выводим " + record.Image_Name);
        var titleAnimator = gm.NamePesnia.GetComponent<Animator>();
        if (titleAnimator != null) titleAnimator.Speed = 1;
        gm.gspeed = 1;

        record.Views = Views;
        Views++;
        if (gm.ID2 >= 0 && gm.ID2 < gm.questions.Length) gm.questions[gm.ID2].Down = false;
        gm.ID2 = ID;
        record.Down = true;
        gm.bsound = true;
        gm.StartPesnia();
    }

    /// <summary>A guess's answer on this item, told by a shape beside the colours: the star when right, the cross and a shake when wrong.</summary>
    public void ShowAnswer(bool right)
    {
        var (shown, other) = right ? (RightMarkChild, WrongMarkChild) : (WrongMarkChild, RightMarkChild);
        if (GameObject.ChildCount <= WrongMarkChild) return;
        SetMark(other, false);
        SetMark(shown, true);
        if (!right) anim.Play(WrongShake);
    }

    /// <summary>A new press on the item starts afresh: the last answer's marks go with its colours.</summary>
    void ClearAnswerMarks()
    {
        if (GameObject.ChildCount <= WrongMarkChild) return;
        SetMark(RightMarkChild, false);
        SetMark(WrongMarkChild, false);
    }

    void SetMark(int child, bool shown)
    {
        var mark = GameObject.GetChild(child);
        if (mark.ActiveSelf != shown) mark.SetActive(shown);
    }

    /// <summary>Walks the button along its row, one place a second (from place 3 to 8).</summary>
    public IEnumerator Dvig()
    {
        yield return Wait.Seconds(1);
        GameObject.SiblingIndex = 3;
        for (var place = 4; place <= 7; place++)
        {
            yield return Wait.Seconds(1);
            GameObject.SiblingIndex = place;
        }
        yield return Wait.Seconds(1);
        GameObject.SiblingIndex = 8;
    }
}
