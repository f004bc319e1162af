/*
 * Connects the race to the screen: static events from GameManager and TKAnalyticsManager arrive
 * here and become view changes or broadcasts. Awake subscribes the first instance and OnDestroy
 * releases it. An announced state goes through StateDidChange to Enter, and oldState then
 * remembers it, so that panels opened later know which view to hide and bring back. The Update
 * methods read the current player data and raise the Change events, doing nothing while there is
 * no GameManager.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>
/// The view manager: turns each race state into the views shown, opens and closes the full-screen
/// panels over the view of the current state, and broadcasts score, level and diamonds to the views shown.
/// </summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance;

    public RectTransform canvasTransform = null!;
    public GameObject? rewardContainer;
    public Image? hand;
    /// <summary>The shop's panel, registered by the shop when it wakes.</summary>
    public PanelView? shop;

    public event ChangeStringEvent? ChangeScore, ChangeDiamonds, ChangeLevel;
    public event ChangeEvent? WarnDiamonds;

    /// <summary>
    /// The last state fully entered; HideBGView, ShowBGView and CloseShop choose their view by it.
    /// </summary>
    public GameState oldState = GameState.loading;

    protected internal override void Awake()
    {
        // A second instance leaves before subscribing, so each announcement is handled once.
        if (instance != null) return;
        instance = this;
        GameManager.StateAnnounced += StateDidChange;
        GameManager.ScoreChanged += UpdateScore;
        GameManager.DiamondsChanged += UpdateDiamondsQuietly;
        TKAnalyticsManager.DailyRewardDue += GiveDailyReward;
    }

    protected internal override void OnDestroy()
    {
        // Only the registered instance subscribed, so only it unsubscribes; static events would
        // otherwise keep calling a destroyed manager.
        if (instance != this) return;
        instance = null;
        GameManager.StateAnnounced -= StateDidChange;
        GameManager.ScoreChanged -= UpdateScore;
        GameManager.DiamondsChanged -= UpdateDiamondsQuietly;
        TKAnalyticsManager.DailyRewardDue -= GiveDailyReward;
    }

    public void StateDidChange(GameState newState)
    {
        // Done before the repeat check, so even a repeated state releases the pause.
        MouseManager.paused = false;
        if (newState == oldState)
        {
            Log.Info("State was already set:" + newState);
            return;
        }
        Log.Info("StateDidChange from:" + oldState + " to " + newState);
        Enter(newState);
        // Set last: if Enter throws, the old state stays and the same announcement can be tried
        // again.
        oldState = newState;
    }

    public void UpdateScore()
    {
        if (GameManager.instance is { } gm) ChangeScore?.Invoke(gm.playerData.totalScore, true);
    }

    public void UpdateLevel()
    {
        // Level IDs count from 0 and the shown number from 1, so ID 0 is broadcast as 1.
        if (GameManager.instance is { } gm) ChangeLevel?.Invoke(gm.playerData.GetLevelID() + 1, false);
    }

    public void UpdateDiamonds(bool animated)
    {
        if (GameManager.instance is { } gm) ChangeDiamonds?.Invoke(gm.playerData.diamonds, animated);
    }

    void UpdateDiamondsQuietly() => UpdateDiamonds(false);

    public void DiamondWarning() => WarnDiamonds?.Invoke();

    void UpdateAll()
    {
        UpdateDiamonds(false);
        UpdateScore();
        UpdateLevel();
    }

    static void HideView(ViewScript? view) => view?.Hide();

    static void HideTips() => TipManager.instance?.Hide();

    void ShowRewards(bool on)
    {
        // The container comes from GameView, so without one nothing is switched.
        var container = GameView.instance?.rewardContainer;
        container?.SetActive(on);
    }

    static void HideCrossPromo()
    {
        if (TKAdsManager.instance != null) TKAdsManager.instance.HideCrossPromo();
    }
}
