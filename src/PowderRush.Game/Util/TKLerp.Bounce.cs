/*
 * Eases a float or vector with bounces. The public wrappers pass a progress number to Blend;
 * OutBounce holds the only real curve, and the other two forms are built from it by mirroring and
 * halving.
 */
using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>Curves that land like a dropped ball: a fall and three ever smaller bounces.</summary>
public static partial class TKLerp
{
    public static float EaseOutBounce(float a, float b, float t, float d) => Blend(a, b, OutBounce(t, d));
    public static Vector3 EaseOutBounce(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutBounce(t, d));

    public static float EaseInBounce(float a, float b, float t, float d) => Blend(a, b, InBounce(t, d));
    public static Vector3 EaseInBounce(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InBounce(t, d));

    public static float EaseInOutBounce(float a, float b, float t, float d) => Blend(a, b, InOutBounce(t, d));
    public static Vector3 EaseInOutBounce(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutBounce(t, d));

    /// <summary>
    /// Equals (11/4)², so the first fall reaches 1 at x = 4/11, where the next arc takes over.
    /// </summary>
    const float BounceCurvature = 7.5625f;

    static float OutBounce(float t, float d)
    {
        float x = t / d;
        if (x < 0.36363637f) return BounceCurvature * x * x;
        if (x < 0.72727275f) return Arc(x - 0.54545456f, 0.75f);
        if (x < 0.90909094f) return Arc(x - 0.8181818f, 0.9375f);
        return Arc(x - 0.95454544f, 0.984375f);
    }

    /// <summary>
    /// The peak is the arc's lowest progress, at offset 0: from 0.75, an offset of ±2/11 adds 0.25
    /// and is back at 1.
    /// </summary>
    static float Arc(float offset, float peak) => BounceCurvature * offset * offset + peak;

    static float InBounce(float t, float d) => 1f - OutBounce(d - t, d);

    static float InOutBounce(float t, float d) =>
        t < d / 2f ? InBounce(t * 2f, d) / 2f : OutBounce(t * 2f - d, d) / 2f + 0.5f;
}
