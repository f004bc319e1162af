using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Missions;

public sealed partial class MissionView
{
    /// <summary>Opens the panel: each row catches up, one after the other, on what was done since it last showed.</summary>
    public override void Show()
    {
        base.Show();
        entry?.Play("Show");
        videoAnim?.Play("HideNow");
        CheckForVideo();
        UIManager.instance?.UpdateDiamonds(false);
        ShowTimeLeft(SecondsLeft());
        float delay = 0.5f;
        for (int i = 0; i < buttons.Length && i < dailyMissions.Count; i++)
        {
            var mission = dailyMissions[i];
            if (mission.unread != 1) continue;
            buttons[i].UpdateMission(mission, delay);
            delay += MissionButton.CatchUpSeconds(buttons[i].currentStep, mission);
        }
        // read for this run of the game only; the rows themselves remember what they last showed
        foreach (var mission in dailyMissions) mission.unread = 0;
    }

    public override void Hide()
    {
        UpdateButtons?.Invoke();
        base.Hide();
    }

    /// <summary>A touch on the dimmed backdrop closes the panel.</summary>
    public override void Pressed() => UIManager.instance?.CloseMission();

    /// <summary>Sets every row and offers a new set for a video once all three are claimed.</summary>
    public void CheckForVideo()
    {
        videoButtonAnim?.Play("Idle");
        videoAvailable = TKAdsManager.instance != null && QuenbyKit.IsRewardedVideoAvailable();
        UpdateAllButtons();
        bool offer = videoAvailable && dailyMissions.Count == 3 && dailyMissions.All(m => m.isRewarded);
        bool shown = videoButton != null && videoButton.GameObject.activeSelf;
        if (videoButton != null)
        {
            videoButton.GameObject.SetActive(offer);
            videoButton.interactable = offer;
        }
        offerHint?.SetActive(!offer);
        if (offer && !shown)
        {
            videoAnim?.Play("Show");
            videoButtonAnim?.Play("Pop");
        }
    }

    /// <summary>Pays a done mission's reward, once; a second claim of the same mission pays nothing.</summary>
    public void ClaimReward(MissionInfo claimedMission)
    {
        if (GameManager.instance is not { } gm) return;
        if (!MissionPayout.PayClaim(claimedMission, gm.playerData, gm.localDB)) return;
        UIManager.instance?.UpdateDiamonds(true);
        UpdateAllButtons();
        CancelInvoke(nameof(CheckForVideo));
        Invoke(CheckForVideo, 2f);
    }

    /// <summary>Offers a claimed reward again for a video; a reward is doubled once at most.</summary>
    public void DoubleReward(MissionInfo mission)
    {
        if (doubledMission != null || !mission.isRewarded || mission.isDoubled) return;
        if (TKAdsManager.instance is not { } ads) return;
        doubledMission = mission;
        ads.RewardedVideoRewarded += DoubledMissionRewarded;
        ads.RewardedVideoFailed += DoubledMissionFailed;
        foreach (var button in buttons) button.SetInteractable(false);
        ads.ShowRewardedVideo("double_daily_mission");
    }

    void DoubledMissionRewarded()
    {
        var mission = doubledMission;
        EndDoubling();
        if (mission != null && GameManager.instance is { } gm && MissionPayout.PayDouble(mission, gm.playerData, gm.localDB))
            UIManager.instance?.UpdateDiamonds(true);
        UpdateAllButtons();
        CancelInvoke(nameof(CheckForVideo));
        Invoke(CheckForVideo, 2f);
    }

    void DoubledMissionFailed()
    {
        EndDoubling();
        UpdateAllButtons();
    }

    void EndDoubling()
    {
        doubledMission = null;
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded -= DoubledMissionRewarded;
        ads.RewardedVideoFailed -= DoubledMissionFailed;
    }

    /// <summary>The offer of a new set for a video was taken.</summary>
    public void VideoButtonTapped()
    {
        videoButtonAnim?.Play("Idle");
        if (videoButton != null) videoButton.interactable = false;
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded += RewardedVideoRewarded;
        ads.RewardedVideoFailed += RewardedVideoFailed;
        ads.ShowRewardedVideo("new_daily_missions");
    }

    /// <summary>Watched: the next set is chosen and stored at once, then the rows change over.</summary>
    void RewardedVideoRewarded()
    {
        EndNewSetVideo();
        currentMissionID += 1;
        PrepareSet(true);
        StartSequence(ShowNewMissions_CR(), nameof(ShowNewMissions_CR));
    }

    void RewardedVideoFailed()
    {
        EndNewSetVideo();
        CheckForVideo();
    }

    void EndNewSetVideo()
    {
        if (TKAdsManager.instance is not { } ads) return;
        ads.RewardedVideoRewarded -= RewardedVideoRewarded;
        ads.RewardedVideoFailed -= RewardedVideoFailed;
    }

    void UpdateAllButtons()
    {
        for (int i = 0; i < buttons.Length && i < dailyMissions.Count; i++) buttons[i].UpdateButton(dailyMissions[i]);
    }
}
