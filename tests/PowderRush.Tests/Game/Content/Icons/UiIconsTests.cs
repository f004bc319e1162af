/*
 * Checks the textures that UiIcons hands out, pixel by pixel. Names finds the icons by reflection
 * and feeds the two theories that hold for the whole set: size, caching, clear corners, painted
 * area and colour. The third theory probes chosen points in icon units, which AlphaAt turns into
 * pixels. Two facts then look closer at the rounded rectangle, which is made for slicing, and at
 * the rim of the circle.
 */
using System.Reflection;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Icons;

namespace PowderRush.Tests.Game.Content.Icons;

public class UiIconsTests
{
    /// <summary>
    /// The icons that must contain a non-white pixel. The colour test compares both ways, so a
    /// coloured icon left out of this list fails, and so does a listed one that is all white.
    /// </summary>
    static readonly string[] Coloured = { "Trophy", "Crown", "Gift", "Hand" };

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        // Reading the properties by reflection means a new public static Texture2D property gets
        // tested without being listed here.
        foreach (var p in typeof(UiIcons).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (p.PropertyType == typeof(Texture2D)) names.Add(p.Name);
        return names;
    }

    /// <summary>
    /// Goes through the property getter on each call, which is what lets the caching test compare
    /// two separate reads. A misspelt name ends in a null reference, as GetProperty finds nothing.
    /// </summary>
    static Texture2D Icon(string name) => (Texture2D)typeof(UiIcons).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// Maps -1 … 1 onto the pixels 0 … width - 1; adding 0.5 before the cast rounds to the nearest
    /// one. With a width of 101, u = -1 gives 0, u = 0 gives 50 and u = 1 gives 100.
    /// </summary>
    static float AlphaAt(Texture2D t, float u, float v) =>
        t.GetPixel((int)((u + 1f) / 2f * (t.width - 1) + 0.5f), (int)((v + 1f) / 2f * (t.height - 1) + 0.5f)).a;

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_icon_is_drawn_once_with_clear_corners_and_a_visible_shape(string name)
    {
        var icon = Icon(name);
        Assert.Same(icon, Icon(name));
        int size = name == "RoundedRect" ? UiIcons.RoundedRectSize : UiIcons.Size;
        Assert.Equal((size, size), (icon.width, icon.height));
        Assert.False(icon.repeat);
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.True(icon.GetPixel(x, y).a < 0.01f, $"{name}: corner ({x}, {y}) is painted");
        int solid = 0;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                if (icon.GetPixel(x, y).a > 0.99f) solid++;
        // Between 5 % and 90 % of the pixels must be opaque, which catches both an almost empty
        // icon and a filled square. For a size of 64 that is 204 to 3686 pixels.
        Assert.InRange(solid, size * size / 20, size * size * 9 / 10);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Symbols_are_pure_white_so_they_take_a_tint_and_prizes_bring_colour(string name)
    {
        var icon = Icon(name);
        bool coloured = false;
        // Four bytes make a pixel, with alpha last. Fully transparent pixels are skipped because
        // their colour can't be seen, and the limit of 250 leaves a little room below pure white.
        for (int i = 0; i < icon.pixels.Length; i += 4)
            if (icon.pixels[i + 3] > 0 && (icon.pixels[i] < 250 || icon.pixels[i + 1] < 250 || icon.pixels[i + 2] < 250))
                coloured = true;
        Assert.Equal(Coloured.Contains(name), coloured);
    }

    /// <summary>Points in icon units (-1 … 1, y down) that must be inside or outside each shape.</summary>
    [Theory]
    [InlineData("Star", 0f, 0.07f, true)]
    [InlineData("Star", 0f, 0.8f, false)]          // between the feet
    [InlineData("StarOutline", 0f, 0.07f, false)]  // hollow
    [InlineData("StarOutline", 0f, -0.68f, true)]
    [InlineData("Snowflake", 0f, -0.7f, true)]
    [InlineData("Snowflake", 0f, 0f, false)]       // the hub is a ring
    [InlineData("Snowflake", 0.5f, 0f, false)]     // between two arms
    [InlineData("Lock", 0f, 0.2f, false)]          // keyhole
    [InlineData("Lock", 0.5f, 0.5f, true)]
    [InlineData("Lock", 0f, -0.3f, false)]         // inside the shackle
    [InlineData("Lock", 0f, -0.68f, true)]         // top of the shackle
    [InlineData("ArrowUp", 0f, -0.7f, true)]
    [InlineData("ArrowUp", 0.6f, 0.5f, false)]
    [InlineData("ArrowLeft", -0.7f, 0f, true)]
    [InlineData("ArrowLeft", 0.5f, -0.6f, false)]
    [InlineData("ArrowRight", 0.7f, 0f, true)]
    [InlineData("ArrowRight", -0.5f, -0.6f, false)]
    [InlineData("Home", 0f, 0.7f, false)]          // doorway
    [InlineData("Home", 0.4f, 0.4f, true)]
    [InlineData("Settings", 0f, 0f, false)]        // axle hole
    [InlineData("Settings", 0.45f, 0f, true)]
    [InlineData("Play", 0f, 0f, true)]
    [InlineData("Play", -0.3f, -0.8f, false)]
    [InlineData("Retry", 0f, 0f, false)]
    [InlineData("Retry", 0f, 0.6f, true)]
    [InlineData("Close", 0f, 0f, true)]
    [InlineData("Close", 0f, -0.6f, false)]
    [InlineData("Video", -0.25f, 0f, false)]       // the play triangle cut into the camera
    [InlineData("Video", -0.6f, 0.3f, true)]
    [InlineData("Circle", 0f, 0f, true)]
    [InlineData("Circle", 0.9f, 0.9f, false)]
    [InlineData("Trophy", 0f, -0.2f, true)]
    [InlineData("Trophy", 0.5f, 0.2f, false)]
    [InlineData("Crown", 0f, 0.3f, true)]
    [InlineData("Crown", 0f, -0.92f, false)]
    [InlineData("Gift", 0f, 0.4f, true)]
    [InlineData("Hand", -0.16f, -0.5f, true)]      // the pointing finger
    [InlineData("Hand", 0.4f, -0.5f, false)]
    public void Shapes_cover_their_parts_and_leave_their_holes(string name, float u, float v, bool inside)
    {
        // The limits leave out half-covered rim pixels, so a new point has to lie well inside or
        // well outside the shape.
        float alpha = AlphaAt(Icon(name), u, v);
        if (inside) Assert.True(alpha > 0.95f, $"{name} at ({u}, {v}) has alpha {alpha}");
        else Assert.True(alpha < 0.05f, $"{name} at ({u}, {v}) has alpha {alpha}");
    }

    [Fact]
    public void Rounded_rect_keeps_its_corner_radius_and_solid_edges_for_slicing()
    {
        var rect = UiIcons.RoundedRect;
        int last = UiIcons.RoundedRectSize - 1, mid = UiIcons.RoundedRectSize / 2, r = UiIcons.RoundedRectRadius;
        // Besides the middles of the four sides this takes (r, 0) and (0, r), where the rounding
        // has to be over. Slicing stretches the part between the corners, so a soft pixel there
        // would be drawn out into a faded edge.
        foreach (var (x, y) in new[] { (0, mid), (last, mid), (mid, 0), (mid, last), (r, 0), (0, r) })
            Assert.True(rect.GetPixel(x, y).a > 0.95f, $"edge pixel ({x}, {y}) is not solid");
        // on the corner's diagonal the rim lies r(1 - 1/√2) ≈ 7 px in from the corner
        Assert.True(rect.GetPixel(5, 5).a < 0.05f);
        // The two pixels bracket the rim from either side, so they have to be moved along if the
        // radius changes.
        Assert.True(rect.GetPixel(9, 9).a > 0.95f);
    }

    [Fact]
    public void Soft_circle_fades_at_its_rim_instead_of_stepping()
    {
        var circle = UiIcons.Circle;
        int y = circle.height / 2;
        // The middle row crosses the rim twice, so 8 to 30 partly covered pixels mean about 4 to
        // 15 on each side. A hard edge would leave only one or two there.
        var partial = Enumerable.Range(0, circle.width).Count(x => circle.GetPixel(x, y).a is > 0.05f and < 0.95f);
        Assert.InRange(partial, 8, 30);
    }
}
