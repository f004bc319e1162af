namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The settings panel, registered by the settings view when it wakes; none until there is one.</summary>
    public PanelView? settings;

    /// <summary>Opens the settings over whatever shows (the pause panel keeps the race still under it).</summary>
    public void OpenSettings() => settings?.Open();
}
