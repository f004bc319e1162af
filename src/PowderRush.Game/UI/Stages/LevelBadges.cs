using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Icons;

namespace PowderRush.Game.UI;

/// <summary>
/// The level buttons' pictures, painted once: a glossy rounded badge with three star slots along its foot,
/// a crown above it for a beaten boss, and an orange badge with a white ring for the player's current level.
/// The number is a label drawn over the badge's upper part.
/// </summary>
public static class LevelBadges
{
    public const int Width = 160, Height = 200;

    /// <summary>Where the number's centre sits, as a share of the picture's height from the top.</summary>
    public const float NumberHeight = 0.4f;

    static readonly Lazy<Texture2D[]> unlocked = new(() => Set("Unlocked", Blue, ring: false));
    static readonly Lazy<Texture2D[]> selected = new(() => Set("Selected", Orange, ring: true));

    /// <summary>Entries 0 to 3 by stars earned, 4 for a beaten boss.</summary>
    public static Texture2D[] Unlocked => unlocked.Value;
    public static Texture2D[] Selected => selected.Value;

    static readonly (Color top, Color bottom, Color lip) Blue =
        (Color.FromHex("#5FB4FF"), Color.FromHex("#2A6FE0"), Color.FromHex("#1B4AA6"));
    static readonly (Color top, Color bottom, Color lip) Orange =
        (Color.FromHex("#FFC247"), Color.FromHex("#FF7F1A"), Color.FromHex("#C2560C"));
    static readonly Color StarGold = Color.FromHex("#FFD23F"), StarRim = Color.FromHex("#B36A05");
    static readonly Color StarSlot = new(0.05f, 0.1f, 0.3f, 0.35f);

    static Vector2 V(float x, float y) => new(x, y);

    static Texture2D[] Set(string name, (Color top, Color bottom, Color lip) tone, bool ring) =>
    [
        Paint(name + " 0", tone, ring, 0, false),
        Paint(name + " 1", tone, ring, 1, false),
        Paint(name + " 2", tone, ring, 2, false),
        Paint(name + " 3", tone, ring, 3, false),
        Paint(name + " Boss", tone, ring, 3, true),
    ];

    static Texture2D Paint(string name, (Color top, Color bottom, Color lip) tone, bool ring, int stars, bool crown)
    {
        const float top = 26f, bottom = 180f;
        var body = Sdf.Box(V(Width / 2f, (top + bottom) / 2f), V(Width / 2f - 8f, (bottom - top) / 2f), 34f);
        var painter = IconPainter.InPixels(Width, Height)
            .Fill(body.Move(V(0f, 12f)).Round(2f), new Color(0f, 0.05f, 0.2f, 0.25f), softness: 6f)
            .Fill(body.Move(V(0f, 8f)), tone.lip)
            .Fill(body, p => Color.Lerp(tone.top, tone.bottom, (p.Y - top) / (bottom - top)))
            .Fill(body.Intersect(Sdf.Box(V(Width / 2f, top + 30f), V(Width, 30f))), Color.white.WithAlpha(0.18f));
        if (ring) painter.Fill(body.Round(-7f).Outline(4f), Color.white.WithAlpha(0.95f));
        for (int i = 0; i < 3; i++)
        {
            float lift = i == 1 ? 8f : 0f, size = i == 1 ? 25f : 21f;
            var star = StarShape(V(44f + 36f * i, 146f - lift), size);
            if (i < stars) painter.Fill(star.Round(3f), StarRim).Fill(star, StarGold);
            else painter.Fill(star, StarSlot);
        }
        if (crown) PaintCrown(painter);
        return painter.ToTexture("Level Badge " + name);
    }

    static Shape StarShape(Vector2 centre, float size) => GlyphShapes.Star(size).Move(centre);

    /// <summary>A small gold crown sitting on the badge's top edge.</summary>
    static void PaintCrown(IconPainter painter)
    {
        var crown = Sdf.Union(
            Sdf.Polygon(V(52f, 34f), V(108f, 34f), V(114f, 6f), V(96f, 20f), V(80f, 2f), V(64f, 20f), V(46f, 6f)).Round(2f),
            Sdf.Box(V(80f, 36f), V(30f, 6f), 3f));
        painter.Fill(crown.Round(3f), StarRim).Fill(crown, p => Color.Lerp(Color.FromHex("#FFE680"), Color.FromHex("#F5A623"), p.Y / 40f));
    }
}
