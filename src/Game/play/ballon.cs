using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// One balloon of a balloon game: it rises to its own height, sways there, and on a press pops,
/// says the next number and, at the last one, ends the game.
/// </summary>
public sealed class ballon : Behaviour
{
    /// <summary>A popped balloon holds the pop gate shut this long, so one tap counts one balloon.</summary>
    const float GateDelay = 0.6f;

    public float speed;
    public float size;
    public float vverx;
    public gamemanager gm = null!;
    public Generator gen = null!;
    public bool startdeath;
    public Sprite?[] pref_images = [];
    public float t;

    /// <summary>The picture of the balloon (set in the template).</summary>
    public Image picture = null!;

    /// <summary>The colour of each balloon picture, by index: the burst's colour, and the balloon's own when its picture is missing.</summary>
    public Color[] colors = [];

    /// <summary>The burst left where a balloon popped (set in the template).</summary>
    public Template? burst;

    /// <summary>The picture's animator, which wobbles the balloon when a press comes while pops are not counted.</summary>
    public Animator? wobble;

    /// <summary>The wobble's state name.</summary>
    public const string WobbleState = "wobble";

    bool _popped;
    int _pictureIndex;

    /// <summary>Which of the balloon pictures this balloon shows.</summary>
    public int PictureIndex => _pictureIndex;

    protected override void Start()
    {
        gm = gamemanager.In(Scene);
        Rng.InitState(Time.TickCount);
        vverx = Rng.Range(-1f, 3f);
        Log("Тип шаров" + gm.typbab);
        Rng.InitState(Time.TickCount);
        if (gm.typbab == 0)
        {
            gm.RandomShar++;
            if (gm.RandomShar > 5) gm.RandomShar = 0;
        }
        else if (gm.typbab == 1)
        {
            gm.RandomShar++;
            if (gm.RandomShar > 11) gm.RandomShar = 6;
        }
        ShowPicture(gm.RandomShar);
        size = Rng.Range(1.15f, 1.3f);
        speed = Rng.Range(3f, 3.3f);
        GameObject.LocalScale = new Vector3(size, size, 0);
    }

    protected override void Update()
    {
        // Swept away with its game (a new game or a page turn): its gate timer no longer applies.
        if (GameObject.IsDestroyPending) return;
        var dt = Time.FrameDuration;
        if (startdeath)
        {
            t += dt;
            if (t >= GateDelay)
            {
                startdeath = false;
                gm.xlop = true;
            }
        }
        // Calm motion (a family's choice): half the pace, and a risen balloon stays still until popped.
        var calm = GrownUpSettings.CalmOn(Settings);
        var p = GameObject.LocalPosition;
        if (p.Y < vverx) GameObject.LocalPosition = p with { Y = p.Y + speed * dt * (calm ? 0.5f : 1f) };
        else if (!calm) GameObject.GetComponent<Animator>()!.Enabled = true;
    }

    /// <summary>The pop: counts only while the gate is open.</summary>
    public void Death()
    {
        // A popped balloon lingers, shrunk, for a second; it cannot be popped (and counted) twice.
        if (_popped) return;
        gm ??= gamemanager.In(Scene);
        if (!gm.xlop)
        {
            // The gate keeps counting one balloon at a time; the wobble says the tap was seen.
            wobble?.Play(WobbleState);
            return;
        }

        gm.xlop = false;
        gm.xlopint++;
        startdeath = true;
        t = 0;
        _popped = true;
        size = 0.01f;
        GameObject.LocalScale = new Vector3(0.01f, 0.01f, 0);
        Destroy(GameObject, 1f);
        LeaveBurst();

        gen = Find("Generator")!.GetComponent<Generator>()!;
        gm.PlaySnd(Rng.Range(0, 1) == 0 ? "xlop1" : "xlop2");
        var left = FindAllWithTag("Respawn");
        SayNumber(gm.xlopint);

        if (gm.xlopint != gen.ParticleCount)
        {
            Log("Осталось шаров" + left.Count);
            return;
        }
        EndGame();
    }

    /// <summary>The counting voice: the number clip in the voice language, on the item channel.</summary>
    void SayNumber(int n)
    {
        // Counting is no song to repeat: looped, the last number would sound for ever.
        if (gm.audio_src.Loop) gm.StopLooping();
        if (gm.NumberClipPath(n) is { } path) gm.audio_src.Clip = Resources.LoadClip(path);
        gm.audio_src.Play();
    }

    /// <summary>The last pop: the digit of the unlock progress opens one more, then the game stops.</summary>
    void EndGame()
    {
        if (gm.zorfiopen >= 1)
        {
            if (gm.xlopint == gm.zorfiopen)
            {
                gm.zorfiopen++;
                if (gm.zorfiopen == 12) gm.zorfiopen = 0;
                // The lock mark that goes is that of item zorfiopen + 1; past item 12 there is none.
                if (gm.zorfiblocking && gm.zorfiopen is >= 2 and <= 11) gm.LogDigitUnlocked(gm.zorfiopen + 1);
            }
            HideLockMark(gm.zorfiopen);
            gm.azbuka2.Clear();
        }
        gm.LogBalloonsFinished(gm.xlopint);
        gen.StopGen();
        Log("Остановили play");
        gm.ShowSoundmanPicture(7);
    }

    /// <summary>Hides the lock mark of the grid button at <paramref name="position"/>, if the grid has one there.</summary>
    void HideLockMark(int position)
    {
        var grid = gm.level_roditel;
        if (grid == null || position >= grid.ChildCount) return;
        var button = grid.GetChild(position);
        if (button.ChildCount > ButMusic.LockChild) button.GetChild(ButMusic.LockChild).SetActive(false);
    }

    void ShowPicture(int index)
    {
        _pictureIndex = index;
        var sprite = index >= 0 && index < pref_images.Length ? pref_images[index] : null;
        if (sprite != null)
        {
            picture.Sprite = sprite;
            picture.Color = Color.White;
        }
        else
        {
            // No picture: a plain oval in the balloon's colour still reads as a balloon.
            picture.Shape = ImageShape.Ellipse;
            picture.Color = ColorOf(index);
        }
    }

    /// <summary>A short burst where the balloon was, in the world layer so it outlives the game's container.</summary>
    void LeaveBurst()
    {
        var container = GameObject.Parent;
        var world = container?.Parent;
        if (burst == null || container == null || world == null) return;
        var at = container.LocalPosition + GameObject.LocalPosition;
        var copy = Instantiate(burst, world, at with { Z = 0 });
        var color = ColorOf(_pictureIndex);
        var calm = GrownUpSettings.CalmOn(Settings);
        // The flying bits take the balloon's colour; the flash at the heart stays pale (and with calm motion nothing flashes).
        foreach (var piece in copy.Children)
        {
            var image = piece.GetComponent<Image>();
            if (image != null && piece.Name == "Bit") image.Color = color;
            if (calm && piece.Name == "Flash") piece.SetActive(false);
        }
        Destroy(copy, 0.45f);
    }

    Color ColorOf(int index) => colors.Length > 0 ? colors[Math.Abs(index) % colors.Length] : Color.White;
}
