namespace Larkmoor.Rules.State;

/// <summary>
/// The rules' own random numbers (xoshiro128**), held as four plain values so a copied state
/// draws the same numbers as the original.
/// </summary>
public struct RandomState
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    /// <summary>Stream <paramref name="stream"/> of <paramref name="seed"/>: a run draws each level it starts from a stream of its own.</summary>
    public RandomState(int seed, int stream = 0)
    {
        var x = ((ulong)(uint)seed ^ 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)stream << 32);
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        var span = (uint)(maxExclusive - min);
        return min + (int)(((ulong)NextUInt() * span) >> 32);
    }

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
