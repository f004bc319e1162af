/*
 * Draws shop pictures as layered distance-field shapes and hands them out as textures through one
 * shared cache. Every public picture goes through Kept, which looks up a text key and runs the
 * matching painter on the first request only. A painter builds its shapes in units of -1 … 1 with
 * y down, fills them back to front on an IconPainter, and turns the result into a texture.
 * PaintInBackground needs no state of its own: it calls the same getters early, so a later request
 * finds the finished entry or waits on the one in progress.
 */
using System.Collections.Concurrent;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The shop's pictures: each ride by its picture name, an outfit as a little figure in its six colours, and the
/// four special items. Painting one takes a few milliseconds, so each is painted once and kept, and the shop
/// has them painted on worker threads before it first opens.
/// </summary>
public static class ProductIcons
{
    public const int Size = 160;
    /// <summary>
    /// In shape units: Centred(160) makes one unit 80 pixels, so this rim is 3.6 pixels wide.
    /// Painters fill the shape grown by Rim first and the shape itself on top, which leaves only
    /// the border showing.
    /// </summary>
    const float Rim = 0.045f;

    /// <summary>
    /// The key must hold everything the picture depends on, because a second request with the same
    /// key gets the first picture whatever painter it passes. The prefixes keep a ride's name from
    /// meeting an item's.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<Texture2D>> Painted = new();
    static readonly Color Ink = Color.FromHex("#1B2540");

    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A ride's picture: "skis", "carvers", "board", "bigskis", "twintips", "rockets"; other names get plain skis.</summary>
    public static Texture2D Vehicle(string sprite) => Kept("vehicle:" + sprite, () => RideIcons.Paint(sprite, Size));

    /// <summary>An outfit: helmet and goggles, the jacket in its two colours, pants and boots.</summary>
    public static Texture2D Outfit(Color shoe, Color pants, Color goggles, Color helmet, Color jacketA, Color jacketB) =>
        Kept($"outfit:{shoe}{pants}{goggles}{helmet}{jacketA}{jacketB}", () => PaintOutfit(shoe, pants, goggles, helmet, jacketA, jacketB));

    public static Texture2D Helmet => Kept("item:helmet", PaintHelmet);
    public static Texture2D Pads => Kept("item:pads", PaintPads);
    public static Texture2D Jetpack => Kept("item:jetpack", PaintJetpack);
    public static Texture2D NoAds => Kept("item:noads", PaintNoAds);
    /// <summary>A white tick, for the product in use.</summary>
    public static Texture2D Tick => Kept("tick", () => IconPainter.Centred(UiIcons.Size)
        .Fill(Sdf.Union(Sdf.Capsule(V(-0.56f, 0.02f), V(-0.16f, 0.44f), 0.15f), Sdf.Capsule(V(-0.16f, 0.44f), V(0.6f, -0.42f), 0.15f)), Color.white)
        .ToTexture("Icon Tick"));
    /// <summary>Soft white rays from the middle, behind something new.</summary>
    public static Texture2D Rays => Kept("rays", () => IconPainter.Centred(Size)
        .Fill(Sdf.Polygon(V(-0.16f, -0.98f), V(0.16f, -0.98f), V(0f, 0f)).Repeat(10).Intersect(Sdf.Circle(Vector2.Zero, 0.98f)),
            p => Color.white.WithAlpha(0.75f * (1f - p.Length())))
        .ToTexture("Icon Rays"));

    /// <summary>Paints the given pictures on worker threads; asking for one before it is done waits for it.</summary>
    public static void PaintInBackground(IEnumerable<Func<Texture2D>> pictures)
    {
        // The list is built on the caller's thread, so the source sequence is not read by the
        // workers and may change afterwards.
        var all = pictures.ToList();
        // Nothing waits for this task, so the call returns at once and a failing painter does not
        // throw here. The getters run on several threads together, so they must not rely on the
        // caller's thread.
        Task.Run(() => Parallel.ForEach(all, get => get()));
    }

