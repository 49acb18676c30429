using System.Collections;
using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A bubble on the game panel: it floats along a diagonal, bounces off borders around the middle of
/// the screen, grows to its full size, and bursts with a sound when pressed. Its pace follows the
/// song player's speed.
/// </summary>
public sealed class PuzirDvig : Behaviour
{
    /// <summary>Seconds from the burst until the bubble leaves the scene.</summary>
    public const float GoneAfter = 2.5f;

    /// <summary>The plain burst sound.</summary>
    public const string PlainBurst = "DM-CGS-07";

    const float Speed = 60;
    const float GrowthPerSecond = 1.1f;
    const float StartScale = 0.3f;

    /// <summary>How long the drops of a burst fly.</summary>
    public const float DropsSeconds = 0.5f;

    /// <summary>The radius of the drops' ring at scale 1; a burst scales it to the bubble's rim.</summary>
    public const float DropsRing = 80;

    /// <summary>The clip under "Music/" the burst plays (unless <see cref="playsnd"/>).</summary>
    public string sname = "";

    /// <summary>The bubble's own placement; all motion is in its parent's units.</summary>
    public GameObject rt = null!;

    /// <summary>Stays where it is (it still grows).</summary>
    public bool gotov;

    /// <summary>The burst plays the plain burst sound instead of <see cref="sname"/>.</summary>
    public bool playsnd;

    /// <summary>The bubble has burst; further presses do nothing.</summary>
    public bool Death;

    public float max_size;
    public gamemanager gm = null!;
    public float x, y;
    public float speedy, speedx;
    public float xscale = StartScale, yscale = StartScale;

    /// <summary>The burst's look: disabled until the burst (set in the template).</summary>
    public Animator anim = null!;

    /// <summary>The picture inside the bubble, if the template has one.</summary>
    public Image? picture;

    /// <summary>The press area (set in the template); hidden by the burst.</summary>
    public GameObject? body;

    /// <summary>Drops that fly apart where the bubble burst (set in the template).</summary>
    public Template? drops;

    protected override void Start()
    {
        gm = gamemanager.In(Scene);
        rt = GameObject;
        x = rt.LocalPosition.X;
        y = rt.LocalPosition.Y;
        xscale = yscale = StartScale;
        var speed = Rng.Range(0, 1) == 1 ? -Speed : Speed;
        speedy = speedx = speed;
        max_size = gm.chey_i == gamemanager.BubblesToMiddle ? 1.8f : 1.2f;
        rt.LocalScale = new Vector3(xscale, yscale, 0);
    }

    protected override void Update()
    {
        var dt = Time.FrameDuration;
        if (gm.chey_i == gamemanager.BubblesToMiddle)
        {
            // The question's bubble glides to the middle of its panel; x and y wait where they were.
            rt.LocalPosition -= rt.LocalPosition * 0.05f;
        }
        else if (!gotov)
        {
            var f = gm.gspeed < 1 ? 0.1f : gm.gspeed > 1 ? 2.5f : 1f;
            // Calm motion (a family's choice): half the pace.
            if (GrownUpSettings.CalmOn(Settings)) f *= 0.5f;
            y += dt * speedy * f;
            x += dt * speedx * f;
            var w = (int)(Scene.CanvasWidth / 9);
            var h = (int)(Scene.CanvasHeight / 4);
            if (x > w || x < -w) speedx = -speedx;
            if (y > h || y < -h) speedy = -speedy;
            rt.LocalPosition = new Vector3(x, y, 0);
        }
        if (xscale < max_size)
        {
            xscale += dt * GrowthPerSecond;
            yscale += dt * GrowthPerSecond;
        }
        rt.LocalScale = new Vector3(xscale, yscale, 0);
    }

    /// <summary>The press on the bubble: it bursts with its sound and is gone 2.5 s later.</summary>
    public void death()
    {
        if (Death) return;
        gm ??= gamemanager.In(Scene);
        gm.audio_src.Stop();
        if (playsnd) gm.PlaySnd(PlainBurst);
        else
        {
            gm.PlaySnd(sname);
            Log("Играем песню" + sname);
        }
        playsnd = true;
        Burst();
    }

    /// <summary>The burst without its sound (the spawner's switch ends all its bubbles at once).</summary>
    public void Burst()
    {
        if (Death) return;
        anim.Enabled = true;
        Destroy(GameObject, GoneAfter);
        Death = true;
        LeaveDrops();
        // The burst film no longer takes presses: the items below it are pressable again at once.
        body?.SetActive(false);
    }

    /// <summary>Places the bubble at the canvas origin, waits one frame and ends.</summary>
    public IEnumerator MyLoop()
    {
        var parent = GameObject.Parent;
        var at = parent == null ? Vector2.Zero : -Scene.PlacementOf(parent).Center / Scene.PlacementOf(parent).Scale;
        GameObject.LocalPosition = new Vector3(at, 0);
        yield return null;
    }

    void LeaveDrops()
    {
        var parent = GameObject.Parent;
        if (drops == null || parent == null) return;
        var copy = Instantiate(drops, parent, GameObject.LocalPosition);
        // The ring of drops lies on the bubble's rim, whatever its size.
        var scale = GameObject.Size.X / 2 * xscale / DropsRing;
        copy.LocalScale = new Vector3(scale, scale, 1);
        Destroy(copy, DropsSeconds);
    }
}
