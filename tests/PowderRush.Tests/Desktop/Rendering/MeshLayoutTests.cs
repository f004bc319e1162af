/*
 * Checks how a mesh is prepared for drawing: cut into chunks, each with a bounding sphere for
 * culling and, given enough triangles, coarser index ranges beside the full one. GridMesh makes
 * flat grids, from a handful of triangles to the size of a slope. The first two arguments of Range
 * are the chunk and the detail level, where level 0 is the full mesh.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class MeshLayoutTests
{
    static Mesh GridMesh(int columns, int rows, float spacing)
    {
        var vertices = new Vector3[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                vertices[r * columns + c] = new Vector3(c * spacing, 0, r * spacing);
        var triangles = new List<int>();
        for (int r = 0; r + 1 < rows; r++)
            for (int c = 0; c + 1 < columns; c++)
            {
                int i = r * columns + c;
                triangles.AddRange(new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 });
            }
        return new Mesh("grid") { vertices = vertices, triangles = triangles.ToArray() };
    }

    [Fact]
    public void ASmallMeshIsOneChunkBoundedLikeTheMesh()
    {
        var mesh = GridMesh(10, 10, 1f);

        var layout = MeshLayout.Of(mesh);

        Assert.Single(layout.Chunks);
        Assert.Equal(mesh.boundsCenter, layout.Centers[0]);
        Assert.Equal(mesh.boundsRadius, layout.Radii[0]);
    }

    [Fact]
    public void AMeshWithEnoughTrianglesCarriesCoarserCopiesEachSmallerThanTheLast()
    {
        // 16 × 16 cells of two triangles make 512, enough for all detail levels.
        var mesh = GridMesh(17, 17, 1f);

        var layout = MeshLayout.Of(mesh);

        Assert.Equal(MeshLayout.DetailLevels, layout.LevelsOf(0));
        var counts = Enumerable.Range(0, MeshLayout.DetailLevels).Select(l => layout.Range(0, l, 0).Count).ToList();
        Assert.Equal(mesh.triangles.Length, counts[0]);
        // Each level must have under half the indices of the one before, yet the last must still
        // draw something.
        Assert.True(counts[1] < counts[0] / 2 && counts[2] < counts[1] / 2 && counts[2] > 0, string.Join(", ", counts));
        Assert.True(layout.LevelSizes[1] > 0 && layout.LevelSizes[2] == 2 * layout.LevelSizes[1]);
    }

    [Fact]
    public void AFewTrianglesAreAlwaysDrawnInFullAndAskingForACoarserLevelGivesThem()
    {
        var mesh = GridMesh(4, 4, 1f);

        var layout = MeshLayout.Of(mesh);

        Assert.Equal(1, layout.LevelsOf(0));
        // With only 18 triangles there is no level 2, and asking for it gives the range of level 0
        // instead of failing.
        Assert.Equal(layout.Range(0, 0, 0), layout.Range(0, 2, 0));
    }

    [Fact]
    public void ABigMeshIsCutIntoPiecesWhoseSpheresHoldTheirVertices()
    {
        // 101 × 450 = 45450 vertices would fit 16-bit indices in one chunk, so the cuts expected
        // here serve culling, not the index limit.
        var mesh = GridMesh(101, 450, 1.1f);

        var layout = MeshLayout.Of(mesh);

        Assert.True(layout.Chunks.Length > 10);
        // A piece that lost or doubled a triangle would change this sum.
        Assert.Equal(mesh.triangles.Length, Enumerable.Range(0, layout.Chunks.Length).Sum(c => layout.Range(c, 0, 0).Count));
        Assert.All(Enumerable.Range(0, layout.Chunks.Length), c => Assert.Equal(MeshLayout.DetailLevels, layout.LevelsOf(c)));
        for (int c = 0; c < layout.Chunks.Length; c++)
        {
            foreach (int v in layout.Chunks[c].VertexMap)
                Assert.True(Vector3.Distance(mesh.vertices[v], layout.Centers[c]) <= layout.Radii[c] + 1e-3f);
            // a piece is far smaller than the whole slope, or culling it would gain nothing
            Assert.True(layout.Radii[c] < mesh.boundsRadius / 4);
        }
    }
}
