using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Util;

/// <summary>Angle and plane-geometry helpers; angles are in degrees.</summary>
public static partial class TKMath
{
    /// <summary>
    /// 180/π rounded to the nearest float: one step above <see cref="MathEx.Rad2Deg"/>, which divides by the
    /// rounded-up float π. Headings have always been measured with this one, so it stays.
    /// </summary>
    const float DegreesPerRadian = 57.29578f;

    /// <summary>
    /// Direction of (dx, dy): counter-clockwise from +x in [0, 360), or with <paramref name="upIsZero"/>
    /// a compass-like heading clockwise from +y (90 − that angle, which may be negative).
    /// </summary>
    public static float GetAngle(float dx, float dy, bool upIsZero)
    {
        float angle = BaseAngle(dx, dy);
        return upIsZero ? 90f - angle : angle;
    }

    static float BaseAngle(float dx, float dy)
    {
        if (dx == 0f) return dy > 0f ? 90f : 270f;
        float angle = MathF.Atan(dy / dx) * DegreesPerRadian;
        if (dx < 0f) angle += 180f;
        if (dy < 0f && dx >= 0f) angle += 360f;
        return angle;
    }

    /// <summary>Heading of a vector on the ground plane (x, z), wrapped into (−180, 180].</summary>
    public static float GetAngleY(Vector3 v, bool upIsZero) => FixAngle(GetAngle(v.X, v.Z, upIsZero));

    /// <summary>Wraps an angle into (−180, 180].</summary>
    public static float FixAngle(float angle) => MathEx.WrapAngle(angle);

    /// <summary>How far value lies from min toward max, clamped to [0, 1]; 0 when the bounds are equal.</summary>
    public static float ProgressInIntervall(float value, float min, float max) => MathEx.InverseLerp(min, max, value);

    /// <summary>The sine of an angle in degrees.</summary>
    public static float Sin(float a) => MathF.Sin(MathEx.ToRadians(a));

    /// <summary>The cosine of an angle in degrees.</summary>
    public static float Cos(float a) => MathF.Cos(MathEx.ToRadians(a));
}
