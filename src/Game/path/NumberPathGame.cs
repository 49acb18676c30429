using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The number path at play, on its screen <c>Pn_Path</c>: the child spins, the token hops square by
/// square and each hop says the number landed on; then the bunny takes its turn by itself. The
/// first to reach the last square wins: praise, applause, and a new board a few seconds later.
/// The spinner stays on screen and pressable throughout; a press out of the child's turn does
/// nothing. Enter or Space spin as a press does.
/// </summary>
public sealed class NumberPathGame : Behaviour
{
    /// <summary>The stored setting that counts the child's wins; the third moves the board to 20 squares.</summary>
    public const string WinsSetting = "PathWins";

    /// <summary>The short spin animation.</summary>
    public const float SpinSeconds = 0.9f;
    /// <summary>A token's flight from one square to the next.</summary>
    public const float HopSeconds = 0.3f;
    /// <summary>A hop's number is heard out, and the token rests at least this long on its square.</summary>
    public const float RestOnSquare = 0.4f;
    /// <summary>The bunny looks at the board this long before it spins.</summary>
    public const float AnimalThinks = 1.0f;
    /// <summary>The win shows this long; then the board starts again.</summary>
    public const float WinSeconds = 4.5f;
    /// <summary>The child's praise sounds first; the applause follows after this.</summary>
    public const float ApplauseAfterPraise = 1.1f;

    const string TurnSequence = "PathTurn";
    const string SpinClip = "DM-CGS-21";

    // --- scene -------------------------------------------------------------------------------
    public gamemanager gm = null!;
    public GameObject board = null!;
    public GameObject startPad = null!;
    /// <summary>Squares 1 to 20 in order; a shorter board hides the rest.</summary>
    public GameObject[] squares = [];
    public Label[] numbers = [];
    public Animator[] squareBounce = [];
    /// <summary>The star on the last square.</summary>
    public GameObject finish = null!;
    public GameObject childToken = null!;
    public GameObject animalToken = null!;
    public Button spinner = null!;
    /// <summary>The spinner's pointer: it turns during a spin and ends on the number drawn (flipped for 1).</summary>
    public GameObject spinnerArrow = null!;
    public Animator spinnerSpin = null!;
    /// <summary>The spinner's invitation while it waits for the child.</summary>
    public Animator spinnerInvite = null!;
    /// <summary>The badge beside the spinner that shows what it drew.</summary>
    public GameObject spinBadge = null!;
    public Label spinResult = null!;
    /// <summary>The plate along the top that says whose turn it is; the win takes its place.</summary>
    public GameObject turnPlate = null!;
    public Label turnLabel = null!;
    public Image turnPicture = null!;
    public GameObject winPanel = null!;
    public Label winText = null!;
    public Image winPicture = null!;
    public Sprite? childPicture;
    public Sprite? animalPicture;

    PathRace _race = new(PathRace.ShortBoard);
    PathBoardLayout _layout = PathBoardLayout.For(PathRace.ShortBoard);
    bool _busy;
    bool _ringShownBefore;
    /// <summary>The board winds in rows this wide (an upright window), or 0 for one straight row.</summary>
    float _windingWidth;
    bool _dealt;

    /// <summary>The race on the board now.</summary>
    public PathRace Race => _race;

    /// <summary>Where the board's pieces sit now.</summary>
    public PathBoardLayout BoardLayout => _layout;

    PathBoardLayout LayoutFor(int length) =>
        _windingWidth > 0 ? PathBoardLayout.Winding(length, length > PathRace.ShortBoard ? 3 : 2, _windingWidth) : PathBoardLayout.For(length);

    /// <summary>
    /// The window changed shape: the board winds in rows of <paramref name="width"/> (0: one straight
    /// row), and the tokens stand on their squares again. The race itself goes on as it was.
    /// </summary>
    public void Wind(float width)
    {
        if (width == _windingWidth) return;
        _windingWidth = width;
        _layout = LayoutFor(_race.Length);
        // A board never dealt is laid out when it first is.
        if (!_dealt) return;
        LayOut();
        childToken.LocalPosition = new Vector3(_layout.TokenCentre(PathPlayer.Child, _race.SquareOf(PathPlayer.Child)), 0);
        animalToken.LocalPosition = new Vector3(_layout.TokenCentre(PathPlayer.Animal, _race.SquareOf(PathPlayer.Animal)), 0);
    }

