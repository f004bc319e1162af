namespace PowderRush.Game.UI;

/// <summary>
/// The place the view manager keeps for the daily missions' panel. The missions come later in the game's
/// order than the views, so the views know their panel only as this: a view to open and close, and the
/// question whether the missions are open to the player yet.
/// </summary>
public abstract class MissionPanel : ViewScript
{
    /// <summary>Whether the missions are open to the player now; a view shows its mission shortcut only then.</summary>
    public abstract bool CheckShowMission();
}
