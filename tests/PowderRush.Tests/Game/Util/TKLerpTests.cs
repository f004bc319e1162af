/*
 * Checks the TKLerp easing curves, which move from a to b as time t runs through duration d. The
 * Curves table gives each curve a name and holds its float and vector forms, and the theories pass
 * only names and look the functions up there. The float form is tested against shared rules and
 * known values, and then serves as the reference for the vector and colour forms. EaseInOut, the
 * elastic curves and the colour conversions have further tests that call TKLerp directly.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Util;

public class TKLerpTests
{
    /// <summary>
    /// Absorbs float rounding. Tests that need the exact end value leave it out on purpose.
    /// </summary>
    const float Tolerance = 1e-5f;
    /// <summary>
    /// Sets how far the back curves swing past their ends. EaseInBack half-way gives 0.25 x
    /// (2.70158 x 0.5 - 1.70158) = -0.0876975, the value expected in the table of known times.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>
    /// The float and vector overloads share their names, and these delegate types make the compiler
    /// pick the right one for each half of a table entry.
    /// </summary>
    delegate float FloatCurve(float a, float b, float t, float d);
    delegate Vector3 VectorCurve(Vector3 a, Vector3 b, float t, float d);

    /// <summary>Every curve in its float and vector forms, with the extra arguments of the springy and swinging ones fixed.</summary>
    static readonly Dictionary<string, (FloatCurve Float, VectorCurve Vector)> Curves = new()
    {
        ["LinearTween"] = (TKLerp.LinearTween, TKLerp.LinearTween),
        ["EaseInOut"] = (TKLerp.EaseInOut, TKLerp.EaseInOut),
        ["EaseInQuad"] = (TKLerp.EaseInQuad, TKLerp.EaseInQuad),
        ["EaseOutQuad"] = (TKLerp.EaseOutQuad, TKLerp.EaseOutQuad),
        ["EaseInOutQuad"] = (TKLerp.EaseInOutQuad, TKLerp.EaseInOutQuad),
        ["EaseInCubic"] = (TKLerp.EaseInCubic, TKLerp.EaseInCubic),
        ["EaseOutCubic"] = (TKLerp.EaseOutCubic, TKLerp.EaseOutCubic),
        ["EaseInOutCubic"] = (TKLerp.EaseInOutCubic, TKLerp.EaseInOutCubic),
        ["EaseInQuart"] = (TKLerp.EaseInQuart, TKLerp.EaseInQuart),
        ["EaseOutQuart"] = (TKLerp.EaseOutQuart, TKLerp.EaseOutQuart),
        ["EaseInOutQuart"] = (TKLerp.EaseInOutQuart, TKLerp.EaseInOutQuart),
        ["EaseInQuint"] = (TKLerp.EaseInQuint, TKLerp.EaseInQuint),
        ["EaseOutQuint"] = (TKLerp.EaseOutQuint, TKLerp.EaseOutQuint),
        ["EaseInOutQuint"] = (TKLerp.EaseInOutQuint, TKLerp.EaseInOutQuint),
        ["EaseInSine"] = (TKLerp.EaseInSine, TKLerp.EaseInSine),
        ["EaseOutSine"] = (TKLerp.EaseOutSine, TKLerp.EaseOutSine),
        ["EaseInOutSine"] = (TKLerp.EaseInOutSine, TKLerp.EaseInOutSine),
        ["EaseInExpo"] = (TKLerp.EaseInExpo, TKLerp.EaseInExpo),
        ["EaseOutExpo"] = (TKLerp.EaseOutExpo, TKLerp.EaseOutExpo),
        ["EaseInOutExpo"] = (TKLerp.EaseInOutExpo, TKLerp.EaseInOutExpo),
        ["EaseInCirc"] = (TKLerp.EaseInCirc, TKLerp.EaseInCirc),
        ["EaseOutCirc"] = (TKLerp.EaseOutCirc, TKLerp.EaseOutCirc),
        ["EaseInOutCirc"] = (TKLerp.EaseInOutCirc, TKLerp.EaseInOutCirc),
        ["EaseInElastic"] = ((a, b, t, d) => TKLerp.EaseInElastic(a, b, t, 1.5f, 0f, d), (a, b, t, d) => TKLerp.EaseInElastic(a, b, t, 1.5f, 0f, d)),
        ["EaseOutElastic"] = ((a, b, t, d) => TKLerp.EaseOutElastic(a, b, t, 1.5f, 0f, d), (a, b, t, d) => TKLerp.EaseOutElastic(a, b, t, 1.5f, 0f, d)),
        ["EaseInOutElastic"] = ((a, b, t, d) => TKLerp.EaseInOutElastic(a, b, t, 1.5f, 0f, d), (a, b, t, d) => TKLerp.EaseInOutElastic(a, b, t, 1.5f, 0f, d)),
        ["EaseInBack"] = ((a, b, t, d) => TKLerp.EaseInBack(a, b, t, Overshoot, d), (a, b, t, d) => TKLerp.EaseInBack(a, b, t, Overshoot, d)),
        ["EaseOutBack"] = ((a, b, t, d) => TKLerp.EaseOutBack(a, b, t, Overshoot, d), (a, b, t, d) => TKLerp.EaseOutBack(a, b, t, Overshoot, d)),
        ["EaseInOutBack"] = ((a, b, t, d) => TKLerp.EaseInOutBack(a, b, t, Overshoot, d), (a, b, t, d) => TKLerp.EaseInOutBack(a, b, t, Overshoot, d)),
        ["EaseInBounce"] = (TKLerp.EaseInBounce, TKLerp.EaseInBounce),
        ["EaseOutBounce"] = (TKLerp.EaseOutBounce, TKLerp.EaseOutBounce),
        ["EaseInOutBounce"] = (TKLerp.EaseInOutBounce, TKLerp.EaseInOutBounce),
    };

    /// <summary>
    /// Taken from the table's keys, so a curve added there is covered by the general tests without
    /// further work.
    /// </summary>
    public static TheoryData<string> AllCurves => new(Curves.Keys);

    /// <summary>
    /// The prefix also matches plain EaseInOut, so it is held to the midpoint rule too.
    /// </summary>
    public static TheoryData<string> InOutCurves => new(Curves.Keys.Where(name => name.StartsWith("EaseInOut", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurve_StartsAtAAndEndsAtB(string curve)
    {
        // A duration of 1 keeps the in-and-out clamp of EaseInOut out of the way.
        FloatCurve ease = Curves[curve].Float;

        // Starting at 2 instead of 0 exposes a curve that leaves out the start value or treats b
        // as the distance to travel.
        Assert.Equal(2f, ease(2f, 7f, 0f, 1f), Tolerance);
        Assert.Equal(7f, ease(2f, 7f, 1f, 1f), Tolerance);
        Assert.Equal(-3f, ease(-3f, 5f, 0f, 4f), Tolerance);
    }

    [Theory]
    [MemberData(nameof(InOutCurves))]
    public void InOutCurves_PassTheMiddleHalfway(string curve)
    {
        // Half-way between 2 and 7 is 2 + 5 x 0.5 = 4.5, whatever the shape of the two halves.
        Assert.Equal(4.5f, Curves[curve].Float(2f, 7f, 0.5f, 1f), Tolerance);
    }

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void VectorForm_EasesEachComponentLikeTheFloatForm(string curve)
    {
        var (ease, easeVector) = Curves[curve];
        // The components rise by 10, fall by 4 and rise by 8 from a negative start, so mixing them
        // up or losing a sign changes the result.
        Vector3 a = new(0f, 2f, -4f), b = new(10f, -2f, 4f);

        Vector3 eased = easeVector(a, b, 0.35f, 1f);

        Assert.Equal(ease(a.X, b.X, 0.35f, 1f), eased.X, Tolerance);
        Assert.Equal(ease(a.Y, b.Y, 0.35f, 1f), eased.Y, Tolerance);
        Assert.Equal(ease(a.Z, b.Z, 0.35f, 1f), eased.Z, Tolerance);
    }

    /// <summary>
    /// Each row is a, b, t, d and the expected value. LinearTween clamps, so times of -1 and 5 out
    /// of 2 give 0 and 10. EaseInOut is quadratic: a quarter of the way gives 2 x 0.25 x 0.25 =
    /// 0.125 of the distance, or 1.25 out of 10. The four EaseOutBounce rows fall in its four arcs,
    /// the first being 7.5625 x 0.2 x 0.2 = 0.3025. EaseInBounce at 0.8 is that same arc mirrored,
    /// 1 - 0.3025 = 0.6975.
    /// </summary>
    [Theory]
    [InlineData("LinearTween", 0f, 10f, 0.5f, 2f, 2.5f)]
    [InlineData("LinearTween", 0f, 10f, -1f, 2f, 0f)]
    [InlineData("LinearTween", 0f, 10f, 5f, 2f, 10f)]
    [InlineData("EaseInOut", 0f, 10f, 0.5f, 2f, 1.25f)]
    [InlineData("EaseInOut", 0f, 10f, 1f, 2f, 5f)]
    [InlineData("EaseInOut", 0f, 10f, 0.75f, 1f, 8.75f)]
    [InlineData("EaseOutQuad", 0f, 10f, 1f, 2f, 7.5f)]
    [InlineData("EaseInQuad", 0f, 10f, 1f, 2f, 2.5f)]
    [InlineData("EaseInCubic", 0f, 8f, 1f, 2f, 1f)]
    [InlineData("EaseOutCubic", 0f, 8f, 1f, 2f, 7f)]
    [InlineData("EaseInOutCubic", 0f, 10f, 0.5f, 2f, 0.625f)]
    [InlineData("EaseInOutCubic", 0f, 10f, 1.5f, 2f, 9.375f)]
    [InlineData("EaseInQuart", 0f, 1f, 1f, 2f, 0.0625f)]
    [InlineData("EaseOutQuart", 0f, 1f, 1f, 2f, 0.9375f)]
    [InlineData("EaseInQuint", 0f, 1f, 1f, 2f, 0.03125f)]
    [InlineData("EaseOutQuint", 0f, 1f, 1f, 2f, 0.96875f)]
    [InlineData("EaseInSine", 0f, 1f, 1f, 2f, 0.29289323f)]
    [InlineData("EaseOutSine", 0f, 1f, 1f, 2f, 0.70710677f)]
    [InlineData("EaseInExpo", 0f, 1f, 1f, 2f, 0.03125f)]
    [InlineData("EaseOutExpo", 0f, 1f, 1f, 2f, 0.96875f)]
    [InlineData("EaseInCirc", 0f, 1f, 1f, 2f, 0.13397461f)]
    [InlineData("EaseOutCirc", 0f, 1f, 1f, 2f, 0.8660254f)]
    [InlineData("EaseInBack", 0f, 1f, 0.5f, 1f, -0.0876975f)]
    [InlineData("EaseOutBack", 0f, 1f, 0.5f, 1f, 1.0876975f)]
    [InlineData("EaseOutBounce", 0f, 1f, 0.2f, 1f, 0.3025f)]
    [InlineData("EaseOutBounce", 0f, 1f, 0.5f, 1f, 0.765625f)]
    [InlineData("EaseOutBounce", 0f, 1f, 0.8f, 1f, 0.94f)]
    [InlineData("EaseOutBounce", 0f, 1f, 0.95f, 1f, 0.98453128f)]
    [InlineData("EaseInBounce", 0f, 1f, 0.8f, 1f, 0.6975f)]
    public void Curve_AtAKnownTime_GivesItsValue(string curve, float a, float b, float t, float d, float expected)
    {
        Assert.Equal(expected, Curves[curve].Float(a, b, t, d), Tolerance);
    }

    [Theory]
    // With a period of 0.3 the wave is at a crest or trough half-way, and the envelope there is 2^-5.
    [InlineData(1f, 1.015625f)]
    [InlineData(0.2f, 1.015625f)]
    [InlineData(2f, 0.96875f)]
    public void EaseOutElastic_AmplitudeScalesTheSwingAndNeverFallsBelowOne(float amplitude, float expected)
    {
        // The envelope is 0.03125. At amplitude 1 the sine is 0.5, giving 1 + 0.015625. Amplitude
        // 2 also shifts the phase, the sine becomes -0.5, and the result is 1 - 2 x 0.5 x 0.03125
        // = 0.96875. An amplitude of 0.2 is below the distance of 1 and is raised to it, so it
        // matches the first row.
        Assert.Equal(expected, TKLerp.EaseOutElastic(0f, 1f, 0.5f, amplitude, 0.3f, 1f), Tolerance);
    }

    [Fact]
    public void EaseInElastic_MirrorsTheOutCurve()
    {
        // The in curve is one minus the out curve at the mirrored time, here 1 - 1.015625.
        Assert.Equal(-0.015625f, TKLerp.EaseInElastic(0f, 1f, 0.5f, 1f, 0.3f, 1f), Tolerance);
    }

    [Theory]
    [InlineData(1.01f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void EaseInOut_OverTwoSeconds_IsAtBOnceASecondHasPassed(float t)
    {
        // Compared without a tolerance: past one second the result is b itself, even at 1.01 out
        // of 2. At exactly one second the curve is still at its midpoint, as the table of known
        // times shows.
        Assert.Equal(0.7f, TKLerp.EaseInOut(0.1f, 0.7f, t, 2f));
        Assert.Equal(new Vector3(1f, 2f, 3f), TKLerp.EaseInOut(Vector3.Zero, new Vector3(1f, 2f, 3f), t, 2f));
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0.7f), TKLerp.EaseInOut(Color.black, new Color(0.3f, 0.6f, 0.9f, 0.7f), t, 2f));
    }

    [Fact]
    public void EaseInOut_BeforeTheStart_IsExactlyA()
    {
        // A negative time returns a itself, not a value that is merely close to it.
        Assert.Equal(0.1f, TKLerp.EaseInOut(0.1f, 0.7f, -0.01f, 2f));
    }

    /// <summary>
    /// A name added here also needs its own arm in the switch of the test below.
    /// </summary>
    public static TheoryData<string> ColourCurves => new("LinearTween", "EaseInOut", "EaseInCubic", "EaseOutCubic", "EaseInOutCubic");

    [Theory]
    [MemberData(nameof(ColourCurves))]
    public void ColourForm_EasesEachChannelLikeTheFloatForm(string curve)
    {
        // Assigning to this delegate type selects the Color overloads. The last arm stands for
        // EaseInOutCubic, so an unlisted name would silently be measured with that curve.
        Func<Color, Color, float, float, Color> easeColour = curve switch
        {
            "LinearTween" => TKLerp.LinearTween,
            "EaseInOut" => TKLerp.EaseInOut,
            "EaseInCubic" => TKLerp.EaseInCubic,
            "EaseOutCubic" => TKLerp.EaseOutCubic,
            _ => TKLerp.EaseInOutCubic,
        };
        FloatCurve ease = Curves[curve].Float;
        // The channels have different ends, two rising and two falling, so a swapped channel or an
        // alpha left alone is noticed.
        Color a = new(0f, 0.2f, 1f, 1f), b = new(1f, 0.6f, 0f, 0.5f);

        Color eased = easeColour(a, b, 0.3f, 1f);

        Assert.Equal(ease(a.r, b.r, 0.3f, 1f), eased.r, Tolerance);
        Assert.Equal(ease(a.g, b.g, 0.3f, 1f), eased.g, Tolerance);
        Assert.Equal(ease(a.b, b.b, 0.3f, 1f), eased.b, Tolerance);
        Assert.Equal(ease(a.a, b.a, 0.3f, 1f), eased.a, Tolerance);
    }

    [Fact]
    public void Color2Vector_AndBack_KeepEveryChannelInOrder()
    {
        // Four different values make any swap of channels visible, in either direction.
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);

        Vector4 vector = TKLerp.Color2Vector(colour);

        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), vector);
        Assert.Equal(colour, TKLerp.Vector2Color(vector));
    }
}
