using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The number practice: choosing a kind and a range, the start of a run, the exercise step the four
/// kinds share (progress, the win), and closing the practice screen.
/// </summary>
public partial class gamemanager
{
    // --- scene ---------------------------------------------------------------------------------
    /// <summary>Scene: the kind panel (counting, addition, subtraction, comparison).</summary>
    public GameObject PanelTypeGame = null!;
    /// <summary>Scene: the range panel, inside the kind panel.</summary>
    public GameObject PanelZorfi = null!;
    /// <summary>Scene: the comparison board holding the two picture groups.</summary>
    public GameObject PnProverSrav = null!;
    /// <summary>Scene: the cup shown at the end of a run.</summary>
    public GameObject ImageWin = null!;
    /// <summary>Scene: the picture grid of counting, addition and subtraction.</summary>
    public GameObject level_roditel2 = null!;
    /// <summary>Scene: the right-hand picture group of a comparison.</summary>
    public GameObject level_roditel3 = null!;
    /// <summary>Scene: the left-hand picture group of a comparison.</summary>
    public GameObject level_roditel4 = null!;
    /// <summary>Scene: the counting picture template.</summary>
    public Template prefab_zorfun = null!;
    /// <summary>Scene: the nine counting pictures.</summary>
    public Sprite?[] SpritesChet = [];
    /// <summary>Scene: the first of the three answer buttons.</summary>
    public GameObject but1 = null!;
    /// <summary>Scene: the second answer button.</summary>
    public GameObject but2 = null!;
    /// <summary>Scene: the third answer button.</summary>
    public GameObject but3 = null!;
    /// <summary>Scene: the exercises left in the run, or the win message at its end.</summary>
    public Label leveltext = null!;
    /// <summary>Scene: the run's score of right and wrong presses.</summary>
    public Label pravtext = null!;

    // --- state of a run ------------------------------------------------------------------------
    /// <summary>Number range, 0 to 3; the range buttons write it.</summary>
    public int Zorfi;
    /// <summary>Exercises set up so far in the run (the current one's ordinal).</summary>
    public int urov;
    /// <summary>Number of exercises in the run.</summary>
    public int zorfazall;
    /// <summary>Exercise steps taken in the run, the win step included; only logged.</summary>
    public int level;
    /// <summary>First number of the exercise: the picture count, the first addend, the minuend, the right-hand group.</summary>
    public int zorfaz;
    /// <summary>Second number: the second addend, the subtrahend, the left-hand group.</summary>
    public int zorfaz2;
    /// <summary>Expected answer: the sum, the difference, or 0 "<", 1 "=", 2 ">".</summary>
    public int zorfaz3;
    /// <summary>Right presses in the run.</summary>
    public int pravi;
    /// <summary>Wrong presses in the run.</summary>
    public int prave;
    /// <summary>Expected answer of the last judged press.</summary>
    public int zorfazclick;
    /// <summary>Last random choice of a praise or reproach clip.</summary>
    public int krr;
    /// <summary>Current cell size of the picture grids.</summary>
    public Vector2 newSize;

    /// <summary>The tag of everything a new exercise sweeps away: counting pictures (and picture bubbles).</summary>
    public const string FinishTag = "Finish";

    /// <summary>A kind button: the range panel comes up and the kind is named.</summary>
    public void SelectGame(int typegame)
    {
        // The run in play keeps its kind until a range starts the new one: its next example may
        // still be due (the praise ends in the next exercise step, an example may be half built),
        // and built as the other kind from this run's list it would ask "1 - 3" or put signs on
        // an addition.
        chosenKind = typegame;
        PanelZorfi.SetActive(true);
        PnProverSrav.SetActive(false);
        Say(PracticeVoice.KindName(typegame, lng), "вид " + typegame);
    }

