using System.Numerics;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// A rectangle's size worked out from its anchors up to the canvas, so it is known while its branch is
/// still hidden (hidden branches are not laid out).
/// </summary>
public static class AnchoredSize
{
    public static Vector2 Of(RectTransform rt)
    {
        Canvas.main?.UpdateLayout();
        return Measure(rt);
    }

    /// <summary>The same from the canvas's last layout pass, without laying it out again.</summary>
    public static Vector2 Measure(RectTransform rt)
    {
        var parent = rt.parentRect;
        if (parent == null) return rt.size;
        return Measure(parent) * (rt.anchorMax - rt.anchorMin) + rt.sizeDelta;
    }
}