    /// <summary>
    /// Two threads may both create a Lazy for a new key, but GetOrAdd returns the single stored one
    /// to both, and that Lazy lets one thread paint while the other blocks. A bare GetOrAdd could
    /// paint twice. If the painter throws, the Lazy keeps the exception and throws it again on
    /// later requests for that key.
    /// </summary>
    static Texture2D Kept(string key, Func<Texture2D> paint) => Painted.GetOrAdd(key, _ => new Lazy<Texture2D>(paint)).Value;

    static Texture2D PaintOutfit(Color shoe, Color pants, Color goggles, Color helmet, Color jacketA, Color jacketB)
    {
        // The box ends at y = -0.46, which cuts the circle flat there; the goggle band, from
        // -0.505 to -0.355, hides the cut.
        var dome = Sdf.Circle(V(0f, -0.5f), 0.3f).Intersect(Sdf.Box(V(0f, -0.66f), V(0.4f, 0.2f))).Round(0.01f);
        var face = Sdf.Box(V(0f, -0.36f), V(0.21f, 0.13f), 0.1f);
        var goggleBand = Sdf.Box(V(0f, -0.43f), V(0.29f, 0.075f), 0.06f);
        var torso = Sdf.Polygon(V(-0.42f, -0.16f), V(0.42f, -0.16f), V(0.34f, 0.42f), V(-0.34f, 0.42f)).Round(0.07f);
        var sleeves = Sdf.Union(Sdf.Capsule(V(-0.44f, -0.08f), V(-0.6f, 0.36f), 0.12f), Sdf.Capsule(V(0.44f, -0.08f), V(0.6f, 0.36f), 0.12f));
        // The box is wider than the jacket on purpose: the intersection trims it to the slanted
        // sides, so the stripe does not run over the sleeves.
        var stripe = Sdf.Box(V(0f, 0.06f), V(0.5f, 0.07f)).Intersect(torso);
        var collar = Sdf.Box(V(0f, -0.18f), V(0.16f, 0.06f), 0.05f);
        var legs = Sdf.Union(Sdf.Box(V(-0.17f, 0.63f), V(0.14f, 0.22f), 0.05f), Sdf.Box(V(0.17f, 0.63f), V(0.14f, 0.22f), 0.05f));
        var boots = Sdf.Union(Sdf.Box(V(-0.19f, 0.86f), V(0.17f, 0.07f), 0.05f), Sdf.Box(V(0.19f, 0.86f), V(0.17f, 0.07f), 0.05f));
        // One rim goes round the union, so no dark line appears where parts meet. The fill order
        // then settles the overlaps: torso over sleeves and trouser tops, face over collar,
        // goggles last over helmet and face.
        var figure = Sdf.Union(dome, face, torso, sleeves, legs, boots);
        return IconPainter.Centred(Size)
            .Fill(figure.Round(Rim), Ink)
            .Fill(legs, Shaded(pants))
            .Fill(boots, Shaded(shoe))
            .Fill(sleeves, Shaded(jacketB))
            .Fill(torso, Shaded(jacketA))
            .Fill(stripe, Shaded(jacketB))
            .Fill(collar, Shaded(jacketB))
            .Fill(face, Color.FromHex("#F2C7A5"))
            .Fill(dome, Shaded(helmet))
            .Fill(goggleBand, Shaded(goggles))
            .Fill(Sdf.Box(V(-0.1f, -0.45f), V(0.07f, 0.025f), 0.02f), Color.white.WithAlpha(0.55f))
            .ToTexture("Outfit");
    }

    /// <summary>A colour lit from above: lighter at the top of the picture, a little darker below.</summary>
    static Func<Vector2, Color> Shaded(Color c) => p => Color.Lerp(Lighter(c, 0.18f), c * new Color(0.82f, 0.82f, 0.86f, 1f), (p.Y + 0.9f) / 1.8f);

