/*
 * Paints a ride's icon from a table of looks. Paint picks the row by sprite name, then calls
 * PaintOne once for a board or twice for a pair of skis, on one painter, and turns the result into
 * a texture. PaintOne builds its shapes upright, tilts them and layers the fills. Nothing is
 * cached here, so each Paint call draws a new texture.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>The rides' pictures: a pair of skis or a board lying across the picture, in the ride's own colours.</summary>
static class RideIcons
{
    /// <summary>How one ride looks: skis or a board, how long and wide, how much waist, and its three colours.</summary>
    readonly record struct Look(bool Board, float Length, float Width, float Waist, string Base, string Top, string Stripe);

    /// <summary>
    /// Length and Width are half extents: the skis reach y = ±0.82 before the tilt. The "skis" row
    /// must stay, because Paint falls back to it for an unknown sprite.
    /// </summary>
    static readonly Dictionary<string, Look> Looks = new()
    {
        ["skis"] = new(false, 0.82f, 0.1f, 0f, "#E63946", "#F1F1F1", "#1D3557"),
        ["carvers"] = new(false, 0.8f, 0.12f, 0.045f, "#1D3557", "#FFB703", "#FB8500"),
        ["board"] = new(true, 0.84f, 0.27f, 0.03f, "#00A6A6", "#F2F7F5", "#FF5D8F"),
        ["bigskis"] = new(false, 0.88f, 0.15f, 0.02f, "#2B2D42", "#FFD166", "#EF476F"),
        ["twintips"] = new(false, 0.74f, 0.12f, 0.01f, "#7BD389", "#1B4332", "#FFFFFF"),
        ["rockets"] = new(false, 0.9f, 0.085f, 0f, "#111111", "#E5383B", "#F5F3F4"),
    };

    static readonly Color Ink = Color.FromHex("#1B2540");
    static Vector2 V(float x, float y) => new(x, y);

    public static Texture2D Paint(string sprite, int size)
    {
        var look = Looks.TryGetValue(sprite, out var l) ? l : Looks["skis"];
        var painter = IconPainter.Centred(size);
        const float tilt = -0.62f;
        if (look.Board) PaintOne(painter, look, 0f, tilt, board: true);
        else
        {
            float gap = look.Width * 1.5f;
            PaintOne(painter, look, -gap, tilt, board: false);
            PaintOne(painter, look, gap, tilt, board: false);
        }
        return painter.ToTexture("Ride " + sprite);
    }

    /// <summary>One ski (or the board) standing at <paramref name="x"/>, turned by <paramref name="tilt"/> radians.</summary>
    static void PaintOne(IconPainter painter, Look look, float x, float tilt, bool board)
    {
        float half = look.Length, w = look.Width;
        var outline = Sdf.Polygon(
            V(x - w, -half + w), V(x - w + look.Waist, 0f), V(x - w, half - w),
            V(x + w, half - w), V(x + w - look.Waist, 0f), V(x + w, -half + w));
        // The end circles sit one radius in, so they touch ±half exactly. Rotate turns about the
        // picture's centre, not about x, which keeps two skis parallel.
        var body = Sdf.Union(outline.Round(board ? w * 0.9f : w * 0.55f).Intersect(Sdf.Box(V(x, 0f), V(w * 1.1f, half))),
            Sdf.Circle(V(x, -half + w), w), Sdf.Circle(V(x, half - w), w)).Rotate(tilt);
        var stripe = Sdf.Box(V(x, 0f), V(w * 0.28f, half * 0.9f), w * 0.2f).Rotate(tilt);
        // Spans 2.4 widths from the upper end, y -0.82 to -0.58 for the skis. It is tilted before
        // the intersection because body already is.
        var tip = Sdf.Box(V(x, -half + w * 1.2f), V(w * 1.2f, w * 1.2f)).Rotate(tilt).Intersect(body);
        var bindings = board
            ? Sdf.Union(Sdf.Box(V(x, -0.26f), V(w * 0.85f, 0.07f), 0.05f), Sdf.Box(V(x, 0.26f), V(w * 0.85f, 0.07f), 0.05f)).Rotate(tilt)
            : Sdf.Box(V(x, 0.08f), V(w * 0.95f, 0.16f), 0.05f).Rotate(tilt);
        // The fills below go from back to front: the grown dark body comes first so that only its
        // rim stays visible.
        var baseColor = Color.FromHex(look.Base);
        painter
            .Fill(body.Round(0.045f), Ink)
            .Fill(body, p => Color.Lerp(Color.Lerp(baseColor, Color.white, 0.2f), baseColor, (p.Y + 0.8f) / 1.6f))
            .Fill(stripe, Color.FromHex(look.Stripe))
            .Fill(tip, Color.FromHex(look.Top))
            .Fill(bindings.Round(0.02f), Ink)
            .Fill(bindings, Color.FromHex("#3B4560"));
    }
}
