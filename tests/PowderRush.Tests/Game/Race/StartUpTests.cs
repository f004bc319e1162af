/*
 * Starts headless games over prepared preferences and content and checks the state start-up leaves
 * behind. Each test writes its preferences or stage content first, because start-up reads them,
 * then starts a game through the fixture and inspects its director. The cases run from plain
 * starts through stored values out of range to content that is missing or empty. Preferences and
 * log are static and shared with the running game, so assertions read them directly.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Race;

/// <summary>
/// xUnit runs tests of one collection one after another, which the static preferences and log need.
/// It also makes a new instance per test, so each gets its own fixture.
/// </summary>
[Collection("Global state")]
public sealed class StartUpTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Two_starts_in_one_data_folder_count_sessions_and_seed_progress_once()
    {
        // The block ends the first game before the second starts, so the second run meets only
        // what was stored.
        using (var first = _fx.Start())
        {
            Assert.Equal(1, PlayerPrefs.GetInt("session"));
            var db = first.Director.localDB;
            Assert.NotNull(db.GetLevelStats(0));
            Assert.True(db.IsVehicleUnlocked(0));
            Assert.True(db.IsSkinUnlocked(0));
        }
        using var second = _fx.Start();
        Assert.Equal(2, PlayerPrefs.GetInt("session"));
        var db2 = second.Director.localDB;
        // A count of one shows the second start added no further unlock to the one seeded by the
        // first.
        Assert.Equal(1, db2.NumberOfVehiclesUnlocked());
        Assert.Equal(1, db2.NumberOfSkinsUnlocked());
        Assert.Equal(0, db2.GetStarSum());
    }

    [Fact]
    public void Start_up_builds_the_stored_level_and_waits_for_the_first_touch()
    {
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", 2); PlayerPrefs.SetInt("level", 4); });
        using var game = _fx.Start();
        var gm = game.Director;
        Assert.Equal(GameState.touchToStart, gm.state);
        Assert.Equal(2, gm.playerData.stageIndex);
        // Levels count from 1 but the list from 0, so level 4 is entry 3. The level ID is 2 * 10 +
        // 4 - 1 = 23.
        Assert.Same(gm.stage!.levels![3], gm.levelData);
        Assert.Equal(23, gm.playerData.GetLevelID());
    }

    /// <summary>Hundreds of trees, rocks and props going into the physics world in the race's first step made that frame stutter.</summary>
    [Fact]
    public void A_built_level_has_its_colliders_in_the_physics_world_before_the_first_step()
    {
        using var game = _fx.Start();
        var gm = game.Director;
        gm.EndGameLevel();
        gm.SetupLevel(gm.stage!.levels![2], true, false);
        var world = PowderRush.Engine.Physics.PhysicsWorld.For(game.Runtime.Scene);
        game.RunSteps(1);
        Assert.True(world.ColliderCount > 200, $"only {world.ColliderCount} colliders");
        // Only a tenth may be synced in the step itself: with 250 colliders, at most 25. The rest
        // must have gone in while the level was built.
        Assert.InRange(world.LastSyncedColliders, 0, world.ColliderCount / 10);
    }

    [Fact]
    public void A_stored_stage_past_the_last_falls_back_to_the_one_before_without_storing_it()
    {
        // Stage indexes start at 0, so this value is exactly one past the last stage.
        _fx.Prefs(() => PlayerPrefs.SetInt("stage", GameGlobals.numberOfStages));
        using var game = _fx.Start();
        Assert.Equal(GameGlobals.numberOfStages - 1, game.Director.playerData.stageIndex);
        Assert.Equal(GameState.touchToStart, game.Director.state);
        Assert.Equal(GameGlobals.numberOfStages, PlayerPrefs.GetInt("stage"));
    }

    [Fact]
    public void No_stage_content_enters_the_stage_error_state()
    {
        using var content = new ContentFolder();
        using var game = _fx.Start(contentRoot: content.Root);
        Assert.Equal(GameState.stageError, game.Director.state);
        Assert.Null(game.Director.levelData);
    }

    [Fact]
    public void A_stage_with_an_empty_level_list_gets_twenty_generated_levels()
    {
        using var content = new ContentFolder();
        content.WriteStage("Stages", 0, ContentFolder.StageWith());
        using var game = _fx.Start(contentRoot: content.Root);
        var levels = game.Director.stage!.levels!;
        Assert.Equal(20, levels.Count);
        // Generation depends only on level, stage and seed, so a fresh level 7 of stage 0 must
        // match entry 6.
        Assert.Equal(new LevelData(7, 0, 0).terrainLength, levels[6].terrainLength);
        Assert.Contains(Log.RecentLines(), l => l.EndsWith("levels was empty"));
    }

    [Fact]
    public void A_cohort_whose_name_contains_Stages_loads_stages_from_its_own_folder()
    {
        using var content = new ContentFolder();
        var level = TestSlope.Plain(321);
        content.WriteStage("WinterStages", 0, ContentFolder.StageWith(level));
        using var game = _fx.Start(contentRoot: content.Root, cohort: "WinterStages");
        Assert.Equal(321, game.Director.levelData!.terrainLength);
    }

    [Fact]
    public void A_stored_level_beyond_the_stages_list_is_clamped_to_its_last_level()
    {
        using var content = new ContentFolder();
        content.WriteStage("Stages", 0, ContentFolder.StageWith(new LevelData(1, 0, 0), new LevelData(2, 0, 0)));
        // Level 9 is asked of a stage holding two, so the clamp gives 2.
        _fx.Prefs(() => PlayerPrefs.SetInt("level", 9));
        using var game = _fx.Start(contentRoot: content.Root);
        Assert.Equal(2, game.Director.playerData.level);
    }
}
