/*
 * Puts a round gear button in the given slot; its tap looks up UIManager.instance at that moment
 * and does nothing when there is none.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>The settings' gear for the menu's corner.</summary>
public static class SettingsButtonLayout
{
    public static void Build(Transform slot)
    {
        var scene = slot.GameObject.Scene;
        // The finally block keeps this call paired with EndDeferredAwake even when building the
        // button throws.
        scene.BeginDeferredAwake();
        try
        {
            Widgets.RoundButton(slot, "SettingsButton", UiIcons.Settings, UiTheme.Blue, 130f).At(0.5f, 0.5f, 130f, 130f)
                .OnClick(() => UIManager.instance?.OpenSettings());
        }
        finally { scene.EndDeferredAwake(); }
    }
}
