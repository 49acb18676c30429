using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// Comparison: two groups side by side, and the child says how the left one compares with the
/// right one. <c>zorfaz</c> is the right-hand group, <c>zorfaz2</c> the left-hand one.
/// </summary>
public partial class gamemanager
{
    /// <summary>The comparison exercise step.</summary>
    public void NextProverkaSrav()
    {
        OpenExerciseStep(clearExample: true, comparison: true, () => BuildPairRun(ExerciseKinds.Comparison));
        if (mas_proverka3.Count > 0) (zorfaz, zorfaz2) = NextPair();
        if (!ExerciseDue()) return;
        Log("отобрали цифру" + zorfaz);
        Log("level" + level);

        SetCellSize(ComparisonCellSize(zorfaz, zorfaz2), level_roditel3, level_roditel4);
        DestroyFinished();
        var a = Rng.Range(0, 8);
        SpawnPictures(level_roditel3, a, zorfaz);
        SpawnPictures(level_roditel4, OtherPicture(a), zorfaz2, vid: 1);

        mas_proverka2.Clear();
        mas_proverka2.AddRange([0, 1, 2]);
        zorfaz3 = PracticeVoice.Sign(zorfaz2, zorfaz);
        SetAnswerLabel(but1, "<");
        SetAnswerLabel(but2, "=");
        SetAnswerLabel(but3, ">");
        WireAnswers();
        if (mas_proverka3.Count > 0) mas_proverka3.RemoveAt(0);
    }

    /// <summary>The cells of both groups: large while both are small, small when both are large.</summary>
    public static Vector2 ComparisonCellSize(int right, int left) =>
        right <= 3 && left <= 3 ? new Vector2(250, 250)
        : right >= 9 && left >= 9 ? new Vector2(150, 150)
        : new Vector2(190, 190);

    /// <summary>
    /// A right sign: the statement in the example label, then spoken, left number, word, right
    /// number; German and French have no words for it.
    /// </summary>
    internal IEnumerator SayComparison()
    {
        sumtext.GameObject.SetActive(true);
        var sign = PracticeVoice.Sign(zorfaz2, zorfaz);
        sumtext.Text = zorfaz2 + PracticeVoice.SignText(sign) + zorfaz;
        if (Voice is { HasSignWords: true })
        {
            SayNumberOnItemChannel(zorfaz2);
            yield return Wait.Seconds(0.9f);
            Say(PracticeVoice.SignWord(sign, lng), "знак " + sign);
            yield return Wait.Seconds(0.8f);
            SayNumberOnItemChannel(zorfaz);
        }
        else Log("нет звука: сравнение (" + lng + ")");
        yield return Wait.Seconds(1f);
    }
}
