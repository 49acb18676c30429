using System.Collections;
using System.Globalization;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Judging a press on an answer button, the score, praise or reproach, and the replay of the
/// current example.
/// </summary>
public partial class gamemanager
{
    /// <summary>A press on an answer button: <paramref name="id"/> is the value behind it, <paramref name="iddd"/> the button.</summary>
    public void Click_Proverka(int id, GameObject iddd)
    {
        var kind = Kind;
        if (kind is not { SignAnswers: true }) SayNumberOnItemChannel(id);
        Log("нажата кнопка" + id);
        zorfazclick = kind?.RightAnswer(this) ?? zorfazclick;
        LogExercise(TypeGame, PracticeRanges.Caption(this, TypeGame, Zorfi), id == zorfazclick);
        // A sign (a comparison's answer) is no number to review.
        if (kind is not { SignAnswers: true }) ReviewAnswer(zorfazclick, id == zorfazclick);
        if (id == zorfazclick)
        {
            Log("Правильно");
            iddd.GetComponent<Animator>()?.Play("win");
            pravi++;
            // One right press per exercise: the buttons are dead until the next one is set up.
            RemoveAnswerListeners();
            EndReplay();
            StartSequence(nameof(Pravilno));
        }
        else
        {
            if (kind is { SignAnswers: true }) Say(PracticeVoice.SignWord(id, lng), "знак " + id);
            prave++;
            iddd.GetComponent<Animator>()?.Play("pravil");
            Log("Не правильно");
            StartSequence(nameof(NePravilno));
        }
        pravtext.Text = InterfaceTexts.Score(Ui, pravi.ToString(CultureInfo.InvariantCulture), prave.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A right answer: the example is completed (and spoken, for a comparison), praised, and the next exercise follows.</summary>
    public IEnumerator Pravilno()
    {
        // What the right answer completes comes first: the count, the result, the spoken comparison.
        var completion = Kind?.Completion(this) ?? ASecond();
        while (completion.MoveNext()) yield return completion.Current;

        PlaySnd(PraiseClip());
        Log("Играем молодец");
        if (Voice?.Code == "ru") Log("Играем молодец");
        PlayAnswerButtons("new");
        yield return Wait.Seconds(0.5f);
        foreach (var button in AnswerButtons) SetAnswerLabel(button, "");
        yield return Wait.Seconds(0.5f);
        NextExercise();
    }

    static IEnumerator ASecond()
    {
        yield return Wait.Seconds(1f);
    }

    /// <summary>A wrong answer: a reproach a second later. The buttons stay live, so the child tries again.</summary>
    public IEnumerator NePravilno()
    {
        yield return Wait.Seconds(1f);
        PlaySnd(ReproachClip());
    }

    string PraiseClip()
    {
        switch (Voice?.Code)
        {
            case "ru":
                krr = Rng.Range(1, 4);
                return krr == 4 ? "victory" : krr + "m";
            case "en":
                krr = Rng.Range(1, 3);
                return krr == 3 ? "victory" : "good" + krr;
            default:
                return "victory";
        }
    }

    string ReproachClip()
    {
        if (Voice?.Code != "ru") return "DM-CGS-02";
        krr = Rng.Range(1, 3);
        return krr == 3 ? "плохо2" : "DM-CGS-02";
    }

    /// <summary>
    /// The replay of the current example, only while it waits for its answer: pressed while an
    /// example is being built or praised, it would stop the run (it stops everything the manager
    /// runs), so then it does nothing.
    /// </summary>
    public void PlayPrimer()
    {
        if (!AwaitsAnswer)
        {
            Log("повтор: пример не ждёт ответа");
            return;
        }
        Kind?.Replay?.Invoke(this);
    }

    /// <summary>The arithmetic replay: the example is built again (it stops everything the manager runs).</summary>
    internal void ReplayExample()
    {
        StopAllSequences();
        StartSequence(nameof(IEPlayPrimer));
    }

    /// <summary>Builds the current addition or subtraction again, with its own waits; the answers stay as they are.</summary>
    public IEnumerator IEPlayPrimer()
    {
        replaySecondShown = false;
        replayPicture = ShowFirstTerm();
        yield return Wait.Seconds(0.9f);
        var sign = ReplayMinus ? PracticeVoice.Minus : PracticeVoice.Plus;
        Say(PracticeVoice.Word(sign, lng), sign);
        yield return Wait.Seconds(0.65f);
        SayNumber(zorfaz2);
        ShowReplaySecondTerm();
        yield return Wait.Seconds(0.86f);
        Say(PracticeVoice.Word(PracticeVoice.EqualsWord, lng), PracticeVoice.EqualsWord);
        yield return Wait.Seconds(0.1f);
    }

    bool ReplayMinus => TypeGame == ExerciseKinds.Subtraction;

    /// <summary>The picture of the replay's first group, so the second group takes another.</summary>
    int replayPicture;

    /// <summary>The replay has shown its second number (label and pictures).</summary>
    bool replaySecondShown;

    /// <summary>The second number of the replayed example, in the label and the pictures.</summary>
    void ShowReplaySecondTerm()
    {
        if (ReplayMinus)
        {
            sumtext.Text += " - <color=#005BFF>" + zorfaz2 + "</color> =";
            CrossOut();
        }
        else
        {
            SpawnPictures(level_roditel2, OtherPicture(replayPicture), zorfaz2);
            sumtext.Text += " + <color=#005BFF>" + zorfaz2 + "</color> =";
        }
        replaySecondShown = true;
    }

    /// <summary>
    /// A right answer ends a replay still running: the example is completed at once, without its
    /// words, so the praise adds its result to the whole example and no number of the replay speaks
    /// over the praise or the next example.
    /// </summary>
    void EndReplay()
    {
        if (!IsSequenceRunning(nameof(IEPlayPrimer))) return;
        StopSequence(nameof(IEPlayPrimer));
        if (!replaySecondShown) ShowReplaySecondTerm();
    }
}
