using System.Numerics;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

/// <summary>
/// The bot's line planner on a straight, even slope: a skier at the path centre running 18 m/s straight
/// down, with a tree or a snowball put where it matters.
/// </summary>
public sealed class AutoplayLinePlannerTests
{
    static readonly AutoplayLinePlanner.Skis AllroundSkis = new(0.015f, 3f, false, 0.32f, 5.6f, 0f, 0.006f);
    static float StraightPath(float z) => 0f;
    static float EvenSnow(float x, float z) => -0.3f * z;
    static readonly AutoplayLinePlanner.BallSpin Rolling = AutoplayLinePlanner.BallSpin.Free;

    static AutoplayLinePlanner PlannerWith(IEnumerable<AutoplayLinePlanner.Obstacle> trees, IEnumerable<AutoplayLinePlanner.Mover> balls)
    {
        var planner = new AutoplayLinePlanner();
        planner.SetObstacles(trees);
        planner.SetMovers(balls);
        return planner;
    }

    static float PlanFromCentre(AutoplayLinePlanner planner, float lane = 0f) =>
        planner.Plan(StraightPath, EvenSnow, Vector3.Zero, new Vector3(0f, -5f, 18f), 0f, AllroundSkis, lane);

    public static TheoryData<string, AutoplayLinePlanner.Obstacle[], AutoplayLinePlanner.Mover[], bool> Slopes => new()
    {
        { "open slope", [], [], false },
        { "a tree on the path far beyond the horizon", [new(0f, 80f, 0.35f)], [], false },
        { "a tree on the path ahead", [new(0f, 20f, 0.35f)], [], true },
        { "a rock just off the path ahead", [new(1.2f, 22f, 1.25f)], [], true },
        { "a snowball resting on the path ahead", [], [new(0f, 16f, 0f, 0f, 1f, Spin: Rolling)], true },
        { "a snowball rolling away down the slope faster than the skier", [], [new(0f, 8f, 0f, 30f, 1f, Spin: Rolling)], false },
        { "a snowball rolling across into the line", [], [new(-5f, 15f, 6f, 0f, 1f, Spin: Rolling)], true },
        { "a snowball resting well beside the line", [], [new(-12f, 27f, 0f, 0f, 1f, Spin: Rolling)], false },
        // a loose trunk sliding across under its drag comes to rest 2 m on: short of the line, or on it
        { "a trunk sliding toward the line that stops short of it", [], [new(-4.5f, 15f, 4f, 0f, 0.3f, 0.5f)], false },
        { "a trunk sliding into the line and coming to rest there", [], [new(-2f, 20f, 4f, 0f, 0.3f, 0.5f)], true },
    };

    [Theory]
    [MemberData(nameof(Slopes))]
    public void The_line_leaves_the_path_only_for_what_would_be_hit_and_then_keeps_clear(string slope,
        AutoplayLinePlanner.Obstacle[] trees, AutoplayLinePlanner.Mover[] balls, bool mustSwerve)
    {
        var planner = PlannerWith(trees, balls);
        float lane = PlanFromCentre(planner);
        Assert.True(planner.PlannedClearance > 0f, $"{slope}: the line hits (gap {planner.PlannedClearance})");
        if (mustSwerve) Assert.True(lane != 0f, $"{slope}: rode straight into it");
        else Assert.True(lane == 0f, $"{slope}: left the path for nothing (lane {lane})");
        Assert.False(planner.HoldBack, $"{slope}: let go where a line was open");
    }

    [Theory]
    [InlineData(-10f, 0f, -5.4f, true)] // on the snow, a hole on the path ahead: its rim would tip the skier over
    [InlineData(8f, 6f, 4f, false)]     // flying high over the same hole onto the snow beyond it: nothing to swerve for
    public void The_line_keeps_off_a_holes_rim_on_the_snow_but_may_fly_over_it(float z, float above, float climb, bool mustSwerve)
    {
        var planner = PlannerWith([], []);
        planner.SetPits([new AutoplayLinePlanner.Pit(0f, 14f, 2f)]);
        var start = new Vector3(0f, EvenSnow(0f, z) + above, z);
        float lane = planner.Plan(StraightPath, EvenSnow, start, new Vector3(0f, climb, 18f), above, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f, $"the line runs onto the rim (gap {planner.PlannedClearance})");
        if (mustSwerve) Assert.NotEqual(0f, lane);
        else Assert.Equal(0f, lane);
    }

