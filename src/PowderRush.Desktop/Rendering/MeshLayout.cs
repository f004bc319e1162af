using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// How a mesh is cut for the GPU: its chunks with a local bounding sphere each, and coarser copies of the
/// triangles for when they lie far off. Big meshes (the slope, the valley) are cut into cells the camera
/// can throw away one by one, each with its own coarser copies: most of a long slope is behind the camera
/// or so far down the hill that its triangles shrink below a few pixels, and a software rasteriser pays
/// for every one of them. Smaller meshes with enough triangles to gain (trees, rocks) get coarser copies whole.
/// </summary>
public sealed class MeshLayout
{
    /// <summary>Meshes above this many vertices are cut into cells of about this many vertices.</summary>
    public const int CullingCellVertices = 1024;
    /// <summary>Full detail, then two coarser levels, each with cubes twice as large as the one before.</summary>
    public const int DetailLevels = 3;
    /// <summary>Below this many triangles a mesh is always drawn in full: there is little to save.</summary>
    public const int TrianglesForLevels = 48;

    MeshLayout(MeshChunk[] chunks, int slots, float[] levelSizes)
    {
        Chunks = chunks;
        Slots = slots;
        LevelSizes = levelSizes;
        Centers = new Vector3[chunks.Length];
        Radii = new float[chunks.Length];
    }

    public MeshChunk[] Chunks { get; }
    public Vector3[] Centers { get; }
    public float[] Radii { get; }
    /// <summary>Material slots of the mesh.</summary>
    public int Slots { get; }
    /// <summary>Per detail level, the size of the features it drops (0 for full detail), in the mesh's units.</summary>
    public float[] LevelSizes { get; }

    /// <summary>How many detail levels a chunk holds (a chunk of a small mesh holds only full detail).</summary>
    public int LevelsOf(int chunk) => Slots == 0 ? 1 : Chunks[chunk].SubmeshRanges.Length / Slots;

    /// <summary>The index run of a material slot at a detail level; a level the chunk lacks falls back to the finest it has.</summary>
    public IndexRange Range(int chunk, int level, int slot) =>
        Chunks[chunk].SubmeshRanges[Math.Min(level, LevelsOf(chunk) - 1) * Slots + slot];

    public static MeshLayout Of(Mesh mesh)
    {
        var submeshes = new int[mesh.subMeshCount][];
        for (int s = 0; s < submeshes.Length; s++) submeshes[s] = mesh.GetTriangles(s);
        var layout = mesh.vertexCount <= CullingCellVertices ? Whole(mesh, submeshes) : Cells(mesh, submeshes);
        if (layout.Chunks.Length == 1 && layout.LevelsOf(0) == 1)
        {
            layout.Centers[0] = mesh.boundsCenter;
            layout.Radii[0] = mesh.boundsRadius;
        }
        else
        {
            for (int c = 0; c < layout.Chunks.Length; c++) (layout.Centers[c], layout.Radii[c]) = Bounds(mesh.vertices, layout.Chunks[c].VertexMap);
        }
        return layout;
    }

    static MeshLayout Whole(Mesh mesh, int[][] submeshes)
    {
        int triangles = submeshes.Sum(s => s.Length / 3);
        var levels = triangles >= TrianglesForLevels ? Levels.Of(mesh.vertices, submeshes) : Levels.None;
        var chunks = MeshChunker.Split(mesh.vertexCount, levels.With(submeshes));
        // a mesh too big for one chunk is cut without coarser copies: its levels would land in different chunks
        if (chunks.Count > 1 && levels.Count > 1) return new(MeshChunker.Split(mesh.vertexCount, submeshes).ToArray(), submeshes.Length, Levels.None.Sizes);
        return new(chunks.ToArray(), submeshes.Length, levels.Sizes);
    }

    static MeshLayout Cells(Mesh mesh, int[][] submeshes)
    {
        var levels = Levels.Of(mesh.vertices, submeshes);
        var chunks = new List<MeshChunk>();
        foreach (var cell in SpatialGroups.Of(mesh.vertices, submeshes, CullingCellVertices))
        {
            var pieces = MeshChunker.SplitUsed(mesh.vertexCount, levels.With(cell));
            // a cell too dense for one chunk keeps full detail only, for the same reason
            chunks.AddRange(pieces.Count == 1 ? pieces : MeshChunker.SplitUsed(mesh.vertexCount, cell));
        }
        return new MeshLayout(chunks.ToArray(), submeshes.Length, levels.Sizes);
    }

    /// <summary>The coarser copies of one mesh: cube sizes and which vertex stands for each cube.</summary>
    sealed class Levels
    {
        readonly int[][] _representatives;

        Levels(float[] sizes, int[][] representatives)
        {
            Sizes = sizes;
            _representatives = representatives;
        }

        public static Levels None { get; } = new(new[] { 0f }, Array.Empty<int[]>());

        public float[] Sizes { get; }
        public int Count => Sizes.Length;

        public static Levels Of(Vector3[] positions, int[][] submeshes)
        {
            float edge = VertexClustering.TypicalEdge(positions, submeshes);
            if (!(edge > 0)) return None;
            var sizes = new float[DetailLevels];
            var representatives = new int[DetailLevels][];
            for (int level = 1; level < DetailLevels; level++)
            {
                sizes[level] = edge * (1 << level);
                representatives[level] = VertexClustering.Representatives(positions, sizes[level]);
            }
            return new Levels(sizes, representatives);
        }

        /// <summary>The slots at full detail followed by the same slots at each coarser level.</summary>
        public List<int[]> With(int[][] slots)
        {
            var all = new List<int[]>(slots);
            for (int level = 1; level < Count; level++)
                foreach (var slot in slots) all.Add(VertexClustering.Simplify(slot, _representatives[level]));
            return all;
        }
    }

    static (Vector3, float) Bounds(Vector3[] positions, int[] map)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (int v in map)
        {
            min = Vector3.Min(min, positions[v]);
            max = Vector3.Max(max, positions[v]);
        }
        return map.Length == 0 ? (Vector3.Zero, 0f) : ((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }
}
