/*
 * Checks the arithmetic that places UI rectangles: fitting the canvas to the window, anchors and
 * pivots, scaled parents, inherited opacity and layout groups. Each test builds a small tree with
 * OverlayFixture, calls UpdateLayout and then reads canvas bounds or the draw list. Canvas units
 * start at the bottom left with y up, and the default window gives a canvas of 1080 by 1920.
 * Results are read after UpdateLayout, since changes to a rectangle need a new pass.
 */
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Tests.Engine.UI;

[Collection("Global state")]
public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// window divided by it. For 1280 by 720 the ratios are 1.185 and 0.375, so 0.375 wins and the
    /// width becomes 1280 / 0.375 = 3413.33.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    // a landscape window keeps the reference height and gains width
    [InlineData(1280, 720, 0.375f, 3413.33f, 1920f)]
    public void The_canvas_fits_its_portrait_reference_into_any_window(int w, int h, float scale, float width, float height)
    {
        using var f = new OverlayFixture(w, h);
        f.canvas.UpdateLayout();
        Assert.Equal(scale, f.canvas.scaleFactor, 3);
        Assert.Equal(width, f.canvas.size.X, 0);
        Assert.Equal(height, f.canvas.size.Y, 0);
    }

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta. The corner is the anchor point
    /// plus the position minus pivot times size. In the first row the width is 1080 - 40 = 1040 and
    /// the left edge 540 - 520 = 20. In the second the size is fixed, and the left edge is 1080 -
    /// 10 - 200 = 870.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, position, sizeDelta → canvas min corner, size
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new(20, 20), new(1040, 1880) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(200, 100), new(870, 1800), new(200, 100) },
        { new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 50), new(300, 120), new(390, 50), new(300, 120) },
        // a strip along the top: full width, fixed height
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 150), new(0, 1770), new(1080, 150) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_a_rectangle_in_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta, Vector2 expectedMin, Vector2 expectedSize)
    {
        using var f = new OverlayFixture();
        var rt = f.Node("r");
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        f.canvas.UpdateLayout();
        var bounds = Canvas.CanvasBounds(rt);
        Assert.Equal(expectedMin.X, bounds.x, 2);
        Assert.Equal(expectedMin.Y, bounds.y, 2);
        Assert.Equal(expectedSize.X, bounds.width, 2);
        Assert.Equal(expectedSize.Y, bounds.height, 2);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        using var f = new OverlayFixture();
        var parent = f.Node("parent").Anchor(new(0.5f, 0.5f), new(400, 400));
        parent.Transform.localScale = new Vector3(2f, 2f, 1f);
        // The expected corner holds only if Anchor moves the pivot along with the anchor.
        // Unscaled, the child spans 640 to 740 in x; doubled about the parent's centre at 540, it
        // spans 740 to 940.
        var child = f.Node("child", parent).Anchor(new(1f, 1f), new(100, 100));
        f.canvas.UpdateLayout();
        var b = Canvas.CanvasBounds(child);
        // the parent spans 140..940 at scale 2; the child's 100-unit square in its top-right corner doubles
        Assert.Equal((740f, 1160f, 200f, 200f), (b.x, b.y, b.width, b.height));
    }

    [Fact]
    public void Group_opacity_multiplies_down_the_tree_and_inactive_branches_are_not_drawn()
    {
        using var f = new OverlayFixture();
        var outer = f.Node("outer");
        outer.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = f.Node("inner", outer);
        inner.GameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var seen = f.Box("seen", new(0.5f, 0.5f), new(10, 10), inner);
        var hidden = f.Box("hidden", new(0.5f, 0.5f), new(10, 10), inner);
        hidden.GameObject.SetActive(false);
        f.canvas.UpdateLayout();
        // The plain nodes have no graphic and the hidden box is inactive, so one item is left. Its
        // opacity is 0.5 × 0.5 = 0.25.
        var item = Assert.Single(f.canvas.drawList);
        Assert.Same(seen, item.graphic);
        Assert.Equal(0.25f, item.alpha, 3);
    }

    [Fact]
    public void Layout_groups_line_children_up_with_spacing_and_alignment()
    {
        using var f = new OverlayFixture();
        var row = f.Node("row").Anchor(new(0.5f, 0.5f), new(1000, 200));
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 50f;
        var items = Enumerable.Range(0, 3).Select(i => f.Node("i" + i, row).Anchor(new(0.5f, 0.5f), new(100, 80))).ToArray();
        f.canvas.UpdateLayout();
        // 3 × 100 + 2 × 50 = 400 wide, centred in 1000 starting at 40 → 340
        Assert.Equal(new[] { 340f, 490f, 640f }, items.Select(i => MathF.Round(Canvas.CanvasBounds(i).x)));
        // The row spans 860 to 1060 in y, and a child 80 high centred at 960 starts at 920.
        Assert.All(items, i => Assert.Equal(920f, Canvas.CanvasBounds(i).y, 1));

        GameObject.Destroy(h);
        var grid = row.GameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 80);
        grid.columns = 2;
        grid.spacing = 10f;
        grid.childAlignment = TextAnchor.UpperLeft;
        // Destroy waits for the end of a frame, so one must run before the layout; otherwise the
        // old horizontal group would still be there beside the grid.
        f.Frame();
        f.canvas.UpdateLayout();
        // Cells fill from the top left of the row at (40, 1060). The second column starts at 40 +
        // 100 + 10 = 150, and the third item wraps to a row whose top is 1060 - 80 - 10 = 970. Top
        // edges are compared, hence y plus height.
        var b = items.Select(Canvas.CanvasBounds).ToArray();
        Assert.Equal((40f, 1060f), (b[0].x, b[0].y + b[0].height));
        Assert.Equal((150f, 1060f), (b[1].x, b[1].y + b[1].height));
        Assert.Equal((40f, 970f), (b[2].x, b[2].y + b[2].height));
    }
}
