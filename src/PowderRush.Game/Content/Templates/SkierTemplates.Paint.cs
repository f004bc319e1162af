using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>What the figure wears before a skin dresses it, slot by slot.</summary>
    public static readonly Color[] DefaultFigureColours =
    {
        Color.FromHex("#2B2D33"), Color.FromHex("#2F3E66"), Palette.Yellow, Palette.Red,
        Palette.Snow, Palette.Blue, Color.FromHex("#F2C7A5"), Color.FromHex("#2B2D33"),
    };

    static readonly Color GoldColour = Color.FromHex("#FFC928");

    /// <summary>The figure's own materials: a skin replaces them slot by slot, so every skier gets fresh ones.</summary>
    static Material[] FigurePaint() => TemplateParts.OwnMaterials("Skier", DefaultFigureColours);

    static Material[] SkiPaint() => TemplateParts.OwnMaterials("Ski", Palette.Coal, Palette.Red);

    static Material[] PolePaint() => TemplateParts.OwnMaterials("Pole", Palette.Metal, Palette.Red);

    static Material[] BoardPaint() => TemplateParts.OwnMaterials("Snowboard", Palette.Purple, Palette.Yellow);

    /// <summary>The helmet slot's paint while the player wears the gold helmet: it catches the light.</summary>
    static Material GoldMaterial() => new("Gold", GoldColour) { emission = 0.2f };

    /// <summary>The flame glows on its own, coloured by its vertices.</summary>
    static Material FlameMaterial() => new("Jet Flame", Color.white) { unlit = true, emission = 0.6f };
}
