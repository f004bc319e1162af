using System.Numerics;

namespace PowderRush.Engine.Rendering;

/// <summary>How a surface is drawn: colour, texture with tiling and offset, named colour properties.</summary>
public sealed class Material
{
    readonly Dictionary<string, Color> _colors = new();

    public Material(string name, Color color)
    {
        this.name = name;
        this.color = color;
    }

    public Material(Material other)
    {
        name = other.name;
        color = other.color;
        mainTexture = other.mainTexture;
        mainTextureScale = other.mainTextureScale;
        mainTextureOffset = other.mainTextureOffset;
        unlit = other.unlit;
        transparent = other.transparent;
        doubleSided = other.doubleSided;
        emission = other.emission;
        foreach (var (k, v) in other._colors) _colors[k] = v;
    }

    public string name;
    public Color color;
    public Texture2D? mainTexture;
    public Vector2 mainTextureScale = Vector2.One;
    public Vector2 mainTextureOffset;
    /// <summary>Ignores the light (flames, flags in shadow, the sky dome).</summary>
    public bool unlit;
    /// <summary>Blended by alpha and drawn after the solid geometry.</summary>
    public bool transparent;
    public bool doubleSided;
    /// <summary>Added on top of the lit colour (glows).</summary>
    public float emission;

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value; else _colors[property] = value;
    }

    public Color GetColor(string property) =>
        property == "_Color" ? color : _colors.TryGetValue(property, out var c) ? c : Color.white;

    public bool HasColor(string property) => property == "_Color" || _colors.ContainsKey(property);

    public void SetTextureScale(Vector2 scale) => mainTextureScale = scale;
    public void SetTextureOffset(Vector2 offset) => mainTextureOffset = offset;
}