    [Theory]
    [InlineData(false, 35f, true)]  // off the lip the skier flies 50 m: the lane past the tree is taken before the ramp
    [InlineData(true, 35f, false)]  // the guided jump leaves the lip slowly and lands short of the tree: time to swerve after it
    public void A_ramps_flight_is_foreseen_and_the_lane_for_the_landing_chosen_before_the_lip(bool guided, float treeAt, bool swervesNow)
    {
        var planner = PlannerWith([new AutoplayLinePlanner.Obstacle(0f, treeAt, 0.35f)], []);
        planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 10f, EvenSnow(0f, 10f) + 1.1f, 2f, 0.5f)]);
        planner.GuidedJump = guided;
        float lane = planner.Plan(StraightPath, EvenSnow, Vector3.Zero, new Vector3(0f, -5.4f, 18f), 0f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f, $"the line hits (gap {planner.PlannedClearance})");
        if (swervesNow) Assert.NotEqual(0f, lane);
        else Assert.Equal(0f, lane);
    }

    [Theory]
    [InlineData(0f, 3f, false)]   // on the snow, the top of a toppling trunk passes over the head
    [InlineData(0f, 0.3f, true)]  // on the snow, a trunk lying across the line is met
    [InlineData(3.5f, 0.3f, false)] // flying high, the skier passes over the lying trunk
    [InlineData(3.5f, 2.5f, true)]  // flying high, it meets the upper trunk
    public void A_loose_trunks_piece_is_met_only_at_its_own_height_above_the_snow(float above, float pieceHeight, bool met)
    {
        var planner = PlannerWith([], [new AutoplayLinePlanner.Mover(0f, 8f, 0f, 0f, 0.3f, 0.5f, pieceHeight)]);
        var start = new Vector3(0f, EvenSnow(0f, 0f) + above, 0f);
        float lane = planner.Plan(StraightPath, EvenSnow, start, new Vector3(0f, -5.4f, 18f), above, AllroundSkis, 0f);
        if (above == 0f)
        {
            // on the snow the skier can swerve: what it would meet it rides round
            Assert.Equal(met, lane != 0f);
            Assert.True(planner.PlannedClearance > 0f, $"the line hits (gap {planner.PlannedClearance})");
        }
        else Assert.Equal(met, planner.PlannedClearance < 0f); // in the air there is no swerving: the hit is foreseen
    }

    [Theory]
    [InlineData(false, 0f)] // alone on the guided ramp the skier takes off on the path
    [InlineData(true, 0f)]  // a skier riding in behind at 20 m/s catches the slowed throw up in the air: the line keeps out of its lane
    [InlineData(true, 3f)]  // one riding 3 m to the side passes the flight by
    public void The_guided_jumps_slow_throw_keeps_out_of_the_lane_of_a_skier_riding_in_behind(bool rival, float rivalLane)
    {
        var planner = PlannerWith([], []);
        planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 10f, EvenSnow(0f, 10f) + 1.1f, 2f, 0.5f)]);
        planner.GuidedJump = true;
        planner.SetRivals(rival ? [new AutoplayLinePlanner.Rival(rivalLane, -3f, 20f)] : []);
        float lane = planner.Plan(StraightPath, EvenSnow, Vector3.Zero, new Vector3(0f, -5.4f, 18f), 0f, AllroundSkis, 0f);
        if (rival && rivalLane == 0f) Assert.True(MathF.Abs(lane) >= 0.8f, $"took off in the rival's lane (lane {lane})");
        else Assert.Equal(0f, lane);
    }

    [Theory]
    [InlineData(0f, 2f, 2f)]    // aimed a little aside: as wanted
    [InlineData(0f, 15f, 6f)]   // aimed far aside: held to 6° off the path
    [InlineData(0f, -15f, -6f)]
    [InlineData(0.2f, 0f, 5.3f)] // on a path bending away at 11°, straight down the slope is too far from it
    public void The_guided_throw_is_aimed_close_along_the_path(float pathSlant, float wanted, float expected)
    {
        float heading = AutoplayLinePlanner.GuidedThrowHeading(z => pathSlant * z, 10f, wanted);
        Assert.Equal(expected, heading, 0.1f);
    }

    [Fact]
    public void On_a_ramps_run_up_the_push_turns_the_motion_toward_the_skis()
    {
        // the skier rides onto the run-up 10° off straight; flown on at that angle it would land among the
        // trees on the right, so the skis point left and the ramp's push straightens the take-off
        var trees = new List<AutoplayLinePlanner.Obstacle>();
        for (float z = 34f; z <= 48f; z += 2f)
            for (float x = 5.5f; x <= 8.5f; x += 1f) trees.Add(new(x, z, 0.35f));
        var planner = PlannerWith(trees, []);
        planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 8f, EvenSnow(0f, 8f) + 1.1f, 2f, 0.2f, 8f)]);
        var (sin, cos) = MathF.SinCos(10f * MathF.PI / 180f);
        var start = new Vector3(0f, EvenSnow(0f, 0.5f), 0.5f);
        float lane = planner.Plan(StraightPath, EvenSnow, start, new Vector3(18f * sin, -5.4f, 18f * cos), 0f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f, $"the flight lands in the trees (gap {planner.PlannedClearance})");
        Assert.True(lane < 0f, $"lane {lane}");
    }

    [Theory]
    [InlineData(false)] // riding past on the snow, 0.8 m to spare is enough
    [InlineData(true)]  // flying past off a ramp, the landing is foreseen only so well: the line keeps wider
    public void A_long_flight_off_a_ramp_keeps_a_wider_gap_than_a_ride_on_the_snow(bool ramp)
    {
        var planner = PlannerWith([new AutoplayLinePlanner.Obstacle(1.4f, 35f, 0.35f)], []);
        if (ramp) planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 10f, EvenSnow(0f, 10f) + 1.1f, 2f, 0.5f)]);
        float lane = planner.Plan(StraightPath, EvenSnow, Vector3.Zero, new Vector3(0f, -5.4f, 18f), 0f, AllroundSkis, 0f);
        if (ramp) Assert.True(lane < 0f, $"flew past the tree on the path (lane {lane})");
        else Assert.Equal(0f, lane);
    }

    /// <summary>Snow that falls away toward +x as steeply as 22°: a skier square to it leans its shoulders that way.</summary>
    static float SideSlope(float x, float z) => -0.3f * z - 0.4f * x;

    [Theory]
    [InlineData(false)] // a trunk standing where the course put it
    [InlineData(true)]  // a trunk knocked loose, come to rest: it is watched as a moving thing
    public void On_snow_leaning_sideways_the_body_reaches_out_over_the_side_the_snow_falls_to(bool loose)
    {
        // the same trunk just beside the skis, once on the side the shoulders lean over, once on the other
        float Swerve(float treeX)
        {
            var planner = loose
                ? PlannerWith([], [new AutoplayLinePlanner.Mover(treeX, 20f, 0f, 0f, 0.35f)])
                : PlannerWith([new AutoplayLinePlanner.Obstacle(treeX, 20f, 0.35f)], []);
            float lane = planner.Plan(StraightPath, SideSlope, Vector3.Zero, new Vector3(0f, -5.4f, 18f), 0f, AllroundSkis, 0f);
            Assert.True(planner.PlannedClearance > 0f, $"the line hits the trunk at {treeX} (gap {planner.PlannedClearance})");
            return -lane * MathF.Sign(treeX);
        }
        float leanedOver = Swerve(0.95f), leanedAway = Swerve(-0.95f);
        Assert.True(leanedOver > leanedAway, $"passes {leanedOver} m wider of the trunk it leans over, {leanedAway} m of the other");
    }

    [Theory]
    [InlineData(false, false)] // on even snow a ball lying 3 m beside the line stays there
    [InlineData(true, true)]   // on snow falling away toward the line it rolls into it before the skier passes
    public void A_resting_snowball_is_foreseen_rolling_down_the_snow_it_lies_on(bool snowFallsTowardTheLine, bool mustSwerve)
    {
        Func<float, float, float> snow = snowFallsTowardTheLine ? SideSlope : EvenSnow;
        var planner = PlannerWith([], [new AutoplayLinePlanner.Mover(-3f, 24f, 0f, 0f, 1f, Spin: Rolling)]);
        float lane = planner.Plan(StraightPath, snow, Vector3.Zero, new Vector3(0f, -5.4f, 18f), 0f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f, $"the line hits the ball (gap {planner.PlannedClearance})");
        Assert.Equal(mustSwerve, lane != 0f);
    }

    [Fact]
    public void A_balls_track_follows_the_fall_line_and_gathers_speed_as_a_rolling_ball_does()
    {
        // snow tilted 0.3 m per metre toward +z: from rest a rolling ball speeds up at 5/7 g sin(θ) along it
        var tracks = new AutoplayBallTracks(0.04f, 3f);
        tracks.Reset([new AutoplayLinePlanner.Mover(2f, 10f, 0f, 0f, 0.5f, Spin: Rolling)], EvenSnow);
        var (x, z) = tracks.At(0, 2f);
        float along = 5f / 7f * 9.81f * 0.3f / 1.09f;
        Assert.Equal(2f, x, 3);
        Assert.InRange(z - 10f, 0.85f * 0.5f * along * 4f, 1.05f * 0.5f * along * 4f);
        // asked again, and at a time between two samples, the same track
        Assert.Equal(z, tracks.At(0, 2f).z);
        Assert.InRange(tracks.At(0, 1.02f).z, tracks.At(0, 1f).z, tracks.At(0, 1.04f).z);
    }

    [Fact]
    public void Skis_turned_across_the_motion_reach_a_trunk_a_round_body_would_miss()
    {
        // the skier runs straight at 18 m/s past a trunk 0.9 m to its side: pointing along the motion the skis
        // clear it; turned hard across (heading 75° while the motion runs straight) their tips reach it
        var trunk = new AutoplayLinePlanner.Obstacle(0.9f, 3f, 0.2f);
        Assert.True(AutoplayLinePlanner.SkiGap(trunk, 0f, 3f, 0f) > 0.3f);
        Assert.True(AutoplayLinePlanner.SkiGap(trunk, 0f, 3f, 75f) < 0f);
    }

    public static TheoryData<float, float, bool, bool, float, float> Headings => new()
    {
        // x of the skier, its motion (degrees), on the snow, just before a ramp, the lowest and highest heading expected
        { 0f, 0f, true, false, 0f, 0f },
        { 0f, 10f, true, false, -30f, -30f },  // on the snow the skis point past the path by what the motion lags
        { 0f, 10f, false, false, 0f, 0f },     // in the air they point where the skier should go
        { 6f, 0f, true, false, -75f, -75f },
        { 6f, 0f, false, false, -20f, -20f },  // but swing only so far from the motion
        { 6f, 0f, true, true, -30f, -30f },    // meeting a ramp's foot, skis turned hard across would catch it
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void The_heading_leads_the_motion_on_the_snow_and_follows_it_in_the_air(float x, float moving, bool onSnow, bool nearRamp,
        float lowest, float highest)
    {
        float heading = AutoplayLinePlanner.HeadingFor(StraightPath, x, 0f, moving, 18f, 0f, onSnow, nearRamp);
        Assert.InRange(heading, lowest, highest);
    }

    [Theory]
    [InlineData(0f, 7.5f, true)]   // 2.5 m before the foot at 20 m/s: an eighth of a second away
    [InlineData(0f, 3f, false)]    // 7 m before it there is time to turn back
    [InlineData(2f, 14f, true)]    // on the run-up
    [InlineData(0f, 20.5f, false)] // past the lip
    [InlineData(3.3f, 8f, true)]   // angling in from just beside its edge
    [InlineData(6f, 8f, false)]    // passing well beside it
    public void The_skis_are_held_along_the_motion_from_just_before_a_ramp_to_its_lip(float x, float z, bool near)
    {
        var planner = new AutoplayLinePlanner();
        planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 20f, 2f, 2.5f, 0.4f, RunUp: 10f)]);
        Assert.Equal(near, planner.NearRamp(x, z, 20f));
    }

    [Fact]
    public void A_skier_flying_off_a_drop_cannot_swerve_before_it_lands()
    {
        // a 6 m drop ahead and a tree where a skier flying straight off it lands: one still on the snow
        // swerves in time, the same skier already flying high over the drop finds no lane that misses it
        static float Drop(float x, float z) => z < 4f ? -0.3f * z : -6f - 0.3f * z;
        var tree = new AutoplayLinePlanner.Obstacle(0f, 24f, 0.35f);
        var planner = PlannerWith([tree], []);
        planner.Plan(StraightPath, Drop, new Vector3(0f, 0f, -14f), new Vector3(0f, -5f, 18f), 0f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f);
        planner.Plan(StraightPath, Drop, new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 18f), 7f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance < 0f);
    }

    [Theory]
    [InlineData(0f, false)]    // rides the run-up from its foot: it steers round the tree beyond the lip
    [InlineData(2.5f, true)]   // comes flying over the run-up and clears the lip in the air: nothing to steer with
    public void A_skier_flying_over_a_ramps_run_up_cannot_steer_on_it(float above, bool hits)
    {
        var planner = PlannerWith([new AutoplayLinePlanner.Obstacle(0f, 16f, 0.35f)], []);
        planner.SetRamps([new AutoplayLinePlanner.Ramp(0f, 10f, EvenSnow(0f, 10f) + 1.1f, 2f, 0.5f, RunUp: 8f)]);
        planner.Plan(StraightPath, EvenSnow, new Vector3(0f, 0f, 1f), new Vector3(0f, -5.4f, 18f), above, AllroundSkis, 0f);
        Assert.Equal(hits, planner.PlannedClearance < 0f);
    }

    /// <summary>
    /// The snow drops 6 m over 4 m, 20 m ahead, and goes on as before; right of x = 1 it leans sideways by 24°,
    /// left of it it lies level across. The path runs 2 m up the leaning side.
    /// </summary>
    static float BankedDrop(float x, float z)
    {
        float u = Math.Clamp((z - 20f) / 4f, 0f, 1f);
        return -0.3f * z - 6f * u * u * (3f - 2f * u) + 0.45f * MathF.Max(0f, x - 1f);
    }

    [Fact]
    public void A_flight_off_a_drop_from_snow_leaning_sideways_is_taken_from_level_snow_instead()
    {
        // the skier leaving the leaning snow swings through level and comes down leaning the other way, across
        // the snow it left; the level snow beside the path lands it square
        var planner = PlannerWith([], []);
        float lane = planner.Plan(z => 2f, BankedDrop, new Vector3(2f, BankedDrop(2f, 0f), 0f), new Vector3(0f, -5f, 18f), 0f, AllroundSkis, 0f);
        Assert.True(lane < 0f, $"rode lane {lane} off the leaning snow");
    }

    /// <summary>
    /// A crest that bends the slope from gentle to 48° over 25 m, from 10 m down the course: a skier faster than
    /// about 15.7 m/s leaves the snow on it, one slower stays on it.
    /// </summary>
    static float Crest(float x, float z)
    {
        const float radius = 25f, start = 10f, end = start + radius;
        if (z < start) return -0.1f * z;
        float bend = MathF.Min(z, end) - start;
        float h = -0.1f * z - bend * bend / (2f * radius);
        return z > end ? h - (z - end) : h;
    }

    [Theory]
    [InlineData(20f, 18f, true)]   // before the crest the tree is still far; only a flight takes the steering away
    [InlineData(20f, 12f, false)]  // too slow to fly: there is time to swerve once over the crest
    public void A_crest_that_launches_the_skier_is_foreseen_and_the_swerve_starts_before_it(float treeBeyondCrest, float speed, bool swervesNow)
    {
        var tree = new AutoplayLinePlanner.Obstacle(0f, 10f + treeBeyondCrest, 0.35f);
        var planner = PlannerWith([tree], []);
        var start = new Vector3(0f, Crest(0f, -2f), -2f);
        float lane = planner.Plan(StraightPath, Crest, start, new Vector3(0f, -0.1f * speed, speed), 0f, AllroundSkis, 0f);
        Assert.True(planner.PlannedClearance > 0f, $"the line hits (gap {planner.PlannedClearance})");
        if (swervesNow) Assert.True(lane != 0f, "kept riding at the tree while it could still turn");
        else Assert.Equal(0f, lane);
    }

    /// <summary>Two rows of trees 1.6 m either side of the path: no room to slow down by turning across the slope.</summary>
    static IEnumerable<AutoplayLinePlanner.Obstacle> Corridor()
    {
        for (float z = -25f; z < 60f; z += 1f)
        {
            yield return new AutoplayLinePlanner.Obstacle(-1.6f, z, 0.2f);
            yield return new AutoplayLinePlanner.Obstacle(1.6f, z, 0.2f);
        }
    }

    [Theory]
    [InlineData(18f, -5f, true)]   // would fly far off the crest and come down on the steep snow: lets go to slow down first
    [InlineData(13f, -5f, false)]  // leaves the snow late and low, onto snow as steep as where it left: pushes on
    [InlineData(22f, -15f, true)]  // faster still: only a longer let-go slows it enough, and there is room for one
    public void The_skier_holds_back_before_a_crest_that_would_throw_it_onto_steep_snow(float speed, float from, bool holdsBack)
    {
        var planner = PlannerWith(Corridor(), []);
        var start = new Vector3(0f, Crest(0f, from), from);
        planner.Plan(StraightPath, Crest, start, new Vector3(0f, -0.1f * speed, speed), 0f, AllroundSkis, 0f);
        Assert.Equal(holdsBack, planner.HoldBack);
    }

    /// <summary>
    /// The clearance skips a tree whose distance across the slope alone puts it beyond the nearest so far; that
    /// holds only while no part of the skier, skis or leaning body, lies farther across than the reach it
    /// assumes, whatever the heading and the lean of the snow.
    /// </summary>
    [Fact]
    public void No_part_of_the_skier_reaches_across_the_snow_beyond_the_extent_the_clearance_skips_by()
    {
        var random = new Random(41);
        for (int i = 0; i < 5000; i++)
        {
            float dx = random.NextSingle() * 8f - 4f, dz = random.NextSingle() * 5f - 2.5f;
            var (fx, fz) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            float tilt = random.NextSingle() * 1.2f, turn = random.NextSingle() * MathF.Tau;
            var normal = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(turn));
            float nearest = MathF.Min(AutoplayLinePlanner.SkiDistance(dx, dz, fx, fz), AutoplayLinePlanner.BodyDistance(dx, dz, normal));
            Assert.True(nearest > MathF.Abs(dx) - AutoplayLinePlanner.SkierExtent,
                $"a point ({dx}, {dz}) away is only {nearest} from the skier (heading ({fx}, {fz}), snow {normal})");
        }
    }

    /// <summary>
    /// The nearest tree is looked for row by row, outward from the skier, ending each walk early: it must find
    /// the very gap a look at every tree within reach finds, in forests thin and thick, with cores of all sizes,
    /// or the gap it was told is enough when none is nearer.
    /// </summary>
    [Theory]
    [InlineData(12, 7)]
    [InlineData(400, 8)]
    [InlineData(3000, 9)]
    public void The_nearest_tree_found_row_by_row_is_the_one_a_look_at_every_tree_finds(int trees, int seed)
    {
        var random = new Random(seed);
        var forest = Enumerable.Range(0, trees).Select(_ => new AutoplayLinePlanner.Obstacle(
            random.NextSingle() * 40f - 20f, random.NextSingle() * 60f, 0.1f + random.NextSingle() * 1.2f)).ToArray();
        var planner = PlannerWith(forest, []);
        for (int i = 0; i < 2000; i++)
        {
            float x = random.NextSingle() * 44f - 22f, z = random.NextSingle() * 66f - 3f;
            var (fx, fz) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            var snow = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, 1f, random.NextSingle() - 0.5f));
            float everyTree = forest
                .Where(o => o.Z >= z - AutoplayLinePlanner.Reach && o.Z < z + AutoplayLinePlanner.Reach)
                .Select(o => MathF.Min(AutoplayLinePlanner.SkiDistance(o.X - x, o.Z - z, fx, fz),
                    AutoplayLinePlanner.BodyDistance(o.X - x, o.Z - z, snow)) - o.Radius)
                .DefaultIfEmpty(float.MaxValue).Min();
            float enough = i % 2 == 0 ? float.MaxValue : random.NextSingle() * 2f;
            Vector3? lean = snow;
            Assert.Equal(MathF.Min(everyTree, enough), planner.NearestTreeGap(x, z, fx, fz, enough, ref lean));
        }
    }

    /// <summary>
    /// Only the pieces that can come within reach before the horizon are looked at: pieces lying still, sliding
    /// fast and settling under their drag, high and low, and snowballs rolling (found as far off their tracks
    /// as they may stray), must give the very gap a look at every piece gives.
    /// </summary>
    [Fact]
    public void The_nearest_loose_piece_found_among_those_within_reach_is_the_one_a_look_at_every_piece_finds()
    {
        var random = new Random(13);
        var pieces = Enumerable.Range(0, 300).Select(i => new AutoplayLinePlanner.Mover(
            random.NextSingle() * 30f - 15f, random.NextSingle() * 120f,
            i % 3 == 0 ? random.NextSingle() * 16f - 8f : 0f, i % 3 == 0 ? random.NextSingle() * 16f - 8f : 0f,
            0.1f + random.NextSingle() * 0.4f, i % 2 == 0 ? 0.5f : 0f, i % 4 == 0 ? null : random.NextSingle() * 3f,
            i % 5 == 0 ? Rolling : null)).ToArray();
        var planner = PlannerWith([], pieces);
        planner.Plan(StraightPath, EvenSnow, Vector3.Zero, new Vector3(0f, -5f, 18f), 0f, AllroundSkis, 0f);
        var tracks = new AutoplayBallTracks(0.04f, 3f);
        tracks.Reset(pieces, EvenSnow);
        for (int i = 0; i < 3000; i++)
        {
            float x = random.NextSingle() * 34f - 17f, z = random.NextSingle() * 130f - 5f;
            float t = random.NextSingle() * 3f, above = random.NextSingle() * 4f;
            var (fx, fz) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            var snow = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, 1f, random.NextSingle() - 0.5f));
            float everyPiece = float.MaxValue;
            for (int k = 0; k < pieces.Length; k++)
            {
                var m = pieces[k];
                if (m.Height is float h && (h - m.Radius > above + 2f || h + m.Radius + 0.3f < above)) continue;
                var (mx, mz) = m.Rolls ? tracks.At(k, t) : m.SlidTo(t);
                if (MathF.Abs(mz - z) > AutoplayLinePlanner.Reach + m.Radius + m.Stray(t)) continue;
                everyPiece = MathF.Min(everyPiece, MathF.Min(AutoplayLinePlanner.SkiDistance(mx - x, mz - z, fx, fz),
                    AutoplayLinePlanner.BodyDistance(mx - x, mz - z, snow)) - m.Radius - m.Stray(t));
            }
            Vector3? lean = snow;
            Assert.Equal(everyPiece, planner.NearestMoverGap(x, z, fx, fz, t, above, float.MaxValue, ref lean));
        }
    }
}
