using System.Numerics;

namespace PowderRush.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A line (or lines) of text in its rectangle, in the game's TrueType font: size in canvas units,
/// alignment, bold, an optional soft shadow and outline, and shrinking to fit its rectangle.
/// </summary>
public sealed class Text : Graphic
{
    string _text = "";

    public Text() => raycastTarget = false;

    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float fontSize = 48f;
    public bool bold = true;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Shrinks the size until the text fits the rectangle, its longest line the width and its lines the height.</summary>
    public bool bestFit = true;
    public bool upperCase;
    public Color shadowColor = new(0f, 0f, 0f, 0.35f);
    public Vector2 shadowOffset = new(0f, -4f);
    public float outlineWidth;
    public Color outlineColor = new(0f, 0f, 0f, 0.6f);
    public float lineSpacing = 1.1f;

    /// <summary>What is drawn: the text, upper-cased when asked.</summary>
    public string shownText => upperCase ? _text.ToUpperInvariant() : _text;

    /// <summary>Measures a text in canvas units for a size and weight; the window host sets the real font's metric.</summary>
    public static Func<string, float, bool, Vector2> measure = (s, size, _) =>
        new Vector2(s.Length * size * 0.55f, size);

    /// <summary>The size the text is drawn at, after shrinking to fit.</summary>
    public float FittedSize()
    {
        if (!bestFit || _text.Length == 0) return fontSize;
        var lines = shownText.Split('\n');
        float longest = 0f;
        foreach (var line in lines) longest = MathF.Max(longest, measure(line, fontSize, bold).X);
        var box = rectTransform.rect;
        float size = longest > box.width && longest > 0f ? fontSize * box.width / longest : fontSize;
        // a block of lines is one size tall for its first line and a line spacing for each further one
        float lineHeights = 1f + lineSpacing * (lines.Length - 1);
        return MathF.Min(size, MathF.Max(box.height, 0f) / lineHeights);
    }
}