    /// <summary>
    /// Blending towards opaque white would also raise the alpha, for example from 0.5 to 0.59 at t
    /// = 0.18, so the colour's own alpha is put back.
    /// </summary>
    static Color Lighter(Color c, float t) => Color.Lerp(c, Color.white, t) with { a = c.a };

    static Texture2D PaintHelmet()
    {
        var dome = Sdf.Circle(V(0f, 0.1f), 0.7f).Intersect(Sdf.Box(V(0f, -0.3f), V(0.8f, 0.55f))).Round(0.03f);
        // Covers the dome's flat cut at y = 0.25. The gradients are tied to these positions: the
        // brim spans 0.18 to 0.38, hence (p.Y - 0.18) / 0.2, so moving a part means changing its
        // gradient too.
        var brim = Sdf.Box(V(0f, 0.28f), V(0.74f, 0.1f), 0.08f);
        var visor = Sdf.Box(V(0.05f, 0.08f), V(0.5f, 0.14f), 0.12f);
        var helmet = Sdf.Union(dome, brim);
        return IconPainter.Centred(Size)
            .Fill(helmet.Round(Rim), Color.FromHex("#8A5206"))
            .Fill(helmet, Gold)
            .Fill(brim, p => Color.Lerp(Color.FromHex("#F5B431"), Color.FromHex("#C97E0C"), (p.Y - 0.18f) / 0.2f))
            .Fill(visor, p => Color.Lerp(Color.FromHex("#3A7BD5"), Color.FromHex("#1B3C7A"), (p.Y + 0.06f) / 0.28f))
            .Fill(Sdf.Arc(V(0f, 0.1f), 0.52f, 0.05f, 1.15f * MathF.PI, 1.45f * MathF.PI), Color.white.WithAlpha(0.6f))
            .Fill(Sdf.Box(V(-0.24f, 0.04f), V(0.14f, 0.03f), 0.02f), Color.white.WithAlpha(0.5f))
            .ToTexture("Item Helmet");
    }

    static Texture2D PaintPads()
    {
        Shape Pad(float x) => Sdf.Box(V(x, 0.02f), V(0.3f, 0.5f), 0.26f);
        var pads = Sdf.Union(Pad(-0.38f), Pad(0.38f));
        // Each strap is one bar across both pads, cut to the pads grown by 0.06. That opens it
        // between the pads and lets it stand 0.015, about one pixel, beyond the 0.045 rim.
        var straps = Sdf.Union(Sdf.Box(V(0f, -0.26f), V(0.78f, 0.06f)), Sdf.Box(V(0f, 0.32f), V(0.78f, 0.06f))).Intersect(pads.Round(0.06f));
        var caps = Sdf.Union(Sdf.Circle(V(-0.38f, 0.02f), 0.17f), Sdf.Circle(V(0.38f, 0.02f), 0.17f));
        return IconPainter.Centred(Size)
            .Fill(pads.Round(Rim), Ink)
            .Fill(pads, p => Color.Lerp(Color.FromHex("#FF8A3D"), Color.FromHex("#E0521B"), (p.Y + 0.5f) / 1f))
            .Fill(straps, Color.FromHex("#2B2F45"))
            .Fill(caps, p => Color.Lerp(Color.FromHex("#FFD7A8"), Color.FromHex("#FFB070"), (p.Y + 0.2f) / 0.4f))
            .Fill(Sdf.Arc(V(-0.38f, 0.02f), 0.1f, 0.025f, 1.1f * MathF.PI, 1.5f * MathF.PI), Color.white.WithAlpha(0.7f))
            .Fill(Sdf.Arc(V(0.38f, 0.02f), 0.1f, 0.025f, 1.1f * MathF.PI, 1.5f * MathF.PI), Color.white.WithAlpha(0.7f))
            .ToTexture("Item Pads");
    }

