namespace PowderRush.Desktop.Rendering;

/// <summary>
/// A piece of a mesh small enough for 16-bit indices: which of the mesh's vertices it holds (in local
/// order), its triangles in local indices, and where each material slot's triangles start and end.
/// </summary>
public sealed class MeshChunk
{
    public MeshChunk(int[] vertexMap, ushort[] indices, IndexRange[] submeshRanges)
    {
        VertexMap = vertexMap;
        Indices = indices;
        SubmeshRanges = submeshRanges;
    }

    /// <summary>Local vertex i is the mesh's vertex VertexMap[i].</summary>
    public int[] VertexMap { get; }
    public ushort[] Indices { get; }
    /// <summary>One range per material slot; a slot with no triangles in this chunk has a count of 0.</summary>
    public IndexRange[] SubmeshRanges { get; }
    public int VertexCount => VertexMap.Length;
}

/// <summary>A run of indices inside a chunk's index list.</summary>
public readonly record struct IndexRange(int Start, int Count);
