/*
 * Checks the cutting of triangle meshes into chunks small enough for 16-bit indices. A chunk has
 * its own vertex numbers, a VertexMap from those back to the mesh's, and one index range per
 * material slot; Rebuilt undoes the numbering so that the result can be compared with the input.
 * Split is tried on whole grids, SplitUsed on triangles that touch few vertices or share some
 * across a cut.
 */
using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class MeshChunkerTests
{
    /// <summary>A rows × columns grid of vertices, two triangles per cell, cells split between two material slots by column.</summary>
    static int[][] Grid(int rows, int columns)
    {
        var left = new List<int>();
        var right = new List<int>();
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                // The cell's first corner; adding columns steps to the next row. With 4 columns,
                // cell (0, 0) gives triangles 0, 4, 1 and 1, 4, 5.
                int i = r * columns + c;
                var slot = c < columns / 2 ? left : right;
                slot.AddRange(new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 });
            }
        }
        return new[] { left.ToArray(), right.ToArray() };
    }

    /// <summary>The triangles of one slot across all chunks, back in the mesh's own vertex numbers.</summary>
    static List<int> Rebuilt(List<MeshChunk> chunks, int slot)
    {
        var indices = new List<int>();
        foreach (var chunk in chunks)
        {
            var range = chunk.SubmeshRanges[slot];
            // Two lookups: the range picks this slot's part of the chunk's index list, and
            // VertexMap turns each chunk index into the mesh's number. Chunks are read in
            // sequence, so a reordered triangle shows up as a difference.
            for (int k = range.Start; k < range.Start + range.Count; k++) indices.Add(chunk.VertexMap[chunk.Indices[k]]);
        }
        return indices;
    }

    public static TheoryData<int, int, int> Splits => new()
    {
        // rows, columns, vertex limit per chunk
        { 4, 4, 65535 },
        { 30, 30, 100 },
        { 30, 30, 7 },
        { 301, 300, MeshChunker.MaxVertices },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void EveryTriangleSurvivesInOrderAndNoChunkOutgrowsTheLimit(int rows, int columns, int limit)
    {
        var slots = Grid(rows, columns);

        var chunks = MeshChunker.Split(rows * columns, slots, limit);

        Assert.All(chunks, c => Assert.InRange(c.VertexCount, 1, limit));
        Assert.All(chunks, c => Assert.All(c.Indices, i => Assert.True(i < c.VertexCount)));
        Assert.Equal(slots[0], Rebuilt(chunks, 0));
        Assert.Equal(slots[1], Rebuilt(chunks, 1));
        // Only a lower bound: the grid uses all its vertices, so 30 × 30 at limit 100 needs at
        // least 9 chunks, and vertices copied along the cuts can raise that.
        int expectedChunks = (int)Math.Ceiling(rows * columns / (double)limit);
        Assert.True(chunks.Count >= expectedChunks, $"{chunks.Count} chunks cannot hold {rows * columns} vertices");
    }

    [Fact]
    public void TheSlopeSizedMeshAboveTheIndexLimitIsCut()
    {
        var slots = Grid(700, 101);

        var chunks = MeshChunker.Split(700 * 101, slots);

        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.True(c.VertexCount <= 65535));
    }

    [Fact]
    public void AMeshThatFitsStaysOneChunkWithItsOwnVertexNumbers()
    {
        var slots = Grid(5, 6);

        var chunk = Assert.Single(MeshChunker.Split(30, slots));

        Assert.Equal(Enumerable.Range(0, 30), chunk.VertexMap);
        Assert.Equal(new IndexRange(0, slots[0].Length), chunk.SubmeshRanges[0]);
        Assert.Equal(new IndexRange(slots[0].Length, slots[1].Length), chunk.SubmeshRanges[1]);
    }

    [Fact]
    public void SplitUsedKeepsOnlyTheVerticesItsTrianglesTouch()
    {
        var triangles = new[] { new[] { 10, 11, 12, 12, 11, 13 } };

        var chunk = Assert.Single(MeshChunker.SplitUsed(1000, triangles));

        Assert.Equal(new[] { 10, 11, 12, 13 }, chunk.VertexMap);
        Assert.Equal(new ushort[] { 0, 1, 2, 2, 1, 3 }, chunk.Indices);
    }

    [Fact]
    public void AVertexSharedAcrossAChunkBorderIsCopiedIntoBoth()
    {
        // two triangles sharing an edge, with room for only one triangle per chunk
        var triangles = new[] { new[] { 0, 1, 2, 2, 1, 3 } };

        // The second triangle would add vertex 3 as a fourth, over the limit, so it opens a new
        // chunk that lists 2 and 1 again, in order of first use.
        var chunks = MeshChunker.SplitUsed(4, triangles, maxVertices: 3);

        Assert.Equal(2, chunks.Count);
        Assert.Equal(new[] { 0, 1, 2 }, chunks[0].VertexMap);
        Assert.Equal(new[] { 2, 1, 3 }, chunks[1].VertexMap);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void AnIndexOutsideTheMeshIsRefused(int badIndex)
    {
        // With 8 vertices the valid indices are 0 to 7, so 8 is the first one too high.
        var triangles = new[] { new[] { 0, 1, badIndex } };

        Assert.Throws<ArgumentException>(() => MeshChunker.Split(8, triangles));
        Assert.Throws<ArgumentException>(() => MeshChunker.SplitUsed(8, triangles, 3));
    }
}
