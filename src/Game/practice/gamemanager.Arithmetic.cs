using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Addition and subtraction: the example is built in front of the child, number, word, number,
/// "equals", in pictures, voice and the example label; only then come the answers.
/// </summary>
public partial class gamemanager
{
    /// <summary>The addition exercise step; the sequence "Plus" builds the example.</summary>
    public void NextProverkaPlus()
    {
        OpenExerciseStep(clearExample: false, comparison: false, () => BuildPairRun(ExerciseKinds.Addition));
        if (mas_proverka3.Count > 0)
        {
            (zorfaz, zorfaz2) = NextPair();
            zorfaz3 = zorfaz + zorfaz2;
        }
        if (!ExerciseDue()) return;
        Log("складуем отобрали цифру" + zorfaz + "плюс" + zorfaz2);
        Log("level" + level);
        // Both groups share the grid, so the sum decides the size.
        SetCellSize(CellSizeFor(zorfaz3), level_roditel2);
        DestroyFinished();
        StartSequence(nameof(Plus));
    }

    /// <summary>The subtraction exercise step; the sequence "Minus" builds the example.</summary>
    public void NextProverkaMinus()
    {
        OpenExerciseStep(clearExample: false, comparison: false, () => BuildPairRun(ExerciseKinds.Subtraction));
        if (mas_proverka3.Count > 0)
        {
            (zorfaz, zorfaz2) = NextPair();
            zorfaz3 = zorfaz - zorfaz2;
        }
        if (!ExerciseDue()) return;
        Log(" отобрали цифру" + zorfaz + "минус" + zorfaz2 + "ответ" + zorfaz3);
        Log("level" + level);
        // Only the minuend's pictures are shown (some of them crossed out).
        SetCellSize(CellSizeFor(zorfaz), level_roditel2);
        StartSequence(nameof(Minus));
    }

    /// <summary>Builds an addition: the first group and number, "plus", the second group and number, "equals", then the answers.</summary>
    public IEnumerator Plus()
    {
        var p = ShowFirstTerm();
        yield return Wait.Seconds(0.86f);
        Say(PracticeVoice.Word(PracticeVoice.Plus, lng), PracticeVoice.Plus);
        yield return Wait.Seconds(0.6f);
        SayNumber(zorfaz2);
        SpawnPictures(level_roditel2, OtherPicture(p), zorfaz2);
        sumtext.Text += " + <color=#005BFF>" + zorfaz2 + " =</color> ";
        yield return Wait.Seconds(0.86f);
        PostAnswers();
    }

    /// <summary>Builds a subtraction: the minuend's pictures and number, "minus", the subtrahend crossed out, "equals", then the answers.</summary>
    public IEnumerator Minus()
    {
        ShowFirstTerm();
        yield return Wait.Seconds(0.86f);
        Say(PracticeVoice.Word(PracticeVoice.Minus, lng), PracticeVoice.Minus);
        yield return Wait.Seconds(0.65f);
        SayNumber(zorfaz2);
        sumtext.Text += " - <color=#005BFF>" + zorfaz2 + " =</color> ";
        CrossOut();
        yield return Wait.Seconds(0.86f);
        PostAnswers();
    }

    /// <summary>The first number: old pictures go, the label starts, its pictures come, it is spoken. Gives the picture index.</summary>
    int ShowFirstTerm()
    {
        DestroyFinished();
        sumtext.GameObject.SetActive(true);
        sumtext.Text = zorfaz.ToString();
        var p = Rng.Range(0, 8);
        SpawnPictures(level_roditel2, p, zorfaz);
        SayNumber(zorfaz);
        return p;
    }

    /// <summary>"Equals", then the three answers; the pair leaves the run's list only now.</summary>
    void PostAnswers()
    {
        Say(PracticeVoice.Word(PracticeVoice.EqualsWord, lng), PracticeVoice.EqualsWord);
        AnswerSet(zorfaz3);
        WireAnswers();
        if (mas_proverka3.Count > 0) mas_proverka3.RemoveAt(0);
    }

    /// <summary>
    /// The last <c>zorfaz2</c> pictures of the grid get their cross and stop counting; the ones
    /// before them, the difference, can still be tapped.
    /// </summary>
    void CrossOut()
    {
        var pictures = PicturesIn(level_roditel2);
        var c = pictures.Count;
        for (var i = 0; i < c; i++)
        {
            if (i >= zorfaz - zorfaz2)
            {
                pictures[i].GetChild(0).SetActive(true);
                pictures[i].GetComponent<utka>()!.najata = true;
                Log(i + "убираемдлина" + c);
            }
            else Log(i + "отнимаемдлина" + c);
        }
    }

    /// <summary>A right result: it follows the example in pink.</summary>
    internal IEnumerator ShowResult()
    {
        sumtext.Text += " <color=#FF00E8>" + zorfaz3 + "</color>";
        yield return Wait.Seconds(1f);
    }
}