    static Texture2D PaintJetpack()
    {
        Shape Tank(float x) => Sdf.Box(V(x, -0.18f), V(0.22f, 0.5f), 0.2f);
        var tanks = Sdf.Union(Tank(-0.27f), Tank(0.27f), Sdf.Box(V(0f, -0.2f), V(0.2f, 0.3f), 0.05f));
        Shape Flame(float x, float length) => Sdf.Polygon(V(x - 0.13f, 0.36f), V(x + 0.13f, 0.36f), V(x, 0.36f + length)).Round(0.04f);
        var outer = Sdf.Union(Flame(-0.27f, 0.52f), Flame(0.27f, 0.52f));
        // Flame already grows its triangle by 0.04; the negative Round takes 0.03 back, so the
        // core stays narrower than the outer flame.
        var inner = Sdf.Union(Flame(-0.27f, 0.3f).Round(-0.03f), Flame(0.27f, 0.3f).Round(-0.03f));
        // Flames go first so the tanks and their rim overlap the flame roots, and the plate at y =
        // 0.33 finally covers the joint. The metal gradient runs along X, unlike the others, so
        // the light comes from the left.
        return IconPainter.Centred(Size)
            .Fill(outer, p => Color.Lerp(Color.FromHex("#FFB020"), Color.FromHex("#FF4A1C"), (p.Y - 0.36f) / 0.5f))
            .Fill(inner, Color.FromHex("#FFF2A8"))
            .Fill(tanks.Round(Rim), Ink)
            .Fill(tanks, p => Color.Lerp(Color.FromHex("#F2F5FA"), Color.FromHex("#9AA6BC"), (p.X + 0.5f) / 1f))
            .Fill(Sdf.Union(Sdf.Box(V(-0.27f, -0.42f), V(0.22f, 0.07f)), Sdf.Box(V(0.27f, -0.42f), V(0.22f, 0.07f))).Intersect(tanks),
                Color.FromHex("#E8334A"))
            .Fill(Sdf.Box(V(0f, 0.33f), V(0.5f, 0.05f), 0.03f), Color.FromHex("#3B4560"))
            .ToTexture("Item Jetpack");
    }

    static Texture2D PaintNoAds()
    {
        var screen = Sdf.Box(V(0f, 0f), V(0.62f, 0.44f), 0.14f);
        var play = Sdf.Polygon(V(-0.16f, -0.22f), V(0.24f, 0f), V(-0.16f, 0.22f)).Round(0.04f);
        var ring = Sdf.Circle(Vector2.Zero, 0.74f).Outline(0.1f);
        // The ends lie 0.735 from the middle, so the round caps would poke through the ring; the
        // circle cuts them at 0.74.
        var bar = Sdf.Capsule(V(-0.52f, -0.52f), V(0.52f, 0.52f), 0.1f).Intersect(Sdf.Circle(Vector2.Zero, 0.74f));
        // The sign is laid down twice, first in white and 0.03 larger, which leaves a white edge
        // of 2.4 pixels between the red and the blue screen.
        return IconPainter.Centred(Size)
            .Fill(screen.Round(Rim), Ink)
            .Fill(screen, p => Color.Lerp(Color.FromHex("#6FB6FF"), Color.FromHex("#2F6FD6"), (p.Y + 0.44f) / 0.88f))
            .Fill(play, Color.white)
            .Fill(Sdf.Union(ring, bar).Round(0.03f), Color.white)
            .Fill(Sdf.Union(ring, bar), Color.FromHex("#E8334A"))
            .ToTexture("Item NoAds");
    }

    /// <summary>
    /// Runs from the light tone at y = -0.6, near the top of the helmet's dome, to the dark one at
    /// y = 0.4, just below its brim.
    /// </summary>
    static Color Gold(Vector2 p) => Color.Lerp(Color.FromHex("#FFE680"), Color.FromHex("#F5A623"), (p.Y + 0.6f) / 1f);
}
