/*
 * Checks how SpatialGroups.Of splits a mesh's triangles into compact cells, each keeping one index
 * array per material slot. Slope makes a long strip whose rows alternate between two slots, so
 * both slots are spread over the whole area. The tests compare triangles before and after, measure
 * the extent of the cells, and confirm that a small mesh stays whole.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

/// <summary>
/// The default strip has 40,000 vertices and 99 * 399 * 2 = 79,002 triangles.
/// </summary>
public sealed class SpatialGroupsTests
{
    /// <summary>A long tilted strip like the slope: x across (0 .. 99), z down the hill (0 .. 399), y falling with z.</summary>
    static (Vector3[] Positions, int[][] Slots) Slope(int columns = 100, int rows = 400)
    {
        var positions = new Vector3[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                positions[r * columns + c] = new Vector3(c, -0.3f * r, r);
        var first = new List<int>();
        var second = new List<int>();
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int c = 0; c + 1 < columns; c++)
            {
                // Index of the square's first corner. With 100 columns, square 0 becomes triangles
                // (0, 100, 1) and (1, 100, 101); even rows go to the first slot and odd rows to
                // the second.
                int i = r * columns + c;
                (r % 2 == 0 ? first : second).AddRange(new[] { i, i + columns, i + 1, i + 1, i + columns, i + columns + 1 });
            }
        }
        return (positions, new[] { first.ToArray(), second.ToArray() });
    }

    [Fact]
    public void EveryTriangleLandsInExactlyOneCellInItsOwnSlot()
    {
        var (positions, slots) = Slope();

        var cells = SpatialGroups.Of(positions, slots, 1024);

        for (int s = 0; s < slots.Length; s++)
        {
            // Sorting makes the comparison independent of how cells are ordered, while a lost,
            // doubled or re-wound triangle, or one moved to another slot, still shows up.
            var original = Triangles(slots[s]).OrderBy(t => t).ToList();
            var grouped = cells.SelectMany(cell => Triangles(cell[s])).OrderBy(t => t).ToList();
            Assert.Equal(original, grouped);
        }
    }

    [Fact]
    public void CellsCutAcrossTheSlopeAsWellAsDownIt()
    {
        var (positions, slots) = Slope();

        var cells = SpatialGroups.Of(positions, slots, 1024);

        Assert.InRange(cells.Count, 20, 80);
        foreach (var cell in cells)
        {
            var xs = cell.SelectMany(s => s).Select(i => positions[i].X).ToList();
            var zs = cell.SelectMany(s => s).Select(i => positions[i].Z).ToList();
            // a slab would span the full width; a cell spans a part of it and a similar stretch of the length
            Assert.True(xs.Max() - xs.Min() < 60, $"cell spans {xs.Max() - xs.Min()} across");
            // The strip is 99 across and 399 down, so a limit of 60 both ways forces cuts in both
            // directions.
            Assert.True(zs.Max() - zs.Min() < 60, $"cell spans {zs.Max() - zs.Min()} down");
        }
    }

    [Fact]
    public void AMeshBelowTheTargetIsOneCell()
    {
        var (positions, slots) = Slope(10, 10);

        var cell = Assert.Single(SpatialGroups.Of(positions, slots, 1024));

        // A 10 by 10 strip has 162 triangles. Here the arrays are compared unsorted, so a single
        // cell must also keep the original index order.
        Assert.Equal(slots[0], cell[0]);
        Assert.Equal(slots[1], cell[1]);
    }

    static IEnumerable<(int, int, int)> Triangles(int[] indices)
    {
        // Yields corners in their stored order, so winding counts in comparisons; an incomplete
        // triple at the end is ignored.
        for (int t = 0; t + 2 < indices.Length; t += 3) yield return (indices[t], indices[t + 1], indices[t + 2]);
    }
}
