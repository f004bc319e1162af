/*
 * Checks how FrameFigures turns bench results into text, first as the cells of one row, then as a
 * whole table with aligned bars.
 */
using PowderRush.Desktop.Bench;

namespace PowderRush.Tests.Desktop.Bench;

public sealed class FrameFiguresTests
{
    static readonly FrameFigures Small = new("540x960", "60 a second, msaa 4", 1790, 59.9, 60.1, 9.5, 14.25, 2.91, 48.6, 240.4, 252.6, 90.2, 130, 81709, 0.62);
    /// <summary>
    /// Longer window but shorter pacing than Small, so neither row alone sets the column widths.
    /// </summary>
    static readonly FrameFigures Wide = Small with { Window = "1280x720", Pacing = "uncapped, msaa 0", Triangles = 123456 };

    [Fact]
    public void EachRowHasACellUnderEveryColumnInTheSameOrder()
    {
        var cells = Small.Cells();

        Assert.Equal(FrameFigures.Columns.Length, cells.Length);
        // Figures are rounded, not cut: 252.6 becomes 253, while 9.5 is padded to 9.50.
        Assert.Equal(
            ["540x960", "60 a second, msaa 4", "1790", "59.9", "60.1", "9.50", "14.25", "2.91", "48.6", "240", "253", "90", "130", "81709", "0.62"],
            cells);
    }

    [Fact]
    public void TheTableLinesUpItsColumnsUnderAHeaderAndARule()
    {
        var lines = FrameFigures.Table([Small, Wide]).ToList();

        // Header, rule and two rows make 4, which puts Wide at index 3.
        Assert.Equal(4, lines.Count);
        Assert.StartsWith("|", lines[1]);
        // Trimming the outer bars keeps Split from yielding empty pieces, which would fail the
        // pattern.
        Assert.All(lines[1].Trim('|').Split('|'), rule => Assert.Matches("^-+$", rule));
        // every line breaks into its columns at the same places
        var bars = lines.Select(l => Enumerable.Range(0, l.Length).Where(i => l[i] == '|').ToList()).ToList();
        Assert.All(bars, b => Assert.Equal(bars[0], b));
        Assert.Contains("123456", lines[3]);
    }
}
