namespace Engine;

/// <summary>The one seedable random generator of the engine (main thread), xoshiro128** underneath.</summary>
public static class SharedRandom
{
    static uint s_a, s_b, s_c, s_d;

    static SharedRandom() => Seed(Environment.TickCount);

    /// <summary>Restarts the sequence; the same seed gives the same sequence on every machine.</summary>
    public static void Seed(int seed)
    {
        ulong x = (ulong)(uint)seed;
        s_a = SplitMix(ref x); s_b = SplitMix(ref x); s_c = SplitMix(ref x); s_d = SplitMix(ref x);
    }

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Multiply-shift keeps the bias below 2^-32 per value without a retry loop.
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public static float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public static float Value => (NextUInt() >> 8) * (1f / 0xFFFFFF);

    /// <summary>The next raw 32 random bits.</summary>
    public static uint NextUInt()
    {
        uint result = RotateLeft(s_b * 5, 7) * 9;
        uint t = s_b << 9;
        s_c ^= s_a; s_d ^= s_b; s_b ^= s_c; s_a ^= s_d;
        s_c ^= t;
        s_d = RotateLeft(s_d, 11);
        return result;
    }

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static uint SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
