using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;

namespace PowderRush.Game.Services;

/// <summary>
/// The ads facade: asks the publisher whether an interstitial or a rewarded video can be shown, shows it,
/// and turns the publisher's callbacks into events the race director, the views and the offers listen to.
/// </summary>
public sealed class TKAdsManager : Component
{
    public delegate void AdsEvent();

    public static TKAdsManager? instance;

    public event AdsEvent? RewardedVideoStarted;
    public event AdsEvent? RewardedVideoFailed;
    public event AdsEvent? RewardedVideoFinished;
    public event AdsEvent? RewardedVideoRewarded;
    public event AdsEvent? InterstitialStarted;
    public event AdsEvent? InterstitialFailed;
    public event AdsEvent? InterstitialFinished;

    public bool isShowingAd;

    public bool GDPR_NonPersonalAds
    {
        get => PlayerPrefs.GetInt("GDPR_NonPersonalAds", 0) == 1;
        set => PlayerPrefs.SetInt("GDPR_NonPersonalAds", value ? 1 : 0);
    }

    protected internal override void Awake() => instance ??= this;

    protected internal override void Start() => Log.Info("AdsManager.Start()");

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows an interstitial when the publisher has one; true while it is showing.</summary>
    public bool ShowIntersitialIfReady()
    {
        if (!QuenbyKit.IsInterstitialAvailable())
        {
            Log.Info("••• AdsManager.Interstitial was not ready!");
            return false;
        }
        if (isShowingAd)
        {
            // a second request while one is on screen cannot be shown; the waiting level goes on
            InterstitialFailed?.Invoke();
            return false;
        }
        Log.Info("••• AdsManager.Interstitial is ready! QuenbyKit.ShowInterstitial()");
        isShowingAd = true;
        InterstitialStarted?.Invoke();
        QuenbyKit.ShowInterstitial(InterstitialFinishedEvent, false);
        return isShowingAd;
    }

    void InterstitialFinishedEvent()
    {
        Log.Info("••• AdsManager.InterstitialFinishedEvent");
        InterstitialFinished?.Invoke();
        isShowingAd = false;
    }

    public void ShowRewardedVideo(string tag)
    {
        Log.Info("••• AdsManager.ShowRewardedVideo:" + tag);
        RewardedVideoAdStartedEvent();
        QuenbyKit.ShowRewardedVideo(RewardedVideoCompleted);
    }

    void RewardedVideoAdStartedEvent()
    {
        Log.Info("••• AdsManager.RewardedVideoAdStartedEvent");
        RewardedVideoStarted?.Invoke();
    }

    void RewardedVideoCompleted(bool success)
    {
        RewardedVideoFinished?.Invoke();
        if (success) RewardedVideoRewarded?.Invoke();
        else RewardedVideoFailed?.Invoke();
    }

    public bool RewardedVideoReady() => QuenbyKit.IsRewardedVideoAvailable();

    public void ShowBanner() => QuenbyKit.ShowBanner();
    public void HideBanner() => QuenbyKit.HideBanner();
    public void ShowCrossPromo() => QuenbyKit.ShowCrossPromo();
    public void HideCrossPromo() => QuenbyKit.HideCrossPromo();

    /// <summary>Lets breaks that no presenter draws run out by the real clock.</summary>
    protected internal override void Update() => QuenbyKit.Tick(PowderRush.Engine.Timing.Time.unscaledDeltaTime);
}
