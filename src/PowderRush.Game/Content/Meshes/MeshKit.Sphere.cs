using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

public sealed partial class MeshKit
{
    /// <summary>
    /// A faceted ball centred on the pose: an icosahedron split <paramref name="subdivisions"/> times
    /// (20, 80, 320 faces). Jitter moves each corner in or out by up to that share of the radius, the same
    /// for every face that meets there, so rocks and snow lumps stay closed.
    /// </summary>
    public MeshKit AddIcosphere(Pose pose, float radius, int subdivisions, Color color, int slot = 0, float jitter = 0f, int seed = 1)
    {
        if (subdivisions is < 0 or > 4) throw new ArgumentOutOfRangeException(nameof(subdivisions), subdivisions, "0 to 4 subdivisions");
        var (points, faces) = Icosahedron();
        for (int s = 0; s < subdivisions; s++) faces = Subdivide(points, faces);
        var noise = new MeshNoise(seed);
        for (int i = 0; i < points.Count; i++)
        {
            float r = radius * (1f + jitter * noise.Signed());
            points[i] = Vector3.Normalize(points[i]) * r;
        }
        var m = pose.Matrix;
        foreach (var (a, b, c) in faces)
        {
            var pa = points[a];
            var pb = points[b];
            var pc = points[c];
            // keep every face turned away from the centre, whatever the jitter did
            if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) < 0) (pb, pc) = (pc, pb);
            AddFace(m, new[] { pa, pb, pc }, color, slot);
        }
        return this;
    }

    static (List<Vector3> points, List<(int, int, int)> faces) Icosahedron()
    {
        float t = (1f + MathF.Sqrt(5f)) * 0.5f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        return (points, faces);
    }

    /// <summary>Splits each face into four through its edge midpoints, sharing the midpoints between neighbours.</summary>
    static List<(int, int, int)> Subdivide(List<Vector3> points, List<(int, int, int)> faces)
    {
        var midpoints = new Dictionary<(int, int), int>();
        int Mid(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (midpoints.TryGetValue(key, out int i)) return i;
            points.Add(Vector3.Normalize(points[a] + points[b]) * points[a].Length());
            midpoints[key] = points.Count - 1;
            return points.Count - 1;
        }
        var result = new List<(int, int, int)>(faces.Count * 4);
        foreach (var (a, b, c) in faces)
        {
            int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
            result.Add((a, ab, ca));
            result.Add((b, bc, ab));
            result.Add((c, ca, bc));
            result.Add((ab, bc, ca));
        }
        return result;
    }
}
