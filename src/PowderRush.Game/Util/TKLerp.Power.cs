/*
 * Eases floats and vectors, and colours for the cubic family, along powers two to five; a higher
 * power stays longer near the resting end and moves faster at the other. Each public wrapper gets
 * a progress number from the matching private curve and gives it to Blend. The in-out curves
 * rescale t to y, running 0 to 2, and join two half-size pieces at y = 1. The curves neither clamp
 * t nor guard against a zero d, so callers see to both.
 */
using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Util;

/// <summary>Quadratic, cubic, quartic and quintic curves.</summary>
public static partial class TKLerp
{
    public static float EaseInQuad(float a, float b, float t, float d) => Blend(a, b, InQuad(t, d));
    public static Vector3 EaseInQuad(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InQuad(t, d));

    public static float EaseOutQuad(float a, float b, float t, float d) => Blend(a, b, OutQuad(t, d));
    public static Vector3 EaseOutQuad(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutQuad(t, d));

    public static float EaseInOutQuad(float a, float b, float t, float d) => Blend(a, b, InOutQuad(t, d));
    public static Vector3 EaseInOutQuad(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutQuad(t, d));

    public static float EaseInCubic(float a, float b, float t, float d) => Blend(a, b, InCubic(t, d));
    public static Vector3 EaseInCubic(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InCubic(t, d));
    /// <summary>
    /// Blend already has a colour form, so giving another family colours takes just a wrapper like
    /// this one.
    /// </summary>
    public static Color EaseInCubic(Color a, Color b, float t, float d) => Blend(a, b, InCubic(t, d));

    public static float EaseOutCubic(float a, float b, float t, float d) => Blend(a, b, OutCubic(t, d));
    public static Vector3 EaseOutCubic(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutCubic(t, d));
    public static Color EaseOutCubic(Color a, Color b, float t, float d) => Blend(a, b, OutCubic(t, d));

    public static float EaseInOutCubic(float a, float b, float t, float d) => Blend(a, b, InOutCubic(t, d));
    public static Vector3 EaseInOutCubic(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutCubic(t, d));
    public static Color EaseInOutCubic(Color a, Color b, float t, float d) => Blend(a, b, InOutCubic(t, d));

    public static float EaseInQuart(float a, float b, float t, float d) => Blend(a, b, InQuart(t, d));
    public static Vector3 EaseInQuart(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InQuart(t, d));

    public static float EaseOutQuart(float a, float b, float t, float d) => Blend(a, b, OutQuart(t, d));
    public static Vector3 EaseOutQuart(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutQuart(t, d));

    public static float EaseInOutQuart(float a, float b, float t, float d) => Blend(a, b, InOutQuart(t, d));
    public static Vector3 EaseInOutQuart(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutQuart(t, d));

    public static float EaseInQuint(float a, float b, float t, float d) => Blend(a, b, InQuint(t, d));
    public static Vector3 EaseInQuint(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InQuint(t, d));

    public static float EaseOutQuint(float a, float b, float t, float d) => Blend(a, b, OutQuint(t, d));
    public static Vector3 EaseOutQuint(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, OutQuint(t, d));

    public static float EaseInOutQuint(float a, float b, float t, float d) => Blend(a, b, InOutQuint(t, d));
    public static Vector3 EaseInOutQuint(Vector3 a, Vector3 b, float t, float d) => Blend(a, b, InOutQuint(t, d));

    static float InQuad(float t, float d) { float x = t / d; return x * x; }
    /// <summary>
    /// Same as 1 − (x − 1)²: halfway gives 0.75. Past d it falls again, back to 0 at t = 2d.
    /// </summary>
    static float OutQuad(float t, float d) { float x = t / d; return -(x * (x - 2f)); }
    /// <summary>
    /// EaseInOut also runs on this curve, after its own bounds on t, so a change here alters both.
    /// </summary>
    static float InOutQuad(float t, float d)
    {
        float y = t / (d / 2f);
        // The second piece equals 1 − (y − 2)² / 2: y = 1 gives 0.5, y = 1.5 gives 0.875 and y = 2
        // gives 1.
        return y < 1f ? y * y / 2f : -((y - 1f) * (y - 3f) - 1f) / 2f;
    }

    static float InCubic(float t, float d) { float x = t / d; return x * x * x; }
    /// <summary>
    /// x runs from −1 to 0 and an odd power keeps its sign, so adding 1 lifts the curve to 0 to 1;
    /// halfway gives 1 − 0.125 = 0.875.
    /// </summary>
    static float OutCubic(float t, float d) { float x = t / d - 1f; return x * x * x + 1f; }
    static float InOutCubic(float t, float d)
    {
        float y = t / (d / 2f);
        if (y < 1f) return y * y * y / 2f;
        // Moves y from 1 to 2 onto −1 to 0, so the cube flattens out at the end: y = 1.5 gives
        // (−0.125 + 2) / 2 = 0.9375.
        y -= 2f;
        return (y * y * y + 2f) / 2f;
    }

    static float InQuart(float t, float d) { float x = t / d; return x * x * x * x; }
    /// <summary>
    /// An even power loses the sign of x, hence the negation that the cubic and quintic forms do
    /// without; halfway gives 1 − 0.0625 = 0.9375.
    /// </summary>
    static float OutQuart(float t, float d) { float x = t / d - 1f; return -(x * x * x * x - 1f); }
    static float InOutQuart(float t, float d)
    {
        float y = t / (d / 2f);
        if (y < 1f) return y * y * y * y / 2f;
        y -= 2f;
        // Negated for the same reason as OutQuart; at y = 1 it gives −(1 − 2) / 2 = 0.5, meeting
        // the first half.
        return -(y * y * y * y - 2f) / 2f;
    }

    static float InQuint(float t, float d) { float x = t / d; return x * x * x * x * x; }
    /// <summary>
    /// Past d this keeps climbing beyond 1, where the even powers turn back.
    /// </summary>
    static float OutQuint(float t, float d) { float x = t / d - 1f; return x * x * x * x * x + 1f; }
    static float InOutQuint(float t, float d)
    {
        float y = t / (d / 2f);
        if (y < 1f) return y * y * y * y * y / 2f;
        y -= 2f;
        // At t = 0.75d, y is −0.5 after the shift, and the progress is (−0.03125 + 2) / 2, about
        // 0.984.
        return (y * y * y * y * y + 2f) / 2f;
    }
}
