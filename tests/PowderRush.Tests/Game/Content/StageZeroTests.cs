/*
 * Pins down the design of the opening stage, level by level. The constructor redirects the static
 * ContentStore.Root, reads Stage0 into _stage for the test about to run, and Dispose restores the
 * root. Most tests read the authored data through Level, which counts from 1, and where a position
 * depends on the winding path they ask a TerrainScript made from that level. The last theory goes
 * further and starts the game on each level, then looks for the authored objects among those that
 * were built.
 */
using System.Numerics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Content;

/// <summary>
/// The opening stage as shipped beside the game: ten authored levels that bring in ramps, snowflakes and
/// one obstacle kind after another, end on the boss race, and each build into a course.
/// </summary>
[Collection("Global state")]
public sealed class StageZeroTests : IDisposable
{
    const int LevelCount = 10;

    readonly string _previousRoot = ContentStore.Root;
    readonly Stage _stage;

    public StageZeroTests()
    {
        // The root must be set before the load on the next line, which resolves its name against
        // it.
        ContentStore.Root = Path.Combine(AppContext.BaseDirectory, "Content");
        _stage = ContentStore.Load<Stage>("Stages/Stage0") ?? throw new Xunit.Sdk.XunitException("Stage0 is missing");
    }

    public void Dispose() => ContentStore.Root = _previousRoot;

    /// <summary>
    /// Numbers run from 1 to match Level; the game itself is started with n - 1.
    /// </summary>
    public static IEnumerable<object[]> LevelNumbers() => Enumerable.Range(1, LevelCount).Select(n => new object[] { n });

    /// <summary>Level n counted from 1, as the player sees it.</summary>
    LevelData Level(int n) => _stage.levels![n - 1];

    static IEnumerable<PathItem> Ramps(LevelData level) => level.pathItems.Where(p => p.IsRamp);

    /// <summary>
    /// A level may have no obstacle list at all; null is read as an empty one so callers can loop
    /// freely.
    /// </summary>
    static IEnumerable<Obstacle> Obstacles(LevelData level) => level.obstacles ?? Enumerable.Empty<Obstacle>();

    /// <summary>
    /// Only the level data is set, which is enough for the path and height queries made here
    /// without starting a game.
    /// </summary>
    static TerrainScript TerrainOf(LevelData level) => new() { levelData = level };

