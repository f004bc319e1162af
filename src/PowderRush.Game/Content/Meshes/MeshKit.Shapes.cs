using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

public sealed partial class MeshKit
{
    /// <summary>A box of the given size centred on the pose.</summary>
    public MeshKit AddBox(Pose pose, Vector3 size, Color color, int slot = 0)
    {
        var m = pose.Matrix;
        var h = size * 0.5f;
        // each face: its normal n and two edge directions u, v with u × v = n
        AddBoxFace(m, Vector3.UnitX * h.X, Vector3.UnitY * h.Y, Vector3.UnitZ * h.Z, color, slot);
        AddBoxFace(m, -Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, color, slot);
        AddBoxFace(m, Vector3.UnitY * h.Y, Vector3.UnitZ * h.Z, Vector3.UnitX * h.X, color, slot);
        AddBoxFace(m, -Vector3.UnitY * h.Y, Vector3.UnitX * h.X, Vector3.UnitZ * h.Z, color, slot);
        AddBoxFace(m, Vector3.UnitZ * h.Z, Vector3.UnitX * h.X, Vector3.UnitY * h.Y, color, slot);
        AddBoxFace(m, -Vector3.UnitZ * h.Z, Vector3.UnitY * h.Y, Vector3.UnitX * h.X, color, slot);
        return this;
    }

    void AddBoxFace(Matrix4x4 m, Vector3 n, Vector3 u, Vector3 v, Color color, int slot)
    {
        Span<Vector3> c = stackalloc Vector3[] { n - u - v, n + u - v, n + u + v, n - u + v };
        AddFace(m, c, color, slot);
    }

    /// <summary>
    /// An n-sided prism or frustum standing on the pose: its base circle at y = 0, its top at y = height.
    /// A radius of 0 makes a point (a cone); caps close the ends that have a radius.
    /// </summary>
    public MeshKit AddCylinder(Pose pose, float bottomRadius, float topRadius, float height, int sides, Color color, int slot = 0,
        bool capTop = true, bool capBottom = true)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "a cylinder needs at least 3 sides");
        var m = pose.Matrix;
        var bottom = Ring(bottomRadius, 0f, sides);
        var top = Ring(topRadius, height, sides);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            if (topRadius <= 0f) AddFace(m, new[] { bottom[i], top[i], bottom[j] }, color, slot);
            else if (bottomRadius <= 0f) AddFace(m, new[] { bottom[i], top[i], top[j] }, color, slot);
            else AddFace(m, new[] { bottom[i], top[i], top[j], bottom[j] }, color, slot);
        }
        if (capBottom && bottomRadius > 0f) AddFace(m, bottom, color, slot);
        if (capTop && topRadius > 0f)
        {
            Array.Reverse(top);
            AddFace(m, top, color, slot);
        }
        return this;
    }

    /// <summary>A cone standing on the pose, its tip at y = height.</summary>
    public MeshKit AddCone(Pose pose, float radius, float height, int sides, Color color, int slot = 0) =>
        AddCylinder(pose, radius, 0f, height, sides, color, slot);

    /// <summary>Points of a circle at height y, going from +x toward +z.</summary>
    static Vector3[] Ring(float radius, float y, int sides)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            ring[i] = new Vector3(radius * MathF.Cos(a), y, radius * MathF.Sin(a));
        }
        return ring;
    }

    /// <summary>
    /// A ring tube lying in the pose's x–y plane, so its hole looks down the z axis (a hoop a skier goes
    /// through). <paramref name="arcDegrees"/> below 360 makes an open arch from +x counter-clockwise, with closed ends.
    /// </summary>
    public MeshKit AddTorus(Pose pose, float radius, float tubeRadius, int segments, int tubeSides, Color color, int slot = 0,
        float arcDegrees = 360f)
    {
        if (segments < 3 || tubeSides < 3) throw new ArgumentOutOfRangeException(nameof(segments), "a torus needs at least 3 segments and 3 tube sides");
        var m = pose.Matrix;
        bool closed = arcDegrees >= 360f;
        float arc = Math.Clamp(arcDegrees, 1f, 360f) * MathEx.Deg2Rad;
        int rings = closed ? segments : segments + 1;
        var grid = new Vector3[rings, tubeSides];
        for (int i = 0; i < rings; i++)
        {
            float u = arc * i / segments;
            var dir = new Vector3(MathF.Cos(u), MathF.Sin(u), 0f);
            for (int k = 0; k < tubeSides; k++)
            {
                float v = MathF.Tau * k / tubeSides;
                grid[i, k] = dir * (radius + tubeRadius * MathF.Cos(v)) + Vector3.UnitZ * (tubeRadius * MathF.Sin(v));
            }
        }
        for (int i = 0; i < segments; i++)
        {
            int i1 = (i + 1) % rings;
            for (int k = 0; k < tubeSides; k++)
            {
                int k1 = (k + 1) % tubeSides;
                AddFace(m, new[] { grid[i, k], grid[i1, k], grid[i1, k1], grid[i, k1] }, color, slot);
            }
        }
        if (!closed) CloseTorusEnds(m, grid, rings, tubeSides, color, slot);
        return this;
    }

    void CloseTorusEnds(Matrix4x4 m, Vector3[,] grid, int rings, int tubeSides, Color color, int slot)
    {
        var start = new Vector3[tubeSides];
        var end = new Vector3[tubeSides];
        for (int k = 0; k < tubeSides; k++)
        {
            start[k] = grid[0, k];
            end[tubeSides - 1 - k] = grid[rings - 1, k];
        }
        AddFace(m, start, color, slot);
        AddFace(m, end, color, slot);
    }

    /// <summary>
    /// A cloth seen from both sides, hanging in the pose's x–y plane from (0, 0) to (width, height).
    /// With a wave it ripples along x in <paramref name="segments"/> strips, as if the wind caught it.
    /// </summary>
    public MeshKit AddFlag(Pose pose, float width, float height, Color color, int slot = 0, int segments = 1, float wave = 0f)
    {
        segments = Math.Max(1, segments);
        var m = pose.Matrix;
        for (int i = 0; i < segments; i++)
        {
            float x0 = width * i / segments, x1 = width * (i + 1) / segments;
            float z0 = wave * MathF.Sin(MathF.PI * i / segments * 2f), z1 = wave * MathF.Sin(MathF.PI * (i + 1) / segments * 2f);
            var a = new Vector3(x0, 0f, z0);
            var b = new Vector3(x1, 0f, z1);
            var c = new Vector3(x1, height, z1);
            var d = new Vector3(x0, height, z0);
            AddFace(m, new[] { a, b, c, d }, color, slot);
            AddFace(m, new[] { a, d, c, b }, color, slot);
        }
        return this;
    }
}
