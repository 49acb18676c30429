using System.Numerics;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>
/// A bubble spawner: while playing it keeps up to <see cref="ParticleCount"/> bubbles alive,
/// one new bubble per 0.1 s at most.
/// </summary>
public sealed class Generator2 : Behaviour
{
    const float SpawnInterval = 0.1f;

    /// <summary>
    /// The spawn area is given in units of a tenth of the bubbles' horizontal border (about 21 canvas
    /// pixels): x from -10 to 10 spans the whole box the bubbles bounce in, y from -10 to -6 its
    /// lower part. In plain pixels every bubble would start on one spot and the stream would float
    /// as one clump along a single diagonal.
    /// </summary>
    public const float SpawnUnit = (int)(Scene.CanvasWidth / 9) / 10f;

    public Template prefab = null!;
    public bool playing;
    public int ParticleCount;
    public GameObject Priemnik = null!;
    public List<GameObject> stack = new();
    public float t;

    protected override void Update()
    {
        t += Time.FrameDuration;
        // One dropped entry a frame at most is looked at again: the one moving into its place waits a frame.
        for (var i = 0; i < stack.Count; i++)
            if (stack[i].IsDestroyed) stack.RemoveAt(i);
        if (!playing || stack.Count >= ParticleCount || t < SpawnInterval) return;
        var at = new Vector3(Rng.Range(-10f, 10f) * SpawnUnit, Rng.Range(-10f, -6f) * SpawnUnit, -1);
        var bubble = Instantiate(prefab, Priemnik, at);
        bubble.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        stack.Add(bubble);
        t = 0;
    }

    /// <summary>Spawning on.</summary>
    public void PlayGen() => playing = true;

    /// <summary>Spawning off; bubbles already made stay.</summary>
    public void StopGen() => playing = false;
}
