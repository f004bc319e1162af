/*
 * Drives an avalanche on a generated slope through its phases: waiting before the race, armed
 * while the race runs, and rolling once the player reaches the crossing. Slope.Make assembles
 * terrain, player and avalanche inside a CourseObjectScene. The tests then change the race state
 * or move the player by hand and step frames to see the script react.
 */
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because CourseObjectScene
/// replaces statics such as GameScene.Active and GameManager.instance.
/// </summary>
[Collection("Global state")]
public class AvalancheScriptTests
{
    const float CrossingZ = 150f;
    const float Speed = 12f;

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A slope with an avalanche waiting up the hill of its crossing point, and a player standing at z.</summary>
    sealed class Slope
    {
        public required CourseObjectScene Scene;
        public required TerrainScript Terrain;
        public required GameUniverse Course;
        public required AvalancheScript Avalanche;
        public required SkierScript Player;

        /// <summary>
        /// The order matters: the terrain is generated before heights are read from it, and the
        /// avalanche is placed before Init, because the tests expect startPos to equal that
        /// placement.
        /// </summary>
        public static Slope Make(CourseObjectScene scene, float playerZ)
        {
            var universe = CourseFactory.CreateCourse();
            universe.terrain.Generate(new LevelData(6, 1, 0) { treeNum = 0 }, false);
            universe.raceState = GameState.touchToStart;
            var player = new GameObject("Player").AddComponent<SkierScript>();
            // With the skier's own script disabled, the player stays where the test puts it.
            player.enabled = false;
            player.Transform.position = new Vector3(0f, 0f, playerZ);
            universe.player = player.Transform;
            var avalanche = scene.Make("Avalanche");
            // The avalanche starts 20 to the side of the path at z 60, which is 90 short of the
            // crossing at z 150.
            avalanche.Transform.position = universe.terrain.GetTerrainPos(universe.terrain.pathAtZ(60f) - 20f, 60f);
            var script = avalanche.GetComponent<AvalancheScript>()!;
            script.Init(CrossingZ, Speed);
            return new Slope { Scene = scene, Terrain = universe.terrain, Course = universe, Avalanche = script, Player = player };
        }
    }

    [Fact]
    public void It_waits_where_it_was_placed_with_its_marker_on_the_crossing_until_the_race_starts()
    {
        using var scene = new CourseObjectScene();
        var slope = Slope.Make(scene, 0f);
        var a = slope.Avalanche;
        var placed = a.Transform.position;

        Assert.Equal(slope.Terrain.PosAtZPath(CrossingZ), a.hitPos);
        Assert.Equal(placed, a.startPos);
        AssertNear(a.hitPos, a.target!.position);
        scene.RunSeconds(1f);
        Assert.True(a.target.GameObject.activeSelf);
        Assert.Equal(placed, a.pos);

        // Starting the race hides the marker within one frame, yet the avalanche stays unpassed
        // because the player is still at z 0.
        slope.Course.raceState = GameState.running;
        scene.RunFrames(1);
        Assert.False(a.target.GameObject.activeSelf);
        Assert.False(a.passed);
    }

    [Fact]
    public void Once_the_player_passes_the_crossing_it_rolls_along_its_heading_on_the_snow()
    {
        using var scene = new CourseObjectScene();
        // One unit short of the crossing, a full second of racing must not set it off.
        var slope = Slope.Make(scene, CrossingZ - 1f);
        slope.Course.raceState = GameState.running;
        var a = slope.Avalanche;
        scene.RunSeconds(1f);
        Assert.False(a.passed);

        // Standing exactly on the crossing already counts as passing it.
        slope.Player.Transform.position = new Vector3(0f, 0f, CrossingZ);
        scene.RunFrames(1);
        Assert.True(a.passed);
        scene.RunSeconds(2f);

        // Two seconds at speed 12 give 24 units along z. Height is zeroed on both sides because it
        // follows the ground. A single frame covers 0.2, more than the 0.05 tolerance, so a roll
        // one frame too long or too short would fail.
        AssertNear(a.startPos with { Y = 0f } + new Vector3(0f, 0f, 2f * Speed), a.pos with { Y = 0f }, 0.05f);
        AssertNear(slope.Terrain.GetTerrainPos(a.pos.X, a.pos.Z), a.Transform.position);
        // the model lies on the slope: its z along the ground normal, its y down the heading
        AssertNear(slope.Terrain.GetTerrainNormal(a.pos.X, a.pos.Z), a.model!.forward, 1e-3f);
        Assert.True(Vector3.Dot(a.model.up, a.Transform.forward) > 0.9f);
    }

    [Fact]
    public void Without_a_player_it_only_keeps_to_the_ground()
    {
        using var scene = new CourseObjectScene();
        var slope = Slope.Make(scene, CrossingZ + 10f);
        // The player stood 10 beyond the crossing, so only the cleared reference keeps the
        // avalanche from being triggered. The marker stays visible too, although the race is
        // running.
        slope.Course.player = null;
        slope.Course.raceState = GameState.running;

        scene.RunSeconds(1f);

        Assert.False(slope.Avalanche.passed);
        Assert.True(slope.Avalanche.target!.GameObject.activeSelf);
        AssertNear(slope.Terrain.GetTerrainPos(slope.Avalanche.pos.X, slope.Avalanche.pos.Z), slope.Avalanche.Transform.position);
    }
}
