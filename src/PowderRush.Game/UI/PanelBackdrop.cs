using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// The dimming beside the panels' column in a window wider than a phone: while a full-screen panel (the
/// shop, the missions) shows, the race on either side of it is dimmed and takes no presses.
/// </summary>
public sealed class PanelBackdrop : Component
{
    public Transform? panels;
    public Image? dim;

    protected internal override void LateUpdate()
    {
        if (dim == null || panels == null) return;
        bool wide = Canvas.main is { } canvas && canvas.size.X > Overlay.PhoneWidth + 1f;
        bool on = wide && AnyShown(panels);
        if (dim.GameObject.activeSelf != on) dim.GameObject.SetActive(on);
    }

    static bool AnyShown(Transform layer)
    {
        foreach (var child in layer.children)
            if (child.GameObject.activeInHierarchy && HasVisibleGraphic(child)) return true;
        return false;
    }

    /// <summary>A panel's root stays on while hidden inside; what counts is a drawn part under it.</summary>
    static bool HasVisibleGraphic(Transform t)
    {
        foreach (var c in t.GameObject.Components)
            if (c is Graphic { enabled: true }) return true;
        foreach (var child in t.children)
            if (child.GameObject.activeSelf && HasVisibleGraphic(child)) return true;
        return false;
    }
}
