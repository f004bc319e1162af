/*
 * Checks the trees and rocks that building a course scatters beside the path: how many of each
 * kind, where they may stand, that the layout repeats for the same seed, and that ramps are kept
 * clear. Each test prepares a LevelData, passes it to CourseScene.Build and reads the children of
 * the universe's decorationGroup. Tests that build twice call Clear and then FlushDestroyed in
 * between, so that only the new build's objects are compared.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class GameUniverseDecorationTests
{
    /// <summary>
    /// Cleared objects can remain children of the group until they are flushed, so those waiting
    /// for destruction are left out.
    /// </summary>
    static List<GameObject> Decorations(CourseScene scene) =>
        scene.Universe.decorationGroup!.Transform.children.Select(t => t.GameObject).Where(o => !o.DestroyPending).ToList();

    /// <summary>
    /// Makes a level whose trees stand 1 to 4 m from the path. Weights are given by index into
    /// GameGlobals.decorations, and kinds not named get zero.
    /// </summary>
    static LevelData Forest(int treeNum, params (int Index, float Weight)[] weights)
    {
        var level = new LevelData(8, 2, 0) { treeNum = treeNum, treeDistMin = 1f, treeDistMax = 4f };
        level.decorationItems = new List<float>(new float[GameGlobals.decorations.Length]);
        foreach (var (index, weight) in weights) level.decorationItems[index] = weight;
        return level;
    }

    [Fact]
    public void EachKindGetsItsShareRoundedUp()
    {
        using var scene = new CourseScene();
        var level = TestLevels.Plain();
        level.treeNum = 100;
        // The weights sum to 0.85 and are taken as shares of that sum: 100 * 0.25 / 0.85 = 29.4
        // gives 30, and 100 * 0.1 / 0.85 = 11.8 gives 12. Rounding up makes 102 objects in place
        // of 100.
        level.decorationItems = new List<float> { 0.25f, 0.25f, 0.25f, 0.1f };

        scene.Build(level);

        var counts = Decorations(scene).GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<string, int> { ["FirBig"] = 30, ["FirMedium"] = 30, ["FirSmall"] = 30, ["Rock"] = 12 }, counts);
        // The level came with four weights; the build extends its list to one entry for each
        // decoration kind.
        Assert.Equal(GameGlobals.decorations.Length, level.decorationItems.Count);
        Assert.All(Decorations(scene), o => Assert.Contains(o, scene.Universe.decorationList));
    }

    [Fact]
    public void TreesStandBesideThePathAndKeepTheFinishAreaClear()
    {
        using var scene = new CourseScene();
        var level = Forest(900, (0, 1f), (3, 1f));

        scene.Build(level);

        int inFinishArea = 0;
        foreach (var obj in Decorations(scene))
        {
            var p = obj.Transform.position;
            float offset = MathF.Abs(p.X - scene.Terrain.pathAtZ(p.Z));
            bool rock = obj.Name == "Rock";
            Assert.InRange(p.Z, 0f, level.terrainLength - 1);
            Assert.Equal(MathF.Round(p.Z), p.Z);
            // In the last 20 m the usual distance band gives way to a minimum of 10 m from the
            // path.
            if (p.Z > level.terrainLength - 20)
            {
                inFinishArea++;
                Assert.True(offset >= 10f - 1e-3f, $"{obj.Name} at {p} stands {offset} m from the path in the finish area");
            }
            else Assert.InRange(offset, 1f + (rock ? 3f : 0f) - 1e-3f, 4f + (rock ? 3f : 0f) + 1e-3f);

            float ground = scene.Terrain.GetTerrainPos(p.X, p.Z).Y;
            if (rock)
            {
                // A rock rests at the lowest of four ground points 3 m out on each axis, so on a
                // slope no side of it hangs in the air.
                float lowest = new[] { (-3f, -3f), (3f, -3f), (-3f, 3f), (3f, 3f) }
                    .Min(d => scene.Terrain.GetTerrainPos(p.X + d.Item1, p.Z + d.Item2).Y);
                Assert.Equal(lowest, p.Y, 4);
            }
            else Assert.Equal(ground, p.Y, 4);
            Assert.True(Vector3.Dot(obj.Transform.up, Vector3.UnitY) > 0.9999f);
            Assert.Equal(Vector3.One, obj.Transform.localScale);
        }
        Assert.True(inFinishArea > 5, "too few trees were drawn near the goal to show anything");
    }

    [Fact]
    public void TheSameLevelGetsTheSameTreesAndTheGeneratorIsGivenBack()
    {
        using var scene = new CourseScene();
        var level = Forest(300, (4, 0.5f), (5, 0.5f), (3, 0.2f));
        // Puts the shared generator in a known state, so that the build can be seen to restore it
        // after drawing its own numbers.
        Rng.InitState(99);
        var before = Rng.State;

        scene.Build(level);
        Assert.Equal(before, Rng.State);
        var first = Snapshot(scene);
        scene.Universe.Clear();
        scene.Scene.FlushDestroyed();
        Assert.Empty(Decorations(scene));

        scene.Build(level);
        Assert.Equal(first, Snapshot(scene));

        scene.Universe.Clear();
        scene.Scene.FlushDestroyed();
        // The layout depends on the level's own seed, so changing nothing else must move the
        // trees.
        level.randomSeed++;
        scene.Build(level);
        Assert.NotEqual(first, Snapshot(scene));
    }

    /// <summary>
    /// Keeps the child order, so comparing two snapshots also compares the order in which the
    /// objects were made.
    /// </summary>
    static List<(string, Vector3, Quaternion)> Snapshot(CourseScene scene) =>
        Decorations(scene).Select(o => (o.Name, o.Transform.position, o.Transform.localRotation)).ToList();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2.5f, 15f)] // off the path and turned: its outline, not the path, decides
    public void No_tree_stands_on_a_ramp_and_the_trees_beside_it_stay_where_they_stood(float rampX, float rampTurn)
    {
        using var scene = new CourseScene();
        var level = Forest(900, (0, 1f), (9, 1f));
        // The first build has no ramp and serves as the reference for the second.
        level.pathItems.Clear();
        scene.Build(level);
        var without = Snapshot(scene);
        scene.Universe.Clear();
        scene.Scene.FlushDestroyed();

        level.pathItems.Add(new PathItem(PathItemType.Jump, 100, 1.5f, 8.4f) { x = rampX, rotation = rampTurn });
        scene.Build(level);
        var ramp = scene.Placed("Jump").Single().Transform;
        var with = Snapshot(scene);

        // Working in the ramp's local space takes its position, turn and scale into account, so
        // the model's own unscaled measures can serve as limits.
        bool OnRamp(Vector3 p)
        {
            var local = ramp.InverseTransformPoint(p);
            return MathF.Abs(local.X) <= PowderRush.Game.Content.Meshes.RampModel.HalfWidth
                && local.Z >= -PowderRush.Game.Content.Meshes.RampModel.Back && local.Z <= PowderRush.Game.Content.Meshes.RampModel.Length;
        }
        // Some trees must stand on the spot when there is no ramp, or the next check would prove
        // nothing.
        Assert.Contains(without, t => OnRamp(t.Item2));
        Assert.DoesNotContain(with, t => OnRamp(t.Item2));
        // A tree that merely moved counts as taken too, because its old position is missing from
        // the second snapshot. The distance check therefore also catches a ramp that reshuffles
        // trees elsewhere on the course.
        var taken = without.Except(with).ToList();
        Assert.All(taken, t => Assert.True(Vector3.Distance(t.Item2, ramp.position) < 15f, $"{t.Item1} at {t.Item2} was far from the ramp"));
        // At most 39 trees may go.
        Assert.True(with.Count > without.Count - 40, $"{without.Count - with.Count} trees went");
    }
}
