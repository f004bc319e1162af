using System.Numerics;

namespace PowderRush.Engine.Rendering;

/// <summary>
/// Triangle mesh data: vertices, normals, texture coordinates, vertex colours and one index list per
/// material slot. A triangle (a, b, c) faces the side of (b − a) × (c − a): on the slope, with x across and
/// z down the hill, a grid cell (i, i + row, i + 1) faces up.
/// <see cref="Version"/> grows on every change so a host can upload again.
/// </summary>
public sealed class Mesh
{
    Vector3[] _vertices = Array.Empty<Vector3>();
    Vector3[] _normals = Array.Empty<Vector3>();
    Vector2[] _uv = Array.Empty<Vector2>();
    Color[] _colors = Array.Empty<Color>();
    Vector4[] _tangents = Array.Empty<Vector4>();
    int[][] _submeshes = { Array.Empty<int>() };

    public Mesh(string name = "Mesh") => this.name = name;

    public string name;
    public int Version { get; private set; }
    public bool IsDisposed { get; private set; }
    public Vector3 boundsMin { get; private set; }
    public Vector3 boundsMax { get; private set; }
    public Vector3 boundsCenter => (boundsMin + boundsMax) * 0.5f;
    public float boundsRadius => (boundsMax - boundsMin).Length() * 0.5f;

    public int vertexCount => _vertices.Length;
    public int subMeshCount => _submeshes.Length;

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value; RecalculateBounds(); Changed(); }
    }

    public Vector3[] normals { get => _normals; set { _normals = value; Changed(); } }
    public Vector2[] uv { get => _uv; set { _uv = value; Changed(); } }
    public Color[] colors { get => _colors; set { _colors = value; Changed(); } }
    public Vector4[] tangents { get => _tangents; set { _tangents = value; Changed(); } }

    /// <summary>The indices of the first material slot.</summary>
    public int[] triangles
    {
        get => _submeshes[0];
        set { _submeshes = new[] { value }; Changed(); }
    }

    public int[] GetTriangles(int submesh) => _submeshes[submesh];

    public void SetTriangles(int[] indices, int submesh)
    {
        if (submesh >= _submeshes.Length) Array.Resize(ref _submeshes, submesh + 1);
        for (int i = 0; i < _submeshes.Length; i++) _submeshes[i] ??= Array.Empty<int>();
        _submeshes[submesh] = indices;
        Changed();
    }

    /// <summary>Every index of every slot, for colliders.</summary>
    public int[] AllTriangles()
    {
        if (_submeshes.Length == 1) return _submeshes[0];
        return _submeshes.SelectMany(s => s).ToArray();
    }

    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _uv = Array.Empty<Vector2>();
        _colors = Array.Empty<Color>();
        _tangents = Array.Empty<Vector4>();
        _submeshes = new[] { Array.Empty<int>() };
        boundsMin = boundsMax = Vector3.Zero;
        Changed();
    }

    /// <summary>Releases the mesh; a host frees its copy when it sees this.</summary>
    public void Dispose()
    {
        Clear();
        IsDisposed = true;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted sum of the faces around it.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var tris in _submeshes)
        {
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        }
        for (int i = 0; i < n.Length; i++)
        {
            float l = n[i].Length();
            n[i] = l > 1e-12f ? n[i] / l : Vector3.UnitY;
        }
        _normals = n;
        Changed();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { boundsMin = boundsMax = Vector3.Zero; return; }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        boundsMin = min;
        boundsMax = max;
    }

    void Changed() => Version++;
}
