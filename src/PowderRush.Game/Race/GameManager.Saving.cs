using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>
    /// Writes what waits in memory: the stored preferences first (the balance with the race's pickups), then the
    /// diamonds picked up, so a kill between the two can only give a pickup twice, never take one.
    /// </summary>
    public void SaveProgress()
    {
        if (PlayerPrefs.HasUnsavedChanges) PlayerPrefs.Save();
        localDB?.SaveDiamonds();
    }

    /// <summary>A race in progress keeps its pickups in memory; the game saves when it ends and between frames outside one.</summary>
    bool Racing => state is GameState.running or GameState.revived;

    protected internal override void LateUpdate()
    {
        if (instance == this && !Racing) SaveProgress();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        OnPause(paused);
        if (paused && instance == this) SaveProgress();
    }
}
