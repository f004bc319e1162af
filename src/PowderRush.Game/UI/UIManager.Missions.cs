using PowderRush.Engine.Scene;

namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The daily missions' panel, which registers itself here when it wakes; none before.</summary>
    public MissionPanel? missionPanel;

    /// <summary>Where full-screen panels of later parts of the game are built: over the screens, under the pop-ups and the sponsor break.</summary>
    public Transform? panelLayer;

    public void OpenMission()
    {
        if (missionPanel is not { active: false } panel) return;
        panel.Show();
        HideBGView();
    }

    public void CloseMission()
    {
        if (missionPanel is not { active: true } panel) return;
        panel.Hide();
        ShowBGView();
    }
}
