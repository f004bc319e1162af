using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// How a mesh is cut for the GPU: its chunks with a local bounding sphere each. Big meshes (the slope)
/// are cut finer than the 16-bit limit demands, into slabs the camera can throw away one by one: most
/// of a long slope lies behind the camera or past the fog, and drawing it anyway costs more than a tree line.
/// </summary>
public sealed class MeshLayout
{
    /// <summary>Meshes above this many vertices are cut into cells of about this many vertices.</summary>
    public const int CullingCellVertices = 1024;

    MeshLayout(MeshChunk[] chunks, Vector3[] centers, float[] radii)
    {
        Chunks = chunks;
        Centers = centers;
        Radii = radii;
    }

    public MeshChunk[] Chunks { get; }
    public Vector3[] Centers { get; }
    public float[] Radii { get; }

    public static MeshLayout Of(Mesh mesh)
    {
        var submeshes = new int[mesh.subMeshCount][];
        for (int s = 0; s < submeshes.Length; s++) submeshes[s] = mesh.GetTriangles(s);
        var chunks = Cut(mesh, submeshes);
        var centers = new Vector3[chunks.Length];
        var radii = new float[chunks.Length];
        if (chunks.Length == 1)
        {
            centers[0] = mesh.boundsCenter;
            radii[0] = mesh.boundsRadius;
        }
        else
        {
            for (int c = 0; c < chunks.Length; c++) (centers[c], radii[c]) = Bounds(mesh.vertices, chunks[c].VertexMap);
        }
        return new MeshLayout(chunks, centers, radii);
    }

    static MeshChunk[] Cut(Mesh mesh, int[][] submeshes)
    {
        if (mesh.vertexCount <= CullingCellVertices) return MeshChunker.Split(mesh.vertexCount, submeshes).ToArray();
        var chunks = new List<MeshChunk>();
        foreach (var cell in SpatialGroups.Of(mesh.vertices, submeshes, CullingCellVertices))
            chunks.AddRange(MeshChunker.SplitUsed(mesh.vertexCount, cell));
        return chunks.ToArray();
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
