/*
 * Drives the director through touches, crashes, ads, menu buttons and pauses, and checks both the
 * state it ends in and the order of states it announces. Every test begins with the local Start,
 * which starts a game and only then attaches the recorder, so start-up's own announcements are not
 * in the list. Simulated time moves only when a test runs steps, seconds or a frame, which makes
 * the timed cases repeatable. Preferences and content have to be in place before Start is called.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Race;

[Collection("Global state")]
public sealed class StateMachineTests : IDisposable
{
    readonly GameFixture _fx = new();
    /// <summary>
    /// Start replaces this recorder. The initial one stays empty and gives Dispose something to
    /// release when a test fails before Start has finished.
    /// </summary>
    Heard<GameState> _announced = new();

    public void Dispose()
    {
        // The recorder is released before the fixture, so it no longer listens while the fixture
        // is torn down.
        _announced.Dispose();
        _fx.Dispose();
    }

    /// <summary>A game, and what its director announces from then on.</summary>
    HeadlessGame Start(string? contentRoot = null, bool interstitials = false)
    {
        var game = _fx.Start(contentRoot, interstitials: interstitials);
        _announced = Heard<GameState>.States();
        return game;
    }

    [Fact]
    public void A_revive_that_comes_after_the_crashed_race_was_tapped_away_changes_nothing()
    {
        using var game = Start();
        var gm = game.Director;
        // A press needs simulation steps before it has an effect, and the release gets steps of
        // its own so that the later press counts as a new touch.
        game.Press(270, 700);
        game.RunSteps(2);
        game.Release();
        game.RunSteps(2);
        gm.Crashed();
        game.Press(270, 700);
        game.RunSteps(2);
        game.Release();
        Assert.Equal(GameState.touchToStart, gm.state);

        // the rewarded video the game-over screen started reports its reward only now
        gm.Revive();

        // The late reward must leave no trace: the state stays, and the announced list has no
        // second running entry after touchToStart.
        Assert.Equal(GameState.touchToStart, gm.state);
        Assert.Equal(new[] { GameState.running, GameState.gameOverCrashed, GameState.touchToStart }, _announced);
        Assert.Contains(PowderRush.Engine.Diagnostics.Log.RecentLines(), l => l.EndsWith("Revive ignored: the race is not over (touchToStart)"));
    }

    [Fact]
    public void The_first_touch_starts_the_race_and_a_touch_after_a_crash_rebuilds_the_level()
    {
        using var game = Start();
        var gm = game.Director;
        var level = gm.levelData;
        game.Press(270, 700);
        game.RunSteps(2);
        Assert.Equal(GameState.running, gm.state);
        game.Release();
        game.RunSteps(2);

        gm.Crashed();
        Assert.Equal(GameState.gameOverCrashed, gm.state);
        game.Press(270, 700);
        game.RunSteps(2);
        game.Release();
        Assert.Equal(GameState.touchToStart, gm.state);
        // The rebuild after a crash reuses the same level object, so the player gets the same
        // slope and not a newly generated one.
        Assert.Same(level, gm.levelData);
        Assert.Equal(new[] { GameState.running, GameState.gameOverCrashed, GameState.touchToStart }, _announced);
    }

    [Fact]
    public void Touches_do_nothing_once_the_level_is_completed()
    {
        using var game = Start();
        var gm = game.Director;
        // Assigning the state directly announces nothing, which is why the list can still be empty
        // at the end.
        gm.state = GameState.levelCompleted;
        game.Press(270, 700);
        game.RunSteps(3);
        Assert.Equal(GameState.levelCompleted, gm.state);
        Assert.Empty(_announced);
    }

    [Fact]
    public void An_interstitial_that_never_reports_is_left_after_five_seconds_and_a_late_finish_announces_again()
    {
        using var game = Start();
        var gm = game.Director;
        gm.EndGameLevel();
        // The last argument asks for an interstitial before the level. Nothing in this game
        // reports its end, so only the fail-safe can move on.
        gm.SetupLevel(gm.stage!.levels![0], true, true);
        Assert.Equal(GameState.interstitial, gm.state);
        // 4.9 seconds stay just under the five-second limit, and the next 0.2 bring the total to
        // 5.1, just over it.
        game.RunSeconds(4.9f);
        Assert.Equal(GameState.interstitial, gm.state);
        game.RunSeconds(0.2f);
        Assert.Equal(GameState.touchToStart, gm.state);
        // The finish is not ignored after the fail-safe has fired: it announces touchToStart a
        // second time. Listeners must therefore cope with the same state twice in a row.
        gm.InterstitialFinished();
        Assert.Equal(new[] { GameState.interstitial, GameState.touchToStart, GameState.touchToStart }, _announced);
    }

    [Fact]
    public void A_finished_interstitial_cancels_the_fail_safe()
    {
        using var game = Start();
        var gm = game.Director;
        gm.EndGameLevel();
        gm.SetupLevel(gm.stage!.levels![0], true, true);
        gm.InterstitialFinished();
        // Six seconds pass the five-second limit, so a fail-safe still pending would show up as an
        // extra announcement.
        game.RunSeconds(6f);
        Assert.Equal(new[] { GameState.interstitial, GameState.touchToStart }, _announced);
    }

    [Fact]
    public void Retry_with_a_publisher_interstitial_waits_for_it_and_goes_on_when_it_closes()
    {
        using var game = Start(interstitials: true);
        var gm = game.Director;
        gm.RetryButtonTapped();
        Assert.Equal(GameState.interstitial, gm.state);
        // 2.5 seconds is past the break's end but well under the five-second fail-safe, so it is
        // the closing ad that moves the game on.
        game.RunSeconds(2.5f); // the unattended break closes after two seconds
        Assert.Equal(GameState.touchToStart, gm.state);
        Assert.Equal(new[] { GameState.interstitial, GameState.touchToStart }, _announced);
    }

    [Fact]
    public void With_no_ad_available_retry_and_continue_start_the_level_at_once()
    {
        using var game = Start();
        var gm = game.Director;
        gm.RetryButtonTapped();
        gm.ContinueButtonTapped();
        Assert.DoesNotContain(GameState.interstitial, _announced);
        // The game starts on level 1. Retry keeps it there and continue adds one, so 2 also shows
        // that retry did not advance.
        Assert.Equal(2, gm.playerData.level);
    }

    [Fact]
    public void Continue_past_the_last_level_of_a_stage_moves_to_the_next_stage_and_stores_both()
    {
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", 4); PlayerPrefs.SetInt("level", GameGlobals.levelsPerStage); });
        using var game = Start();
        var gm = game.Director;
        gm.ContinueButtonTapped();
        Assert.Equal((5, 1), (gm.playerData.stageIndex, gm.playerData.level));
        // The pair is compared in memory and in preferences, since a stage stored without its
        // level would resume in the wrong place.
        Assert.Equal((5, 1), (PlayerPrefs.GetInt("stage"), PlayerPrefs.GetInt("level")));
        Assert.Same(gm.stage!.levels![0], gm.levelData);
    }

    [Fact]
    public void Continue_on_the_last_level_of_the_last_stage_replays_it()
    {
        int last = GameGlobals.numberOfStages - 1;
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", last); PlayerPrefs.SetInt("level", GameGlobals.levelsPerStage); });
        using var game = Start();
        var gm = game.Director;
        // Emptying the log first means the line found below was written by this tap and not by
        // start-up.
        Log.ClearRecent();
        gm.ContinueButtonTapped();
        Assert.Equal((last, GameGlobals.levelsPerStage), (gm.playerData.stageIndex, gm.playerData.level));
        // The text has a non-breaking space after the dash, written as an escape here because an
        // ordinary space would not match.
        Assert.Contains(Log.RecentLines(), l => l.EndsWith("Problem –\u00A0last level in last stage"));
        // the game's last level is the finale's boss race: it is built again and waits in its intro
        Assert.Equal(GameState.bossIntro, gm.state);
    }

    [Fact]
    public void Switching_to_level_37_from_stage_0_loads_stage_3_at_level_8()
    {
        using var game = Start();
        var gm = game.Director;
        // IDs count from 0 with ten levels to a stage: 37 is stage 3 with remainder 7, and levels
        // count from 1, so level 8.
        gm.SwitchToLevelID(37);
        Assert.Equal((3, 8), (gm.playerData.stageIndex, gm.playerData.level));
        Assert.Equal(37, gm.playerData.GetLevelID());
        Assert.Equal((3, 8), (PlayerPrefs.GetInt("stage"), PlayerPrefs.GetInt("level")));
        // Comparing lengths keeps the check independent of whether a second load returns the same
        // object.
        Assert.Equal(ContentStore.Load<Stage>("Stages/Stage3")!.levels![7].terrainLength, gm.levelData!.terrainLength);
    }

    [Fact]
    public void Home_forces_the_wait_for_a_touch_even_on_a_boss_level()
    {
        using var content = new ContentFolder();
        var boss = new LevelData(1, 0, 0) { isBossLevel = true };
        content.WriteStage("Stages", 0, ContentFolder.StageWith(boss));
        using var game = Start(content.Root);
        var gm = game.Director;
        Assert.Equal(GameState.bossIntro, gm.state);
        gm.HomeButtonTapped();
        Assert.Equal(GameState.touchToStart, gm.state);
        // The recorder was attached after start-up had reached bossIntro, so both entries come
        // from the home button: the level is set up as a boss race first and then forced to wait
        // for a touch.
        Assert.Equal(new[] { GameState.bossIntro, GameState.touchToStart }, _announced);
    }

    [Fact]
    public void A_snowball_level_without_an_amount_gets_22_snowballs_and_keeps_them()
    {
        using var content = new ContentFolder();
        var level = new LevelData(1, 0, 0) { isSnowBallLevel = true };
        content.WriteStage("Stages", 0, ContentFolder.StageWith(level));
        using var game = Start(content.Root);
        var gm = game.Director;
        Assert.Equal(22, gm.levelData!.snowballAmout);
        // Setup turns the flag into an amount and clears the flag. After that the amount alone
        // marks the level, so the refresh below must not lose it.
        Assert.False(gm.levelData.isSnowBallLevel);
        gm.RefreshLevel(false);
        Assert.Equal(22, gm.levelData!.snowballAmout);
    }

    [Fact]
    public void A_long_pause_lowers_the_success_ratio_once_without_storing_it()
    {
        using var game = Start();
        var gm = game.Director;
        float stored = PlayerPrefs.GetFloat("successRatio");
        game.Runtime.SetPaused(true);
        Assert.Equal(1, PlayerPrefs.GetInt("session_number"));
        game.Runtime.Loop.RunFrame(901f); // one long real-time gap, as when the app sat in the background
        game.Runtime.SetPaused(false);
        // One reduction gives 0.9 of the stored ratio; a second would give 0.81. Stored 0.5, for
        // example, becomes 0.45.
        Assert.Equal(stored * 0.9f, gm.playerData.successRatio, 5);
        // The lowered ratio lives only in the player data, so the preference must still hold the
        // old value.
        Assert.Equal(stored, PlayerPrefs.GetFloat("successRatio"));
    }
}
