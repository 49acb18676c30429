namespace BalloonNumbers.Engine;

/// <summary>
/// The engine's random generator (xoshiro128**). Every range includes both bounds. Seeding mixes in
/// the host's base seed, so a headless run with <c>--seed</c> repeats exactly.
/// </summary>
public sealed class GameRandom
{
    readonly int _baseSeed;
    readonly Func<int> _clockTicks;
    uint _s0, _s1, _s2, _s3;
    int _freshCount;

    public GameRandom(int baseSeed, Func<int> clockTicks)
    {
        _baseSeed = baseSeed;
        _clockTicks = clockTicks;
        InitState(0);
    }

    /// <summary>Re-seeds the generator (the game seeds it with the tick count at a few moments).</summary>
    public void InitState(int seed)
    {
        var x = (ulong)(uint)seed | ((ulong)(uint)_baseSeed << 32);
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>A new generator seeded from the clock, as a fresh general-purpose generator would be.</summary>
    public GameRandom FromClock()
    {
        var fresh = new GameRandom(_baseSeed ^ unchecked(++_freshCount * 0x2545F491), _clockTicks);
        fresh.InitState(_clockTicks());
        return fresh;
    }

    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        var span = (ulong)((long)max - min + 1);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A real number from 0 to 1, both included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
