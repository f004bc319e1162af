/*
 * Pays diamonds for a watched video. A tap subscribes two handlers to the ads manager and starts
 * the video; either outcome removes both handlers, then CheckForVideo decides whether the button
 * takes taps again.
 */
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

public sealed partial class ShopView
{
    /// <summary>Diamonds a watched video pays.</summary>
    public const int VideoReward = 50;
    public const string VideoTag = "shop";

    /// <summary>The video offer takes a tap only while a video is ready.</summary>
    public void CheckForVideo()
    {
        if (videoButton != null) videoButton.interactable = TKAdsManager.instance is { } ads && ads.RewardedVideoReady();
    }

    public void VideoButtonTapped()
    {
        // Switched off first so a second tap cannot subscribe again: with the reward handler added
        // twice, one video would pay 100 instead of 50.
        if (videoButton != null) videoButton.interactable = false;
        var ads = TKAdsManager.instance;
        if (ads == null) return;
        // Subscribed before the video is requested, so an outcome raised during that call is still
        // heard.
        ads.RewardedVideoRewarded += RewardedVideoRewarded;
        ads.RewardedVideoFailed += RewardedVideoFailed;
        ads.ShowRewardedVideo(VideoTag);
    }

    public void RewardedVideoRewarded()
    {
        Director?.playerData.AddDiamonds(VideoReward);
        UIManager.instance?.UpdateDiamonds(true);
        Unsubscribe();
        CheckForVideo();
    }

    public void RewardedVideoFailed()
    {
        Unsubscribe();
        CheckForVideo();
    }

    void Unsubscribe()
    {
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded -= RewardedVideoRewarded;
        ads.RewardedVideoFailed -= RewardedVideoFailed;
    }
}
