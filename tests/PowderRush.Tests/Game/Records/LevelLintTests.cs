/*
 * Feeds small levels to LevelLint.Faults and checks which record field each fault names. Slope()
 * gives a level without faults, a test adds or spoils one thing, and the helpers compare the
 * faults found with those expected. Most cases come in pairs or rows that sit on both sides of a
 * limit, so a changed limit in the lint shows up as a failing row. The last two tests go through
 * Stage.Validate, which runs on whole stages and turns faults into rejected levels.
 */
using System.Numerics;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Records;

/// <summary>
/// The content lint against small levels made to show one fault each: a 300 m plain slope with a straight
/// path, a hundred trees from 8 m (so the line reaches 7 m either side), and only what each case puts on it.
/// </summary>
public sealed class LevelLintTests
{
    static LevelData Slope()
    {
        var level = TestLevels.Plain();
        level.treeNum = 100;
        level.treeDistMin = 8f;
        level.treeDistMax = 30f;
        return level;
    }

    static Obstacle Rock(float z, float x, float scale = 1f) => new(ObstacleType.SmallRock, z, x, scale, 0f);

    /// <summary>
    /// The ramp's foot is at z and its body runs length metres down the slope from there; rotation
    /// is its heading in degrees, 0 being straight down.
    /// </summary>
    static PathItem Ramp(float z, float length = 7f, float rotation = 0f) =>
        new BigJump(PathItemType.BigJump, z, 3f, length) { rotation = rotation };

    /// <summary>
    /// The radius goes into the same constructor argument that holds the length of a ramp.
    /// </summary>
    static PathItem Hole(float z, float x, float radius) => new(PathItemType.Hole, z, 0f, radius) { x = x };

    static List<(string Field, string Message)> Faults(LevelData level) => LevelLint.Faults(level).ToList();

    /// <summary>
    /// The count is checked first because Assert.All passes on an empty list. Several faults are
    /// accepted as long as they all name the same field.
    /// </summary>
    static void AssertOnlyFault(LevelData level, string field)
    {
        var faults = Faults(level);
        Assert.True(faults.Count > 0, $"no fault where {field} is one");
        Assert.All(faults, f => Assert.Equal(field, f.Field));
    }

    static void AssertClean(LevelData level) => Assert.Empty(Faults(level));

