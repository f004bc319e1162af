namespace PowderRush.Engine;

/// <summary>
/// The runtime's global random generator (course generation draws from it). A xorshift128 generator
/// seeded through a splitmix step, so its sequence is the same on every machine; its whole state is
/// a value that callers save and restore around their draws.
/// </summary>
public static class Rng
{
    /// <summary>The generator's complete state.</summary>
    public readonly record struct GeneratorState(uint S0, uint S1, uint S2, uint S3);

    static GeneratorState _state = Seeded(0x5EED);

    public static GeneratorState State
    {
        get => _state;
        set => _state = value;
    }

    public static void InitState(int seed) => _state = Seeded(seed);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => (Next() >> 8) * (1f / 16777215f);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    static GeneratorState Seeded(int seed)
    {
        ulong x = (ulong)(uint)seed;
        uint Mix()
        {
            x += 0x9E3779B97F4A7C15UL;
            ulong z = x;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return (uint)(z ^ (z >> 31));
        }
        var s = new GeneratorState(Mix(), Mix(), Mix(), Mix());
        if ((s.S0 | s.S1 | s.S2 | s.S3) == 0) s = s with { S0 = 1 };
        return s;
    }

    static uint Next()
    {
        var (s0, s1, s2, s3) = _state;
        uint t = s3;
        uint s = s0;
        t ^= t << 11;
        t ^= t >> 8;
        uint result = t ^ s ^ (s >> 19);
        _state = new GeneratorState(result, s0, s1, s2);
        return result;
    }
}
