using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Util;

public static partial class TKMath
{
    /// <summary>Rotates counter-clockwise in the plane.</summary>
    public static Vector2 RotateVector(Vector2 v, float degrees)
    {
        float r = MathEx.ToRadians(degrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    public static Vector2 Perpendicular(Vector2 v) => RotateVector(v, 90f);

    /// <summary>Rotates on the ground plane (x, z); the height is dropped.</summary>
    public static Vector3 RotateVector(Vector3 v, float degrees)
    {
        float r = MathEx.ToRadians(degrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector3(v.X * cos - v.Z * sin, 0f, v.X * sin + v.Z * cos);
    }

    public static Vector3 Perpendicular(Vector3 v) => RotateVector(v, 90f);

    /// <summary>Rotates in the upright plane (y, z) about the x axis; x is dropped.</summary>
    public static Vector3 RotateVectorX(Vector3 v, float degrees)
    {
        float r = MathEx.ToRadians(degrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector3(0f, v.Z * sin + v.Y * cos, v.Z * cos - v.Y * sin);
    }

    public static Vector3 PerpendicularX(Vector3 v) => RotateVectorX(v, 90f);

    /// <summary>Mirrors a movement off a surface with the given normal (any length but zero).</summary>
    public static Vector2 ReflectVector2(Vector2 move, Vector2 normal)
    {
        Vector2 n = Vector2.Normalize(normal);
        return move - 2f * Vector2.Dot(move, n) * n;
    }
}
