/*
 * Drives sponsor breaks through the ads manager, the break overlay and the game, and records the
 * manager's events in the order they arrive. Start hooks those events onto a list, so a test can
 * compare the whole sequence and notice an extra or missing report. Time is advanced by running
 * the headless game, and a break ends either when its seconds are up or when its close button is
 * clicked. The overlay, the manager and the time scale are static, which is why Dispose restores
 * the scale before the scene goes.
 */
using PowderRush.Engine.Audio;
using PowderRush.Engine.Timing;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using static PowderRush.Tests.Game.UI.GameOverScene;

namespace PowderRush.Tests.Game.UI;

/// <summary>The local publisher's sponsor break: rewarded by watching to the end, forfeited by closing, on the real clock.</summary>
[Collection("Global state")]
public sealed class SponsorBreakTests : IDisposable
{
    readonly GameOverScene _scene = new();
    readonly List<string> _events = new();

    public void Dispose()
    {
        // One test stops game time, and the scale is global, so leaving it at 0 would freeze the
        // tests that follow.
        Time.timeScale = 1f;
        _scene.Dispose();
    }

    static SponsorBreak Break => SponsorBreak.instance!;

    HeadlessGame Start(bool interstitials = false)
    {
        var game = _scene.Start(interstitials: interstitials);
        var ads = TKAdsManager.instance!;
        ads.RewardedVideoStarted += () => _events.Add("started");
        ads.RewardedVideoFinished += () => _events.Add("finished");
        ads.RewardedVideoRewarded += () => _events.Add("rewarded");
        ads.RewardedVideoFailed += () => _events.Add("failed");
        ads.InterstitialFinished += () => _events.Add("interstitial finished");
        return game;
    }

    [Fact]
    public void The_overlay_hands_the_break_to_the_publisher_and_draws_it_over_every_screen()
    {
        using var game = Start();
        Assert.Same(Break, QuenbyKit.presenter);
        var canvas = Break.Transform.parent!;
        // The last child is drawn last, which puts the break over its sibling screens.
        Assert.Same(Break.Transform, canvas.children[^1]);
        Assert.False(Shown(Break.container));
    }

    [Theory]
    [InlineData(false, "rewarded")]
    [InlineData(true, "failed")]
    public void A_rewarded_break_reports_finished_then_its_outcome(bool close, string outcome)
    {
        using var game = Start();
        TKAdsManager.instance!.ShowRewardedVideo("test");
        Assert.True(Break.showing && Shown(Break.container));
        Assert.Equal("3", Break.countLabel!.text);
        game.RunSeconds(1.5f);
        Assert.Equal(new[] { "started" }, _events);
        // The countdown rounds up: of 3 seconds 1.5 are left, shown as "2", while the progress bar
        // stands at about half.
        Assert.Equal("2", Break.countLabel.text);
        Assert.InRange(Break.progress!.fillAmount, 0.45f, 0.55f);

        // Waiting covers the 1.5 seconds that remain plus 0.1 to spare; closing ends the break at
        // once, without a further frame.
        if (close) Break.closeButton!.Click();
        else game.RunSeconds(SponsorBreak.RewardedSeconds - 1.5f + 0.1f);

        Assert.Equal(new[] { "started", "finished", outcome }, _events);
        Assert.False(Shown(Break.container));
    }

    [Fact]
    public void The_break_counts_on_the_real_clock_while_game_time_stands_still()
    {
        using var game = Start();
        // With the scale at 0, a countdown on game time would never end and no outcome would be
        // reported.
        Time.timeScale = 0f;
        TKAdsManager.instance!.ShowRewardedVideo("test");
        game.RunSeconds(SponsorBreak.RewardedSeconds + 0.1f);
        Assert.Equal(new[] { "started", "finished", "rewarded" }, _events);
    }

    [Fact]
    public void While_the_break_shows_the_sound_is_off_and_touches_do_not_reach_the_race()
    {
        using var game = Start();
        Crash(game);
        var mixer = AudioEngine.Instance.Mixer;
        // Taking the offer on the game over screen is what opens the break here.
        WaitForOffer(game).Click();

        Assert.Equal(AudioMixer.AllOff, mixer.targetSnapshot.name);
        // Presses a point in the race view and holds it for some frames; if the touch got through
        // the overlay, the state would move on from gameOverCrashed.
        game.Press(OpenX, OpenY);
        game.RunFrames(10);
        game.Release();
        game.RunFrames(2);
        Assert.Equal(GameState.gameOverCrashed, game.Director.state);

        Break.closeButton!.Click();
        Assert.Equal(AudioMixer.On, mixer.targetSnapshot.name);
    }

    [Fact]
    public void A_second_request_while_a_break_shows_ends_unwatched_at_once()
    {
        using var game = Start();
        bool? first = null, second = null;
        Break.ShowRewarded(watched => first = watched);
        Break.ShowRewarded(watched => second = watched);
        // The refused request gets its answer before the call returns, while the first stays
        // unanswered until its own break has run to the end.
        Assert.False(second);
        Assert.Null(first);
        game.RunSeconds(SponsorBreak.RewardedSeconds + 0.1f);
        Assert.True(first);
    }

    [Fact]
    public void An_interstitial_shows_the_card_for_two_seconds_and_pays_nothing()
    {
        using var game = Start(interstitials: true);
        Crash(game);
        // With interstitials enabled, retrying passes through the interstitial state before the
        // game is ready to start again.
        game.Director.RetryButtonTapped();
        Assert.Equal(GameState.interstitial, game.Director.state);
        Assert.True(Break.showing);
        Assert.Equal("2", Break.countLabel!.text);

        game.RunSeconds(SponsorBreak.InterstitialSeconds + 0.1f);
        Assert.Equal(GameState.touchToStart, game.Director.state);
        // The full list is compared, so a rewarded event of any kind would fail the test.
        Assert.Equal(new[] { "interstitial finished" }, _events);
        Assert.False(Break.showing);
    }
}
