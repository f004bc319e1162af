using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A mesh's collision triangles at one scale, linked to their neighbours and cut into tiles of consecutive
/// triangles with their bounds. Made from copies of the mesh's arrays, so it can be made on a worker thread
/// while the mesh is drawn and even refilled.
/// </summary>
internal sealed class MeshShape
{
    /// <summary>About five rows of a 100-cell-wide slope: a tile goes in within about a millisecond and a half.</summary>
    internal const int TileTriangles = 1024;

    MeshShape(TriangleMesh triangles, (int Start, int End, JBoundingBox Box)[] tiles)
    {
        Triangles = triangles;
        Tiles = tiles;
    }

    public TriangleMesh Triangles { get; }
    public (int Start, int End, JBoundingBox Box)[] Tiles { get; }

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

    static (int, int, JBoundingBox)[] CutIntoTiles(TriangleMesh mesh)
    {
        var triangles = mesh.Indices;
        var vertices = mesh.Vertices;
        var tiles = new (int, int, JBoundingBox)[(triangles.Length + TileTriangles - 1) / TileTriangles];
        for (int t = 0; t < tiles.Length; t++)
        {
            int start = t * TileTriangles, end = Math.Min(triangles.Length, start + TileTriangles);
            var min = new JVector(float.MaxValue);
            var max = new JVector(float.MinValue);
            for (int i = start; i < end; i++)
            {
                ref readonly var tri = ref triangles[i];
                Grow(ref min, ref max, vertices[tri.IndexA]);
                Grow(ref min, ref max, vertices[tri.IndexB]);
                Grow(ref min, ref max, vertices[tri.IndexC]);
            }
            tiles[t] = (start, end, new JBoundingBox(min, max));
        }
        return tiles;
    }

    internal static void Grow(ref JVector min, ref JVector max, in JVector v)
    {
        min = JVector.Min(min, v);
        max = JVector.Max(max, v);
    }
}
