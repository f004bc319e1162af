/*
 * Plays the revive offer from the crash to each of its ends: the count-down runs out, the sponsor
 * break is watched through, or it is closed early. The tests crash the player, step frames in
 * WaitForOffer until the button shows, click it and run past SponsorBreak.RewardedSeconds. The
 * outcome is read from the director's state and from the states the scene heard announced.
 */
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using static PowderRush.Tests.Game.UI.GameOverScene;

namespace PowderRush.Tests.Game.UI;

/// <summary>The revive offer: its count-down, and the sponsor break that pays for the revive or not.</summary>
[Collection("Global state")]
public sealed class GameOverReviveTests : IDisposable
{
    readonly GameOverScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_count_down_shows_five_then_the_whole_seconds_left_and_ends_empty_but_tappable()
    {
        using var game = _scene.Start("NewUI");
        Crash(game);
        var offer = Offer;
        Assert.False(Shown(offer.button));
        var button = WaitForOffer(game);
        Assert.Equal("5", offer.countLabel!.text);

        var shown = new List<string>();
        float lastFill = 1f;
        for (int i = 0; i < 60 * 8; i++)
        {
            game.RunFrames(1);
            string text = offer.countLabel.text;
            // Only changes of the label are kept, so 480 frames shrink to the seven texts expected
            // below.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            // The tolerance lets float rounding pass while a real step back of the ring still
            // fails.
            Assert.True(offer.progress!.fillAmount <= lastFill + 1e-6f, "the ring grew back");
            lastFill = offer.progress.fillAmount;
            // The retry hint has to stay hidden while the label holds a number; it may show once
            // the text is empty.
            if (text.Length > 0) Assert.Equal("HideNow", View.tapLabel!.state);
        }

        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0", "" }, shown);
        Assert.Equal(0f, offer.progress!.fillAmount);
        Assert.Equal("Show", View.tapLabel!.state);
        Assert.True(Shown(button) && button.interactable);
    }

    [Fact]
    public void Watching_the_break_to_the_end_revives_every_skier_at_the_players_safe_point()
    {
        using var game = _scene.Start();
        // The run of 120 frames carries the player past the start, so that a revive at the safe
        // point can be told from one at the start.
        Crash(game, raceFrames: 120);
        var gm = game.Director;
        var player = gm.player!;
        // Taken before the revive, because each opponent is expected at the safe point plus its
        // own offset: safe point 50 and offset 3 give 53.
        var gridPlaces = gm.enemySkiers.Select(e => e.offsetZ).ToList();
        float safe = float.NaN;
        // Stays NaN until the video finishes. A comparison with NaN is false, so a missing event
        // fails the check against offsetZ below.
        TKAdsManager.instance!.RewardedVideoFinished += () => safe = player.safeZ;

        WaitForOffer(game).Click();
        Assert.True(SponsorBreak.instance!.showing);
        game.RunSeconds(SponsorBreak.RewardedSeconds + 0.2f);

        Assert.Equal(GameState.revived, gm.state);
        Assert.False(View.active);
        Assert.True(safe > player.offsetZ, "the player never got past the start");
        Assert.Equal(safe, player.Transform.position.Z, 1);
        Assert.NotEmpty(gm.enemySkiers);
        for (int i = 0; i < gridPlaces.Count; i++) Assert.Equal(safe + gridPlaces[i], gm.enemySkiers[i].Transform.position.Z, 1);
    }

    [Fact]
    public void Closing_the_break_keeps_the_game_over_screen_without_the_offer()
    {
        using var game = _scene.Start();
        Crash(game);
        WaitForOffer(game).Click();
        game.RunFrames(30);
        var (x, y) = ScreenPoint(SponsorBreak.instance!.closeButton!.rectTransform);
        game.Tap(x, y);

        Assert.False(SponsorBreak.instance.showing);
        // Runs the full length of the break after closing it, so a reward still being timed would
        // show up as a revive.
        game.RunSeconds(SponsorBreak.RewardedSeconds);
        Assert.Equal(GameState.gameOverCrashed, game.Director.state);
        Assert.True(View.active);
        Assert.False(Shown(Offer.button));
        Assert.DoesNotContain(GameState.revived, _scene.announced);
    }

    [Fact]
    public void A_second_tap_on_the_offer_cannot_subscribe_twice()
    {
        using var game = _scene.Start();
        Crash(game);
        int started = 0;
        TKAdsManager.instance!.RewardedVideoStarted += () => started++;
        var button = WaitForOffer(game);

        button.Click();
        Assert.False(button.interactable);
        // The first click has turned the button off, so this one must do nothing; a second
        // subscription would announce the revive twice.
        button.Click();
        game.RunSeconds(SponsorBreak.RewardedSeconds + 0.2f);

        Assert.Equal(1, started);
        Assert.Single(_scene.announced, s => s == GameState.revived);
        // The button is usable again after the revive, ready for another offer.
        Assert.True(button.interactable);
    }
}
