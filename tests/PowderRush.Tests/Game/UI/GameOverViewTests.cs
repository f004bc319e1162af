/*
 * Checks what the game-over screen shows and where a tap leads, for different cohorts, filming,
 * level progress and ad settings. Each test starts a game with its options, crashes the player,
 * then clicks a widget, taps a screen point or just waits. With interstitials on, a retry through
 * the retry operation stops in GameState.interstitial, which tells it apart from a plain rebuild
 * that ends in touchToStart.
 */
using PowderRush.Game.Records;
using PowderRush.Game.UI;
using static PowderRush.Tests.Game.UI.GameOverScene;

namespace PowderRush.Tests.Game.UI;

/// <summary>What the game-over screen offers by cohort, filming and progress, and what a tap on it does.</summary>
[Collection("Global state")]
public sealed class GameOverViewTests : IDisposable
{
    readonly GameOverScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Continue_shows_but_only_answers_once_the_next_level_has_a_record(bool nextUnlocked, bool tappable)
    {
        using var game = _scene.Start();
        var gm = game.Director;
        // The record is added before the crash, so it is there when the screen decides whether
        // continue may answer.
        if (nextUnlocked) gm.localDB.UnlockLevel(gm.playerData.GetLevelID() + 1);
        Crash(game);

        var next = View.continueButton!;
        Assert.True(Shown(next));
        Assert.Equal(tappable, next.interactable);
        int level = gm.playerData.level;
        // A button that is not interactable must ignore the click, which leaves the level number
        // as it was.
        next.Click();
        Assert.Equal(tappable ? level + 1 : level, gm.playerData.level);
    }

    /// <summary>A tap in the band that holds no widget: the cohorts with a tap area retry through the
    /// retry operation (which asks for an interstitial), the others let the race rebuild the level.</summary>
    [Theory]
    [InlineData(null, false, true, GameState.touchToStart)]
    [InlineData("NewUI", false, false, GameState.interstitial)]
    [InlineData(null, true, false, GameState.interstitial)]
    public void Buttons_or_a_tap_to_retry_by_cohort_and_filming(string? cohort, bool filming, bool buttons, GameState afterTap)
    {
        using var game = _scene.Start(cohort, interstitials: true, recordVideo: filming);
        Crash(game);
        var view = View;

        Assert.True(view.active);
        // Buttons and tap area exclude each other: here only the null cohort without filming gets
        // the buttons.
        Assert.Equal(buttons, Shown(view.continueButton) && Shown(view.retryButton) && Shown(view.stageButton));
        Assert.Equal(!buttons, Shown(view.tapView));
        Assert.Equal(!filming, Shown(view.safeZone));
        Assert.Equal(!filming, Shown(view.fade));

        // This point lies on no button. With the tap area up the touch retries there; without it
        // the touch reaches the race, which rebuilds the level.
        game.Tap(OpenX, OpenY);
        Assert.Equal(afterTap, game.Director.state);
    }

    [Fact]
    public void The_tap_that_retries_does_not_also_start_the_new_race()
    {
        using var game = _scene.Start("NewUI");
        Crash(game);
        game.Tap(OpenX, OpenY);
        // Ten more frames give the same touch time to act on the rebuilt race, if it were passed
        // on.
        game.RunFrames(10);
        Assert.Equal(GameState.touchToStart, game.Director.state);
        // The race before the crash announced running too, so only the states from the crash
        // onwards are searched.
        Assert.DoesNotContain(GameState.running, _scene.announced.SkipWhile(s => s != GameState.gameOverCrashed));
    }

    [Fact]
    public void The_retry_button_retries()
    {
        using var game = _scene.Start(interstitials: true);
        Crash(game);
        // Tapping the button's place on the screen covers layout and touch routing as well as the
        // handler.
        var (x, y) = ScreenPoint(View.retryButton!.rectTransform);
        game.Tap(x, y);
        Assert.Equal(GameState.interstitial, game.Director.state);
    }

    /// <summary>Closing the strip rebuilds the level through the retry path, which asks for an interstitial.</summary>
    [Fact]
    public void The_stage_button_opens_the_strip_over_the_screen_and_closing_it_retries()
    {
        using var game = _scene.Start(interstitials: true);
        Crash(game);
        var (x, y) = ScreenPoint(View.stageButton!.rectTransform);
        game.Tap(x, y);
        Assert.False(View.active);
        // Opening the strip hides the screen but leaves the state alone; the retry waits until the
        // strip closes.
        Assert.Equal(GameState.gameOverCrashed, game.Director.state);

        UIManager.instance!.CloseStages();
        Assert.Equal(GameState.interstitial, game.Director.state);
        Assert.False(View.active);
    }

    [Fact]
    public void Without_a_ready_video_there_is_no_revive_offer()
    {
        using var game = _scene.Start(rewarded: false);
        Crash(game);
        // Three seconds go well past the one second after which the offer would show, so its
        // absence is no mere delay.
        game.RunSeconds(3f);
        Assert.False(Shown(Offer.button));
        Assert.True(View.active);
    }
}
