using System.Numerics;

namespace PowderRush.Desktop.Rendering;

/// <summary>A local bounding sphere carried into world space by an object's matrix.</summary>
public static class WorldBounds
{
    public static (Vector3 Center, float Radius) Sphere(Vector3 localCenter, float localRadius, in Matrix4x4 localToWorld) =>
        (Vector3.Transform(localCenter, localToWorld), localRadius * MaxScale(localToWorld));

    /// <summary>The largest stretch the matrix gives any direction.</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        float sx = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float sy = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float sz = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));
    }
}