    [Fact]
    public void Opening_holds_ten_gentle_levels_each_with_its_own_seed_and_forest()
    {
        Assert.Equal(LevelCount, _stage.levels!.Count);
        foreach (var level in _stage.levels)
        {
            // Validate reports by returning something; null means the level has no complaint.
            Assert.Null(level.Validate());
            Assert.InRange(level.terrainLength, 440, 560);
            Assert.InRange(level.slopeGradient, 0.22f, 0.30f);
            // The forest mix holds one weight for each known decoration, so adding a decoration
            // means extending the list in every level.
            Assert.Equal(GameGlobals.decorations.Length, level.decorationItems!.Count);
            Assert.True(level.decorationItems.Sum() > 0f, "a level without a forest mix");
            Assert.Equal(level.enemies.Count, level.enemyNum);
        }
        Assert.Equal(LevelCount, _stage.levels.Select(l => l.randomSeed).Distinct().Count());
        // The mixes are joined into text because Distinct would compare the lists themselves by
        // reference.
        Assert.Equal(LevelCount, _stage.levels.Select(l => string.Join(",", l.decorationItems!)).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Path_leaves_the_start_line_and_arrives_centred_on_the_goal(int n)
    {
        var level = Level(n);

        // The first and last turn points are exact, so the path starts at the origin and ends at x
        // 0 on the goal line; gates and path items keep 1 m away from both ends.
        Assert.Equal(Vector3.Zero, level.turnPoints[0]);
        Assert.Equal(new Vector3(0f, 0f, level.terrainLength), level.turnPoints[^1]);
        Assert.All(level.gateList, g => Assert.InRange(g.z, 1f, level.terrainLength - 1f));
        Assert.All(level.pathItems, p => Assert.InRange(p.z, 1f, level.terrainLength - 1f));
    }

    [Fact]
    public void First_level_teaches_the_jump_on_a_wide_course_with_nothing_near_the_line()
    {
        var level = Level(1);

        // the same ramp three times over, and the gates only after the first
        var ramps = Ramps(level).ToList();
        Assert.Equal(3, ramps.Count);
        // Tuples compare by value, so ramps with the same type, height and length fold into one
        // entry.
        Assert.Single(ramps.Select(r => (r.type, r.height, r.length)).Distinct());
        var ramp = ramps[0];
        Assert.All(level.gateList, g => Assert.True(g.z > ramp.z, $"a gate at {g.z} comes before the ramp at {ramp.z}"));
        Assert.True(level.halfRoadWidth >= 2.8f, $"road half width {level.halfRoadWidth}");
        Assert.True(level.treeDistMin >= 12f, $"trees from {level.treeDistMin} m");
        Assert.InRange(level.treeNum, 100, 150);
        Assert.Empty(Obstacles(level));
        Assert.Equal(2, level.enemies.Count);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Snowflakes_start_on_the_second_level_and_lie_on_the_line_off_the_ramps(int n)
    {
        var level = Level(n);

        // Level 1 must have no snowflakes, and returning here skips the minimum of eight asked of
        // the others.
        if (n == 1)
        {
            Assert.Empty(level.diamondList);
            return;
        }
        Assert.InRange(level.diamondList.Count, 8, 24);
        foreach (var d in level.diamondList)
        {
            Assert.InRange(d.dx, -1.5f, 1.5f);
            Assert.Equal(0.8f, d.dy);
            Assert.InRange(d.z, 1f, level.terrainLength - 1f);
            // Each ramp is widened by 1 m at both ends: one at z 100 with length 6 bars snowflakes
            // from 99 to 107.
            foreach (var ramp in Ramps(level))
                Assert.False(d.z >= ramp.z - 1f && d.z <= ramp.z + ramp.length + 1f, $"a snowflake at {d.z} sits on the ramp at {ramp.z}");
        }
    }

    [Theory]
    [InlineData(3, ObstacleType.SmallRock)]
    [InlineData(4, ObstacleType.SmallHouse)]
    [InlineData(4, ObstacleType.Snowman)]
    [InlineData(5, ObstacleType.Banner)]
    [InlineData(5, ObstacleType.FirTree)]
    [InlineData(5, ObstacleType.TurnSign)]
    [InlineData(6, ObstacleType.Lift)]
    [InlineData(6, ObstacleType.RockWall)]
    [InlineData(7, ObstacleType.Avalanche)]
    public void Each_obstacle_kind_comes_in_on_its_own_level(int n, ObstacleType type)
    {
        Assert.Contains(Obstacles(Level(n)), o => o.type == type);
        // Checks that the levels before n are free of this kind; for n = 5 that is levels 1 to 4.
        // Later levels are not restricted.
        for (int earlier = 1; earlier < n; earlier++)
            Assert.DoesNotContain(Obstacles(Level(earlier)), o => o.type == type);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Obstacles_of_the_early_levels_stand_clear_of_the_line(int n)
    {
        var level = Level(n);

        foreach (var o in Obstacles(level))
        {
            // A banner is judged by its nearer pole, not its centre: with a half span of 8 and an
            // x of 1, that pole stands 7 from the path, which must exceed the road's half width.
            if (o.type == ObstacleType.Banner)
            {
                // ridden under: both poles stand outside the road
                Assert.True(BannerModel.HalfSpan - MathF.Abs(o.x) > level.halfRoadWidth, $"banner at {o.z} has a pole on the road");
                continue;
            }
            Assert.True(MathF.Abs(o.x) >= 3f, $"{o.type} at z {o.z} stands {o.x} m from the path");
        }
    }

    [Fact]
    public void Chair_lift_crosses_the_course_high_above_the_path()
    {
        var level = Level(6);
        var lift = Assert.Single(Obstacles(level), o => o.type == ObstacleType.Lift);
        var terrain = TerrainOf(level);

        // the line runs out along the lift's heading from its foot, one tower span per chair
        var foot = terrain.GetTerrainPos(terrain.pathAtZ(lift.z) + lift.x, lift.z) + new Vector3(0f, 5.8f, 0f);
        float yaw = lift.rotation * MathF.PI / 180f, pitch = lift.angle * MathF.PI / 180f;
        // Unit vector for the lift's heading: yaw 0 points along z, yaw 90 along x, and a positive
        // angle slopes downward because of the minus sign.
        var along = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var end = foot + along * (30f * lift.count);
        float path = terrain.pathAtZ(lift.z);
        // Minimum and maximum are taken so the lift may run in either direction; its ends must lie
        // more than 10 m out on opposite sides.
        Assert.True(MathF.Min(foot.X, end.X) < path - 10f && MathF.Max(foot.X, end.X) > path + 10f, "the lift does not span the course");

        // Share of the way along the cable at which it reaches the path's x. With the foot at -40,
        // the end at 50 and the path at 5, t is 0.5. The check above keeps the divisor at more
        // than 20 in size.
        float t = (path - foot.X) / (end.X - foot.X);
        float cable = foot.Y + t * (end.Y - foot.Y);
        Assert.True(cable - terrain.PosAtZPath(lift.z).Y > 6f, $"the cable hangs {cable - terrain.PosAtZPath(lift.z).Y:0.0} m above the path");
        // Ramps stay at least 60 m from the lift, measured along the course.
        Assert.DoesNotContain(Ramps(level), r => MathF.Abs(r.z - lift.z) < 60f);
    }

    [Fact]
    public void Avalanche_starts_off_to_the_side_and_rolls_across_the_path_where_it_is_marked()
    {
        var level = Level(7);
        var avalanche = Assert.Single(Obstacles(level), o => o.type == ObstacleType.Avalanche);
        var terrain = TerrainOf(level);

        Assert.Equal("Snow", level.weather);
        Assert.True(MathF.Abs(avalanche.x) >= 20f, $"it starts {avalanche.x} m from the path");
        // For an avalanche, y is not a height but the z at which it crosses the path, so it must
        // lie ahead of the start and before the goal.
        Assert.InRange(avalanche.y, avalanche.z + 1f, level.terrainLength - 1f);
        Assert.True(avalanche.scale > 0f, "an avalanche that never moves");

        // Seen from above, with the course's x and z as the two components; the x offset counts
        // from the path at the starting z.
        var start = new Vector2(terrain.pathAtZ(avalanche.z) + avalanche.x, avalanche.z);
        var crossing = new Vector2(terrain.pathAtZ(avalanche.y), avalanche.y);
        var toCrossing = Vector2.Normalize(crossing - start);
        float yaw = avalanche.rotation * MathF.PI / 180f;
        var heading = new Vector2(MathF.Sin(yaw), MathF.Cos(yaw));
        // The dot product of two unit vectors is the cosine of the angle between them, so
        // exceeding cos 2°, about 0.9994, means the heading is less than 2° off.
        Assert.True(Vector2.Dot(heading, toCrossing) > MathF.Cos(2f * MathF.PI / 180f), "the heading misses the marked crossing");
    }

    [Fact]
    public void Gap_of_the_eighth_level_lies_on_the_path_just_past_a_ramp_in_a_foggy_blizzard()
    {
        var level = Level(8);
        var hole = Assert.Single(level.pathItems, p => p.type == PathItemType.Hole);

        // a hole's x is absolute, not an offset from the path
        Assert.Equal(TerrainOf(level).pathAtZ(hole.z), hole.x, 0.05f);
        Assert.InRange(hole.length, 3f, 4f);
        var ramp = Assert.Single(Ramps(level), r => r.z < hole.z);
        // The hole reaches its full length to either side of z. After a ramp at 200 of length 6, a
        // hole of length 3 must lie between z 209 and 222 to meet this and the next check.
        Assert.True(hole.z - hole.length > ramp.z + ramp.length, "the gap starts on the ramp");
        Assert.True(hole.z + hole.length < ramp.z + 25f, "the gap lies beyond a jump's reach");
        Assert.Contains(level.gateList, g => g.gateType == Gate.GateType.Ring);
        Assert.Equal("Blizzard", level.weather);
        Assert.Equal((60f, 220f), (level.fogStart, level.fogEnd));
    }

    [Fact]
    public void Ninth_level_rolls_snowballs_in_the_default_amount()
    {
        var level = Level(9);

        Assert.True(level.isSnowBallLevel);
        // Zero stands for "use the default"; the build test below sees it turned into 22.
        Assert.Equal(0, level.snowballAmout);
        Assert.Equal(1.5f, level.snowballSpread);
        Assert.Equal(1, _stage.levels!.Count(l => l.isSnowBallLevel));
    }

    [Fact]
    public void Last_level_is_a_long_boss_race_with_two_ramps_and_both_gate_kinds()
    {
        var level = Level(LevelCount);
        var vehicles = ContentStore.Load<VehiclePack>("VehiclePack")!;

        Assert.True(level.isBossLevel);
        Assert.Equal(1, _stage.levels!.Count(l => l.isBossLevel));
        var boss = level.enemies[0];
        // The boss comes first in the enemy list and rides vehicle 3; two of the others must ride
        // vehicle 0.
        Assert.Equal(3, boss.vehicleIndex);
        Assert.Equal(1.3f, vehicles.vehicleList[boss.vehicleIndex].scale);
        Assert.InRange(boss.difficulty, 1.0f, 1.19f);
        Assert.Equal(2, level.enemies.Skip(1).Count(e => e.vehicleIndex == 0));
        Assert.True(level.terrainLength >= 400, $"only {level.terrainLength} m");
        Assert.Equal(3, Ramps(level).Count());
        Assert.Contains(level.gateList, g => g.gateType == Gate.GateType.Ring);
        Assert.Contains(level.gateList, g => g.gateType == Gate.GateType.Poles);
    }

    [Fact]
    public void Opponents_grow_stronger_level_by_level_and_never_wear_the_first_skin()
    {
        int skins = ContentStore.Load<SkinPack>("SkinPack")!.skinList.Count;
        float previous = 0f;
        for (int n = 1; n <= LevelCount; n++)
        {
            var level = Level(n);
            // The boss is left out because it rides another vehicle and is stronger than the 0.7
            // to 0.9 allowed to ordinary opponents.
            var regulars = level.isBossLevel ? level.enemies.Skip(1).ToList() : level.enemies;
            // Skin 0 is excluded for the boss too, and the upper bound follows the size of the
            // skin pack.
            Assert.All(level.enemies, e => Assert.InRange(e.skinIndex, 1, skins - 1));
            Assert.All(regulars, e => Assert.Equal(0, e.vehicleIndex));
            Assert.All(regulars, e => Assert.InRange(e.difficulty, 0.7f, 0.9f));
            float easiest = regulars.Min(e => e.difficulty);
            // Compares the weakest opponent of each level, and a tie with the level before is
            // allowed. Starting from 0 lets level 1 pass.
            Assert.True(easiest >= previous, $"level {n} opponents are easier than those before");
            previous = easiest;
            Assert.True(level.enemies.Select(e => e.skinIndex).Distinct().Count() == level.enemies.Count, $"level {n} dresses two opponents alike");
        }
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Level_builds_its_course_with_every_authored_object_in_place(int n)
    {
        var authored = Level(n);
        using var fx = new GameFixture();
        // The game counts levels from 0, so level 1 is started as 0.
        var game = fx.Start(level: n - 1);
        var gm = game.Director;

        var built = gm.levelData!;
        Assert.Equal(authored.randomSeed, built.randomSeed);
        Assert.Equal(authored.terrainLength, built.terrainLength);
        // The boss level opens with an introduction instead of waiting for a touch.
        Assert.Equal(authored.isBossLevel ? GameState.bossIntro : GameState.touchToStart, gm.state);
        var objects = gm.gameLevel.decorationList;
        var terrain = gm.gameLevel.terrain;

        foreach (var o in Obstacles(built))
        {
            string name = GameUniverse.ObstacleTemplate(o.type);
            // An obstacle's x is an offset from the path, while built objects hold world
            // positions, so the path's x at that z is added first.
            float x = terrain.pathAtZ(o.z) + o.x;
            Assert.True(objects.Any(obj => obj.Name == name && Near(obj.Transform.position, x, o.z)), $"no {name} at ({x}, {o.z})");
        }
        Assert.Equal(Ramps(built).Count(), objects.Count(obj => obj.Name == "Jump"));
        Assert.Equal(built.diamondList.Count, objects.Count(obj => obj.Name.StartsWith("diamond ", StringComparison.Ordinal)));
        for (int i = 0; i < built.gateList.Count; i++)
        {
            // A ring gate is built as one object and a pole gate as two, each named by its place
            // in the gate list.
            var names = built.gateList[i].gateType == Gate.GateType.Ring ? new[] { "ring gate " + i } : new[] { "gate left " + i, "gate right " + i };
            Assert.All(names, name => Assert.Contains(objects, obj => obj.Name == name));
        }
        if (built.weather != null) Assert.Contains(objects, obj => obj.Name == built.weather);
        // a snowball level without an amount gets the default number
        if (authored.isSnowBallLevel) Assert.Equal(22, built.snowballAmout);
    }

    /// <summary>
    /// Height is left out of the comparison, as the caller works out only x and z; 1 cm allows for
    /// rounding.
    /// </summary>
    static bool Near(Vector3 p, float x, float z) => MathF.Abs(p.X - x) < 0.01f && MathF.Abs(p.Z - z) < 0.01f;
}
