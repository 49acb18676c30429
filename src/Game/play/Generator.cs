using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// The balloon spawner, in the scene object named "Generator". A balloon game sends up N balloons in
/// a row, one per 0.1 s at most, lets them settle for 81 frames and then opens the pop gate.
/// </summary>
public sealed class Generator : Behaviour
{
    /// <summary>How far apart the balloons of a game of N stand, for N = 1 to 12 (world units).</summary>
    static readonly float[] StepByCount = [1.6f, 2.0f, 1.5f, 1.0f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.5f, 0.45f, 0.4f];

    /// <summary>Frames the row settles after the last spawn before pops count.</summary>
    const int SettlingFrames = 80;

    const float SpawnInterval = 0.1f;

    public Template prefab = null!;
    public bool playing;
    public int ParticleCount;
    public GameObject Priemnik = null!;
    public float t;
    public int j;
    public gamemanager gm = null!;
    public float posx = -2.4f;

    protected override void Start() => gm = gamemanager.In(Scene);

    /// <summary>Starts a balloon game of <paramref name="countshar"/> balloons.</summary>
    public void PlayGen(int countshar)
    {
        gm ??= gamemanager.In(Scene);
        EndUnfinishedGame();

        gm.typbab++;
        if (gm.typbab > 2) gm.typbab = 0;
        Log("Тип шаров" + gm.typbab);

        Priemnik.SetActive(true);
        ParticleCount = countshar;
        Rng.InitState(Time.TickCount);
        gm.RandomShar = gm.typbab switch
        {
            0 => Rng.Range(0, 5),
            1 => Rng.Range(6, 11),
            _ => Rng.Range(0, 11),
        };
        posx = ParticleCount < 4 ? -3f : -2.4f;
        playing = true;
        gm.PlaySnd("shar");
        gm.spaun2(Vector2.Zero, gm.ID2);
        j = 0;
        gm.xlop = false;
        gm.xlopint = 0;
    }

    /// <summary>Ends spawning and hides the container.</summary>
    public void StopGen()
    {
        gm ??= gamemanager.In(Scene);
        playing = false;
        Priemnik.SetActive(false);
        Log("Остановка");
        gm.sCount = 0;
    }

    protected override void Update()
    {
        if (!playing) return;
        t += Time.FrameDuration;
        if (t < SpawnInterval) return;

        if (gm.sCount < ParticleCount)
        {
            if (ParticleCount is >= 1 and <= 12) posx += StepByCount[ParticleCount - 1];
            Rng.InitState(Time.TickCount);
            // Below the bottom edge of the canvas, whatever its shape: the world runs from -5 to 5 in a 16:9 one.
            var below = Scene.Layout.HalfHeight / Scene.PixelsPerWorldUnit - 5;
            Instantiate(prefab, Priemnik, new Vector3(posx, Rng.Range(-8f, -5f) - below, -1));
            gm.sCount++;
            t = 0;
            return;
        }

        j++;
        Log(j.ToString());
        if (j > SettlingFrames)
        {
            gm.xlop = true;
            playing = false;
        }
    }

    /// <summary>
    /// A new game always starts from an empty sky: balloons an unfinished game left up would count
    /// towards the new one (and a game short of balloons could never end), and a balloon popped just
    /// before would reopen the pop gate in the middle of the new game's spawning.
    /// </summary>
    void EndUnfinishedGame()
    {
        if (playing || gm.sCount > 0) StopGen();
        foreach (var leftover in Priemnik.Children) Destroy(leftover);
    }
}