    /// <summary>
    /// Each row gives a reason, the obstacles and whether they close the line. The wall is 6.5 m to
    /// each side, so across the path it leaves only half a metre of the 7 m at either edge; turned
    /// by 90 degrees it takes up 1.3 m and leaves 5.7 m. The five rocks block only when they share
    /// one z; spread 20 m apart the skier can weave between them.
    /// </summary>
    public static TheoryData<string, Obstacle[], bool> Rows => new()
    {
        { "a rock on the path leaves room either side", [Rock(100, 0)], false },
        { "five big rocks across close the line", [Rock(100, -6, 1.5f), Rock(100, -3, 1.5f), Rock(100, 0, 1.5f), Rock(100, 3, 1.5f), Rock(100, 6, 1.5f)], true },
        { "the same rocks 20 m apart down the slope are a slalom", [Rock(100, -6, 1.5f), Rock(120, -3, 1.5f), Rock(140, 0, 1.5f), Rock(160, 3, 1.5f), Rock(180, 6, 1.5f)], false },
        { "a rock wall across the path", [new(ObstacleType.RockWall, 100, 0, 1, 0)], true },
        { "a rock wall turned along the path leaves both sides open", [new(ObstacleType.RockWall, 100, 0, 1, 90)], false },
        { "three cabins side by side, narrower gaps than a skier", [new(ObstacleType.SmallHouse, 100, -5, 1, 0), new(ObstacleType.SmallHouse, 100, 0, 1, 0), new(ObstacleType.SmallHouse, 100, 5, 1, 0)], true },
        { "snowmen and banners are ridden through", [new(ObstacleType.Snowman, 100, 0, 3, 0), new(ObstacleType.Banner, 100, 0, 3, 0)], false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void An_obstacle_row_must_leave_a_line_through(string why, Obstacle[] obstacles, bool blocked)
    {
        var level = Slope();
        level.obstacles = obstacles.ToList();

        var faults = Faults(level);

        // The row's reason and the faults found go into the message, since a bare true or false
        // would not tell which row failed or why.
        Assert.True(blocked == faults.Count > 0, $"{why}: {string.Join("; ", faults)}");
        // A blocked row must be reported on an obstacle. For open rows the list is empty and this
        // passes by itself.
        Assert.All(faults, f => Assert.StartsWith("obstacles[", f.Field));
    }

    [Fact]
    public void A_hole_counts_on_the_snow_but_not_under_a_ramps_flight()
    {
        var level = Slope();
        // 6 m either side of the path: a metre left at each edge of the line
        level.pathItems.Add(Hole(130, 0, 6f));
        // The hole covers x from -6 to 6 of a line that reaches from -7 to 7, and one metre at
        // each edge is too little to pass.
        AssertOnlyFault(level, "pathItems[0]");

        // The ramp's foot is 10 m before the hole's centre, so the skier is in the air over it.
        // Inserting at index 0 keeps the list in order of z and moves the hole to index 1.
        level.pathItems.Insert(0, Ramp(120));
        AssertClean(level);
    }

    [Fact]
    public void A_narrow_forest_leaves_no_room_beside_a_cabin()
    {
        var level = Slope();
        // The line's width follows the nearest trees, so bringing them in from 8 m to 4 m takes
        // away the room at both sides of the cabin. The fault is put on the cabin, not on
        // treeDistMin.
        level.treeDistMin = 4f;
        level.obstacles = [new(ObstacleType.SmallHouse, 100, 0, 1, 0)];

        AssertOnlyFault(level, "obstacles[0]");
    }

    /// <summary>
    /// The hole's centre is at z 150 in each row. A pole gate 10 m past it is too close, while one
    /// 30 m past leaves room to steer back. In the last two rows the hole covers x from 2 to 6: the
    /// ring's window ends before that, but the wider window between the poles reaches into it.
    /// </summary>
    public static TheoryData<string, Gate.GateType, float, float, float, bool> GatesAndHoles => new()
    {
        // why, gate type, gate z, hole x, hole radius, behind the hole
        { "a pole gate 10 m past a hole on the path", Gate.GateType.Poles, 160, 0, 3, true },
        { "a ring right over the hole", Gate.GateType.Ring, 150, 0, 3, true },
        { "a gate well past the hole, with room to get back on the line", Gate.GateType.Poles, 180, 0, 3, false },
        { "a gate before the hole", Gate.GateType.Poles, 140, 0, 3, false },
        { "a hole far off to the side", Gate.GateType.Poles, 155, 10, 2, false },
        { "a ring gate's narrow window clears a hole a pole gate's wide one meets", Gate.GateType.Ring, 155, 4, 2, false },
        { "the pole gate by that hole", Gate.GateType.Poles, 155, 4, 2, true },
    };

    [Theory]
    [MemberData(nameof(GatesAndHoles))]
    public void A_gate_must_not_lie_behind_a_hole(string why, Gate.GateType type, float gateZ, float holeX, float radius, bool behind)
    {
        var level = Slope();
        level.pathItems.Add(Hole(150, holeX, radius));
        level.gateList.Add(new Gate(type, gateZ));

        // Only gate faults are looked at, so anything the lint may say about the hole itself does
        // not decide the result.
        var faults = Faults(level).Where(f => f.Field.StartsWith("gateList", StringComparison.Ordinal)).ToList();

        Assert.True(behind == faults.Count > 0, why);
        Assert.All(faults, f => Assert.Equal("gateList[0]", f.Field));
    }

    /// <summary>
    /// The rock's limits lie between neighbouring rows: across, between 0.9 and 1.2 m from its
    /// middle; in height, between 0.5 and 1.5 m; along the slope, less than 1.5 m before its
    /// middle.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> DiamondsAndRock => new()
    {
        // why, dx, dy, z: a rock of scale 1 stands on the path at z 100
        { "in the rock", 0f, 0.5f, 100f, true },
        { "at the rock's edge", 0.9f, 0.5f, 100f, true },
        { "over the rock", 0f, 1.5f, 100f, false },
        { "beside the rock", 1.2f, 0.5f, 100f, false },
        { "before the rock", 0f, 0.5f, 98.5f, false },
    };

    [Theory]
    [MemberData(nameof(DiamondsAndRock))]
    public void A_snowflake_must_not_lie_inside_a_rock(string why, float dx, float dy, float z, bool inside)
    {
        var level = Slope();
        level.obstacles = [Rock(100, 0)];
        level.diamondList.Add(new Diamond(z, dx, dy));

        var faults = Faults(level);

        Assert.True(inside == faults.Count > 0, $"{why}: {string.Join("; ", faults)}");
        Assert.All(faults, f => Assert.Equal("diamondList[0]", f.Field));
    }

    /// <summary>
    /// The ramp's foot is at z 100 and its body ends about 7 m further down. At 103 the height
    /// decides: 0.3 m is inside the body, 3 m is clear of it.
    /// </summary>
    [Theory]
    [InlineData(103f, 0.3f, true)]   // in the ramp's body, under its deck
    [InlineData(103f, 3f, false)]    // in the air over it
    [InlineData(96f, 0.8f, false)]   // on the snow before its foot
    public void A_snowflake_must_not_lie_inside_a_ramp(float z, float dy, bool inside)
    {
        var level = Slope();
        level.pathItems.Add(Ramp(100));
        level.diamondList.Add(new Diamond(z, 0f, dy));

        Assert.Equal(inside, Faults(level).Any(f => f.Field == "diamondList[0]"));
    }

    [Fact]
    public void A_snowflake_must_not_lie_among_the_trees_but_may_where_there_are_none()
    {
        var level = Slope();
        // The trees begin at 8 m, yet 7 m from the path is already counted as among them.
        level.diamondList.Add(new Diamond(100f, 7f, 0.8f));
        AssertOnlyFault(level, "diamondList[0]");

        // With no trees the distances in treeDistMin and treeDistMax stay set but must have no
        // effect.
        level.treeNum = 0;
        AssertClean(level);
    }

    /// <summary>
    /// What counts is how far from the path the flight ends, against a line of 7 m to each side.
    /// Over 32 m a heading of 20 degrees drifts about 11 m sideways and ends in the trees, while 4
    /// degrees drifts about 2 m. A path that moves 8 m away under a straight flight has the same
    /// effect; 3 m does not.
    /// </summary>
    public static TheoryData<string, float, float, bool> Landings => new()
    {
        // why, ramp heading (degrees), path offset 30 m past the lip, lands in the trees
        { "straight down a straight path", 0f, 0f, false },
        { "a ramp turned 20 degrees flies off sideways", 20f, 0f, true },
        { "a ramp turned a little", 4f, 0f, false },
        { "the path swings away under the flight", 0f, 8f, true },
        { "the path swings a little", 0f, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_ramp_must_land_on_open_snow_not_in_the_trees(string why, float heading, float pathOffset, bool inTrees)
    {
        var level = Slope();
        // The path stays straight up to the lip and has its full offset at z 135, 30 m later. It
        // comes back to x 0 at the goal at 300, so that the path still covers the whole slope and
        // no other fault is raised.
        level.pathItems.Add(Ramp(100, rotation: heading));
        // the lip lies about 5.6 m past the foot; the flight is checked 32 m on from there
        level.turnPoints = [Vector3.Zero, new(0, 0, 105), new(pathOffset, 0, 135), new(pathOffset, 0, 200), new(0, 0, 300)];

        var faults = Faults(level);

        Assert.True(inTrees == faults.Count > 0, $"{why}: {string.Join("; ", faults)}");
        Assert.All(faults, f => Assert.Equal("pathItems[0]", f.Field));
    }

    /// <summary>
    /// The ramp's foot is at z 100. A rock 3 m before it or 15 m after it is in the way, but not
    /// one 4 m to the side or 60 m further down. The fault is put on the rock, not on the ramp.
    /// </summary>
    [Theory]
    [InlineData(115f, 0f, true)]   // on the landing
    [InlineData(115f, 4f, false)]  // beside it
    [InlineData(97f, 0f, true)]    // on the run-up
    [InlineData(160f, 0f, false)]  // past the landing
    public void A_ramp_must_have_a_clear_run_up_and_landing(float rockZ, float rockX, bool inTheWay)
    {
        var level = Slope();
        level.pathItems.Add(Ramp(100));
        level.obstacles = [Rock(rockZ, rockX)];

        var faults = Faults(level);

        Assert.Equal(inTheWay, faults.Count > 0);
        Assert.All(faults, f => Assert.Equal("obstacles[0]", f.Field));
    }

    /// <summary>
    /// Turned by 90 degrees, the lift's row of four towers runs across the slope from foot, 30 m
    /// apart. From -53 they stand at -53, -23, 7 and 37, and the third meets the edge of the line
    /// at 7 m.
    /// </summary>
    [Theory]
    [InlineData(-45f, false)]  // towers at −45, −15, +15 and +45 m: all beside the line
    [InlineData(-53f, true)]   // a tower at +7 m stands on the line
    public void A_lift_tower_must_stand_beside_the_line(float foot, bool onTheLine)
    {
        var level = Slope();
        level.obstacles = [new(ObstacleType.Lift, 150, foot, 1, 90) { count = 4 }];

        Assert.Equal(onTheLine, Faults(level).Any(f => f.Field == "obstacles[0]"));
    }

    /// <summary>
    /// Each row spoils one record and names the field that must be blamed. For gates out of order
    /// this is the later entry, index 1, whose z of 80 is less than the 120 before it. For a short
    /// path it is the last point, at 250 of 300 m.
    /// </summary>
    public static TheoryData<string, Action<LevelData>, string> Records => new()
    {
        { "gates out of order", l => l.gateList = [new Gate(Gate.GateType.Poles, 120), new Gate(Gate.GateType.Poles, 80)], "gateList[1].z" },
        { "a gate past the goal", l => l.gateList = [new Gate(Gate.GateType.Ring, 320)], "gateList[0].z" },
        { "a path that ends short of the goal", l => l.turnPoints = [Vector3.Zero, new(0, 0, 250)], "turnPoints[1].z" },
        { "trees on the road", l => l.treeDistMin = 1.5f, "treeDistMin" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Records_that_cannot_make_the_race_are_named_by_their_field(string why, Action<LevelData> spoil, string field)
    {
        var level = Slope();
        // The level must be clean before it is spoiled, otherwise a fault that was there all along
        // could make the test pass.
        AssertClean(level);

        spoil(level);

        // Other faults may come along with the expected one, so it is enough that the field is
        // among them.
        Assert.True(Faults(level).Any(f => f.Field == field), $"{why}: {string.Join("; ", Faults(level))}");
    }

    [Fact]
    public void Loading_a_stage_refuses_only_the_faulty_level_naming_the_level_and_the_field_of_its_first_fault()
    {
        var level = Slope();
        level.obstacles = [new(ObstacleType.RockWall, 100, 0, 1, 0)];
        var stage = new Stage { title = "Test Run", surrounding = "AlpineValley", levels = [Slope(), level] };

        // Null means that the stage loads: one playable level is enough, and the faulty one is
        // only noted in rejectedLevels.
        Assert.Null(stage.Validate());

        var problem = Assert.Single(stage.rejectedLevels);
        // The key and the field path count levels from 0, but the message written for people
        // counts from 1, so the second level is levels[1] and also "level 2".
        Assert.Equal(1, problem.Key);
        Assert.Equal("levels[1].obstacles[0]", problem.Value.Field);
        Assert.StartsWith("level 2: ", problem.Value.Message);
        Assert.Contains("no line", problem.Value.Message);
        Assert.True(stage.IsPlayable(0));
        // Asking for the rejected level 1 leads back to level 0, the one that can be played.
        Assert.Equal(0, stage.NearestPlayable(1));
    }

    [Fact]
    public void A_stage_whose_every_level_is_faulty_does_not_load()
    {
        var level = Slope();
        level.obstacles = [new(ObstacleType.RockWall, 100, 0, 1, 0)];
        var stage = new Stage { title = "Test Run", surrounding = "AlpineValley", levels = [level] };

        var problem = stage.Validate();

        // With no level left to play, Validate returns the problem itself instead of null. Its
        // field still points at the first faulty level, so the author of the stage can find it.
        Assert.NotNull(problem);
        Assert.Equal("levels[0].obstacles[0]", problem.Value.Field);
        Assert.Contains("no level of the stage can be played", problem.Value.Message);
    }
}
