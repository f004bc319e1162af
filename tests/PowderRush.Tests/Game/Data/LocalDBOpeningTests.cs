/*
 * Checks what opening the progress database leaves behind: on a first start with or without a
 * shipped seed, on a second start, and over an older working file. Each test prepares files in the
 * folders that ProgressFolder makes, opens a LocalDB on them and reads the result back through its
 * methods. CountRows looks at the same working file over a connection of its own. Seeds and older
 * files have to be written before Open, because opening is the step under test.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using SQLite;

namespace PowderRush.Tests.Game.Data;

/// <summary>
/// xUnit runs classes of one collection one after another, which these tests need because
/// AppPaths.DataDir and the recent log lines are shared by the whole process.
/// </summary>
[Collection("Global state")]
public class LocalDBOpeningTests : ProgressFolder
{
    [Fact]
    public void First_start_without_a_shipped_seed_gives_a_usable_empty_progress()
    {
        var db = Open();
        // Zero score and zero stars must still count as stats for level 0, so the lookup below has
        // to return a row and not null.
        db.UpdateLevelStats(0, 0, 0);

        Assert.True(File.Exists(WorkingPath));
        Assert.True(db.IsVehicleUnlocked(0));
        Assert.True(db.IsSkinUnlocked(0));
        Assert.Equal(1, db.NumberOfVehiclesUnlocked());
        Assert.Equal(1, db.NumberOfSkinsUnlocked());
        Assert.Equal(0, CountRows("MissionInfo"));
        var level0 = db.GetLevelStats(0);
        Assert.NotNull(level0);
        Assert.Equal(0f, level0.best_score);
        Assert.Equal(0, level0.stars);
        Assert.Equal(0, db.GetCollectedDiamondsTotal());
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void Opening_logs_the_mission_table_statement_before_running_it()
    {
        Open();

        // Assert.Single also fails on a second matching line, so exactly one query line may
        // appear. The base constructor emptied the log, so lines of earlier tests cannot match.
        var line = Assert.Single(Log.RecentLines(), l => l.StartsWith("INF query:", StringComparison.Ordinal));
        Assert.StartsWith("INF query:CREATE TABLE IF NOT EXISTS MissionInfo", line);
    }

    [Fact]
    public void First_start_copies_the_shipped_seed()
    {
        // The star sum expected below is 2 + 1 = 3. The seed has no vehicle table, so owning
        // vehicle 0 afterwards shows that opening adds what the seed lacks.
        WriteSeed(
            [new LevelStats { Id = 0, best_score = 50, stars = 2 }, new LevelStats { Id = 1, best_score = 10, stars = 1 }],
            [new CollectedDiamond { level_id = 0, diamond_index = 3 }]);

        var db = Open();

        var level0 = db.GetLevelStats(0);
        Assert.NotNull(level0);
        Assert.Equal(50f, level0.best_score);
        Assert.Equal(2, level0.stars);
        Assert.Equal(3, db.GetStarSum());
        Assert.Equal(1, db.GetCollectedDiamondsTotalForLevelID(0));
        Assert.True(db.IsVehicleUnlocked(0));
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void A_seed_without_the_pair_constraint_still_counts_a_diamond_once()
    {
        WriteSeed([], [new CollectedDiamond { level_id = 2, diamond_index = 1 }]);
        var db = Open();

        // The seed already holds the pair (2, 1) and its table would accept a duplicate, so the
        // repeat must not raise the count; only (2, 4) does, giving 2.
        db.InsertDiamond(2, 1);
        db.InsertDiamond(2, 4);

        Assert.Equal(2, db.GetCollectedDiamondsTotalForLevelID(2));
    }

    [Fact]
    public void Second_start_keeps_the_working_file_and_adds_no_second_seed_rows()
    {
        WriteSeed([new LevelStats { Id = 0, best_score = 5, stars = 1 }], []);
        var first = Open();
        first.UpdateLevelStats(0, 80, 3);
        first.UnlockVehicle(3);
        first.CreateMissionInfo(1, 2);
        // The first database is closed before the second opens, as at a real restart, and leaves
        // the list that Dispose walks at the end.
        Close(first);

        var second = Open();

        var level0 = second.GetLevelStats(0);
        Assert.NotNull(level0);
        // The seed said 5 points and 1 star, so 80 and 3 show that it was not copied over the
        // working file again. The two vehicles are 0 from the first start and 3 unlocked above.
        Assert.Equal(80f, level0.best_score);
        Assert.Equal(3, level0.stars);
        Assert.Equal(2, second.NumberOfVehiclesUnlocked());
        Assert.Equal(1, second.NumberOfSkinsUnlocked());
        Assert.Equal(1, CountRows("UnlockedVehicle WHERE id=0"));
        Assert.Equal(1, CountRows("UnlockedSkin WHERE id=0"));
        Assert.NotNull(second.GetMissionInfo(1, 2));
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void An_older_working_file_gains_the_missing_tables_without_losing_levels()
    {
        // The block closes this connection before Open runs. The file holds LevelStats alone, so
        // the mission, diamond, vehicle and skin tables must come from opening.
        using (var older = new SQLiteConnection(WorkingPath))
        {
            older.Execute("CREATE TABLE LevelStats (Id INTEGER PRIMARY KEY, best_score REAL, stars INTEGER)");
            older.Execute("INSERT INTO LevelStats VALUES (12, 33.5, 2)");
        }
        // Level 40 exists only in the seed, so its absence below proves that an existing working
        // file wins over the seed.
        WriteSeed([new LevelStats { Id = 40, best_score = 1, stars = 1 }], []);

        var db = Open();

        Assert.Equal(33.5f, db.GetLevelStats(12)?.best_score);
        Assert.Null(db.GetLevelStats(40));
        Assert.True(db.IsSkinUnlocked(0));
        Assert.Null(db.GetMissionInfo(0, 1));
        db.InsertDiamond(12, 0);
        Assert.Equal(1, db.GetCollectedDiamondsTotal());
        Assert.Empty(ErrorLines());
    }

    [Fact]
    public void The_public_constructor_keeps_the_file_in_the_data_folder()
    {
        // This database does not go through Open, so the base class does not know it; the using
        // closes it before the folder is deleted.
        using var db = new LocalDB(DatabaseName);

        Assert.Equal(DatabaseName, db.databaseName);
        Assert.True(File.Exists(Path.Combine(AppPaths.DataDir, DatabaseName)));
        Assert.True(db.IsVehicleUnlocked(0));
    }

    /// <summary>
    /// The argument is pasted after FROM, so a caller can add a WHERE clause to the table name.
    /// Counting raw rows reveals a duplicate that the LocalDB methods might hide.
    /// </summary>
    int CountRows(string tableAndCondition)
    {
        using var check = new SQLiteConnection(WorkingPath);
        return check.ExecuteScalar<int>("SELECT COUNT(*) FROM " + tableAndCondition);
    }
}
