using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>
/// The valley sides beyond the course's snow surface: from just under the surface's edge they rise
/// outward in long, lumpy slopes, following the course downhill, and flat snowfields close the gaps behind
/// the start and past the goal. Heights are worked out once on a grid of rows (down the slope) and
/// columns (away from the path), so trees and huts can stand on exactly the surface that is drawn.
/// </summary>
public sealed class ValleyMesh
{
    /// <summary>Distances from the path centre of the grid's columns; the first two lie under the surface's edge.</summary>
    public static readonly float[] Columns = { 46f, 50.5f, 56f, 64f, 76f, 94f, 120f, 156f, 204f, 266f, 340f };
    /// <summary>How far under the course's edge the valley side starts, so the two never flicker through each other.</summary>
    public const float Tuck = 0.4f;
    /// <summary>The snowfields behind the start and past the goal lie this far under the course's ground.</summary>
    public const float FieldDrop = 0.05f;
    /// <summary>Rows along the course's edge lie this close, so the edge's ups and downs are followed closely.</summary>
    const float RowStep = 2f;
    const float BumpHeight = 6f;

    readonly CourseGround _ground;
    readonly SceneryTheme _theme;
    readonly float[][,] _heights = new float[2][,];

    public ValleyMesh(CourseGround ground, SceneryTheme theme)
    {
        _ground = ground;
        _theme = theme;
        Rows = RowDistances(ground).ToArray();
        for (int s = 0; s < 2; s++) _heights[s] = SideHeights(SideSign(s));
    }

    /// <summary>Distances down the slope of the grid's rows.</summary>
    public float[] Rows { get; }

    public static int SideSign(int side) => side == 0 ? -1 : 1;

    /// <summary>How much the valley side climbs at a distance beyond the course's edge.</summary>
    public static float Rise(float beyondEdge)
    {
        float b = MathF.Max(0f, beyondEdge);
        return 0.06f * b + 0.0004f * b * b;
    }

    static IEnumerable<float> RowDistances(CourseGround ground)
    {
        foreach (var back in new[] { -160f, -110f, -70f, -40f, -20f }) yield return back;
        for (float z = CourseGround.SurfaceBack; z < ground.SurfaceEnd; z += RowStep) yield return z;
        yield return ground.SurfaceEnd;
        foreach (var past in new[] { 16f, 40f, 80f, 140f, 220f, 320f, 440f }) yield return ground.SurfaceEnd + past;
    }

    bool UnderSurface(float z) => z >= CourseGround.SurfaceBack && z <= _ground.SurfaceEnd;

    float[,] SideHeights(int sign)
    {
        var h = new float[Rows.Length, Columns.Length];
        for (int r = 0; r < Rows.Length; r++)
        {
            float z = Rows[r];
            float path = _ground.PathX(z);
            float field = _ground.GroundY(path, z) - FieldDrop;
            float edge = UnderSurface(z) ? _ground.EdgeLow(z, sign, RowStep * 0.25f) - Tuck : field;
            h[r, 0] = UnderSurface(z) ? edge - 0.8f : field;
            h[r, 1] = edge;
            for (int c = 2; c < Columns.Length; c++)
            {
                float beyond = Columns[c] - Columns[1];
                float lumps = Bump(path + sign * Columns[c], z) * BumpHeight * MathF.Min(1f, beyond / 120f);
                h[r, c] = edge + Rise(beyond) + lumps;
            }
        }
        return h;
    }

    /// <summary>Smooth lumps of about 60 m, in −1..1, fixed by the theme's seed.</summary>
    float Bump(float x, float z)
    {
        const float Cell = 60f;
        float gx = x / Cell, gz = z / Cell;
        int ix = (int)MathF.Floor(gx), iz = (int)MathF.Floor(gz);
        float fx = Smooth(gx - ix), fz = Smooth(gz - iz);
        float a = Lattice(ix, iz), b = Lattice(ix + 1, iz), c = Lattice(ix, iz + 1), d = Lattice(ix + 1, iz + 1);
        return MathEx.Lerp(MathEx.Lerp(a, b, fx), MathEx.Lerp(c, d, fx), fz);
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);

