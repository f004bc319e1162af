using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>The start of a course: its start line lies on the snow, tilted with the ground beneath it.</summary>
public sealed class StartArea : Component
{
    public Transform? startLine;

    /// <summary>The line floats this far above the snow so the two never flicker through each other.</summary>
    public const float LineLift = 0.015f;

    protected internal override void Start()
    {
        var terrain = GameUniverse.instance?.terrain;
        if (startLine == null || terrain == null) return;
        var at = startLine.position;
        var ground = terrain.GetTerrainPos(at.X, at.Z);
        var normal = terrain.GetTerrainNormal(at.X, at.Z);
        startLine.position = ground + new Vector3(0f, LineLift, 0f);
        startLine.rotation = Quaternion.Identity;
        startLine.rotation = TiltUpTo(normal) * startLine.rotation;
    }

    /// <summary>The shortest turn that takes the world's up direction onto <paramref name="normal"/>.</summary>
    public static Quaternion TiltUpTo(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        float d = Math.Clamp(Vector3.Dot(Vector3.UnitY, n), -1f, 1f);
        var axis = Vector3.Cross(Vector3.UnitY, n);
        if (axis.LengthSquared() < 1e-12f) return d > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(d));
    }
}