    /// <summary>A range button: the run of the chosen kind starts and the kind panel closes.</summary>
    public void SelectZorfi(int typezorfi)
    {
        if (chosenKind is { } kind) TypeGame = kind;
        chosenKind = null;
        Zorfi = typezorfi;
        Start_ProverkaAll();
        PanelTypeGame.SetActive(false);
    }

    /// <summary>Closes both choice panels without starting a run: the run in play goes on as it was, comparison board and all.</summary>
    public void CloseZorfi()
    {
        chosenKind = null;
        PanelTypeGame.SetActive(false);
        PanelZorfi.SetActive(false);
        PnProverSrav.SetActive(false);
        if (Pn_Proverka.ActiveSelf) ResumeRun();
        if (Kind is { TwoGroups: true } && (AwaitsAnswer || IsSequenceRunning(nameof(Pravilno)) || IsSequenceRunning(nameof(NePravilno)))) PnProverSrav.SetActive(true);
    }

    /// <summary>The kind chosen on the kind panel, waiting for a range to start its run; null while none is.</summary>
    int? chosenKind;

    /// <summary>The sequences of the practice: examples being built, feedback, the replay.</summary>
    static readonly string[] PracticeSequences = [nameof(Plus), nameof(Minus), nameof(Pravilno), nameof(NePravilno), nameof(IEPlayPrimer)];

    /// <summary>
    /// A new run: empty score, fresh buttons, then the first exercise step. What the last run still
    /// had going stops first (an example half built would post its answers on the new run's first
    /// exercise, a praise would clear its labels); songs and the rest of the game play on.
    /// </summary>
    public void Start_ProverkaAll()
    {
        StopPracticeSequences();
        interruptedStep = null;
        pravtext.Text = InterfaceTexts.Score(Ui);
        pravi = 0;
        prave = 0;
        Pn_Proverka.SetActive(true);
        firststart = true;
        level = 0;
        azbuka3.Clear();
        foreach (var button in AnswerButtons)
        {
            var press = button.GetComponent<Button>()!;
            press.OnClick.RemoveAllListeners();
            // After a win they took no press.
            press.Interactable = true;
            SetAnswerLabel(button, "");
        }
        sumtext.GameObject.SetActive(false);
        NextExercise();
    }

    /// <summary>Stops the practice's own sequences only; the rest of the game plays on.</summary>
    public void StopPracticeSequences()
    {
        foreach (var name in PracticeSequences) StopSequence(name);
    }

    /// <summary>Closing stops everything the manager runs, whatever started it, then the big advert shows.</summary>
    public void CloseProverka()
    {
        NoteInterruption();
        chosenKind = null;
        StopAllSequences();
        PanelTypeGame.SetActive(false);
        PanelZorfi.SetActive(false);
        Pn_Proverka.SetActive(false);
        Play_ReklamaBig();
    }

    /// <summary>The hold gate closed the practice: its own sequences stop, and the run takes up from there when it is back.</summary>
    public void SuspendPractice()
    {
        NoteInterruption();
        StopPracticeSequences();
    }

    /// <summary>
    /// What the run was doing when the practice closed over it, to take up when it is back in view:
    /// the praise (its next exercise step was still to come) or an example being built; null when
    /// it was waiting for an answer, won, or nothing.
    /// </summary>
    string? interruptedStep;

    void NoteInterruption()
    {
        // A replay cut off leaves its example whole, still waiting for its answer.
        EndReplay();
        var step = IsSequenceRunning(nameof(Pravilno)) ? nameof(Pravilno)
            : IsSequenceRunning(nameof(Plus)) ? nameof(Plus)
            : IsSequenceRunning(nameof(Minus)) ? nameof(Minus)
            : null;
        // A close with nothing running (the gate tapped on the catalogue) keeps what an earlier close cut off.
        if (step == null) return;
        interruptedStep = step;
        Log("практика прервана: " + step);
    }

