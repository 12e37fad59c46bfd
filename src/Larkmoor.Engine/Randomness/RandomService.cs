namespace Larkmoor.Engine.Randomness;

/// <summary>
/// Seeded random numbers (xoshiro128**), the same sequence on every platform and runtime,
/// so a run is reproducible from its seed. One seed gives many independent streams, so what
/// draws from one stream never shifts another.
/// </summary>
public sealed class RandomService
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    /// <summary>Stream 0 of <paramref name="seed"/>, or another stream of the same seed.</summary>
    public RandomService(int seed, int stream = 0)
    {
        Seed = seed;
        Stream = stream;
        var x = ((ulong)(uint)seed ^ 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)stream << 32);
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    public int Seed { get; }

    public int Stream { get; }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        var span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }
        var unit = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return min + (max - min) * unit;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    private uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        var z = x;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
