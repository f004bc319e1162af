/*
 * Follows the double-up offer from the finished count, through a rewarded video, to the player's
 * balance. The bench finishes a race and watches 4.5 seconds, by which time the total has been
 * paid once and the offer, if there is one, is up. QuenbyKit.presenter is static and decides how
 * the video ends; ClosedEarly stands in for a player who quits.
 */
using System.Globalization;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.UI;

/// <summary>The double-up offer: a rewarded video that pays the race's diamonds once more.</summary>
[Collection("Global state")]
public sealed class LevelCompleteDoubleUpTests
{
    /// <summary>A video the player closes before its end.</summary>
    sealed class ClosedEarly : QuenbyKit.IAdPresenter
    {
        public void ShowInterstitial(Action closed) => closed();
        /// <summary>
        /// Reports back within the call itself, so the offer is already settled when the tap
        /// returns.
        /// </summary>
        public void ShowRewarded(Action<bool> finished) => finished(false);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void The_video_pays_the_total_again_only_when_watched_to_the_end_and_the_offer_goes_either_way(bool watched, int times)
    {
        using var bench = new LevelCompleteBench();
        if (!watched) QuenbyKit.presenter = new ClosedEarly();
        int before = bench.Player.diamonds;
        bench.Finish(0);
        bench.Watch(4.5f);
        var offer = bench.View.videoButton!;
        Assert.True(bench.OfferShown);
        Assert.Equal("14", offer.diamondLabel!.text);
        // A value other than zero makes the later check for 0 meaningful. The 30 must also stay
        // out of the balance, which grows only by the race total.
        bench.Player.levelDiamonds = 30;

        bench.TapOn(offer.button!);
        // Only checked for the watched video, which is still running at this point; ClosedEarly
        // has already finished.
        if (watched) Assert.False(offer.button!.interactable);
        bench.Game.RunSeconds(QuenbyKit.unattendedBreakSeconds + 0.5f);
        // The count-up pays 14 in both cases and a fully watched video pays 14 more, so the
        // balance grows by 28 or by 14.
        int after = before + times * 14;
        Assert.False(bench.OfferShown);
        Assert.Equal(after, bench.Player.diamonds);
        Assert.Equal(0, bench.Player.levelDiamonds);

        QuenbyKit.presenter = null;
        // A later rewarded video shown for another purpose must not trigger the double-up payment
        // again.
        TKAdsManager.instance!.ShowRewardedVideo("revive");
        bench.Game.RunSeconds(QuenbyKit.unattendedBreakSeconds + 0.5f);
        Assert.Equal(after, bench.Player.diamonds);
        // The balance is already right; the extra time lets the label on the screen catch up with
        // it.
        bench.Game.RunSeconds(3.5f);
        Assert.Equal(after.ToString(CultureInfo.InvariantCulture), bench.View.diamondLabel!.text);
    }

    [Theory]
    [InlineData(true, 3, 0f, 0)]
    [InlineData(false, 0, 2f, 2)]
    public void There_is_no_offer_without_a_ready_video_or_without_a_total(bool videoReady, int place, float gateBonus, int gates)
    {
        using var bench = new LevelCompleteBench(rewarded: videoReady);
        // The first case has a video but a total of 0, since fourth place earns nothing and both
        // bonuses are 0. The second has a total of 12, from 10 for the place and 2 for gates, but
        // no video.
        bench.Finish(place, gateBonus: gateBonus, gates: gates, skillBonus: 0f);
        bench.Watch(4.5f);
        Assert.True(bench.View.active);
        Assert.False(bench.OfferShown);
    }

    [Fact]
    public void Leaving_the_result_clears_the_diamonds_picked_up_on_the_level()
    {
        using var bench = new LevelCompleteBench();
        bench.Finish(0);
        bench.Watch(4.5f);
        bench.Player.levelDiamonds = 40;
        bench.TapOn(bench.View.continueButton!);
        Assert.False(bench.View.active);
        Assert.Equal(0, bench.Player.levelDiamonds);
        // First place on level 1 opened level 2, so the continue button moves on as well as
        // clearing the picked-up diamonds.
        Assert.Equal(2, bench.Player.level);
    }
}
