using System.Collections;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Missions;

public sealed partial class MissionView
{
    const float RowStagger = 0.25f;

    /// <summary>Opens the panel with a new set, the rows coming in one by one. It waits for a race to be over first.</summary>
    public IEnumerator ShowMissions_CR(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        while (RaceGoing()) yield return null;
        UIManager.instance?.OpenMission();
        foreach (var button in buttons) button.HideNow();
        videoAnim?.Play("HideNow");
        yield return new WaitForSecondsRealtime(0.5f);
        foreach (var button in buttons)
        {
            button.Show();
            yield return new WaitForSecondsRealtime(RowStagger);
        }
        CheckForVideo();
    }

    /// <summary>The rows of the old set go one by one and those of the new set, already stored, come in their place.</summary>
    public IEnumerator ShowNewMissions_CR()
    {
        foreach (var button in buttons)
        {
            button.Hide();
            yield return new WaitForSecondsRealtime(RowStagger);
        }
        videoAnim?.Play("Hide");
        yield return new WaitForSecondsRealtime(RowStagger);
        InitButtons(true);
        foreach (var button in buttons)
        {
            button.Show();
            yield return new WaitForSecondsRealtime(RowStagger);
        }
        CheckForVideo();
    }

    /// <summary>A race under way: the panel would take the player's touches.</summary>
    static bool RaceGoing() => GameManager.instance?.state is GameState.running or GameState.revived;
}
