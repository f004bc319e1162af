using System.Numerics;

namespace PowderRush.Desktop.Rendering;

/// <summary>A local bounding sphere carried into world space by an object's matrix.</summary>
public static class WorldBounds
{
    public static (Vector3 Center, float Radius) Sphere(Vector3 localCenter, float localRadius, in Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(localCenter, localToWorld);
        float sx = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared();
        float sy = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared();
        float sz = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared();
        return (center, localRadius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))));
    }
}
