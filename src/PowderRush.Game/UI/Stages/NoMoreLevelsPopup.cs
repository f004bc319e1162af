/*
 * Fills in and shows the popup for a player with no levels left. Show reads the star sum from the
 * local database, compares it with the most that can be won, reports the event to analytics on the
 * first showing, and only then lets the base view appear and plays its entry.
 */
using System.Globalization;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>Tells the player that every level is done, and how many stars are still out there.</summary>
public sealed class NoMoreLevelsPopup : ViewScript
{
    public static NoMoreLevelsPopup? instance;

    public Text? starLabel;
    /// <summary>Plays the entry of the shown part.</summary>
    public UIAnimator? animator;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public override void Show()
    {
        int sum = GameManager.instance?.localDB.GetStarSum() ?? 0;
        // Three stars for each level of each stage.
        int all = GameGlobals.levelsPerStage * GameGlobals.numberOfStages * 3;
        if (starLabel != null) starLabel.text = sum.ToString(CultureInfo.InvariantCulture);
        if (instructionsLabel != null)
        {
            instructionsLabel.text = Texts.Format("Try to get all {0} stars!", all);
            // With all stars won there is nothing left to urge, so the line is hidden.
            instructionsLabel.GameObject.SetActive(sum != all);
        }
        if (PlayerPrefs.GetInt("AllLevelsCompletedLogged", 0) == 0)
        {
            int day = TKAnalyticsManager.instance?.day ?? 0;
            TKAnalyticsManager.instance?.LogEvent("AllLevelsCompleted", new Dictionary<string, object?> { ["day"] = day, ["stars"] = sum },
                "AllLevelsCompeltedOnDay:" + day.ToString(CultureInfo.InvariantCulture), 0f);
            // Stored in the preferences, so later showings, even after a restart, skip the event.
            PlayerPrefs.SetInt("AllLevelsCompletedLogged", 1);
        }
        base.Show();
        animator?.Play("Show");
    }
}
