using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>
/// The game-over screen: continue, retry and stage buttons, and a revive offer paid by a rewarded video.
/// The "NewUI" cohort (and filming) drops the buttons for a screen-wide "tap to retry".
/// </summary>
public sealed class GameOverView : ViewScript
{
    public const string NewUICohort = "NewUI";
    const string VideoTag = "revive";

    public static GameOverView? instance;

    public Button? continueButton, retryButton, stageButton;
    public ReviveVideoButton? reviveButton;
    public GameObject? safeZone, tapView;
    public UIAnimator? tapLabel;
    /// <summary>Plays the panel's entrance each time the screen opens.</summary>
    public UIAnimator? entry;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    static bool NewUI => QuenbyKit.GetPlayerCohort() == NewUICohort;

    static bool RecordingVideo => GameManager.instance is { recordVideo: true };

    public override void Show(string text)
    {
        base.Show(text);
        if (continueButton != null) continueButton.interactable = NextLevelReached();
        bool offer = TKAdsManager.instance?.RewardedVideoReady() ?? false;
        if (offer) reviveButton?.Show(); else reviveButton?.Hide();
        safeZone?.SetActive(true);
        entry?.Play("Show");
        fade?.GameObject.SetActive(true);
        ShowButtonsOrTapToRetry(offer);
        if (RecordingVideo) ShowForFilming();
    }

    /// <summary>The next level has a record only once it was unlocked, so continuing cannot skip ahead.</summary>
    static bool NextLevelReached() =>
        GameManager.instance is { } gm && gm.localDB.GetLevelStats(gm.playerData.GetLevelID() + 1) != null;

    void ShowButtonsOrTapToRetry(bool offer)
    {
        bool newUI = NewUI;
        tapView?.SetActive(newUI);
        if (newUI && tapLabel != null)
        {
            tapLabel.GameObject.SetActive(true);
            // with a revive offer on screen the hint waits until the offer's count-down ran out
            tapLabel.Play(offer ? "HideNow" : "Show");
        }
        continueButton?.GameObject.SetActive(!newUI);
        retryButton?.GameObject.SetActive(!newUI);
        stageButton?.GameObject.SetActive(!newUI);
    }

    /// <summary>Filming wants the course clean: no panel, no dimming, only the tap to go again.</summary>
    void ShowForFilming()
    {
        safeZone?.SetActive(false);
        tapView?.SetActive(true);
        tapLabel?.GameObject.SetActive(false);
        fade?.GameObject.SetActive(false);
    }

    public override void Tapped()
    {
        if (NewUI || RecordingVideo) GameManager.instance?.RetryButtonTapped();
    }

    public void ReviveCountdownDone()
    {
        if (tapLabel != null && tapLabel.GameObject.activeInHierarchy) tapLabel.Play("Show");
    }

    public void VideoButtonTapped()
    {
        if (reviveButton?.button != null) reviveButton.button.interactable = false;
        var ads = TKAdsManager.instance;
        if (ads == null) return;
        ads.RewardedVideoRewarded += RewardedVideoRewarded;
        ads.RewardedVideoFailed += RewardedVideoFailed;
        ads.ShowRewardedVideo(VideoTag);
    }

    void RewardedVideoRewarded()
    {
        EndOffer();
        GameManager.instance?.Revive();
        reviveButton?.Hide();
    }

    void RewardedVideoFailed()
    {
        EndOffer();
        reviveButton?.Hide();
    }

    void EndOffer()
    {
        if (reviveButton?.button != null) reviveButton.button.interactable = true;
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded -= RewardedVideoRewarded;
        ads.RewardedVideoFailed -= RewardedVideoFailed;
    }
}
