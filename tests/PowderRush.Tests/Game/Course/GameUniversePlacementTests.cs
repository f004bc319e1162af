/*
 * Checks where building a course puts everything other than the scattered trees: gates,
 * snowflakes, ramps, obstacles, scenery, fog and weather, and what Clear takes away again. Most
 * tests start from Bare, add just the records they need, call CourseScene.Build, and compare the
 * placed objects with positions worked out anew from the terrain. The build also writes results
 * back into the level's records, such as gate positions, snowflake indices and the fog end, so
 * those are checked as well.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// Fog settings, the log and the main camera are reached through statics, so these tests must not
/// run beside others that use them.
/// </summary>
[Collection("Global state")]
public class GameUniversePlacementTests
{
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The absolute value accepts a quaternion and its negative, which stand for the same rotation.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    /// <summary>A generated level's slope with only what a test puts on it.</summary>
    static LevelData Bare()
    {
        // The constructor fills in gates and path items, which would otherwise mix with the ones a
        // test adds.
        var level = new LevelData(6, 1, 0) { treeNum = 0 };
        level.gateList.Clear();
        level.pathItems.Clear();
        return level;
    }

    [Fact]
    public void RingGatesFloatAboveThePathCentre()
    {
        using var scene = new CourseScene();
        var level = Bare();
        level.gateList.Add(new Gate(Gate.GateType.Ring, 80));
        level.gateList.Add(new Gate(Gate.GateType.Ring, 140));

        scene.Build(level);

        for (int i = 0; i < 2; i++)
        {
            var gate = level.gateList[i];
            var ring = scene.Universe.decorationList.Single(o => o.Name == "ring gate " + i);
            var expected = scene.Terrain.PosAtZPath(gate.z) + new Vector3(0, 0.75f, 0);
            AssertNear(expected, ring.Transform.position);
            // For a ring the stored gate position includes the 0.75 m lift; for poles it is the
            // point on the path itself.
            Assert.Equal(expected, gate.position);
            Assert.Equal((i, 2), (gate.gateNumber, gate.gateCount));
            Assert.Equal(new[] { ring.GetComponent<GateScript>()! }, scene.Universe.ScriptsOf(gate));
        }
    }

    [Fact]
    public void PoleGatesStandOutsideTheGateWidthFacingEachOther()
    {
        using var scene = new CourseScene();
        var level = Bare();
        level.gateList.Add(new Gate(Gate.GateType.Poles, 100));
        // A zero gate width makes the build fall back to the road's half width, which is checked
        // below.
        level.halfGateWidth = 0f;

        scene.Build(level);
        // There is no flush between the builds, so the first pair of poles may still be waiting
        // for destruction; the lookups below skip them.
        scene.Universe.Clear();
        scene.Build(level);

        var gate = level.gateList[0];
        Assert.Equal(level.halfRoadWidth, level.halfGateWidth);
        var centre = scene.Terrain.PosAtZPath(100);
        Assert.Equal(centre, gate.position);
        var left = scene.Universe.decorationList.Single(o => o.Name == "gate left 0" && !o.DestroyPending);
        var right = scene.Universe.decorationList.Single(o => o.Name == "gate right 0" && !o.DestroyPending);
        // The poles stand 0.3 m beyond the gate's half width, each at the ground height of its own
        // spot and not at that of the centre.
        float half = level.halfGateWidth + 0.3f;
        AssertNear(scene.Terrain.GetTerrainPos(centre.X - half, 100), left.Transform.position);
        AssertNear(scene.Terrain.GetTerrainPos(centre.X + half, 100), right.Transform.position);
        AssertSameRotation(MathEx.Euler(0, 180, 0), left.Transform.localRotation);
        AssertSameRotation(Quaternion.Identity, right.Transform.localRotation);
        // a level built again keeps one list of this build's two poles
        Assert.Equal(new[] { left.GetComponent<GateScript>()!, right.GetComponent<GateScript>()! }, scene.Universe.ScriptsOf(gate));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CollectedSnowflakesStayCollectedUnlessFilming(bool recordVideo)
    {
        using var scene = new CourseScene(withManager: true, level: 2, stageIndex: 0);
        var manager = scene.Manager!;
        manager.recordVideo = recordVideo;
        // The first entry marks snowflake 1 of this level as collected. The second marks snowflake
        // 2 of another level, which must not hide number 2 here.
        manager.localDB.InsertDiamond(manager.playerData.GetLevelID(), 1);
        manager.localDB.InsertDiamond(manager.playerData.GetLevelID() + 1, 2);
        var level = Bare();
        level.diamondList.Add(new Diamond(60, 1.5f, 0.8f));
        // The index of 99 shows whether the build numbers this record: a placed snowflake gets its
        // list position, 1, while a skipped one is left untouched.
        level.diamondList.Add(new Diamond(90, -1f, 0.8f) { index = 99 });
        level.diamondList.Add(new Diamond(120, 0f, 1.2f));

        scene.Build(level);

        var placed = scene.Universe.decorationList.Where(o => o.Name.StartsWith("diamond ", StringComparison.Ordinal)).ToList();
        var expectedNames = recordVideo ? new[] { "diamond 0", "diamond 1", "diamond 2" } : new[] { "diamond 0", "diamond 2" };
        // A skipped snowflake leaves a gap in the names, since they follow the position in the
        // list and not the number placed.
        Assert.Equal(expectedNames, placed.Select(o => o.Name));
        Assert.Equal(recordVideo ? 1 : 99, level.diamondList[1].index);
        Assert.Equal(2, level.diamondList[2].index);
        foreach (var obj in placed)
        {
            var diamond = obj.GetComponent<DiamondScript>()!.diamond!;
            // Cuts off the eight characters of "diamond " to get the list index back.
            Assert.Same(level.diamondList[int.Parse(obj.Name[8..])], diamond);
            var path = scene.Terrain.PosAtZPath(diamond.z);
            // The record keeps the point on the path, while the object itself stands dx to the
            // side and dy above the ground there.
            Assert.Equal(path, diamond.position);
            AssertNear(scene.Terrain.GetTerrainPos(path.X + diamond.dx, diamond.z) + new Vector3(0, diamond.dy, 0), obj.Transform.position);
        }
    }

    [Fact]
    public void RampsSitOnTheLowestGroundAndPitchWithTheSlope()
    {
        using var scene = new CourseScene();
        var level = Bare();
        var ramp = new PathItem(PathItemType.Jump, 110, 1.5f, 8.4f) { x = 1.5f, rotation = 12f };
        level.pathItems.Add(ramp);
        // A hole is a path item as well but places no ramp, so there must still be a single Jump
        // below.
        level.pathItems.Add(new PathItem(PathItemType.Hole, 200, 0, 4) { x = 3f });

        scene.Build(level);

        var placed = scene.Placed("Jump");
        var obj = Assert.Single(placed);
        Assert.Same(obj.GetComponent<JumpScript>(), scene.Universe.ScriptOf(ramp));
        // The item's x is an offset from the path centre, not a world coordinate.
        float a = scene.Terrain.pathAtZ(110) + 1.5f;
        // The ground is sampled at the middle and 2 m to either side, and the lowest of the three
        // counts, so no edge of the ramp floats.
        float Low(float z) => new[] { a + 2, a, a - 2 }.Min(x => scene.Terrain.GetTerrainPos(x, z).Y);
        // The far end is sampled 4 m beyond the ramp's length of 8.4, at z = 122.4.
        float h0 = Low(110), h1 = Low(110 + 8.4f + 4);
        // The ramp is sunk 0.1 m below that lowest ground.
        AssertNear(new Vector3(a, h0 - 0.1f, 110), obj.Transform.position);
        AssertNear(new Vector3(1.5f, 2f, 1.5f), obj.Transform.localScale);
        // The pitch comes from the drop between the two samples over the 12.4 m run, and the
        // heading is the item's own rotation.
        AssertSameRotation(MathEx.Euler(TKMath.GetAngle(12.4f, h0 - h1, false), 12f, 0f), obj.Transform.localRotation);
        // The corner points run from +2 m at index 0 to -2 m at index 2, and they ignore the
        // ramp's 12 degree turn.
        Assert.Equal(scene.Terrain.GetTerrainPos(a - 2, 110 + 12.4f), scene.Universe.jumpEnd[2]);
        Assert.Equal(scene.Terrain.GetTerrainPos(a + 2, 110), scene.Universe.jumpStart[0]);
    }

    [Fact]
    public void ObstaclesArePlacedByType()
    {
        using var scene = new CourseScene(withManager: true);
        // These templates carry no more than the script, so the values read from it below must
        // have been set by the build.
        scene.Register("Lift", () => { var go = new GameObject(); go.AddComponent<LiftScript>(); return go; });
        scene.Register("Avalanche", () => { var go = new GameObject(); go.AddComponent<AvalancheScript>(); return go; });
        scene.Register("LiftPart", () => new GameObject());
        var level = Bare();
        // The same fields mean different things by type. The fourth argument is a scale for the
        // snowman and the wall but a speed for the avalanche, and y is a height for the wall but a
        // distance along the course for the avalanche.
        level.obstacles = new List<Obstacle>
        {
            new(ObstacleType.Snowman, 60, 2f, 1.5f, 30f),
            new(ObstacleType.RockWall, 80, -4f, 2f, 10f) { y = -3f, angle = 20f },
            new(ObstacleType.Lift, 100, 12f, 1f, 45f) { angle = 15f, count = 4 },
            new(ObstacleType.Avalanche, 120, -20f, 7f, 0f) { y = 180f },
            new((ObstacleType)42, 140, 0f, 1f, 0f),
        };

        scene.Build(level);

        Vector3 Ground(Obstacle o) => scene.Terrain.GetTerrainPos(scene.Terrain.pathAtZ(o.z) + o.x, o.z);
        var snowman = scene.Placed("DestructibleSnowman").Single();
        AssertNear(Ground(level.obstacles[0]), snowman.Transform.position);
        AssertNear(new Vector3(1.5f), snowman.Transform.localScale);
        AssertSameRotation(MathEx.Euler(0, 30, 0), snowman.Transform.localRotation);

        var wall = scene.Placed("RockWall").Single();
        var wallGround = Ground(level.obstacles[1]);
        // The wall's y of -3 is an absolute height that replaces the ground height and is not
        // added to it.
        AssertNear(new Vector3(wallGround.X, -3f, wallGround.Z), wall.Transform.position);
        // The angle field gives the pitch and the last constructor argument the heading.
        AssertSameRotation(MathEx.Euler(20, 10, 0), wall.Transform.localRotation);
        AssertNear(new Vector3(2f), wall.Transform.localScale);

        var lift = scene.Placed("Lift").Single();
        // The lift's origin is 5.8 m above the ground.
        AssertNear(Ground(level.obstacles[2]) + new Vector3(0, 5.8f, 0), lift.Transform.position);
        var liftScript = lift.GetComponent<LiftScript>()!;
        Assert.Equal((new Vector3(15f, 45f, 0f), 4), (liftScript.angle, liftScript.parts));

        var avalanche = scene.Placed("Avalanche").Single().GetComponent<AvalancheScript>()!;
        AssertNear(Ground(level.obstacles[3]), avalanche.Transform.position);
        Assert.Equal(7f, avalanche.speed);
        // The avalanche is aimed at the path centre at z = 180, the value in its y field.
        AssertNear(scene.Terrain.PosAtZPath(180f), avalanche.hitPos);

        // The obstacle with the undefined type 42 ends up as a house, the fallback for types the
        // build does not know.
        Assert.Single(scene.Placed("DestructibleHouse"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyLevelStillGetsSceneryStartAreaTreesAndFog(bool spectators)
    {
        using var scene = new CourseScene();
        var level = Bare();
        level.treeNum = 20;
        level.fogStart = 120f;
        level.fogEnd = 300f;

        scene.Build(level, spectators);

        float goalZ = level.terrainLength;
        Assert.Equal(scene.Terrain.GetTerrainPos(scene.Terrain.pathAtZ(goalZ), goalZ), scene.Universe.goalPosition);
        var scenery = scene.Placed(CourseScene.SurroundingName).Single();
        // The scenery is placed relative to the goal, 500 m back on z and 0.03 m lower, but its x
        // is fixed at -500 whatever the path does.
        AssertNear(new Vector3(-500f, scene.Universe.goalPosition.Y - 0.03f, goalZ - 500f), scenery.Transform.position);
        Assert.Same(scenery.GetComponent<SurroundingScript>(), scene.Universe.surroundingScript);
        Assert.Equal(spectators, scene.Universe.surroundingScript!.spectators!.activeSelf);
        AssertNear(scene.Terrain.GetTerrainPos(0, 0), scene.Placed("StartArea").Single().Transform.position);
        // A lower bound, because rounding each kind's share up can give more than the 20 asked
        // for.
        Assert.True(scene.Universe.decorationGroup!.Transform.childCount >= 20);
        Assert.True(RenderSettings.fog);
        Assert.Equal((120f, 300f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        Assert.Equal(level.CalculateMaxScore(), level.maxScore);
        // Everything outside the tree group hangs directly under the universe object.
        Assert.All(scene.Universe.decorationList.Where(o => o.Transform.parent != scene.Universe.decorationGroup!.Transform),
            o => Assert.Same(scene.Universe.Transform, o.Transform.parent));
    }

    /// <summary>
    /// An end at or before the start is pushed out, here to 60 for a start of 30, so that the fog
    /// has depth. Starts of 0 and 400 switch fog off, and then the end stays as given, even 300
    /// with a start of 400.
    /// </summary>
    [Theory]
    [InlineData(30f, 20f, true, 60f)]
    [InlineData(30f, 30f, true, 60f)]
    [InlineData(150f, 500f, true, 500f)]
    [InlineData(400f, 300f, false, 300f)]
    [InlineData(0f, 300f, false, 300f)]
    public void FogShowsOnlyWhenItStartsNearAndAlwaysHasDepth(float start, float end, bool fog, float storedEnd)
    {
        using var scene = new CourseScene();
        var level = Bare();
        (level.fogStart, level.fogEnd) = (start, end);
        // Starts from the opposite value, so the check fails if the build leaves the setting
        // alone.
        RenderSettings.fog = !fog;

        scene.Build(level);

        Assert.Equal(fog, RenderSettings.fog);
        Assert.Equal(storedEnd, level.fogEnd);
        if (fog) Assert.Equal((start, storedEnd), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
    }

    [Fact]
    public void WeatherFollowsTheCameraAndAMissingOneIsLogged()
    {
        using var scene = new CourseScene();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        // Away from the origin, so that a local position of zero below shows the weather sits at
        // the camera.
        camera.Transform.position = new Vector3(3, 20, -10);
        var level = Bare();
        level.weather = "Snowfall";

        scene.Build(level);

        var weather = scene.Placed("Snowfall").Single();
        Assert.Same(camera.Transform, weather.Transform.parent);
        Assert.Equal(Vector3.Zero, weather.Transform.localPosition);

        scene.Universe.Clear();
        // Empties the log so that the line found below must come from the second build.
        Log.ClearRecent();
        level.weather = "Hail";
        scene.Build(level);
        Assert.Contains("INF missing template: Weather/Hail", Log.RecentLines());
        // The weather hangs under the camera and not under the universe, so Clear has to remove it
        // separately. Nothing was flushed, which is why objects awaiting destruction are passed
        // over.
        Assert.DoesNotContain(camera.Transform.children, c => !c.GameObject.DestroyPending);
    }

    [Fact]
    public void ABrokenGateLiesWhereThePoleStood()
    {
        using var scene = new CourseScene();
        var level = Bare();
        level.gateList.Add(new Gate(Gate.GateType.Poles, 90));
        scene.Build(level);
        var pole = scene.Universe.decorationList.Single(o => o.Name == "gate left 0");
        // Lifts the pole off the ground to show that the debris takes its height from the terrain
        // and only x, z and rotation from the pole.
        pole.Transform.position += new Vector3(0, 0.3f, 0);

        scene.Universe.BreakGate(pole);

        var debris = scene.Placed("gate broken").Single();
        var at = pole.Transform.position;
        AssertNear(scene.Terrain.GetTerrainPos(at.X, at.Z), debris.Transform.position);
        AssertSameRotation(pole.Transform.localRotation, debris.Transform.localRotation);
        Assert.Same(scene.Universe.Transform, debris.Transform.parent);
    }

    [Fact]
    public void ClearRemovesTheWholeCourse()
    {
        using var scene = new CourseScene();
        var level = new LevelData(4, 3, 0);
        scene.Build(level);
        // Copied because Clear empties the list itself.
        var made = scene.Universe.decorationList.ToList();
        Assert.NotEmpty(made);

        scene.Universe.Clear();
        // Destruction is deferred, so IsDestroyed is checked only after the flush.
        scene.Scene.FlushDestroyed();

        Assert.Empty(scene.Universe.decorationList);
        Assert.All(made, o => Assert.True(o.IsDestroyed));
        Assert.Null(scene.Terrain.mesh);
        // The group object itself survives Clear, ready for the next build; only its children go.
        Assert.Empty(scene.Universe.decorationGroup!.Transform.children);
    }
}
