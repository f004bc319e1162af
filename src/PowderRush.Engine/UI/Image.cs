using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A picture or a plain panel: a sprite tinted by the colour, or a rounded rectangle with an optional
/// drop shadow, a darker lip below (the raised look of a button) and an outline. A filled image shows
/// only <see cref="fillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    public Texture2D? sprite;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect = true;
    /// <summary>Corner radius in canvas units (panels without a sprite).</summary>
    public float cornerRadius;
    /// <summary>Drop shadow: offset in canvas units (y up) and colour; no shadow when the colour is clear.</summary>
    public Vector2 shadowOffset = new(0f, -10f);
    public Color shadowColor = Color.clear;
    /// <summary>Height of the darker lip under a raised panel, in canvas units; 0 for a flat one.</summary>
    public float lip;
    public Color lipColor = new(0f, 0f, 0f, 0.25f);
    public float outlineWidth;
    public Color outlineColor = Color.white;
    /// <summary>A lighter band over the top half, for a glossy panel; 0 for none.</summary>
    public float gloss;

    public bool filled;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public float fillAmount = 1f;
    /// <summary>Radial fills start at the top and run clockwise unless this is off.</summary>
    public bool fillClockwise = true;
}
