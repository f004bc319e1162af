using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>Angle and plane-geometry helpers; angles are in degrees.</summary>
public static partial class TKMath
{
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
    public static float FixAngle(float angle)
    {
        // The float remainder is exact, so this equals stepping by whole turns, without spinning for ever on huge angles.
        angle %= 360f;
        if (angle > 180f) angle -= 360f;
        else if (angle <= -180f) angle += 360f;
        return angle;
    }

    /// <summary>How far value lies from min toward max, clamped to [0, 1]. The bounds must differ.</summary>
    public static float ProgressInIntervall(float value, float min, float max) =>
        Math.Clamp((value - min) / (max - min), 0f, 1f);

    public static float Sin(float a) => MathF.Sin(ToRadians(a));

    public static float Cos(float a) => MathF.Cos(ToRadians(a));

    /// <summary>Degrees to radians with π as the float 3.1415927, as every device computes it.</summary>
    static float ToRadians(float degrees) => degrees * MathF.PI / 180f;
}
