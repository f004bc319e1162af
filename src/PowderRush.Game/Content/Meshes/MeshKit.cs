using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>
/// Builds flat-shaded low-poly meshes piece by piece. Every face gets its own vertices, so each face
/// shows one clean normal and one colour. Each piece takes a <see cref="Pose"/>, a vertex colour and a
/// material slot; <see cref="ToMesh"/> turns the result into a <see cref="Mesh"/> with one index list per slot.
/// A face shows toward (b − a) × (c − a) of its corners a, b, c; every shape here faces outward.
/// </summary>
public sealed partial class MeshKit
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Color> _colors = new();
    readonly List<Vector2> _uv = new();
    readonly List<List<int>> _slots = new();

    public int VertexCount => _positions.Count;

    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (var s in _slots) n += s.Count / 3;
            return n;
        }
    }

    /// <summary>Material slots used so far (the highest slot index plus one).</summary>
    public int SlotCount => _slots.Count;

    /// <summary>A triangle, shown toward (b − a) × (c − a) after the pose is applied.</summary>
    public MeshKit AddTriangle(Pose pose, Vector3 a, Vector3 b, Vector3 c, Color color, int slot = 0)
    {
        Span<Vector3> corners = stackalloc Vector3[] { a, b, c };
        AddFace(pose.Matrix, corners, color, slot);
        return this;
    }

    /// <summary>A planar four-cornered face, corners in winding order.</summary>
    public MeshKit AddQuad(Pose pose, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, int slot = 0)
    {
        Span<Vector3> corners = stackalloc Vector3[] { a, b, c, d };
        AddFace(pose.Matrix, corners, color, slot);
        return this;
    }

    /// <summary>A planar convex polygon, corners in winding order, split as a fan.</summary>
    public MeshKit AddPolygon(Pose pose, IReadOnlyList<Vector3> corners, Color color, int slot = 0)
    {
        Span<Vector3> span = corners.Count <= 64 ? stackalloc Vector3[corners.Count] : new Vector3[corners.Count];
        for (int i = 0; i < span.Length; i++) span[i] = corners[i];
        AddFace(pose.Matrix, span, color, slot);
        return this;
    }

    /// <summary>Copies another kit's faces in, placed by a pose; a slot override moves them all to one slot.</summary>
    public MeshKit Append(MeshKit other, Pose pose, int? slotOverride = null)
    {
        var m = pose.Matrix;
        bool flip = m.GetDeterminant() < 0;
        for (int s = 0; s < other._slots.Count; s++)
        {
            var tris = other._slots[s];
            int slot = slotOverride ?? s;
            for (int t = 0; t < tris.Count; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                if (flip) (b, c) = (c, b);
                var pa = Vector3.Transform(other._positions[a], m);
                var pb = Vector3.Transform(other._positions[b], m);
                var pc = Vector3.Transform(other._positions[c], m);
                EmitTriangle(pa, pb, pc, other._colors[a], slot);
            }
        }
        return this;
    }

    /// <summary>The finished mesh; <paramref name="minSlots"/> keeps empty trailing slots so the slot count matches the renderer's materials.</summary>
    public Mesh ToMesh(string name, int minSlots = 1)
    {
        var mesh = new Mesh(name)
        {
            vertices = _positions.ToArray(),
            normals = _normals.ToArray(),
            colors = _colors.ToArray(),
            uv = _uv.ToArray(),
        };
        int slots = Math.Max(minSlots, Math.Max(1, _slots.Count));
        for (int s = 0; s < slots; s++)
            mesh.SetTriangles(s < _slots.Count ? _slots[s].ToArray() : Array.Empty<int>(), s);
        return mesh;
    }

    /// <summary>Transforms the corners and emits them as one flat face (a fan around the first corner).</summary>
    void AddFace(Matrix4x4 m, ReadOnlySpan<Vector3> local, Color color, int slot)
    {
        if (local.Length < 3) return;
        bool flip = m.GetDeterminant() < 0;
        Span<Vector3> world = local.Length <= 64 ? stackalloc Vector3[local.Length] : new Vector3[local.Length];
        for (int i = 0; i < local.Length; i++)
            world[flip ? local.Length - 1 - i : i] = Vector3.Transform(local[i], m);
        EmitFace(world, color, slot);
    }

    /// <summary>Emits a planar face already in mesh space: shared corners, one normal, a fan of triangles.</summary>
    void EmitFace(ReadOnlySpan<Vector3> corners, Color color, int slot)
    {
        var normal = NewellNormal(corners);
        if (normal == Vector3.Zero) return;
        int first = _positions.Count;
        foreach (var p in corners) AddVertex(p, normal, color);
        var tris = Slot(slot);
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            tris.Add(first);
            tris.Add(first + i);
            tris.Add(first + i + 1);
        }
    }

    void EmitTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, int slot)
    {
        var n = Vector3.Cross(b - a, c - a);
        float len = n.Length();
        if (len < 1e-12f) return;
        n /= len;
        int first = _positions.Count;
        AddVertex(a, n, color);
        AddVertex(b, n, color);
        AddVertex(c, n, color);
        var tris = Slot(slot);
        tris.Add(first);
        tris.Add(first + 1);
        tris.Add(first + 2);
    }

    void AddVertex(Vector3 p, Vector3 normal, Color color)
    {
        _positions.Add(p);
        _normals.Add(normal);
        _colors.Add(color);
        _uv.Add(PlanarUv(p, normal));
    }

    List<int> Slot(int slot)
    {
        if (slot < 0) throw new ArgumentOutOfRangeException(nameof(slot), slot, "a material slot is 0 or more");
        while (_slots.Count <= slot) _slots.Add(new List<int>());
        return _slots[slot];
    }

    /// <summary>The normal of a polygon from all its edges, so a slightly bent face still gets a sensible one.</summary>
    static Vector3 NewellNormal(ReadOnlySpan<Vector3> p)
    {
        var n = Vector3.Zero;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        float len = n.Length();
        return len < 1e-12f ? Vector3.Zero : n / len;
    }

    /// <summary>Texture coordinates projected along the face's main axis, one unit per metre.</summary>
    static Vector2 PlanarUv(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }
}
