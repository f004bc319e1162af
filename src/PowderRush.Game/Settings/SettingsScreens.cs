using PowderRush.Game.UI;

namespace PowderRush.Game.Settings;

/// <summary>Builds the settings into the view manager's layers: the panel over the screens, the consent question over the panels, the gear on the menu.</summary>
public static class SettingsScreens
{
    public static void Build(UIManager ui)
    {
        if (ui.panelLayer is { } panels) Overlay.Wired(panels.GameObject.Scene, () => SettingsLayout.Build(panels));
        if (ui.popupLayer is { } popups) Overlay.Wired(popups.GameObject.Scene, () => GDPRPopupLayout.Build(popups));
        if (MenuView.instance?.settingsButtonSlot is { } slot) SettingsButtonLayout.Build(slot);
    }
}
