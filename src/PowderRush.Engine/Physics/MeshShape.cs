using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A mesh's collision triangles at one scale, linked to their neighbours and cut into tiles of neighbouring
/// triangles with their bounds. Made from copies of the mesh's arrays, so it can be made on a worker thread
/// while the mesh is drawn and even refilled.
/// </summary>
internal sealed class MeshShape
{
    /// <summary>A 16 m square of a slope of 1 m cells: a tile goes in within about a millisecond.</summary>
    internal const int TileTriangles = 512;

    MeshShape(TriangleMesh triangles, (int[] Triangles, JBoundingBox Box)[] tiles)
    {
        Triangles = triangles;
        Tiles = tiles;
    }

    public TriangleMesh Triangles { get; }
    public (int[] Triangles, JBoundingBox Box)[] Tiles { get; }

    /// <summary>Indices past the last whole triangle are left out; none at all gives no shape.</summary>
    public static int WholeTriangles(int[] indices) => indices.Length - indices.Length % 3;

    /// <summary>Throws what the engine throws for a broken mesh (indices out of range, degenerate input).</summary>
    public static MeshShape Build(Vector3[] vertices, int[] indices, Vector3 scale)
    {
        int count = WholeTriangles(indices);
        var triangles = TriangleMesh.Create<Vector3>(ScaledVertices(vertices, scale), Winding(indices, count, scale), true);
        return new MeshShape(triangles, CutIntoTiles(triangles));
    }

    /// <summary>The scale is baked into the triangles; the tile bodies carry only position and rotation.</summary>
    static Vector3[] ScaledVertices(Vector3[] vertices, Vector3 scale)
    {
        var scaled = new Vector3[vertices.Length];
        for (int i = 0; i < scaled.Length; i++) scaled[i] = vertices[i] * scale;
        return scaled;
    }

    /// <summary>A mirroring scale turns the triangles over; swapping two corners keeps their faces up.</summary>
    static ReadOnlySpan<int> Winding(int[] indices, int count, Vector3 scale)
    {
        if (scale.X * scale.Y * scale.Z >= 0f) return indices.AsSpan(0, count);
        var swapped = indices[..count];
        for (int i = 0; i < count; i += 3) (swapped[i + 1], swapped[i + 2]) = (swapped[i + 2], swapped[i + 1]);
        return swapped;
    }

    /// <summary>
    /// Tiles are square patches of the ground plan, sized so each holds about <see cref="TileTriangles"/>:
    /// a body anywhere on a wide slope then pulls in only the ground around it, not a strip across it.
    /// A triangle belongs to the patch its centre lies over.
    /// </summary>
    static (int[], JBoundingBox)[] CutIntoTiles(TriangleMesh mesh)
    {
        var triangles = mesh.Indices;
        var vertices = mesh.Vertices;
        var centres = new Vector2[triangles.Length];
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int i = 0; i < triangles.Length; i++)
        {
            ref readonly var tri = ref triangles[i];
            Vector3 c = ((Vector3)vertices[tri.IndexA] + vertices[tri.IndexB] + vertices[tri.IndexC]) / 3f;
            centres[i] = new Vector2(c.X, c.Z);
            low = Vector2.Min(low, centres[i]);
            high = Vector2.Max(high, centres[i]);
        }
        var extent = Vector2.Max(high - low, new Vector2(1e-3f));
        int wanted = Math.Max(1, (triangles.Length + TileTriangles - 1) / TileTriangles);
        float side = MathF.Sqrt(extent.X * extent.Y / wanted);
        int across = Math.Clamp((int)MathF.Ceiling(extent.X / side), 1, wanted), along = Math.Clamp((int)MathF.Ceiling(extent.Y / side), 1, wanted);
        var patches = new List<int>[across * along];
        for (int i = 0; i < triangles.Length; i++)
        {
            int ix = Math.Min(across - 1, (int)((centres[i].X - low.X) / extent.X * across));
            int iz = Math.Min(along - 1, (int)((centres[i].Y - low.Y) / extent.Y * along));
            (patches[iz * across + ix] ??= new List<int>()).Add(i);
        }
        var tiles = new List<(int[], JBoundingBox)>();
        foreach (var patch in patches)
            if (patch != null) tiles.Add((patch.ToArray(), BoundsOf(patch, triangles, vertices)));
        return tiles.ToArray();
    }

    static JBoundingBox BoundsOf(List<int> patch, ReadOnlySpan<TriangleMesh.Triangle> triangles, ReadOnlySpan<JVector> vertices)
    {
        var min = new JVector(float.MaxValue);
        var max = new JVector(float.MinValue);
        foreach (int i in patch)
        {
            ref readonly var tri = ref triangles[i];
            Grow(ref min, ref max, vertices[tri.IndexA]);
            Grow(ref min, ref max, vertices[tri.IndexB]);
            Grow(ref min, ref max, vertices[tri.IndexC]);
        }
        return new JBoundingBox(min, max);
    }

    internal static void Grow(ref JVector min, ref JVector max, in JVector v)
    {
        min = JVector.Min(min, v);
        max = JVector.Max(max, v);
    }
}
