namespace PowderRush.Game.Util;

/// <summary>
/// The seeded generator behind everything that must come out the same for a level or a day on every
/// device: opponents, snowball sizes, spectators and daily missions. All arithmetic on the seed is
/// unsigned 32-bit and every unit draw is single-precision, so sequences never depend on the machine.
/// </summary>
public static class TKRandom
{
    const uint Multiplier = 16807;
    const uint Modulus = 2147483647;

    /// <summary>2^-31, exact as a float.</summary>
    const float UnitScale = 4.656612873077393e-10f;

    /// <summary>The largest float below 1: where a draw that rounds up to 1 lands instead.</summary>
    const float LargestBelowOne = 0.99999994f;

    /// <summary>The generator's whole state; a caller seeds it right before the draws it wants reproducible.</summary>
    public static uint seed = 1;

    /// <summary>Advances the generator. The product wraps to 32 bits before the modulo; the sequence depends on it.</summary>
    public static uint Generate()
    {
        seed = unchecked(seed * Multiplier) % Modulus;
        return seed;
    }

    public static uint NextInt() => Generate();

    /// <summary>A float in [0, 1) from one draw.</summary>
    public static float NextDouble() => UnitFromRaw(Generate());

    /// <summary>
    /// Maps a raw draw to the unit interval. The 63 largest draws round up to 2^31 as floats and would
    /// give exactly 1, which would let every integer range reach its excluded upper bound.
    /// </summary>
    internal static float UnitFromRaw(uint raw)
    {
        float unit = (float)(double)raw * UnitScale;
        return unit < 1f ? unit : LargestBelowOne;
    }

    public static float Value(float n) => NextDouble() * n;

    /// <summary>An integer in 0..n, both ends included.</summary>
    public static int Random(int n) => (int)MathF.Floor(NextDouble() * (n + 1));

    /// <summary>An integer in [min, max), or [min, max] with <paramref name="include"/>.</summary>
    public static int Range(int min, int max, bool include) =>
        min + (int)MathF.Floor(NextDouble() * (max - min + (include ? 1 : 0)));

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => (max - min) * NextDouble() + min;

    /// <summary>An integer in [min, max]; gamma above 1 leans toward min, below 1 toward max.</summary>
    public static int WeightedRandom(int min, int max, float gamma) =>
        (int)MathF.Floor(MathF.Pow(Value(1f), gamma) * (max + 1 - min) + min);

    /// <summary>Seeds from an int, read as its unsigned bit pattern.</summary>
    public static void SetSeed(int newSeed) => SetSeed(unchecked((uint)newSeed));

    /// <summary>Seeds the generator (0 would stick at 0, so it means 1) and drops the first draw.</summary>
    public static void SetSeed(uint newSeed)
    {
        seed = newSeed == 0 ? 1 : newSeed;
        Generate();
    }

    public static uint GetSeed() => seed;
}
