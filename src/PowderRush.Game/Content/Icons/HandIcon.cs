using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The tutorial's pointing hand: white with a dark rim, each part drawn over the last with its own rim so
/// the folded fingers and the thumb read apart from the palm.
/// </summary>
public static class HandIcon
{
    const float Rim = 0.055f;
    static readonly Color Ink = Color.FromHex("#2B3442");

    static Vector2 V(float x, float y) => new(x, y);

    public static Texture2D Create(int size)
    {
        var painter = IconPainter.Centred(size);
        foreach (var part in Parts())
        {
            painter.Fill(part.Round(Rim), Ink);
            painter.Fill(part, Color.white);
        }
        return painter.ToTexture("Icon Hand");
    }

    /// <summary>Back to front: palm, the three folded fingers, the thumb, the pointing finger.</summary>
    static IEnumerable<Shape> Parts()
    {
        yield return Sdf.Box(V(0.1f, 0.46f), V(0.44f, 0.38f), 0.22f);
        yield return Sdf.Capsule(V(0.5f, 0.18f), V(0.5f, 0.36f), 0.11f);
        yield return Sdf.Capsule(V(0.3f, 0.1f), V(0.3f, 0.32f), 0.12f);
        yield return Sdf.Capsule(V(0.08f, 0.06f), V(0.08f, 0.3f), 0.12f);
        yield return Sdf.Capsule(V(-0.52f, 0.12f), V(-0.26f, 0.5f), 0.13f);
        yield return Sdf.Capsule(V(-0.16f, -0.7f), V(-0.16f, 0.28f), 0.13f);
    }
}
