using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Skier;

/// <summary>
/// Two-bone reach for a leg (or any limb hanging along its −y axis): given the hip, the ankle and the
/// way the knee should point, it finds the thigh and shin directions, so the boots stay planted on the
/// skis however deep the skier crouches.
/// </summary>
public static class LegSolver
{
    /// <summary>Rotations (in the frame the points are given in) of the upper and lower bone.</summary>
    public static (Quaternion upper, Quaternion lower) Solve(Vector3 hip, Vector3 ankle, float upperLength, float lowerLength, Vector3 kneeHint)
    {
        var reach = ankle - hip;
        float length = reach.Length();
        var dir = length > 1e-6f ? reach / length : -Vector3.UnitY;
        float min = MathF.Abs(upperLength - lowerLength) + 1e-3f;
        float max = upperLength + lowerLength - 1e-4f;
        float dist = Math.Clamp(length, min, max);

        var bend = MathEx.SafeNormalize(kneeHint - Vector3.Dot(kneeHint, dir) * dir);
        if (bend == Vector3.Zero) bend = MathEx.SafeNormalize(Vector3.Cross(dir, Vector3.UnitX));

        float cosHip = (upperLength * upperLength + dist * dist - lowerLength * lowerLength) / (2f * upperLength * dist);
        float hipAngle = MathF.Acos(Math.Clamp(cosHip, -1f, 1f));
        var upperDir = dir * MathF.Cos(hipAngle) + bend * MathF.Sin(hipAngle);
        var knee = hip + upperDir * upperLength;
        var lowerDir = MathEx.SafeNormalize(hip + dir * dist - knee);
        return (BoneRotation(upperDir, bend), BoneRotation(lowerDir, bend));
    }

    /// <summary>The rotation that points a bone's −y along <paramref name="dir"/> with its +z as near <paramref name="front"/> as it can.</summary>
    public static Quaternion BoneRotation(Vector3 dir, Vector3 front)
    {
        var up = -dir;
        var z = MathEx.SafeNormalize(front - Vector3.Dot(front, up) * up);
        if (z == Vector3.Zero) z = MathEx.SafeNormalize(Vector3.Cross(Vector3.UnitX, up));
        return MathEx.LookRotation(z, up);
    }
}
