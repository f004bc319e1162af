namespace PowderRush.Tests.Game.Util;

/// <summary>Works the generator backwards so a test can make its next draw any output it needs.</summary>
static class GeneratorSeeds
{
    public const uint Modulus = 2147483647;

    /// <summary>The inverse of the multiplier 16807 modulo 2^32 (it is odd, so it has one), by Newton's iteration.</summary>
    static readonly uint MultiplierInverse = InverseModTwoTo32(16807);

    /// <summary>
    /// A seed whose next draw is <paramref name="output"/> (below the modulus): the wrapped product then equals the
    /// output itself, which the final modulo leaves alone.
    /// </summary>
    public static uint SeedBefore(uint output) => unchecked(output * MultiplierInverse);

    static uint InverseModTwoTo32(uint odd)
    {
        uint x = odd; // right in the lowest 3 bits; each step doubles the right bits
        for (int i = 0; i < 5; i++) x = unchecked(x * (2 - odd * x));
        return x;
    }
}
