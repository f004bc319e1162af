
/*
 * Checks how the progress database records level results, unlocks levels and sums stars. Each test
 * opens a store through Open from the ProgressFolder base, writes through the public methods, and
 * reads rows back with GetLevelStats, where null means the level has no row and so is locked.
 */
namespace PowderRush.Tests.Game.Data;

[Collection("Global state")]
public class LevelProgressTests : ProgressFolder
{
    /// <summary>
    /// Score and stars are kept apart, so the best of each may come from different runs: 120.5 with
    /// 2 stars and then 90 with 3 stars leaves 120.5 and 3.
    /// </summary>
    [Theory]
    [InlineData(120.5f, 2, 90f, 3, 120.5f, 3)]
    [InlineData(120.5f, 2, 120.5f, 1, 120.5f, 2)]
    [InlineData(90f, 3, 120.5f, 1, 120.5f, 3)]
    [InlineData(10f, 1, 10.25f, 1, 10.25f, 1)]
    [InlineData(0f, 0, 0f, 0, 0f, 0)]
    public void A_level_keeps_its_best_score_and_most_stars(
        float firstScore, int firstStars, float secondScore, int secondStars, float bestScore, int mostStars)
    {
        var db = Open();

        db.UpdateLevelStats(7, firstScore, firstStars);
        db.UpdateLevelStats(7, secondScore, secondStars);

        var level = db.GetLevelStats(7);
        Assert.NotNull(level);
        Assert.Equal(bestScore, level.best_score);
        Assert.Equal(mostStars, level.stars);
        Assert.Null(db.GetLevelStats(6));
        Assert.Null(db.GetLevelStats(8));
    }

    [Fact]
    public void A_result_survives_a_restart_and_a_worse_result_afterwards()
    {
        var first = Open();
        first.UpdateLevelStats(7, 120.5f, 2);
        first.UpdateLevelStats(7, 90f, 3);
        // Closing first makes the second store read what reached the file, not what the first one
        // held in memory.
        Close(first);

        var second = Open();
        second.UpdateLevelStats(7, 120.5f, 1);

        var level = second.GetLevelStats(7);
        Assert.NotNull(level);
        Assert.Equal(120.5f, level.best_score);
        Assert.Equal(3, level.stars);
    }

    /// <summary>
    /// A stage holds ten levels, so the stage is the level number divided by 10 without the
    /// remainder: 9 gives 0, 25 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(25, 2)]
    [InlineData(199, 19)]
    public void Unlocking_asks_about_the_stage_of_the_level(int levelId, int stage)
    {
        var db = Open();
        var asked = new List<int>();
        db.stageExists = s => { asked.Add(s); return true; };

        db.UnlockLevel(levelId);

        // The check must be asked exactly once, with the stage and not the level number.
        Assert.Equal([stage], asked);
        var level = db.GetLevelStats(levelId);
        Assert.NotNull(level);
        Assert.Equal(0f, level.best_score);
        Assert.Equal(0, level.stars);
    }

    [Fact]
    public void A_level_of_a_missing_stage_stays_locked()
    {
        var db = Open();
        // Level 25 belongs to stage 2, the first one this check refuses.
        db.stageExists = s => s < 2;

        db.UnlockLevel(25);

        Assert.Null(db.GetLevelStats(25));
    }

    [Fact]
    public void Unlocking_an_unlocked_level_keeps_its_results()
    {
        var db = Open();
        db.UpdateLevelStats(3, 40f, 2);

        db.UnlockLevel(3);

        var level = db.GetLevelStats(3);
        Assert.NotNull(level);
        Assert.Equal(40f, level.best_score);
        Assert.Equal(2, level.stars);
    }

    [Fact]
    public void Without_a_stage_check_every_stage_counts_as_existing()
    {
        var db = Open();

        db.UnlockLevel(150);

        Assert.NotNull(db.GetLevelStats(150));
    }

    [Fact]
    public void The_star_sum_of_no_levels_is_zero()
    {
        Assert.Equal(0, Open().GetStarSum());
    }

    [Fact]
    public void The_star_sum_adds_every_level()
    {
        var db = Open();
        db.UpdateLevelStats(0, 0, 0);
        Assert.Equal(0, db.GetStarSum());

        db.UpdateLevelStats(1, 10, 3);
        db.UpdateLevelStats(2, 10, 2);
        db.UpdateLevelStats(15, 10, 1);
        // A worse repeat must neither lower level 2 nor count twice: 0 + 3 + 2 + 1 = 6, where
        // overwriting would give 5 and adding 7.
        db.UpdateLevelStats(2, 5, 1);

        Assert.Equal(6, db.GetStarSum());
    }
}