    /// <summary>True while the child may spin.</summary>
    public bool AwaitsSpin => !_busy && _race.Winner == null && _race.Turn == PathPlayer.Child;

    /// <summary>The child's wins so far, from the stored setting.</summary>
    public int ChildWins => Math.Max(0, Settings.GetInt(WinsSetting));

    /// <summary>A fresh board, its length by the child's wins; the child spins first.</summary>
    public void NewBoard()
    {
        StopSequence(TurnSequence);
        _busy = false;
        var length = PathRace.BoardFor(ChildWins);
        _race = new PathRace(length);
        _layout = LayoutFor(length);
        Log("дорожка: новая игра, клеток " + length);
        LayOut();
        _dealt = true;
        winPanel.SetActive(false);
        spinBadge.SetActive(false);
        turnPlate.SetActive(true);
        ShowTurn();
    }

    /// <summary>Leaving the screen ends the race where it stands (it counts as no game) and its voice.</summary>
    public void Leave()
    {
        StopSequence(TurnSequence);
        _busy = false;
        gm.audio_src.Stop();
        Log("дорожка: закрыта");
    }

    /// <summary>The spinner's press: the child's spin, only while it is the child's turn.</summary>
    public void PressSpinner()
    {
        if (!AwaitsSpin) return;
        _busy = true;
        StartSequence(PlayTurns(), TurnSequence);
    }

    protected override void Update()
    {
        // Enter or Space spin, unless the focus ring was already showing on another button: then the
        // key presses that one, as everywhere in the game (a ring on the spinner presses it itself,
        // and a second press in the same frame finds the spin running).
        var keyboard = Input.Keyboard;
        if ((Input.GetKeyDown(Keys.Enter) || Input.GetKeyDown("Space")) && (!_ringShownBefore || keyboard.Focused == spinner))
            PressSpinner();
        _ringShownBefore = keyboard.Visible;
    }

    /// <summary>The child's turn, then the bunny's, until the child's turn comes round again or someone wins.</summary>
    IEnumerator PlayTurns()
    {
        // The steps of each part are this sequence's own, frame for frame.
        var child = PlayTurn(PathPlayer.Child);
        while (child.MoveNext()) yield return child.Current;
        while (_race.Winner == null && _race.Turn == PathPlayer.Animal)
        {
            ShowTurn();
            yield return Wait.Seconds(AnimalThinks);
            var animal = PlayTurn(PathPlayer.Animal);
            while (animal.MoveNext()) yield return animal.Current;
        }
        if (_race.Winner is { } winner)
        {
            var win = Win(winner);
            while (win.MoveNext()) yield return win.Current;
            yield break;
        }
        _busy = false;
        ShowTurn();
    }

    IEnumerator PlayTurn(PathPlayer player)
    {
        spinnerInvite.Enabled = false;
        var spin = Rng.Range(PathRace.LeastSpin, PathRace.MostSpin);
        Log("дорожка: волчок " + Who(player) + " " + spin);
        spinBadge.SetActive(false);
        gm.PlaySnd(SpinClip);
        // Flipped, the pointer ends on the "1" at the left; upright, on the "2" at the right.
        spinnerArrow.LocalScale = new Vector3(spin == 1 ? -1 : 1, 1, 1);
        spinnerSpin.Play(Spin);
        yield return Wait.Seconds(SpinSeconds);
        spinResult.Text = spin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        spinBadge.SetActive(true);

        var token = player == PathPlayer.Child ? childToken : animalToken;
        foreach (var square in _race.Move(spin))
        {
            var from = token.LocalPosition;
            // The square is looked up each frame: a turn of the window mid-hop moves it.
            Vector3 To() => new(_layout.TokenCentre(player, square), 0);
            for (var t = 0f; t < HopSeconds; t += Time.FrameDuration)
            {
                token.LocalPosition = Arc(from, To(), t / HopSeconds);
                yield return null;
            }
            token.LocalPosition = To();
            Land(player, square);
            var landed = Time.Time;
            while (gm.audio_src.IsPlaying || Time.Time - landed < RestOnSquare) yield return null;
        }
    }

