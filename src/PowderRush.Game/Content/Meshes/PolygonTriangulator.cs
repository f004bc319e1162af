using System.Numerics;

namespace PowderRush.Game.Content.Meshes;

/// <summary>Splits a simple polygon (convex or not, no holes) into triangles by cutting off ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive when the outline runs counter-clockwise.</summary>
    public static float SignedArea2(IReadOnlyList<Vector2> p)
    {
        float a = 0f;
        for (int i = 0; i < p.Count; i++)
        {
            var u = p[i];
            var v = p[(i + 1) % p.Count];
            a += u.X * v.Y - v.X * u.Y;
        }
        return a;
    }

    /// <summary>Index triples of a counter-clockwise outline, each triple counter-clockwise too.</summary>
    public static List<(int, int, int)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var result = new List<(int, int, int)>();
        var remaining = Enumerable.Range(0, outline.Count).ToList();
        int guard = outline.Count * outline.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool cut = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int a = remaining[(i + remaining.Count - 1) % remaining.Count], b = remaining[i], c = remaining[(i + 1) % remaining.Count];
                if (!IsEar(outline, remaining, a, b, c)) continue;
                result.Add((a, b, c));
                remaining.RemoveAt(i);
                cut = true;
                break;
            }
            if (!cut) break; // a self-touching outline: fan the rest rather than loop forever
        }
        for (int i = 1; i + 1 < remaining.Count; i++) result.Add((remaining[0], remaining[i], remaining[i + 1]));
        return result;
    }

    static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int a, int b, int c)
    {
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        foreach (int k in remaining)
        {
            if (k == a || k == b || k == c) continue;
            if (Inside(p[k], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, q) >= 0 && Cross(b, c, q) >= 0 && Cross(c, a, q) >= 0;
}
