using System.Numerics;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Coarser copies of a mesh for seeing it from afar: vertices in the same cube of a chosen size collapse
/// onto one of them, and triangles that shrink to a line or a point drop out. The cubes sit on the mesh's
/// own axes and the vertex kept is always the lowest-numbered one, so two parts of a mesh simplified
/// at the same size meet without cracks.
/// </summary>
public static class VertexClustering
{
    /// <summary>For each vertex, the vertex that stands for its cube of the given size.</summary>
    public static int[] Representatives(Vector3[] positions, float cubeSize)
    {
        if (!(cubeSize > 0)) throw new ArgumentOutOfRangeException(nameof(cubeSize), "cubes need a size");
        var first = new Dictionary<(int, int, int), int>();
        var map = new int[positions.Length];
        for (int v = 0; v < positions.Length; v++)
        {
            var p = positions[v] / cubeSize;
            var key = ((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Floor(p.Z));
            if (!first.TryGetValue(key, out int keep)) first.Add(key, keep = v);
            map[v] = keep;
        }
        return map;
    }

    /// <summary>The triangles with every corner moved to its representative, minus those that collapsed or repeat.</summary>
    public static int[] Simplify(int[] triangles, int[] representatives)
    {
        var kept = new List<int>(triangles.Length / 2);
        var seen = new HashSet<(int, int, int)>();
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = representatives[triangles[t]], b = representatives[triangles[t + 1]], c = representatives[triangles[t + 2]];
            if (a == b || b == c || a == c) continue;
            if (!seen.Add(Canonical(a, b, c))) continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        return kept.ToArray();
    }

    /// <summary>The same triangle whichever corner is named first (winding kept).</summary>
    static (int, int, int) Canonical(int a, int b, int c)
    {
        if (a < b && a < c) return (a, b, c);
        return b < c ? (b, c, a) : (c, a, b);
    }

    /// <summary>The mesh's typical edge length, from the area its triangles cover.</summary>
    public static float TypicalEdge(Vector3[] positions, IReadOnlyList<int[]> submeshes)
    {
        double area = 0;
        long count = 0;
        foreach (var tris in submeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                var a = positions[tris[t]];
                area += Vector3.Cross(positions[tris[t + 1]] - a, positions[tris[t + 2]] - a).Length() * 0.5;
                count++;
            }
        }
        // an equilateral triangle of edge e covers e² √3 / 4
        return count == 0 ? 0f : (float)Math.Sqrt(area / count * 4 / Math.Sqrt(3));
    }
}
