using System.Numerics;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The symbols of the settings and the camera options: a speaker, a note, a buzzing phone (each also struck
/// through for off), a camera, a shield and a box with a tick, in the same icon units as the other symbols:
/// -1 … 1 across the image, y pointing down, every shape inside ±0.92.
/// </summary>
public static class SettingsGlyphs
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A speaker with two sound waves in front of it.</summary>
    public static Shape Speaker() => Sdf.Union(SpeakerBody(),
        Sdf.Arc(V(-0.1f, 0f), 0.42f, 0.075f, -0.28f * MathF.PI, 0.28f * MathF.PI),
        Sdf.Arc(V(-0.1f, 0f), 0.7f, 0.075f, -0.28f * MathF.PI, 0.28f * MathF.PI));

    /// <summary>The speaker silenced: a cross where the waves were.</summary>
    public static Shape SpeakerOff() => Sdf.Union(SpeakerBody(),
        Sdf.Capsule(V(0.28f, -0.26f), V(0.8f, 0.26f), 0.085f),
        Sdf.Capsule(V(0.8f, -0.26f), V(0.28f, 0.26f), 0.085f));

    static Shape SpeakerBody() => Sdf.Polygon(
        V(-0.82f, -0.26f), V(-0.46f, -0.26f), V(-0.06f, -0.62f), V(-0.06f, 0.62f), V(-0.46f, 0.26f), V(-0.82f, 0.26f)).Round(0.06f);

    /// <summary>Two quavers joined by a beam.</summary>
    public static Shape Note()
    {
        var heads = Sdf.Union(
            Sdf.Circle(V(-0.44f, 0.52f), 0.24f),
            Sdf.Circle(V(0.48f, 0.38f), 0.24f));
        var stems = Sdf.Union(
            Sdf.Box(V(-0.26f, -0.06f), V(0.06f, 0.58f)),
            Sdf.Box(V(0.66f, -0.2f), V(0.06f, 0.58f)));
        var beam = Sdf.Polygon(V(-0.32f, -0.58f), V(0.72f, -0.84f), V(0.72f, -0.58f), V(-0.32f, -0.32f));
        return Sdf.Union(heads, stems, beam);
    }

    public static Shape NoteOff() => StruckThrough(Note());

    /// <summary>A phone with short strokes either side: it buzzes.</summary>
    public static Shape Vibrate() => Sdf.Union(Phone(),
        Sdf.Capsule(V(-0.62f, -0.3f), V(-0.62f, 0.3f), 0.06f),
        Sdf.Capsule(V(-0.82f, -0.18f), V(-0.82f, 0.18f), 0.06f),
        Sdf.Capsule(V(0.62f, -0.3f), V(0.62f, 0.3f), 0.06f),
        Sdf.Capsule(V(0.82f, -0.18f), V(0.82f, 0.18f), 0.06f));

    public static Shape VibrateOff() => StruckThrough(Phone());

    static Shape Phone() => Sdf.Box(V(0f, 0f), V(0.36f, 0.68f), 0.12f).Outline(0.07f)
        .Union(Sdf.Capsule(V(-0.1f, 0.5f), V(0.1f, 0.5f), 0.05f));

    /// <summary>A camera: a body with its lens cut round and a viewfinder hump on top.</summary>
    public static Shape Camera()
    {
        var body = Sdf.Box(V(0f, 0.12f), V(0.82f, 0.52f), 0.14f);
        var hump = Sdf.Polygon(V(-0.34f, -0.4f), V(-0.2f, -0.66f), V(0.2f, -0.66f), V(0.34f, -0.4f)).Round(0.05f);
        var lens = Sdf.Circle(V(0f, 0.12f), 0.34f).Outline(0.07f);
        return Sdf.Union(body, hump).Subtract(Sdf.Circle(V(0f, 0.12f), 0.42f)).Union(lens).Union(Sdf.Circle(V(0f, 0.12f), 0.14f));
    }

    /// <summary>A shield with a keyhole: what is kept to oneself.</summary>
    public static Shape Shield()
    {
        var shield = Sdf.Polygon(V(0f, -0.84f), V(0.72f, -0.56f), V(0.64f, 0.16f), V(0f, 0.84f), V(-0.64f, 0.16f), V(-0.72f, -0.56f)).Round(0.06f);
        var keyhole = Sdf.Union(
            Sdf.Circle(V(0f, -0.14f), 0.16f),
            Sdf.Polygon(V(-0.07f, -0.1f), V(0.07f, -0.1f), V(0.12f, 0.34f), V(-0.12f, 0.34f)).Round(0.02f));
        return shield.Subtract(keyhole);
    }

    /// <summary>Three figures side by side: the groups of players a tester can join.</summary>
    public static Shape People()
    {
        Shape Person(float x, float scale) => Sdf.Union(
            Sdf.Circle(V(x, -0.34f * scale), 0.2f * scale),
            Sdf.Box(V(x, 0.36f * scale), V(0.26f * scale, 0.3f * scale), 0.18f * scale));
        return Sdf.Union(Person(0f, 1f), Person(-0.58f, 0.8f).Move(V(0f, 0.12f)), Person(0.58f, 0.8f).Move(V(0f, 0.12f)));
    }

    /// <summary>A slash from top left to bottom right over a shape, with a gap cut round it so it reads on any colour.</summary>
    static Shape StruckThrough(Shape shape)
    {
        Vector2 a = V(-0.72f, -0.72f), b = V(0.72f, 0.72f);
        return shape.Subtract(Sdf.Capsule(a, b, 0.16f)).Union(Sdf.Capsule(a, b, 0.075f));
    }

    static Shape Union(this Shape a, Shape b) => Sdf.Union(a, b);
}
