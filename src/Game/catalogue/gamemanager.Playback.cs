using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The continuous-play position: the record whose song is pressed next.</summary>
    public int i_random;
    /// <summary>The child position, on its page, of the button continuous play presses next.</summary>
    public int vr;
    /// <summary>Song starts so far; the sixth shows the banner.</summary>
    public int bstart3;
    /// <summary>Scene: the fast button (raised while fast).</summary>
    public GameObject Bt1 = null!;
    /// <summary>Scene: the slow button (raised while slow).</summary>
    public GameObject Bt2 = null!;
    /// <summary>Scene: the normal-speed button.</summary>
    public GameObject Bt3 = null!;
    /// <summary>Scene: the loop button (raised while looping).</summary>
    public GameObject Bt4 = null!;
    /// <summary>Scene: the loop badge; coloured <c>colorar[4]</c> while looping, <c>colorar[0]</c> otherwise.</summary>
    public Label Text_TImer1 = null!;
    /// <summary>Scene: the words panel.</summary>
    public GameObject Pn_Pesni = null!;
    /// <summary>Scene: the words panel's picture.</summary>
    public Image Img_Pesni = null!;
    /// <summary>Scene: the words panel's text.</summary>
    public Label Text_Pesni = null!;
    /// <summary>The words last loaded for the panel; null when the item has none.</summary>
    public TextAsset? mydata;

    static readonly Vector3 Raised = new(1.3f, 1.3f, 1f);

    /// <summary>Counts the song start and restarts the song sequence.</summary>
    public void StartPesnia()
    {
        bstart3++;
        if (bstart3 == 6) Play_ReklamaMini();
        LogSongStart(ID2);
        if (Pn_Pesni.ActiveSelf) FillWordsPanel();
        StopSequence(nameof(PlaySndPesnia));
        StartSequence(nameof(PlaySndPesnia));
    }

    /// <summary>
    /// Plays the selected item's song, judges a pending guess, animates the button while the song
    /// sounds, and in continuous play presses the next item's button when it ends.
    /// </summary>
    public IEnumerator PlaySndPesnia()
    {
        var n = ID2;
        // An item pressed while the grid is being built sings once the build is done: skipping its
        // song would leave it selected, so the next tap would send up balloons instead of its name.
        while (BuildRunning) yield return null;

        // The song, the answer check and the wait for the song's end.
        {
            ResetSpeedMarks();
            audio_src.Pitch = 1;
            if (NumberClipPath(n) is { } path) audio_src.Clip = Resources.LoadClip(path);
            Log("Выводим звук1: " + n);
            if (audio_src.IsPaused) audio_src.Stop();
            audio_src.Play();

            yield return Wait.Seconds(1.2f);

            Log(chey_i + "какой chey");
            if (!bfirststart && QuestionPending)
            {
                // The answer to a question waiting; its waits are this sequence's own, frame for frame.
                var check = CheckAnswer(n);
                while (check.MoveNext()) yield return check.Current;
            }

            // The question is over once answered; a picture asked while the verdict played (the eye
            // pressed meanwhile) is a new question and stays, its bubble floating.
            if (!PictureWaiting) chey_i = NoQuestion;
            bfirststart = false;
            var watched = n;
            yield return Wait.Seconds(1);

            if (Last.Exists()) Last!.GetComponent<Animator>()?.SetBool("an", true);
            Log("старт куратин" + watched + " " + Time.RealTime);
            while (audio_src.IsPlaying)
            {
                if (LogEnabled) Log("играет куротин" + watched);
                yield return null;
            }
            Log("закончился куратин" + watched + " " + Time.RealTime + " - " + TypePesnia);
            audio_src.Pitch = 1;
            if (Last.Exists()) Last!.GetComponent<Animator>()?.SetBool("an", false);
        }

        if (TypePesnia != 2 || audio_src.IsPlaying || !bsound) yield break;

        // A page turn may be building another page: the next song waits for it.
        while (BuildRunning) yield return null;
        var p = i_random;
        if (p > questions.Length - 1)
        {
            okno = 1;
            i_random = 1;
            vr = 0;
            yield return StartBuildCat(1, true);
            // A build that replaced this one (a language change meanwhile) must end too.
            while (BuildRunning) yield return null;
        }
        else if (p >= 1 && p <= 100)
        {
            okno = PageOf(p);
            var k = ChildOf(p);
            // The next song's own page, also when the child has turned to another page meanwhile:
            // its buttons are not the ones that continuous play counts along.
            if (k == 0 || _shownPage != okno)
            {
                vr = k;
                yield return StartBuildCat(okno, true);
                while (BuildRunning) yield return null;
            }
            else vr = k;
        }
        // A pause (or another song) during the build has the last word.
        if (!ContinuesPlaying()) yield break;
        bc = okno;
        Log("новая песня");
        PressGridButton(vr);
        i_random++;
    }

    /// <summary>A song sounds, or is on its way: its sequence runs (continuous play between two songs included).</summary>
    public bool SongSounding =>
        audio_src.IsPlaying || IsSequenceRunning(nameof(PlaySndPesnia)) || IsSequenceRunning(nameof(PlaySndPesnia2));

    bool ContinuesPlaying() => TypePesnia == 2 && bsound && !audio_src.IsPlaying;

    /// <summary>Starts continuous play at the continuous-play position.</summary>
    public IEnumerator PlaySndPesnia2()
    {
        TypePesnia = 2;
        ResetSpeedMarks();
        audio_src.Pitch = 1;
        audio_src.Stop();
        Log("новая песня");

        var p = i_random;
        if (p > questions.Length - 1) i_random = 0;
        else if (p >= 1 && p <= 100)
        {
            okno = PageOf(p);
            vr = ChildOf(p);
        }
        yield return StartBuildCat(okno, true);
        while (BuildRunning) yield return null;
        // A pause pressed while the first page was being built wins: no song follows.
        if (!bsound) yield break;

        Log("новая песня");
        PressGridButton(vr);
        i_random++;
    }

    /// <summary>The page of a continuous-play position from 1 to 100.</summary>
    public static int PageOf(int p) => (p + PageSize - 1) / PageSize;

    /// <summary>The child position of that position's button on its page.</summary>
    public static int ChildOf(int p) => p - (PageSize * PageOf(p) - (PageSize - 1));

    // A grid cut short (a build stopped half-way) may lack the child: then nothing is pressed.
    void PressGridButton(int child)
    {
        if (child < 0 || child >= level_roditel.ChildCount) return;
        var button = level_roditel.GetChild(child);
        if (button.IsDestroyed || button.IsDestroyPending) return;
        button.GetComponent<ButMusic>()?.PlaySndButton(ButMusic.ContinuousPress);
    }

    /// <summary>
    /// The clip of the number <paramref name="n"/> in the voice language ("Music/7", "Music/7_en" ...),
    /// or null when the voice language is none of the five (the channel then keeps its clip).
    /// </summary>
    public string? NumberClipPath(int n) => Voice?.NumberClip(n);

    /// <summary>Continuous play from where it stands, page after page. Stops everything first.</summary>
    public void SndRandom()
    {
        brandom = true;
        ResetSpeedMarks();
        audio_src.Loop = false;
        Text_TImer1.Color = colorar[0];
        Bt4.LocalScale = Vector3.One;
        StopAllSequences();
        StartSequence(nameof(PlaySndPesnia2));
        bsound = true;
    }

    /// <summary>The play/stop button: continuous play from the page's first item, or a pause.</summary>
    public void Stop()
    {
        // After a song has played to its end nothing sounds: the press plays rather than pausing silence.
        var sounding = SongSounding || BalloonsUp;
        StopGener();
        if (!bsound || !sounding)
        {
            i_random = PageSize * bc - (PageSize - 1);
            ShowSoundmanPicture(6);
            SndRandom();
            return;
        }
        audio_src.Pause();
        bsound = false;
        ShowSoundmanPicture(7);
        if (ID2 >= 0 && ID2 < questions.Length) questions[ID2].Down = false;
    }

    /// <summary>Stops the song sequence; the song sounds to its end and nothing follows.</summary>
    public void Stopik() => StopSequence(nameof(PlaySndPesnia));

    /// <summary>Shows picture <paramref name="index"/> of <see cref="buttonSprites"/> on the play/stop button.</summary>
    public void ShowSoundmanPicture(int index)
    {
        var image = soundman.GetComponent<Image>();
        if (image != null && index < buttonSprites.Length && buttonSprites[index] is { } sprite) image.Sprite = sprite;
    }

    /// <summary>Loops the song, or stops looping.</summary>
    public void SndLoop()
    {
        if (audio_src.Loop)
        {
            StopLooping();
            return;
        }
        audio_src.Loop = true;
        PlaySnd("button2");
        Bt4.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
        Text_TImer1.Color = colorar[4];
    }

    /// <summary>The item channel stops looping, and the loop button and badge say so.</summary>
    public void StopLooping()
    {
        audio_src.Loop = false;
        Text_TImer1.Color = colorar[0];
        Bt4.LocalScale = Vector3.One;
    }

    /// <summary>Normal speed; a song that had ended starts again.</summary>
    public void SndNormal()
    {
        gspeed = 1;
        SetSongPitch(1);
        if (Last.Exists())
        {
            SetAnimatorSpeed(Last!, 1.2f);
            SetAnimatorSpeed(NamePesnia, 2);
        }
    }

    /// <summary>Fast speed while a song plays; pressed again, normal speed.</summary>
    public void SndFast()
    {
        if (!audio_src.IsPlaying) return;
        if (gspeed == 1.5f)
        {
            SndNormal();
            ResetSpeedMarks();
            return;
        }
        gspeed = 1.5f;
        SetSongPitch(1.5f);
        if (Last.Exists())
        {
            SetAnimatorSpeed(NamePesnia, 6);
            SetAnimatorSpeed(Last!, 2);
        }
        Bt2.LocalScale = Vector3.One;
        Bt1.LocalScale = Raised;
    }

    /// <summary>Slow speed while a song plays; pressed again, normal speed.</summary>
    public void SndBad()
    {
        if (!audio_src.IsPlaying) return;
        if (gspeed < 1)
        {
            SndNormal();
            ResetSpeedMarks();
            return;
        }
        Bt2.LocalScale = Raised;
        Bt1.LocalScale = Vector3.One;
        gspeed = 0.6f;
        SetSongPitch(0.6f);
        if (Last.Exists())
        {
            SetAnimatorSpeed(NamePesnia, 0.6f);
            SetAnimatorSpeed(Last!, 0.6f);
        }
    }

    // Neither the fast nor the slow button shows raised.
    void ResetSpeedMarks()
    {
        Bt1.LocalScale = Vector3.One;
        Bt2.LocalScale = Vector3.One;
    }

    // Pause, new pitch, and on from where it stopped.
    void SetSongPitch(float pitch)
    {
        audio_src.Pause();
        audio_src.Pitch = pitch;
        audio_src.Play();
    }

    static void SetAnimatorSpeed(GameObject o, float speed)
    {
        var animator = o.GetComponent<Animator>();
        if (animator != null) animator.Speed = speed;
    }

    /// <summary>The words panel of the selected item: its picture and its words.</summary>
    public void ShowPesnia()
    {
        FillWordsPanel();
        Pn_Pesni.SetActive(true);
    }

    // The words panel shows the selected item; while it is open it follows each new song.
    void FillWordsPanel()
    {
        if (ID2 >= 0 && ID2 < questions.Length)
        {
            var record = questions[ID2];
            Img_Pesni.Sprite = Resources.LoadSprite("Sprites/" + record.Image_Name);
            mydata = record.Text_Name == null ? null : Resources.LoadText(record.Text_Name);
            if (mydata != null) Text_Pesni.Text = mydata.Text;
        }
    }
}
