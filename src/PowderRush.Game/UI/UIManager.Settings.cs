using PowderRush.Engine.Scene;

namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The settings' panel, registered by the settings when they wake; none before.</summary>
    public PanelView? settings;

    /// <summary>Where pop-ups of later parts of the game (the consent question) are built: over the panels, under the sponsor break.</summary>
    public Transform? popupLayer;

    public void OpenSettings()
    {
        if (settings == null) return;
        settings.Open();
        HideBGView();
    }

    public void CloseSettings()
    {
        if (settings is not { active: true } panel) return;
        panel.Close();
        ShowBGView();
    }
}