    float Lattice(int ix, int iz)
    {
        unchecked
        {
            uint h = (uint)(ix * 73856093) ^ (uint)(iz * 19349663) ^ (uint)(_theme.Seed * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }

    /// <summary>The drawn ground of one side (0 left, 1 right) at a distance z and a distance d from the path.</summary>
    public float HeightAt(int side, float z, float d)
    {
        var h = _heights[side];
        int r = Bracket(Rows, z);
        int c = Bracket(Columns, d);
        float tz = MathEx.InverseLerp(Rows[r], Rows[r + 1], z);
        float td = MathEx.InverseLerp(Columns[c], Columns[c + 1], d);
        float near = MathEx.Lerp(h[r, c], h[r, c + 1], td);
        float far = MathEx.Lerp(h[r + 1, c], h[r + 1, c + 1], td);
        return MathEx.Lerp(near, far, tz);
    }

    /// <summary>A world point of the drawn ground, the path's side and distance given.</summary>
    public Vector3 PointAt(int side, float z, float d) =>
        new(_ground.PathX(z) + SideSign(side) * d, HeightAt(side, z, d), z);

    static int Bracket(float[] values, float v)
    {
        int i = 0;
        while (i < values.Length - 2 && v > values[i + 1]) i++;
        return i;
    }

    /// <summary>Adds both valley sides and the two snowfields, moved by −<paramref name="origin"/> into the scenery's own frame.</summary>
    public void AddTo(MeshKit kit, Vector3 origin)
    {
        var noise = new MeshNoise(_theme.Seed * 31 + 7);
        for (int s = 0; s < 2; s++) AddSide(kit, s, origin, ref noise);
        AddField(kit, origin, Rows[0], CourseGround.SurfaceBack + 0.5f);
        AddField(kit, origin, _ground.SurfaceEnd - 0.5f, Rows[^1]);
    }

    void AddSide(MeshKit kit, int side, Vector3 origin, ref MeshNoise noise)
    {
        int sign = SideSign(side);
        for (int r = 0; r + 1 < Rows.Length; r++)
            for (int c = 0; c + 1 < Columns.Length; c++)
            {
                // corners ordered by x so both triangles face up on either side of the path
                int lowX = sign > 0 ? c : c + 1, highX = sign > 0 ? c + 1 : c;
                var a = Corner(side, r, lowX, origin);
                var b = Corner(side, r + 1, lowX, origin);
                var cc = Corner(side, r, highX, origin);
                var d = Corner(side, r + 1, highX, origin);
                kit.AddTriangle(Pose.Identity, a, b, cc, SnowShade(a, b, cc, ref noise));
                kit.AddTriangle(Pose.Identity, cc, b, d, SnowShade(cc, b, d, ref noise));
            }
    }

    Vector3 Corner(int side, int row, int col, Vector3 origin)
    {
        float z = Rows[row];
        return new Vector3(_ground.PathX(z) + SideSign(side) * Columns[col], _heights[side][row, col], z) - origin;
    }

    /// <summary>Snow that greys a little on the steeper faces and varies from face to face, so the facets read.</summary>
    Color SnowShade(Vector3 a, Vector3 b, Vector3 c, ref MeshNoise noise)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float shade = 0.1f + noise.Next() * 0.3f + (1f - n.Y) * 1.5f;
        return Color.Lerp(_theme.SnowColor, _theme.SnowShadeColor, shade);
    }

    /// <summary>A flat snowfield across the path between two distances, as wide as the course's surface.</summary>
    void AddField(MeshKit kit, Vector3 origin, float zFrom, float zTo)
    {
        float w = Columns[1];
        for (int r = 0; r + 1 < Rows.Length; r++)
        {
            float z0 = MathF.Max(Rows[r], zFrom), z1 = MathF.Min(Rows[r + 1], zTo);
            if (z1 <= z0) continue;
            var a = FieldPoint(-w, z0, origin);
            var b = FieldPoint(-w, z1, origin);
            var c = FieldPoint(w, z0, origin);
            var d = FieldPoint(w, z1, origin);
            kit.AddTriangle(Pose.Identity, a, b, c, _theme.SnowColor);
            kit.AddTriangle(Pose.Identity, c, b, d, _theme.SnowColor);
        }
    }

    Vector3 FieldPoint(float dx, float z, Vector3 origin)
    {
        float path = _ground.PathX(z);
        return new Vector3(path + dx, _ground.GroundY(path, z) - FieldDrop, z) - origin;
    }
}
