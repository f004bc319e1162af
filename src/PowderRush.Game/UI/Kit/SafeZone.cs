using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI.Kit;

/// <summary>
/// Keeps a full-screen panel clear of the edges of a very tall window (more than twice as high as wide),
/// where a phone's notch and home bar would sit: 24 units off the top and 36 off the bottom there, none
/// otherwise. It fits again whenever the window's size changes.
/// </summary>
public sealed class SafeZone : Component
{
    public const float TopInset = 24f, BottomInset = 36f, TallRatio = 2f;

    public static SafeZone? instance;

    public bool updated;
    public float lastWidth, lastHeight;

    RectTransform? _panel;

    protected internal override void Awake()
    {
        instance ??= this;
        _panel = GetComponent<RectTransform>();
    }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    /// <summary>Asks for a new fit at the end of this frame.</summary>
    public void UpdatePanel() => updated = false;

    protected internal override void LateUpdate()
    {
        if (_panel?.parentRect is not { } parent) return;
        // the panel stretches over its parent; its full size is the parent's, whatever insets it has now
        var full = parent.size;
        if (updated && full.X == lastWidth && full.Y == lastHeight) return;
        bool tall = full.X > 0f && full.Y / full.X > TallRatio;
        float top = tall ? TopInset : 0f, bottom = tall ? BottomInset : 0f;
        _panel.anchorMin = Vector2.Zero;
        _panel.anchorMax = Vector2.One;
        _panel.sizeDelta = new Vector2(0f, -(top + bottom));
        _panel.anchoredPosition = new Vector2(0f, (bottom - top) / 2f);
        lastWidth = full.X;
        lastHeight = full.Y;
        updated = true;
    }
}
