using PowderRush.Game.Race;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

public sealed partial class LevelCompleteView
{
    /// <summary>The double-up offer was taken: the button goes dead and a video plays; its outcome decides the pay.</summary>
    public void VideoButtonTapped()
    {
        if (videoButton?.button != null) videoButton.button.interactable = false;
        var ads = TKAdsManager.instance;
        if (ads == null) return;
        ads.RewardedVideoRewarded += RewardedVideoRewarded;
        ads.RewardedVideoFailed += RewardedVideoFailed;
        ads.ShowRewardedVideo("double_up");
    }

    /// <summary>Watched to the end: the race's payout once more, counted in a moment later.</summary>
    public void RewardedVideoRewarded()
    {
        videoButton?.Hide();
        var data = GameManager.instance?.playerData;
        data?.AddDiamonds(payout);
        data?.ResetLevelDiamonds();
        UnsubscribeVideo();
        Invoke(UpdateDiamonds, 0.5f);
    }

    /// <summary>Cancelled or failed: nothing is paid and the offer is gone.</summary>
    public void RewardedVideoFailed()
    {
        videoButton?.Hide();
        GameManager.instance?.playerData?.ResetLevelDiamonds();
        UnsubscribeVideo();
    }

    public void UpdateDiamonds() => UIManager.instance?.UpdateDiamonds(true);

    void UnsubscribeVideo()
    {
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded -= RewardedVideoRewarded;
        ads.RewardedVideoFailed -= RewardedVideoFailed;
    }
}
