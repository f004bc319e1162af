extern alias TextPack;
using System.Globalization;
using System.Numerics;
using PowderRush.Desktop.Text;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;
using PowderRush.Game.Data;
using TextPack::PowderRush.TextPack;

namespace PowderRush.Tests.Game.Tools;

/// <summary>
/// Looks at every label the overlay draws, measured in the window's own fonts: its text must be
/// translated, fit its box (shrinking no further than readable) and use only glyphs the font draws.
/// </summary>
public sealed class LabelCheck
{
    /// <summary>A label may shrink to this share of its size and still be read at a glance.</summary>
    public const float SmallestShare = 0.5f;

    readonly TextMetrics _metrics;
    readonly HashSet<string> _english = new(StringComparer.Ordinal);

    public LabelCheck(TextMetrics metrics, TextSource source, string column)
    {
        _metrics = metrics;
        if (column == LanguageColumns.English) return;
        // English that the language writes otherwise: seen on its screens, it is a text that missed the store
        foreach (var key in source.keys)
            if (source.Text(LanguageColumns.English, key) is { } english
                && !string.Equals(source.Text(column, key), english, StringComparison.OrdinalIgnoreCase))
            {
                _english.Add(english);
                _english.Add(english.ToUpperInvariant());
            }
    }

    public List<string> problems { get; } = new();
    /// <summary>How many labels were looked at.</summary>
    public int inspected { get; private set; }

    public void Inspect(string stop, Canvas canvas)
    {
        canvas.UpdateLayout();
        foreach (var item in canvas.drawList)
            if (item.graphic is Text { text.Length: > 0 } label && item.alpha > 0.003f) Inspect(stop, label);
    }

    /// <summary>
    /// A hint that names the device (a tap, a key, a pad's button) is measured in each of its wordings, as
    /// a player on the keyboard or with a pad would read it on the same screen.
    /// </summary>
    public void InspectDeviceHints(string stop, Canvas canvas)
    {
        canvas.UpdateLayout();
        foreach (var item in canvas.drawList)
        {
            if (item.graphic is not Text { text.Length: > 0 } label || item.alpha <= 0.003f) continue;
            if (label.GetComponent<DeviceHint>() is not { } hint) continue;
            var shown = label.text;
            foreach (var wording in new[] { hint.keyboard, hint.gamepad })
            {
                label.text = Texts.Upper(wording);
                Inspect(stop + " (" + wording + ")", label);
            }
            label.text = shown;
        }
    }

    void Inspect(string stop, Text label)
    {
        var shown = label.shownText;
        var where = $"{stop}: {PathOf(label.GameObject)} \"{shown.Replace("\n", "\\n")}\"";
        if (_english.Contains(shown)) problems.Add(where + " is shown in English");
        inspected++;
        var undrawn = _metrics.Undrawn(shown, label.bold).Distinct().ToList();
        if (undrawn.Count > 0)
            problems.Add(where + " needs glyphs the font does not draw: " + string.Join(" ", undrawn.Select(c => "U+" + c.ToString("X4", CultureInfo.InvariantCulture))));
        var box = label.rectTransform.rect;
        float size = label.FittedSize();
        var extent = Extent(shown, size, label);
        if (extent.X > box.width + 0.5f || extent.Y > box.height + 0.5f)
            problems.Add(where + $" at {size:0} overflows its box: {extent.X:0}×{extent.Y:0} in {box.width:0}×{box.height:0}");
        if (Spill(label, extent) is { } panel)
            problems.Add(where + $" spills over the edge of {panel}");
        if (size < label.fontSize * SmallestShare)
            problems.Add(where + $" shrinks to {size / label.fontSize:P0} of its size to fit");
    }

    /// <summary>The drawn text's width (its longest line) and height (its lines) at a size.</summary>
    Vector2 Extent(string text, float size, Text label)
    {
        var lines = text.Split('\n');
        float width = lines.Max(line => _metrics.Measure(line, size, label.bold).X);
        return new Vector2(width, size + size * label.lineSpacing * (lines.Length - 1));
    }

    /// <summary>
    /// The panel or button face under the label whose edge the drawn text crosses, if any: the text is
    /// placed in its box by its alignment, the way the window draws it.
    /// </summary>
    static string? Spill(Text label, Vector2 extent)
    {
        var panel = label.Transform.parent?.GameObject.GetComponent<Image>();
        if (panel == null || panel.sprite != null) return null;
        var r = label.rectTransform.rect;
        int column = (int)label.alignment % 3, row = (int)label.alignment / 3;
        float left = r.x + (r.width - extent.X) * column * 0.5f;
        float top = r.y + r.height - (r.height - extent.Y) * row * 0.5f;
        var m = label.rectTransform.localToCanvas;
        var a = Vector2.Transform(new Vector2(left, top - extent.Y), m);
        var b = Vector2.Transform(new Vector2(left + extent.X, top), m);
        var bounds = Canvas.CanvasBounds(panel.rectTransform);
        const float slack = 1f;
        bool inside = MathF.Min(a.X, b.X) >= bounds.x - slack && MathF.Max(a.X, b.X) <= bounds.x + bounds.width + slack
                      && MathF.Min(a.Y, b.Y) >= bounds.y - slack && MathF.Max(a.Y, b.Y) <= bounds.y + bounds.height + slack;
        return inside ? null : panel.GameObject.Name;
    }

    static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null && names.Count < 4; t = t.parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
