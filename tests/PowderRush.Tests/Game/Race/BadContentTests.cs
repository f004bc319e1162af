/*
 * Starts whole games on a temporary content folder that each test fills with good, spoiled or
 * missing files, then checks the log, the stored preferences and the director's state. Good levels
 * are taken from the shipped content and written out as stage files before the game starts. Where
 * play is still possible, a bot races to the goal to prove that the replacement level really
 * works. Level IDs count from 0, while log messages and the stored "level" count from 1.
 */
using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Race;

/// <summary>
/// Authored content out of its bounds, missing or broken: only the bad level is unplayable, the player is sent to
/// the nearest good one and races it to the goal; a missing pack is one clear message, never a race that hangs.
/// </summary>
[Collection("Global state")]
public sealed class BadContentTests : IDisposable
{
    readonly GameFixture _fx = new();
    readonly ContentFolder _content = new();

    /// <summary>
    /// The recent log lines are shared by the whole process, so lines left by an earlier test could
    /// satisfy or upset the checks here.
    /// </summary>
    public BadContentTests() => Log.ClearRecent();

    public void Dispose()
    {
        _fx.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Points the content root at the packaged folder just for the load and restores it even if the
    /// load fails.
    /// </summary>
    static LevelData Shipped(int index)
    {
        var saved = ContentStore.Root;
        ContentStore.Root = AppPaths.PackagedDir;
        try { return ContentStore.Load<Stage>("Stages/Stage0")!.levels![index]; }
        finally { ContentStore.Root = saved; }
    }

    /// <summary>
    /// One way each to break a single field of a level. Apply treats NaNSlope as its default case,
    /// so a new member without a case of its own would be tested as a NaN slope.
    /// </summary>
    public enum Spoil { Trees, SnowDepth, Snowballs, FarGate, ManyGates, NaNSlope }

    /// <summary>
    /// Spoils the level in place and returns the field path and the message text the log must show
    /// for it. Trees, for example, gives "treeNum" and "200000 lies outside 0 … 3000".
    /// </summary>
    static (string field, string message) Apply(LevelData level, Spoil spoil)
    {
        switch (spoil)
        {
            case Spoil.Trees: level.treeNum = 200_000; return ("treeNum", "200000 lies outside 0 … 3000");
            case Spoil.SnowDepth: level.snowDepth = 1e6f; return ("snowDepth", "1000000 lies outside 0 … 2");
            case Spoil.Snowballs: level.snowballAmout = 10_000; return ("snowballAmout", "10000 lies outside 0 … 60");
            // The upper bound is the level's own terrain length, so the expected text is built
            // from it.
            case Spoil.FarGate: level.gateList[0].z = 1e7f; return ("gateList[0].z", "10000000 lies outside 0 … " + level.terrainLength);
            case Spoil.ManyGates:
                // The values climb in steps of 0.01 from 20 to just under 120; it is the count of
                // 10,000 that the message must name.
                level.gateList = Enumerable.Range(0, 10_000).Select(i => new Gate(Gate.GateType.Poles, 20 + i * 0.01f)).ToList();
                return ("gateList", "10000 lies outside 0 … 100");
            default: level.slopeGradient = float.NaN; return ("slopeGradient", "is not a finite number");
        }
    }

    [Theory]
    [InlineData(Spoil.Trees)]
    [InlineData(Spoil.SnowDepth)]
    [InlineData(Spoil.Snowballs)]
    [InlineData(Spoil.FarGate)]
    [InlineData(Spoil.ManyGates)]
    [InlineData(Spoil.NaNSlope)]
    public void A_level_out_of_bounds_is_refused_alone_and_the_player_races_the_nearest_good_one(Spoil spoil)
    {
        var bad = Shipped(1);
        var (field, message) = Apply(bad, spoil);
        // The bad level sits at index 1 with good neighbours on both sides. They are equally near,
        // and the checks below expect the later one, index 2.
        _content.WriteStage("Stages", 0, ContentFolder.StageWith(Shipped(0), bad, Shipped(2)));

        using var game = _fx.Start(contentRoot: _content.Root, level: 1, bot: true);

        Assert.Contains(Log.RecentLines(), l => l == $"ERR content 'Stages/Stage0': field levels[1].{field}: level 2: {message}; this level cannot be played");
        Assert.Contains(Log.RecentLines(), l => l.EndsWith("Level 2 cannot be played; level 3 is played instead", StringComparison.Ordinal));
        // ID 2 and the stored 3 are the same level; here the replacement is also written to the
        // preferences.
        Assert.Equal(2, game.Director.playerData.GetLevelID());
        Assert.Equal(3, PlayerPrefs.GetInt("level"));
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
    }

    [Fact]
    public void A_level_whose_stage_file_is_missing_leaves_the_player_where_they_were()
    {
        _content.WriteStage("Stages", 0, ContentFolder.StageWith(Shipped(0), Shipped(1)));
        using var game = _fx.Start(contentRoot: _content.Root, level: 1, bot: true);
        game.RunFrames(2);

        // ID 15 is level 16, which belongs to stage 1, and only stage 0 was written.
        game.Director.SwitchToLevelID(15);

        Assert.Contains(Log.RecentLines(), l => l.EndsWith("Level 16 cannot be played: its stage 1 does not load; the player stays on level 2", StringComparison.Ordinal));
        // Both the player data in memory and the stored preferences must still name level 2 of
        // stage 0, so a failed switch leaves no half-made change.
        Assert.Equal((0, 2), (game.Director.playerData.stageIndex, game.Director.playerData.level));
        Assert.Equal((0, 2), (PlayerPrefs.GetInt("stage"), PlayerPrefs.GetInt("level")));
        Assert.NotNull(game.Director.levelData);
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
    }

    [Fact]
    public void A_stored_stage_whose_file_is_missing_starts_on_the_nearest_stage_that_loads()
    {
        _content.WriteStage("Stages", 0, ContentFolder.StageWith(Shipped(0)));
        // Must come before Start, which reads the stored stage.
        _fx.Prefs(() => { PlayerPrefs.SetInt("stage", 3); PlayerPrefs.SetInt("level", 4); });

        using var game = _fx.Start(contentRoot: _content.Root, bot: true);

        Assert.Contains(Log.RecentLines(), l => l.EndsWith("Stage 3 cannot be played; stage 0 is played instead", StringComparison.Ordinal));
        Assert.Equal(0, game.Director.playerData.GetLevelID());
        // The stored stage stays 3 although stage 0 is being played, unlike a bad level, whose
        // replacement is stored.
        Assert.Equal(3, PlayerPrefs.GetInt("stage"));
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
    }

    [Theory]
    [InlineData("VehiclePack.json", "{ \"title\": \"Rides\", \"vehicleList\": [] }", "The vehicle pack", "field vehicleList: is empty")]
    [InlineData("SkinPack.json", "{ \"title\": \"Outfits\", \"skinList\": [ { } ] }", "The skin pack", "needs at least two skins")]
    [InlineData("SkinPack.json", "{ \"title\": ", "The skin pack", "is broken")]
    [InlineData("VehiclePack.json", null, "The vehicle pack", "is missing")]
    public void A_missing_or_broken_pack_is_one_clear_message_and_no_race(string file, string? json, string what, string why)
    {
        var path = Path.Combine(_content.Root, file);
        // A null json stands for the missing file; other values overwrite the pack.
        if (json == null) File.Delete(path); else File.WriteAllText(path, json);
        // With a good stage in place, the pack alone can be what stops the game.
        _content.WriteStage("Stages", 0, ContentFolder.StageWith(Shipped(0)));

        using var game = _fx.Start(contentRoot: _content.Root, bot: true);
        // Ten frames show that the error state holds and that no level is loaded later on.
        game.RunFrames(10);

        var problem = game.Director.contentProblem;
        Assert.NotNull(problem);
        // The message is checked in three pieces: the pack and its full path first, the reason in
        // the middle, and the consequence last.
        Assert.StartsWith(what + " " + path, problem);
        Assert.Contains(why, problem);
        Assert.EndsWith("the game cannot start without it.", problem);
        Assert.Equal(GameState.stageError, game.Director.state);
        Assert.Null(game.Director.levelData);
    }

    [Theory]
    [InlineData("../../../../some/where/Stages")]
    [InlineData("/etc/Stages")]
    [InlineData("Stages\nINF forged")]
    [InlineData("NoSuchStages")]
    public void A_cohort_stage_folder_outside_the_content_is_refused_and_the_shipped_stages_play(string cohort)
    {
        _content.WriteStage("Stages", 0, ContentFolder.StageWith(Shipped(0)));

        using var game = _fx.Start(contentRoot: _content.Root, cohort: cohort, bot: true);

        // Exactly one refusal must be logged.
        var line = Assert.Single(Log.RecentLines(), l => l.Contains("is not a folder of the game's content; Stages/ is used"));
        // The cohort name containing a line break must not split its message, or its second half
        // would read as a log entry of its own.
        Assert.DoesNotContain('\n', line);
        Assert.Equal(GameState.levelCompleted, GameFixture.RaceToTheEnd(game));
    }

    [Fact]
    public void A_cohort_stage_folder_inside_the_content_is_played()
    {
        var level = Shipped(0);
        // A turn list of just a start and an end marks this level, so the count of 2 below shows
        // that it came from VideoStages.
        level.turnPoints = [Vector3.Zero, new Vector3(0, 0, level.terrainLength)];
        _content.WriteStage("VideoStages", 0, ContentFolder.StageWith(level));

        using var game = _fx.Start(contentRoot: _content.Root, cohort: "VideoStages", bot: true);

        Assert.Equal(2, game.Director.levelData!.turnPoints.Count);
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("is not a folder of the game's content"));
    }
}