    /// <summary>
    /// The practice is back in view with no choice over it: a run cut off in its praise goes on to
    /// its next exercise (or its win), an example cut off half built is built again; otherwise the
    /// run was left whole and nothing is done.
    /// </summary>
    void ResumeRun()
    {
        var step = interruptedStep;
        interruptedStep = null;
        if (step == null) return;
        Log("практика продолжена: " + step);
        if (step == nameof(Pravilno))
        {
            foreach (var button in AnswerButtons) SetAnswerLabel(button, "");
            NextExercise();
        }
        else StartSequence(step);
    }

    /// <summary>The exercise step of the current kind; any other kind sets up nothing.</summary>
    public void NextExercise() => Kind?.NextStep(this);

    /// <summary>The row of the kinds table for <see cref="TypeGame"/>, or null for a value that is no kind.</summary>
    public ExerciseKind? Kind => ExerciseKinds.Of(TypeGame);

    // --- the frame every exercise step shares ----------------------------------------------------

    /// <summary>
    /// The opening of an exercise step: at a run's first step the run's list is built
    /// (<paramref name="buildRunList"/> fills it and gives the run's length); then the progress
    /// label, or the win when every exercise has been answered.
    /// </summary>
    void OpenExerciseStep(bool clearExample, bool comparison, Func<int> buildRunList)
    {
        if (clearExample) sumtext.Text = "";
        if (firststart)
        {
            if (comparison) PnProverSrav.SetActive(true);
            urov = 0;
            ImageWin.SetActive(false);
            var length = buildRunList();
            PlayAnswerButtons("new");
            zorfazall = length;
        }
        firststart = false;
        level++;

        var ui = Ui;
        if (zorfazall == urov)
        {
            leveltext.Text = InterfaceTexts.Win(ui);
            Log(urov + " - " + zorfazall);
            ImageWin.SetActive(true);
            PlaySnd("aplodis");
            PanelTypeGame.SetActive(false);
            PanelZorfi.SetActive(false);
        }
        else leveltext.Text = InterfaceTexts.Left(ui, zorfazall - urov);
    }

    /// <summary>After the numbers are chosen: false at the win step; otherwise the counters start again for a new exercise.</summary>
    bool ExerciseDue()
    {
        Log(urov + "<" + zorfazall);
        if (urov >= zorfazall) return false;
        clickutka = 0;
        clickutka2 = 0;
        urov++;
        return true;
    }

    /// <summary>
    /// The pairs a run of <paramref name="kind"/> (addition, subtraction, comparison) in
    /// <paramref name="range"/> draws from: the first <c>Rows</c> rows of <c>Table</c>, of which the
    /// run asks <c>Length</c>. Null for counting or a range the kind does not have.
    /// </summary>
    public (int[,] Table, int Rows, int Length)? PairTable(int kind, int range) => ExerciseKinds.Of(kind)?.Pairs(this, range);

    /// <summary>
    /// Fills the run's pairs for <paramref name="kind"/> in the current range, as "first,second",
    /// shuffled; gives the run's length.
    /// </summary>
    int BuildPairRun(int kind)
    {
        mas_proverka3.Clear();
        var length = 0;
        if (PairTable(kind, Zorfi) is ({ } table, var rows, var asked))
        {
            for (var r = 0; r < rows && r < table.GetLength(0); r++)
                mas_proverka3.Add(table[r, 0] + "," + table[r, 1]);
            length = asked;
        }
        PairShuffle();
        return length;
    }

    /// <summary>
    /// Every pair leaves its place (Sattolo's shuffle), drawn from a fresh generator seeded from the
    /// clock.
    /// </summary>
    public void PairShuffle()
    {
        var rng = Rng.FromClock();
        for (var i = mas_proverka3.Count - 1; i >= 1; i--)
        {
            var j = rng.Range(0, i - 1);
            (mas_proverka3[i], mas_proverka3[j]) = (mas_proverka3[j], mas_proverka3[i]);
        }
    }

    /// <summary>The two numbers of the run's next pair.</summary>
    (int First, int Second) NextPair()
    {
        var parts = mas_proverka3[0].Split(',');
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
