using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The GPU copies of the scene's meshes: uploaded on first sight, uploaded again when the mesh's
/// version moves on, freed when the mesh is disposed or no renderer has shown it for a while.
/// </summary>
public sealed class GpuMeshCache : IMeshLayouts, IDisposable
{
    /// <summary>Frames a mesh may go unseen before its GPU copy is freed (a level swap leaves many behind).</summary>
    public const int UnusedFramesBeforeFree = 120;

    readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> _toFree = new();
    int _frame;

    public int Count => _entries.Count;

    public void BeginFrame() => _frame++;

    public MeshLayout? Layout(Mesh mesh)
    {
        if (mesh.IsDisposed) return null;
        if (_entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastSeen = _frame;
            return entry.Layout;
        }
        entry?.Free();
        entry = Upload(mesh);
        _entries[mesh] = entry;
        return entry.Layout;
    }

    /// <summary>The uploaded chunk of a batch and the index run of its material slot.</summary>
    public (GpuChunk Chunk, IndexRange Range) Piece(in BatchKey key)
    {
        var entry = _entries[key.Mesh];
        return (entry.Chunks[key.Chunk], entry.Layout.Range(key.Chunk, key.Level, key.Submesh));
    }

    /// <summary>Frees the copies of disposed meshes and of meshes nobody drew lately.</summary>
    public void Sweep()
    {
        foreach (var (mesh, entry) in _entries)
            if (mesh.IsDisposed || _frame - entry.LastSeen > UnusedFramesBeforeFree) _toFree.Add(mesh);
        foreach (var mesh in _toFree)
        {
            _entries[mesh].Free();
            _entries.Remove(mesh);
        }
        _toFree.Clear();
    }

    Entry Upload(Mesh mesh)
    {
        var layout = MeshLayout.Of(mesh);
        var chunks = new GpuChunk[layout.Chunks.Length];
        for (int c = 0; c < chunks.Length; c++)
        {
            var chunk = layout.Chunks[c];
            chunks[c] = GpuChunk.Upload(GpuVertex.Pack(mesh, chunk.VertexMap), chunk.Indices);
        }
        return new Entry(mesh.Version, layout, chunks) { LastSeen = _frame };
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Free();
        _entries.Clear();
    }

    sealed class Entry
    {
        public Entry(int version, MeshLayout layout, GpuChunk[] chunks)
        {
            Version = version;
            Layout = layout;
            Chunks = chunks;
        }

        public int Version { get; }
        public MeshLayout Layout { get; }
        public GpuChunk[] Chunks { get; }
        public int LastSeen { get; set; }

        public void Free()
        {
            foreach (var c in Chunks) c.Free();
        }
    }
}
