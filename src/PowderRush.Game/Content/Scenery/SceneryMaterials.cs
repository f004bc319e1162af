using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Scenery;

/// <summary>The few materials the scenery needs: its colours live in the vertices, so most surfaces are plain white and lit.</summary>
public static class SceneryMaterials
{
    /// <summary>Lit, coloured by its vertices.</summary>
    public static Material Lit(string name) => new(name, Color.white);

    /// <summary>Lamps and bulbs: they shine whatever the light, so the finish glows at dusk.</summary>
    public static Material Glow(string name) => new(name, Color.white) { unlit = true, emission = 1f };

    /// <summary>Cloth seen from both sides (flags, banners).</summary>
    public static Material Cloth(string name) => new(name, Color.white) { doubleSided = true };
}
