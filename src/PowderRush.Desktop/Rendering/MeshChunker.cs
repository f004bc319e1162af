/*
 * Turns per-slot triangle lists into chunks whose indices count from 0 within the chunk, each with
 * a map back to the mesh's vertices. Split takes the direct route through Whole when the vertex
 * count fits, keeping unused vertices; otherwise it shares Pieces with SplitUsed. Pieces feeds
 * triangles slot by slot to one ChunkBuilder, closing a chunk whenever the next triangle would
 * overfill it. MeshLayout passes its coarser detail levels as extra slots, so ranges must stay in
 * slot order.
 */
namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Splits a mesh's triangles into chunks of at most <see cref="MaxVertices"/> vertices each, because the
/// GPU path draws with 16-bit indices. Triangles keep their order and winding; a vertex shared by
/// triangles of two chunks is copied into both. A mesh that already fits becomes one chunk unchanged
/// unless only the vertices in use are wanted.
/// </summary>
public static class MeshChunker
{
    /// <summary>
    /// At this limit local indices run from 0 to 65534, so the casts to ushort lose nothing.
    /// </summary>
    public const int MaxVertices = 65535;

    public static List<MeshChunk> Split(int vertexCount, IReadOnlyList<int[]> submeshes, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a chunk must hold a triangle");
        return vertexCount <= maxVertices ? new List<MeshChunk> { Whole(vertexCount, submeshes) } : Pieces(vertexCount, submeshes, maxVertices);
    }

    /// <summary>Like <see cref="Split"/>, but every chunk holds only the vertices its triangles use (for a part of a mesh).</summary>
    public static List<MeshChunk> SplitUsed(int vertexCount, IReadOnlyList<int[]> submeshes, int maxVertices = MaxVertices)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "a chunk must hold a triangle");
        return Pieces(vertexCount, submeshes, maxVertices);
    }

    /// <summary>
    /// Local and mesh numbers are the same here, so the map is the identity.
    /// </summary>
    static MeshChunk Whole(int vertexCount, IReadOnlyList<int[]> submeshes)
    {
        var map = new int[vertexCount];
        for (int i = 0; i < vertexCount; i++) map[i] = i;
        var indices = new ushort[submeshes.Sum(s => WholeTriangles(s) * 3)];
        var ranges = new IndexRange[submeshes.Count];
        int at = 0;
        for (int s = 0; s < submeshes.Count; s++)
        {
            int count = WholeTriangles(submeshes[s]) * 3;
            for (int k = 0; k < count; k++) indices[at + k] = (ushort)CheckIndex(submeshes[s][k], vertexCount);
            ranges[s] = new IndexRange(at, count);
            at += count;
        }
        return new MeshChunk(map, indices, ranges);
    }

    static List<MeshChunk> Pieces(int vertexCount, IReadOnlyList<int[]> submeshes, int maxVertices)
    {
        var chunks = new List<MeshChunk>();
        var builder = new ChunkBuilder(vertexCount, submeshes.Count, maxVertices);
        for (int s = 0; s < submeshes.Count; s++)
        {
            var tris = submeshes[s];
            int count = WholeTriangles(tris) * 3;
            for (int t = 0; t < count; t += 3)
            {
                int a = CheckIndex(tris[t], vertexCount), b = CheckIndex(tris[t + 1], vertexCount), c = CheckIndex(tris[t + 2], vertexCount);
                // Closing the chunk empties the builder, so the triangle then fits, as the limit
                // is at least 3. With a limit of 4, triangles (0,1,2) and (2,1,3) fill a chunk;
                // (3,4,5) would need 4 + 2 vertices, so it opens the next one and vertex 3 is
                // copied.
                if (!builder.Fits(a, b, c)) chunks.Add(builder.Finish());
                builder.Add(s, a, b, c);
            }
        }
        // A mesh without triangles still yields one empty chunk, with a zero-count range per slot.
        if (builder.HasTriangles || chunks.Count == 0) chunks.Add(builder.Finish());
        return chunks;
    }

    /// <summary>
    /// Integer division drops an incomplete last triangle: 8 indices give 2 triangles, so 6 are
    /// used.
    /// </summary>
    static int WholeTriangles(int[] tris) => tris.Length / 3;

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so one comparison rejects both
    /// ends.
    /// </summary>
    static int CheckIndex(int index, int vertexCount) =>
        (uint)index < (uint)vertexCount ? index : throw new ArgumentException($"triangle index {index} is outside the mesh's {vertexCount} vertices");

    /// <summary>Collects one chunk: local vertex numbers handed out on first use, triangles grouped by slot.</summary>
    sealed class ChunkBuilder
    {
        readonly int[] _localOf;
        /// <summary>
        /// A local number in _localOf counts only while the vertex's stamp equals _generation, so
        /// raising the generation forgets them all without clearing either array.
        /// </summary>
        readonly int[] _stamp;
        readonly int _maxVertices;
        readonly List<int>[] _slotIndices;
        readonly List<int> _map = new();
        /// <summary>
        /// Starts at 1 because fresh stamps are 0, which must read as not yet seen.
        /// </summary>
        int _generation = 1;

        public ChunkBuilder(int vertexCount, int slots, int maxVertices)
        {
            _localOf = new int[vertexCount];
            _stamp = new int[vertexCount];
            _maxVertices = maxVertices;
            _slotIndices = new List<int>[slots];
            for (int i = 0; i < slots; i++) _slotIndices[i] = new List<int>();
        }

        public bool HasTriangles => _slotIndices.Any(l => l.Count > 0);

        public bool Fits(int a, int b, int c)
        {
            // A corner repeated within the triangle is counted once: (5,5,7) with both unseen adds
            // 2, not 3.
            int fresh = (IsNew(a) ? 1 : 0) + (IsNew(b) && b != a ? 1 : 0) + (IsNew(c) && c != a && c != b ? 1 : 0);
            return _map.Count + fresh <= _maxVertices;
        }

        public void Add(int slot, int a, int b, int c)
        {
            var list = _slotIndices[slot];
            list.Add(Local(a));
            list.Add(Local(b));
            list.Add(Local(c));
        }

        /// <summary>
        /// Joins the slot lists end to end, recording where each begins, then resets the builder
        /// for the next chunk. The map is copied out before it is cleared.
        /// </summary>
        public MeshChunk Finish()
        {
            var indices = new ushort[_slotIndices.Sum(l => l.Count)];
            var ranges = new IndexRange[_slotIndices.Length];
            int at = 0;
            for (int s = 0; s < _slotIndices.Length; s++)
            {
                var list = _slotIndices[s];
                for (int k = 0; k < list.Count; k++) indices[at + k] = (ushort)list[k];
                ranges[s] = new IndexRange(at, list.Count);
                at += list.Count;
                list.Clear();
            }
            var chunk = new MeshChunk(_map.ToArray(), indices, ranges);
            _map.Clear();
            _generation++;
            return chunk;
        }

        bool IsNew(int v) => _stamp[v] != _generation;

        /// <summary>
        /// A new vertex gets the map's current length as its number and is then appended, so
        /// _map[local] leads back to it.
        /// </summary>
        int Local(int v)
        {
            if (!IsNew(v)) return _localOf[v];
            _stamp[v] = _generation;
            _localOf[v] = _map.Count;
            _map.Add(v);
            return _localOf[v];
        }
    }
}
