using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>The counting exercise: a group of the same picture, and the buttons offer its count and the next two numbers.</summary>
public partial class gamemanager
{
    /// <summary>
    /// A counting run of <paramref name="range"/> asks 1 to <c>Largest</c>, <c>Lists</c> times over:
    /// range 0 asks 1 to 5 twice, the others each number once, rising; (0, 0) for no such range.
    /// </summary>
    public static (int Lists, int Largest) CountingRun(int range) => range switch
    {
        0 => (2, 5),
        1 => (1, 10),
        2 => (1, 20),
        3 => (1, 50),
        _ => (0, 0),
    };

    /// <summary>The counting exercise step.</summary>
    public void NextProverka()
    {
        OpenExerciseStep(clearExample: true, comparison: false, () =>
        {
            var (lists, length) = CountingRun(Zorfi);
            for (var l = 0; l < lists; l++)
                for (var n = 1; n <= length; n++) azbuka3.Add(n);
            // The child's numbers due for review come early in the run.
            DueFirst(azbuka3);
            return lists * length;
        });

        // A number due for review is asked first (the run put them in front); otherwise one of the
        // three smallest numbers still to ask, so the run rises with a little shuffling.
        if (azbuka3.Count >= 1 && DueToday(azbuka3[0])) zorfaz = azbuka3[0];
        else if (azbuka3.Count >= 3) zorfaz = azbuka3[Rng.Range(0, 2)];
        else if (azbuka3.Count == 2) zorfaz = azbuka3[Rng.Range(0, 1)];
        else if (azbuka3.Count == 1) zorfaz = azbuka3[0];

        if (!ExerciseDue()) return;
        Log("отобрали цифру" + zorfaz);
        Log("level" + level);
        SetCellSize(CellSizeFor(zorfaz), level_roditel2);
        DestroyFinished();
        SpawnPictures(level_roditel2, Rng.Range(0, 8), zorfaz);
        AnswerSet(zorfaz);
        WireAnswers();
        azbuka3.Remove(zorfaz);
    }

    /// <summary>A right count: the number in the example label.</summary>
    internal IEnumerator ShowCount()
    {
        sumtext.GameObject.SetActive(true);
        sumtext.Text = zorfaz.ToString();
        yield return Wait.Seconds(1f);
    }

    /// <summary>The counting replay: the count of the pictures, in the child's voice language like every other number.</summary>
    internal void SayCount() => SayNumber(zorfaz);
}
