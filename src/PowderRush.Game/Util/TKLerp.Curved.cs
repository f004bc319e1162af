/*
 * Eases floats and vectors along sine, exponential and quarter-circle shapes. Each public wrapper
 * asks a private curve for the progress at t out of d and lets Blend apply it, so a float and a
 * vector eased alike stay in step. Nothing here clamps t, so callers keep it within 0 to d.
 */
using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>Sine, exponential and circular curves.</summary>
public static partial class TKLerp
{
    public static float EaseInSine(float a, float b, float t, float d) => Blend(a, b, InSine(t, d));
    public static Vector3 EaseInSine(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InSine(t, d));

    public static float EaseOutSine(float a, float b, float t, float d) => Blend(a, b, OutSine(t, d));
    public static Vector3 EaseOutSine(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutSine(t, d));

    public static float EaseInOutSine(float a, float b, float t, float d) => Blend(a, b, InOutSine(t, d));
    public static Vector3 EaseInOutSine(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutSine(t, d));

    public static float EaseInExpo(float a, float b, float t, float d) => Blend(a, b, InExpo(t, d));
    public static Vector3 EaseInExpo(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InExpo(t, d));

    public static float EaseOutExpo(float a, float b, float t, float d) => Blend(a, b, OutExpo(t, d));
    public static Vector3 EaseOutExpo(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutExpo(t, d));

    public static float EaseInOutExpo(float a, float b, float t, float d) => Blend(a, b, InOutExpo(t, d));
    public static Vector3 EaseInOutExpo(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutExpo(t, d));

    public static float EaseInCirc(float a, float b, float t, float d) => Blend(a, b, InCirc(t, d));
    public static Vector3 EaseInCirc(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InCirc(t, d));

    public static float EaseOutCirc(float a, float b, float t, float d) => Blend(a, b, OutCirc(t, d));
    public static Vector3 EaseOutCirc(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutCirc(t, d));

    public static float EaseInOutCirc(float a, float b, float t, float d) => Blend(a, b, InOutCirc(t, d));
    public static Vector3 EaseInOutCirc(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutCirc(t, d));

    static float InSine(float t, float d) => 1f - MathF.Cos(t / d * (MathF.PI / 2f));
    /// <summary>
    /// Past d the sine turns back: t = 2d gives progress 0 again, not 1.
    /// </summary>
    static float OutSine(float t, float d) => MathF.Sin(t / d * (MathF.PI / 2f));
    static float InOutSine(float t, float d) => -(MathF.Cos(MathF.PI * t / d) - 1f) / 2f;

    // The exponential curves never reach their ends on their own, so the ends are exact by rule.
    static float InExpo(float t, float d) => t == 0f ? 0f : MathF.Pow(2f, 10f * (t / d - 1f));
    /// <summary>
    /// Without the rule, t = d would give 1 − 2⁻¹⁰, about 0.999. The test is for equality, so a t
    /// just past d gets that value instead of 1.
    /// </summary>
    static float OutExpo(float t, float d) => t == d ? 1f : 1f - MathF.Pow(2f, -10f * t / d);
    static float InOutExpo(float t, float d)
    {
        if (t == 0f) return 0f;
        if (t == d) return 1f;
        float y = t / (d / 2f);
        // Both halves give 0.5 at y = 1, so the curve has no jump in the middle.
        return y < 1f ? MathF.Pow(2f, 10f * (y - 1f)) / 2f : (2f - MathF.Pow(2f, -10f * (y - 1f))) / 2f;
    }

    /// <summary>
    /// The root needs |x| ≤ 1; a t beyond d yields NaN, which Blend passes on into the result. At x
    /// = 0.6 the progress is 1 − 0.8 = 0.2.
    /// </summary>
    static float InCirc(float t, float d) { float x = t / d; return -(MathF.Sqrt(1f - x * x) - 1f); }
    static float OutCirc(float t, float d) { float x = t / d - 1f; return MathF.Sqrt(1f - x * x); }
    static float InOutCirc(float t, float d)
    {
        float y = t / (d / 2f);
        if (y < 1f) return -(MathF.Sqrt(1f - y * y) - 1f) / 2f;
        // Shifts the second half to run from −1 to 0, so the circle ends at its top: t = 0.7d
        // gives y = 1.4, then −0.6, and progress (0.8 + 1) / 2 = 0.9.
        y -= 2f;
        return (MathF.Sqrt(1f - y * y) + 1f) / 2f;
    }
}
