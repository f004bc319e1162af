/*
 * Checks mesh simplification by vertex clustering. VertexClustering.Representatives maps each
 * vertex index to the index of the vertex standing in for its cube, and Simplify rewrites
 * triangles through that map, dropping those that collapse or repeat. The two steps are separate
 * so that several index lists can share one map, which keeps their common borders together. Most
 * tests feed in a flat grid from Grid; TypicalEdge and the check on cube size are tested on their
 * own.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class VertexClusteringTests
{
    /// <summary>An n × n grid of unit squares in the ground plane, row-major, two triangles per square.</summary>
    static (Vector3[] Positions, int[] Triangles) Grid(int n)
    {
        var positions = new Vector3[(n + 1) * (n + 1)];
        for (int r = 0; r <= n; r++)
            for (int c = 0; c <= n; c++)
                positions[r * (n + 1) + c] = new Vector3(c, 0, r);
        var triangles = new List<int>();
        for (int r = 0; r < n; r++)
            for (int c = 0; c < n; c++)
            {
                int i = r * (n + 1) + c;
                // The corner order makes the normal point up: for the first triangle, (0, 0, 1) ×
                // (1, 0, 0) = (0, 1, 0). The facing test relies on this.
                triangles.AddRange(new[] { i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2 });
            }
        return (positions, triangles.ToArray());
    }

    [Fact]
    public void CubesTwiceTheSpacingKeepAboutAQuarterOfTheTriangles()
    {
        var (positions, triangles) = Grid(32);

        var coarse = VertexClustering.Simplify(triangles, VertexClustering.Representatives(positions, 2f));

        // The grid has 32 * 32 * 2 = 2048 triangles, so the bounds are 409 and 682 around the
        // ideal quarter of 512.
        Assert.InRange(coarse.Length / 3, triangles.Length / 3 / 5, triangles.Length / 3 / 3);
    }

    [Fact]
    public void SimplifiedTrianglesStillFaceTheSameWay()
    {
        var (positions, triangles) = Grid(16);

        var coarse = VertexClustering.Simplify(triangles, VertexClustering.Representatives(positions, 2f));

        for (int t = 0; t < coarse.Length; t += 3)
        {
            // The original faces all have a positive y normal. A flipped triangle gives a negative
            // one and a collapsed triangle gives zero, so both fail.
            var face = Vector3.Cross(positions[coarse[t + 1]] - positions[coarse[t]], positions[coarse[t + 2]] - positions[coarse[t]]);
            Assert.True(face.Y > 0, $"triangle {t / 3} turned over");
        }
    }

    [Fact]
    public void TwoHalvesSimplifiedApartShareTheirBorderVertices()
    {
        var (positions, triangles) = Grid(8);
        // The map comes from the whole grid before the split. Maps made for each half on its own
        // could pick different vertices along the border.
        var representatives = VertexClustering.Representatives(positions, 2f);
        // 8 * 8 * 2 triangles make 384 indices, so half is 192, or 64 triangles: exactly the first
        // four rows. The cut falls between triangles, along z = 4.
        int half = triangles.Length / 2;

        var lower = VertexClustering.Simplify(triangles[..half], representatives);
        var upper = VertexClustering.Simplify(triangles[half..], representatives);

        // vertices on the border row (z = 4) that both halves still use are the very same vertices
        var lowerBorder = lower.Where(v => positions[v].Z == 4).ToHashSet();
        var upperBorder = upper.Where(v => positions[v].Z == 4).ToHashSet();
        Assert.NotEmpty(lowerBorder);
        Assert.Equal(lowerBorder, upperBorder);
    }

    [Fact]
    public void CollapsedAndRepeatedTrianglesDropOut()
    {
        // Vertex 1 is replaced by 0 and vertex 4 by 3. The five triangles become (0, 0, 2) and (2,
        // 3, 3), which collapse, then (0, 2, 3), which stays, and (2, 3, 0) and (0, 2, 3), which
        // repeat it; a rotated corner order counts as the same triangle.
        var representatives = new[] { 0, 0, 2, 3, 3 };
        var triangles = new[] { 0, 1, 2, 2, 3, 4, 0, 2, 3, 2, 3, 0, 1, 2, 4 };

        var kept = VertexClustering.Simplify(triangles, representatives);

        Assert.Equal(new[] { 0, 2, 3 }, kept);
    }

    [Fact]
    public void TheTypicalEdgeOfAUnitGridIsAboutOne()
    {
        var (positions, triangles) = Grid(10);

        // Sides have length 1 and diagonals about 1.41; the mean over one triangle is about 1.14,
        // so the range leaves room for different ways of averaging.
        Assert.InRange(VertexClustering.TypicalEdge(positions, new[] { triangles }), 0.9f, 1.3f);
    }

    [Fact]
    public void CubesNeedASize() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => VertexClustering.Representatives(new[] { Vector3.Zero }, 0f));
}
