using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// A material apart from its colour: what forces a separate draw. The colour travels with each
/// instance, so copies of a mesh in materials that differ only in colour are drawn together.
/// </summary>
public readonly record struct MaterialState(
    Texture2D? Texture, Vector2 TextureScale, Vector2 TextureOffset, bool Unlit, bool Transparent, bool DoubleSided, float Emission)
{
    public static MaterialState Of(Material m) =>
        new(m.mainTexture, m.mainTextureScale, m.mainTextureOffset, m.unlit, m.transparent, m.doubleSided, m.emission);
}
