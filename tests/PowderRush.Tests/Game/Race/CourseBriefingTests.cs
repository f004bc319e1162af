/*
 * Starts the game at a chosen level and inspects the built course: which snowflakes lie on it and
 * how far the left fence stands from the path. The snowflake test records pickups in the database,
 * has the director refresh the level and compares the names before and after; the fence test only
 * reads the geometry.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Game.App;

namespace PowderRush.Tests.Game.Race;

/// <summary>Before a course is built the race director tells it the player's progress: what was collected, and which level it is.</summary>
[Collection("Global state")]
public sealed class CourseBriefingTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    static List<string> PlacedSnowflakes(HeadlessGame game) =>
        game.Director.gameLevel.decorationList.Where(o => o.Name.StartsWith("diamond ", StringComparison.Ordinal))
            .Select(o => o.Name).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_snowflake_picked_up_on_an_earlier_run_is_not_placed_again_unless_filming(bool filming)
    {
        using var game = _fx.Start(level: 3);
        var gm = game.Director;
        var before = PlacedSnowflakes(game);
        Assert.Contains("diamond 2", before);

        gm.localDB.InsertDiamond(gm.playerData.GetLevelID(), 2);
        // A pickup recorded for the next level must not take "diamond 3" off this one, as pickups
        // count per level.
        gm.localDB.InsertDiamond(gm.playerData.GetLevelID() + 1, 3);
        gm.recordVideo = filming;
        gm.RefreshLevel(false);
        game.RunFrames(1);

        var after = PlacedSnowflakes(game);
        var expected = filming ? before : before.Where(n => n != "diamond 2").ToList();
        Assert.Equal(expected, after);
    }

    [Theory]
    [InlineData(0, 18f)]
    [InlineData(1, 38f)]
    [InlineData(12, 38f)]
    public void Only_the_very_first_level_keeps_its_fences_close_to_the_path(int levelID, float fenceFromPath)
    {
        using var game = _fx.Start(level: levelID);
        var terrain = game.Director.gameLevel.terrain;
        // The path's X depends on Z, so the distance is measured at this vertex's own Z: with the
        // path at X = 0, level 0 expects the fence near -18.
        var fence = terrain.leftFence!.GetComponent<MeshRenderer>()!.mesh!.vertices[0];
        Assert.Equal(levelID == 0, terrain.firstLevel);
        Assert.Equal(fenceFromPath, terrain.pathAtZ(fence.Z) - fence.X, 0.5f);
    }
}
