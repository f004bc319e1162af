using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Textures;

namespace PowderRush.Game.Course;

/// <summary>
/// The materials of the slope, the road and the fences. Their textures are painted once and shared; each
/// call gives a material of its own, since the terrain sets each one's tiling to the level's length.
/// </summary>
public static class CourseMaterials
{
    static readonly Lazy<Texture2D> SnowImage = new(SnowTexture.Create);
    static readonly Lazy<Texture2D> RoadImage = new(RoadTexture.Create);
    static readonly Lazy<Texture2D> FenceImage = new(FenceTexture.Create);

    public static Material Snow() => new("Snow", Color.white) { mainTexture = SnowImage.Value };

    public static Material Road() => new("Groomed Road", Color.white) { mainTexture = RoadImage.Value };

    /// <summary>The open mesh shows the slope behind it, from either side.</summary>
    public static Material Fence() => new("Safety Net", Color.white)
    {
        mainTexture = FenceImage.Value,
        transparent = true,
        doubleSided = true,
    };
}
