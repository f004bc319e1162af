/*
 * Checks how TKAdsManager reports rewarded videos and interstitials, and how QuenbyKit decides
 * whether one may be shown. Each test configures QuenbyKit, plugs in a presenter that plays the
 * part of the ad publisher, and compares the order of the recorded events. The scene, preferences,
 * data folder and QuenbyKit settings are shared by the whole process, so the constructor sets up
 * its own and Dispose puts them back.
 */
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Services;

[Collection("Global state")]
public sealed class AdsTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("ads").FullName;
    readonly TKAdsManager _ads;
    readonly List<string> _events = new();

    public AdsTests()
    {
        AppPaths.DataDir = _dir;
        // Drops preferences already in memory, so that a premium flag from another test does not
        // carry over into the new folder.
        PlayerPrefs.Unload();
        GameScene.Active = new GameScene();
        // The manager is a component, so it needs an active scene and a game object before it can
        // exist.
        _ads = new GameObject("ads").AddComponent<TKAdsManager>();
        _ads.RewardedVideoFinished += () => _events.Add("finished");
        _ads.RewardedVideoRewarded += () => _events.Add("rewarded");
        _ads.RewardedVideoFailed += () => _events.Add("failed");
        _ads.InterstitialFinished += () => _events.Add("interstitial finished");
        _ads.InterstitialFailed += () => _events.Add("interstitial failed");
    }

    public void Dispose()
    {
        GameScene.Active.Clear();
        TKAdsManager.instance = null;
        QuenbyKit.Configure(null, false, false);
        PlayerPrefs.Unload();
        AppPaths.Reset();
        Directory.Delete(_dir, true);
    }

    /// <summary>
    /// Calls back before its show method returns, so the whole advert begins and ends inside the
    /// manager's call.
    /// </summary>
    sealed class Presenter(bool watchToEnd) : QuenbyKit.IAdPresenter
    {
        public void ShowInterstitial(Action closed) => closed();
        public void ShowRewarded(Action<bool> finished) => finished(watchToEnd);
    }

    [Theory]
    [InlineData(true, "rewarded")]
    [InlineData(false, "failed")]
    public void A_rewarded_video_reports_finished_then_its_outcome(bool watched, string outcome)
    {
        QuenbyKit.Configure(null, false, true);
        QuenbyKit.presenter = new Presenter(watched);
        _ads.ShowRewardedVideo("revive");
        // The order is part of the check: finished comes first for both outcomes, then either
        // rewarded or failed.
        Assert.Equal(new[] { "finished", outcome }, _events);
    }

    [Fact]
    public void No_interstitial_is_shown_unless_offered_and_premium_switches_them_off_for_good()
    {
        QuenbyKit.Configure(null, false, false);
        Assert.False(_ads.ShowIntersitialIfReady());
        QuenbyKit.Configure(null, true, false);
        QuenbyKit.EnablePremium();
        // Unloading forces the premium flag to be read back from the saved preferences, which is
        // what makes it last beyond this session. Interstitials are offered here, so premium alone
        // causes the refusal, and that refusal raises no event.
        PlayerPrefs.Unload();
        Assert.True(QuenbyKit.IsPremium());
        Assert.False(_ads.ShowIntersitialIfReady());
        Assert.Empty(_events);
    }

    [Fact]
    public void An_interstitial_that_closes_during_the_call_is_no_longer_showing()
    {
        QuenbyKit.Configure(null, true, false);
        QuenbyKit.presenter = new Presenter(true);
        // The result tells whether an advert is still showing on return, not whether one was
        // shown: it is false here although the finished event was raised.
        Assert.False(_ads.ShowIntersitialIfReady());
        Assert.False(_ads.isShowingAd);
        Assert.Equal(new[] { "interstitial finished" }, _events);
    }

    /// <summary>A publisher that keeps its break open until told to close it.</summary>
    sealed class HeldPresenter : QuenbyKit.IAdPresenter
    {
        public Action? close;
        public void ShowInterstitial(Action closed) => close = closed;
        public void ShowRewarded(Action<bool> finished) => finished(false);
    }

    [Fact]
    public void A_second_interstitial_request_while_one_shows_is_refused_and_the_first_still_ends_once()
    {
        QuenbyKit.Configure(null, true, false);
        var held = new HeldPresenter();
        QuenbyKit.presenter = held;
        Assert.True(_ads.ShowIntersitialIfReady());
        // The first callback is kept aside and the slot emptied, so a second request that reached
        // the presenter would fill it again and fail the null check.
        var firstClose = held.close!;
        held.close = null;

        Assert.False(_ads.ShowIntersitialIfReady());
        Assert.Null(held.close);
        Assert.True(_ads.isShowingAd);
        firstClose();
        Assert.False(_ads.isShowingAd);
        // The failure belongs to the refused second request and the finish to the first advert,
        // which ends only when its own callback runs.
        Assert.Equal(new[] { "interstitial failed", "interstitial finished" }, _events);
    }

    /// <summary>
    /// A blank argument counts as none, just like null.
    /// </summary>
    [Theory]
    [InlineData("EasyBrawl", "EasyBrawl")]
    [InlineData("  ", null)]
    [InlineData(null, null)]
    public void The_cohort_comes_from_the_command_line(string? given, string? cohort)
    {
        QuenbyKit.Configure(given, false, false);
        Assert.Equal(cohort, QuenbyKit.GetPlayerCohort());
    }
}
