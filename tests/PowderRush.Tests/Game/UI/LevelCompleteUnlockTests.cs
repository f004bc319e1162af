/*
 * Checks the progress a result leaves behind and what the screen offers next: the next level's
 * record, the continue button, a stage unlock or the end of the game. Each test builds a bench
 * with the levels and stages it needs, marks the level as a boss level where that matters, and
 * calls Finish. Records and the continue button are settled once Finish returns, whereas stars,
 * unlock display and popup need the frames that Watch runs.
 */
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

/// <summary>What a result opens: the next level, the next stage, and whether continuing is offered.</summary>
[Collection("Global state")]
public sealed class LevelCompleteUnlockTests
{
    /// <summary>Places are 0-based; "reached before" means the next level already had its row.</summary>
    [Theory]
    [InlineData(false, 3, false, false, false)]
    [InlineData(false, 3, true, true, true)]
    [InlineData(false, 2, false, true, true)]
    [InlineData(false, 0, false, true, true)]
    [InlineData(true, 1, false, false, false)]
    [InlineData(true, 0, false, true, true)]
    public void A_top_three_finish_or_a_beaten_boss_opens_the_next_level_and_only_then_continue_is_offered_unless_reached_before(
        bool boss, int place, bool reachedBefore, bool nextOpen, bool continueAllowed)
    {
        using var bench = new LevelCompleteBench();
        // Ids count from 0, so this is the second level. Its row must exist before Finish, so that
        // even fourth place may continue.
        if (reachedBefore) bench.Director.localDB.UnlockLevel(1);
        bench.Level.isBossLevel = boss;
        bench.Finish(place);
        // Third place (2) is enough on a normal level, but a boss has to be beaten: second place
        // (1) opens nothing there.
        Assert.Equal(nextOpen, bench.Director.localDB.GetLevelStats(1) != null);
        Assert.Equal(continueAllowed, bench.View.continueButton!.interactable);
        // -1 stands for no stage opened; a level in mid-stage opens only a level.
        Assert.Equal(-1, bench.View.unlockedStage);
    }

    [Fact]
    public void A_boss_loss_shows_only_the_boss_background_and_pulses_it_dark()
    {
        using var bench = new LevelCompleteBench();
        bench.Level.isBossLevel = true;
        bench.Finish(1);
        var frames = bench.Watch(4f);
        var view = bench.View;
        // The first three backgrounds belong to the places and index 3 to the boss, so a boss
        // level shows just the last.
        Assert.Equal(new[] { false, false, false, true }, view.starsBG.Select(b => b.activeInHierarchy));
        Assert.DoesNotContain(frames, f => f.lit[3]);
        Assert.Contains(frames, f => f.backScale[3] > 1.05f);
        Assert.Same(view.starClips[0], view.starSource[3].clip);
    }

    [Fact]
    public void A_boss_star_lit_on_a_boss_level_does_not_show_on_the_next_normal_result()
    {
        using var bench = new LevelCompleteBench();
        bench.Level.isBossLevel = true;
        bench.Finish(0);
        var frames = bench.Watch(4.5f);
        // The boss star lights at 10, the score of first place, and not at 3 or 5 on the way.
        Assert.Equal("10", frames.First(f => f.lit[3]).label);
        Assert.True(bench.View.stars[3].activeInHierarchy);

        bench.Retry();
        Assert.False(bench.View.active);
        // Level reads the director's current data, so the flag is set after the retry and before
        // Finish uses it.
        bench.Level.isBossLevel = false;
        // Fourth place lights no star of its own, so a boss star seen here could only be left over
        // from the win.
        bench.Finish(3);
        bench.Watch(4.5f);
        Assert.False(bench.View.stars[3].activeInHierarchy);
        Assert.Equal(new[] { true, true, true, false }, bench.View.starsBG.Select(b => b.activeInHierarchy));
    }

    [Fact]
    public void A_star_on_the_last_level_of_a_stage_opens_the_next_stage_and_shows_its_unlock_instead_of_the_offer()
    {
        // The last level of the first stage has id levelsPerStage - 1, so the id levelsPerStage
        // checked below is the first level of the second stage.
        using var bench = new LevelCompleteBench(levels: GameGlobals.levelsPerStage, stages: 2, levelId: GameGlobals.levelsPerStage - 1);
        bench.Finish(2);
        bench.Watch(4.5f);
        Assert.Equal(1, bench.View.unlockedStage);
        Assert.NotNull(bench.Director.localDB.GetLevelStats(GameGlobals.levelsPerStage));
        Assert.True(bench.View.continueButton!.interactable);
        Assert.False(bench.OfferShown);
        Assert.False(bench.View.active);
    }

    [Fact]
    public void The_last_level_of_the_game_offers_no_continue_and_shows_the_end_of_the_game_once()
    {
        // With a single stage nothing follows this level, so even first place leaves continue off.
        using var bench = new LevelCompleteBench(levels: GameGlobals.levelsPerStage, levelId: GameGlobals.levelsPerStage - 1);
        bench.Finish(0);
        Assert.False(bench.View.continueButton!.interactable);
        bench.Watch(4.5f);
        var popup = NoMoreLevelsPopup.instance!;
        Assert.True(popup.active);
        // The stored flag outlasts the popup, and the second finish below must not bring it up
        // again.
        Assert.Equal(1, PlayerPrefs.GetInt("seenNoMoreLevels", 0));
        Assert.False(bench.OfferShown);

        popup.Hide();
        bench.Retry();
        bench.Finish(0);
        bench.Watch(4.5f);
        Assert.False(popup.active);
    }
}
