using System.Collections;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

public partial class gamemanager
{
    /// <summary>The catalogue page the target list was made for.</summary>
    public int bc_ugadai;

    /// <summary>True while a question of the ear waits for its answer.</summary>
    public bool EarQuestionWaiting => QuestionPending && pictureAsked != chey_i && azbuka2.Count > 0 && azbuka2[0] == chey_i;

    /// <summary>
    /// The game's ear button: stops everything the manager runs, then asks (or repeats) the question.
    /// A page being built is let finish, so the question is about a page that is all there.
    /// </summary>
    public void Start_UgadaiZvuk()
    {
        var build = BuildRunning ? buildcat : null;
        if (build != null) build.SurvivesStopAll = true;
        StopAllSequences();
        if (build != null) build.SurvivesStopAll = false;
        EndBalloonGameForQuestion();
        StartSequence(nameof(Start_UgadaiZvukIE));
    }

    /// <summary>
    /// Asks the first item of the target list: "where is ..." for the small digits on a Russian
    /// interface, then the number in the voice language. A new page (or a used-up list) makes a
    /// new list, shuffled so that no item keeps its place.
    /// </summary>
    public IEnumerator Start_UgadaiZvukIE()
    {
        // The end of a build ends every question: ask once the page is complete.
        while (BuildRunning) yield return null;
        if (bc_ugadai != bc || azbuka2.Count == 0)
        {
            bc_ugadai = bc;
            azbuka2.Clear();
            if (bc == 1 && zorfiblocking) Log("Выводим цифры" + zorfiopen);
            GuessTargets.AddPage(azbuka2, bc, zorfiblocking, zorfiopen);
            // After a shuffle a place shows another item: the list asks the items the page shows.
            for (var k = 0; k < azbuka2.Count; k++) azbuka2[k] = RecordShownAt(azbuka2[k]);
            // A fresh generator from the clock: each list differs, yet a seeded headless run repeats.
            if (azbuka2.Count > 0) GuessTargets.ShuffleEveryPlace(azbuka2, Rng.FromClock());
            // A number the child is due to review is asked first.
            DueFirst(azbuka2);
        }
        if (azbuka2.Count == 0) yield break;

        // One question at a time: the ear's question ends a picture still waiting, and its bubble goes.
        EndPictureQuestion();
        chey_i = azbuka2[0];
        if (RussianInterface && chey_i <= 9)
        {
            PlaySnd("gde");
            yield return Wait.Seconds(0.8f);
            // The end of a balloon game may empty the list meanwhile: then there is nothing to ask.
            if (azbuka2.Count == 0) yield break;
        }
        Log("Старт корутина" + chey_i + " - " + bc);
        if (Voice is { } voice) PlaySnd(azbuka2[0] + voice.Suffix);
    }

    /// <summary>
    /// The ear's question ends without being voiced (the page turns, the eye asks): its pending
    /// "where is" wait is stopped, and the question no longer waits for an answer.
    /// </summary>
    void EndEarQuestion()
    {
        StopSequence(nameof(Start_UgadaiZvukIE));
        if (EarQuestionWaiting) chey_i = NoQuestion;
    }

    /// <summary>
    /// A question takes the child's attention from balloons still flying: their game ends as a page
    /// turn ends it, so its last pop cannot empty the list under a question waiting for its answer.
    /// </summary>
    void EndBalloonGameForQuestion()
    {
        var generator = Find("Generator")?.GetComponent<Generator>();
        if (generator == null || (!generator.playing && FindAllWithTag("Respawn").Count == 0)) return;
        StopGener();
    }
}
