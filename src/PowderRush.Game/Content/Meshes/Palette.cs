/*
 * Parses a fixed set of hex colours once, when the type is initialised. The model builders pass
 * them to MeshKit, which stores them per vertex, while RiderModel paints in white and lists some
 * only as default slot colours. Several models share an entry, so changing one recolours them all.
 */
using PowderRush.Engine;

namespace PowderRush.Game.Content.Meshes;

/// <summary>The game's bright low-poly colours, picked once so every model on the slope agrees.</summary>
public static class Palette
{
    public static readonly Color Snow = Color.FromHex("#F4F9FF");
    /// <summary>
    /// Alternates with Snow on white firs: tiers 0, 2, 4 take this shade, so stacked cones stay
    /// distinct.
    /// </summary>
    public static readonly Color SnowShade = Color.FromHex("#D6E6F5");
    public static readonly Color Ice = Color.FromHex("#BFE9FF");
    public static readonly Color FirGreen = Color.FromHex("#2E8B57");
    /// <summary>
    /// Even fir tiers use this, and so do the odd tufts of a pine.
    /// </summary>
    public static readonly Color FirDark = Color.FromHex("#1F6B45");
    public static readonly Color PineGreen = Color.FromHex("#3A9D5D");
    public static readonly Color Trunk = Color.FromHex("#8B5A2B");
    public static readonly Color TrunkDark = Color.FromHex("#6B4226");
    public static readonly Color DeadWood = Color.FromHex("#9C8068");
    public static readonly Color Rock = Color.FromHex("#8A9AAE");
    /// <summary>
    /// Chosen for odd seeds; Boulder's side stone uses seed + 7, which flips parity and so gives it
    /// the other grey.
    /// </summary>
    public static readonly Color RockDark = Color.FromHex("#6E7F94");
    public static readonly Color HouseRed = Color.FromHex("#D94B3D");
    public static readonly Color HouseWhite = Color.FromHex("#FAF4EA");
    public static readonly Color Window = Color.FromHex("#FFD36B");
    public static readonly Color Wood = Color.FromHex("#B7834F");
    public static readonly Color Carrot = Color.FromHex("#FF8A1F");
    public static readonly Color Coal = Color.FromHex("#2B2D33");
    /// <summary>
    /// Also colours the band of the snowman's hat.
    /// </summary>
    public static readonly Color Scarf = Color.FromHex("#E8374F");
    public static readonly Color Metal = Color.FromHex("#9AA5B1");
    public static readonly Color MetalDark = Color.FromHex("#56606B");
    public static readonly Color Yellow = Color.FromHex("#FFC928");
    public static readonly Color Orange = Color.FromHex("#FF7A29");
    public static readonly Color Blue = Color.FromHex("#2F8CFF");
    public static readonly Color Purple = Color.FromHex("#9B5CF6");
    public static readonly Color Green = Color.FromHex("#3CCB6C");
    public static readonly Color Red = Color.FromHex("#F0413C");
    public static readonly Color Glow = Color.FromHex("#5CF2FF");
}
