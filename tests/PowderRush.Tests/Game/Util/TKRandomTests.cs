/*
 * Pins the number sequence of the static TKRandom and the formulas its draws apply to it. Some
 * tests start from SetSeed and compare sequences; others write the seed field with
 * GeneratorSeeds.SeedBefore, so that the next draw produces a chosen output and the result can be
 * worked out by hand. The generator is static state, so the class joins the collection that runs
 * without parallel tests.
 */
using PowderRush.Game.Util;


namespace PowderRush.Tests.Game.Util;

[Collection("Global state")]
public class TKRandomTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case inherits the state left by the
    /// one before.
    /// </summary>
    public TKRandomTests() => TKRandom.seed = 1;

    [Fact]
    public void Generate_WrapsTheProductTo32BitsBeforeTheModulo()
    {
        TKRandom.SetSeed(1);

        // SetSeed has already taken one step by now: 1 × 16807. The first draw below is therefore
        // 16807 squared, 282475249.
        Assert.Equal(16807u, TKRandom.GetSeed());
        // A 64-bit product would give 1622650073 for the second draw.
        Assert.Equal(new uint[] { 282475249, 1622647863, 947787490 },
                     new[] { TKRandom.Generate(), TKRandom.NextInt(), TKRandom.Generate() });
    }

    [Fact]
    public void NextDouble_FirstDrawAfterSeedOne_IsTheSingleSequenceValue()
    {
        TKRandom.SetSeed(1);

        // 282475249 / 2^31 is 0.1315378, so a float draw uses one step, not two.
        Assert.Equal(0.1315378f, TKRandom.NextDouble());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, uint.MaxValue)]
    [InlineData(int.MinValue, 2147483648u)]
    public void SetSeed_IntAndUnsignedForms_StartTheSameSequence(int signed, uint unsignedSeed)
    {
        TKRandom.SetSeed(signed);
        uint[] fromInt = Draw(5);
        TKRandom.SetSeed(unsignedSeed);
        uint[] fromUint = Draw(5);

        Assert.Equal(fromUint, fromInt);
    }

    [Fact]
    public void SetSeed_Zero_BehavesAsOne()
    {
        TKRandom.SetSeed(0u);
        uint[] fromZero = Draw(5);
        TKRandom.SetSeed(1u);

        Assert.Equal(Draw(5), fromZero);
    }

    public static TheoryData<string, uint, float> DrawsAtKnownUnits => new()
    {
        // 0.75 × 2^31 and 0.25 × 2^31 convert to exactly 0.75 and 0.25.
        { "Random(3)", 1610612736, 3 },
        { "Range(5, 10, include)", 1610612736, 9 },
        { "Range(5, 10)", 1610612736, 8 },
        { "Range(-4, 4)", 536870912, -2 },
        { "Range(2f, 6f)", 1610612736, 5f },
        { "Value(8)", 1610612736, 6f },
        { "WeightedRandom(0, 9, 2)", 1610612736, 5 },
        { "WeightedRandom(0, 9, 0.5)", 536870912, 5 },
        { "WeightedRandom(3, 6, 1)", 1, 3 },
    };

    [Theory]
    [MemberData(nameof(DrawsAtKnownUnits))]
    public void Draw_FromAKnownUnitValue_FollowsItsFormula(string draw, uint output, float expected)
    {
        // Assigning the field takes no step, unlike SetSeed, so the draw itself lands on the
        // wanted output. At 0.75, Range(5, 10) gives 5 + floor(0.75 × 5) = 8, and with the bound
        // included 5 + floor(0.75 × 6) = 9.
        TKRandom.seed = GeneratorSeeds.SeedBefore(output);

        Assert.Equal(expected, DrawByName(draw));
        Assert.Equal(output, TKRandom.GetSeed());
    }

    [Fact]
    public void NextDouble_TopDraws_StayJustBelowOne()
    {
        // The 63 largest outputs round up to 2^31 as floats; 64 and 65 below the top are the first that do not.
        for (uint below = 1; below <= 65; below++)
        {
            uint output = GeneratorSeeds.Modulus - below;
            TKRandom.seed = GeneratorSeeds.SeedBefore(output);

            float unit = TKRandom.NextDouble();

            Assert.Equal(output, TKRandom.GetSeed());
            // The upper limit is the largest float below 1.
            Assert.InRange(unit, 0.9999999f, 0.99999994f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(1000)]
    [InlineData(1 << 20)]
    public void IntegerDraws_TopDraws_NeverReachTheirExcludedBound(int n)
    {
        for (uint below = 1; below <= 63; below++)
        {
            uint seedBefore = GeneratorSeeds.SeedBefore(GeneratorSeeds.Modulus - below);

            // Each draw moves the state on, so the seed is put back before the next to give all
            // three the same top output.
            TKRandom.seed = seedBefore;
            Assert.Equal(n - 1, TKRandom.Range(0, n, false));
            TKRandom.seed = seedBefore;
            Assert.Equal(n, TKRandom.Range(0, n, true));
            TKRandom.seed = seedBefore;
            Assert.Equal(n, TKRandom.Random(n));
        }
    }

    /// <summary>
    /// ToArray runs the draws at once; a lazy sequence would draw from whatever seed is set when it
    /// is read.
    /// </summary>
    static uint[] Draw(int count) => Enumerable.Range(0, count).Select(_ => TKRandom.Generate()).ToArray();

    static float DrawByName(string draw) => draw switch
    {
        "Random(3)" => TKRandom.Random(3),
        "Range(5, 10, include)" => TKRandom.Range(5, 10, true),
        "Range(5, 10)" => TKRandom.Range(5, 10, false),
        "Range(-4, 4)" => TKRandom.Range(-4, 4, false),
        "Range(2f, 6f)" => TKRandom.Range(2f, 6f),
        "Value(8)" => TKRandom.Value(8f),
        "WeightedRandom(0, 9, 2)" => TKRandom.WeightedRandom(0, 9, 2f),
        "WeightedRandom(0, 9, 0.5)" => TKRandom.WeightedRandom(0, 9, 0.5f),
        "WeightedRandom(3, 6, 1)" => TKRandom.WeightedRandom(3, 6, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(draw), draw, "no such draw in the table"),
    };
}
