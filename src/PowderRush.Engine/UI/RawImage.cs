using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.UI;

/// <summary>Shows what a camera drew into a <see cref="RenderTexture"/>, stretched over its rectangle and tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture;
}
