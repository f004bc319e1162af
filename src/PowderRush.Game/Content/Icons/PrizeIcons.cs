/*
 * Builds three coloured icons as distance-field shapes in units of -1 … 1 with y pointing down.
 * Each public method joins its parts into one silhouette, paints that silhouette enlarged in a
 * dark colour, then paints the true shape and its details over it, so the order of the fills
 * decides what stays visible. The shading helpers colour by height alone, which makes separate
 * parts look lit by one light. Every call paints a new texture; UiIcons keeps the results.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The trophy, the crown and the gift: pictures whose colour is the point, gold lit from above with a
/// darker rim so they stand on any background.
/// </summary>
public static class PrizeIcons
{
    /// <summary>
    /// Width of the dark border in icon units; at 128 pixels a unit is 64 pixels, so it shows as
    /// about 3.2.
    /// </summary>
    const float Rim = 0.05f;
    static readonly Color GoldTop = Color.FromHex("#FFE680");
    static readonly Color GoldBottom = Color.FromHex("#F5A623");
    static readonly Color GoldRim = Color.FromHex("#A8620A");
    static readonly Color Shine = Color.white.WithAlpha(0.55f);

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Gold shading from the top of the image to its bottom.</summary>
    static Color Gold(Vector2 p) => Color.Lerp(GoldTop, GoldBottom, (p.Y + 0.8f) / 1.6f);

    /// <summary>
    /// Maps y from -0.8 … 0.8 to 0 … 1 whatever the part's own extent, so a small part shows only a
    /// slice of the gradient.
    /// </summary>
    static Color Shaded(Color top, Color bottom, Vector2 p) => Color.Lerp(top, bottom, (p.Y + 0.8f) / 1.6f);

    public static Texture2D Trophy(int size)
    {
        var bowl = Sdf.Circle(V(0f, -0.72f), 0.6f).Intersect(Sdf.Box(V(0f, -0.5f), V(0.7f, 0.3f))).Round(0.04f);
        // The right handle ends at 2.5π, past a full turn, so that it runs clockwise through the
        // right side; both handles span 1.1π and open toward the bowl.
        var handles = Sdf.Union(
            Sdf.Arc(V(-0.56f, -0.5f), 0.2f, 0.065f, 0.5f * MathF.PI, 1.6f * MathF.PI),
            Sdf.Arc(V(0.56f, -0.5f), 0.2f, 0.065f, 1.4f * MathF.PI, 2.5f * MathF.PI));
        var stem = Sdf.Union(
            Sdf.Polygon(V(-0.08f, -0.1f), V(0.08f, -0.1f), V(0.12f, 0.36f), V(-0.12f, 0.36f)),
            Sdf.Box(V(0f, -0.02f), V(0.2f, 0.06f), 0.05f));
        var plinth = Sdf.Union(Sdf.Box(V(0f, 0.46f), V(0.32f, 0.11f), 0.04f), Sdf.Box(V(0f, 0.68f), V(0.46f, 0.12f), 0.05f));
        var cup = Sdf.Union(bowl, handles, stem, plinth);
        var star = GlyphShapes.Star(0.24f).Move(V(0f, -0.46f));
        // Shares the bowl circle's centre, so the highlight follows its lower left curve.
        var shine = Sdf.Arc(V(0f, -0.72f), 0.42f, 0.045f, 0.62f * MathF.PI, 0.88f * MathF.PI);
        return IconPainter.Centred(size)
            .Fill(cup.Round(Rim), GoldRim)
            .Fill(cup, Gold)
            .Fill(star, GoldRim.WithAlpha(0.75f))
            .Fill(shine, Shine)
            .ToTexture("Icon Trophy");
    }

    public static Texture2D Crown(int size)
    {
        var body = Sdf.Polygon(
            V(-0.74f, 0.5f), V(0.74f, 0.5f), V(0.84f, -0.38f), V(0.42f, 0.02f),
            V(0f, -0.56f), V(-0.42f, 0.02f), V(-0.84f, -0.38f)).Round(0.04f);
        // The outer balls reach 0.84 + 0.11 = 0.95, and the rim takes them to 1.0, the image's
        // edge.
        var balls = Sdf.Union(Sdf.Circle(V(-0.84f, -0.46f), 0.11f), Sdf.Circle(V(0.84f, -0.46f), 0.11f), Sdf.Circle(V(0f, -0.66f), 0.12f));
        var band = Sdf.Box(V(0f, 0.56f), V(0.8f, 0.14f), 0.06f);
        var crown = Sdf.Union(body, balls, band);
        return IconPainter.Centred(size)
            .Fill(crown.Round(Rim), GoldRim)
            .Fill(crown, Gold)
            .Fill(band, p => Shaded(GoldBottom, GoldRim, p))
            .Fill(Sdf.Circle(V(0f, 0.56f), 0.08f), Color.FromHex("#E8334A"))
            .Fill(Sdf.Circle(V(-0.46f, 0.56f), 0.065f), Color.FromHex("#2F80ED"))
            .Fill(Sdf.Circle(V(0.46f, 0.56f), 0.065f), Color.FromHex("#2F80ED"))
            .Fill(Sdf.Circle(V(0f, 0.1f), 0.11f), Color.FromHex("#E8334A"))
            .Fill(Sdf.Circle(V(-0.04f, 0.06f), 0.035f), Shine)
            .ToTexture("Icon Crown");
    }

    public static Texture2D Gift(int size)
    {
        var box = Sdf.Box(V(0f, 0.36f), V(0.64f, 0.46f), 0.06f);
        var lid = Sdf.Box(V(0f, -0.18f), V(0.78f, 0.16f), 0.06f);
        var ribbon = Sdf.Box(V(0f, 0.26f), V(0.12f, 0.58f));
        // Outlining turns each disc into a ring from 0.135 to 0.265, leaving an open loop.
        var bow = Sdf.Union(
            Sdf.Circle(V(-0.26f, -0.52f), 0.2f).Outline(0.065f),
            Sdf.Circle(V(0.26f, -0.52f), 0.2f).Outline(0.065f),
            Sdf.Circle(V(0f, -0.38f), 0.12f));
        // The ribbon is left out, so it gets no rim of its own.
        var parcel = Sdf.Union(box, lid, bow);
        var red = (Func<Vector2, Color>)(p => Shaded(Color.FromHex("#FF6B78"), Color.FromHex("#D42A3C"), p));
        return IconPainter.Centred(size)
            .Fill(parcel.Round(Rim), Color.FromHex("#7A1420"))
            .Fill(box, red)
            .Fill(lid, p => Shaded(Color.FromHex("#FF8A94"), Color.FromHex("#E8404F"), p))
            .Fill(Sdf.Box(V(0f, -0.01f), V(0.64f, 0.012f)), Color.FromHex("#9E1B2A").WithAlpha(0.6f))
            .Fill(ribbon, Gold)
            .Fill(bow, Gold)
            .Fill(bow.Outline(0.012f).Intersect(Sdf.Circle(V(0f, -0.38f), 0.16f)), GoldRim.WithAlpha(0.6f))
            .ToTexture("Icon Gift");
    }
}