    /// <summary>A hop's landing: the square bounces and its number is said on the item channel.</summary>
    void Land(PathPlayer player, int square)
    {
        Log("дорожка: " + Who(player) + " на " + square);
        squareBounce[square - 1].Play(Landing);
        var clip = gm.NumberClipPath(square);
        if (clip == null)
        {
            Log("нет звука: число " + square + " (" + gm.lng + ")");
            return;
        }
        gm.audio_src.Pitch = 1;
        gm.audio_src.Clip = Resources.LoadClip(clip);
        gm.audio_src.Play();
    }

    IEnumerator Win(PathPlayer winner)
    {
        var child = winner == PathPlayer.Child;
        Log("дорожка: победил " + Who(winner));
        var ui = gm.Ui;
        winText.Text = child ? PathTexts.ChildWon(ui) : PathTexts.AnimalWon(ui);
        winPicture.Sprite = child ? childPicture : animalPicture;
        winPanel.SetActive(true);
        turnPlate.SetActive(false);
        gm.LogPathGame(_race.Length, winner);
        if (child)
        {
            Settings.SetInt(WinsSetting, ChildWins + 1);
            gm.PlaySnd(PraiseClip());
            yield return Wait.Seconds(ApplauseAfterPraise);
            gm.PlaySnd(ContentManifest.Applause);
            yield return Wait.Seconds(WinSeconds - ApplauseAfterPraise);
        }
        else
        {
            gm.PlaySnd(ContentManifest.Applause);
            yield return Wait.Seconds(WinSeconds);
        }
        NewBoard();
    }

    /// <summary>The praise of the voice language, as the practice gives it: Russian and English have their own words.</summary>
    string PraiseClip() => gm.Voice?.Code switch
    {
        "ru" => Rng.Range(1, 3) + "m",
        "en" => "good" + Rng.Range(1, 2),
        _ => "victory",
    };

    void ShowTurn()
    {
        var ui = gm.Ui;
        var child = _race.Turn == PathPlayer.Child;
        turnLabel.Text = child ? PathTexts.YourTurn(ui) : PathTexts.AnimalsTurn(ui);
        turnPicture.Sprite = child ? childPicture : animalPicture;
        spinnerInvite.Enabled = child;
        if (child) spinnerInvite.WakeIdle();
    }

    /// <summary>The squares of this board's length in one row, the tokens on the start pad.</summary>
    void LayOut()
    {
        var l = _layout;
        var side = new Vector2(l.SquareSide, l.SquareSide);
        startPad.Size = side;
        startPad.LocalPosition = new Vector3(l.SquareCentre(0), 0);
        for (var i = 0; i < squares.Length; i++)
        {
            var on = i < l.Length;
            if (squares[i].ActiveSelf != on) squares[i].SetActive(on);
            if (!on) continue;
            squares[i].Size = side;
            squares[i].LocalPosition = new Vector3(l.SquareCentre(i + 1), 0);
            numbers[i].GameObject.Size = side;
            numbers[i].FontSize = l.NumberSize;
        }
        var star = l.SquareSide * 0.42f;
        finish.Size = new Vector2(star, star);
        finish.LocalPosition = new Vector3(l.SquareCentre(l.Length) + new Vector2(l.SquareSide / 2 - star / 4, l.SquareSide / 2 - star / 4), 0);
        var token = new Vector2(l.TokenSide, l.TokenSide);
        childToken.Size = token;
        animalToken.Size = token;
        childToken.LocalPosition = new Vector3(l.TokenCentre(PathPlayer.Child, 0), 0);
        animalToken.LocalPosition = new Vector3(l.TokenCentre(PathPlayer.Animal, 0), 0);
    }

    /// <summary>A hop: straight along the row, up and down over it.</summary>
    Vector3 Arc(Vector3 from, Vector3 to, float t)
    {
        var height = _layout.Step * 0.6f * MathF.Sin(t * MathF.PI);
        return Vector3.Lerp(from, to, t) + new Vector3(0, height, 0);
    }

    static string Who(PathPlayer player) => player == PathPlayer.Child ? "ребёнок" : "зайчик";

    /// <summary>The pointer's whirl: three turns that slow down to where the flip points it.</summary>
    public const string Spin = "spin";
    /// <summary>A square's small jump when a token lands on it.</summary>
    public const string Landing = "land";
}
