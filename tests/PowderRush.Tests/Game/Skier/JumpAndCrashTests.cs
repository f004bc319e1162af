/*
 * Races a player down short straight slopes in a headless game and checks how it takes off, flips,
 * lands, crashes and is revived. Slope describes the course and Start writes the tutorial
 * preference before racing it. A test then presses to ski, advances the game in steps or frames up
 * to a fixed limit, and asserts on the skier and on the director's state. RunToTakeOff and EdgeZ
 * serve the take-off tests, which compare the launch position with the ramp edge and the jump
 * margin.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Storage;
using PowderRush.Game.App;
using PowderRush.Game.Cameras;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>Ramps, flips, landings, crashes and the revive, raced on small authored slopes.</summary>
[Collection("Global state")]
public sealed class JumpAndCrashTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    /// <summary>
    /// A rampZ of zero or less leaves the ramp out, which is what the default of -1 does. The
    /// ramp's last argument grows with its height: 4 gives 10 and 5 gives 12.5. With no gates and a
    /// tree count of 0, the obstacles passed in are what a test puts in the way.
    /// </summary>
    static LevelData Slope(float rampZ = -1, float rampHeight = 4f, params Obstacle[] obstacles) => new LevelData(1, 0, 0)
    {
        terrainLength = 260,
        turnPoints = new List<Vector3> { new(0, 0, 0), new(0, 0, 260) },
        gateList = new List<Gate>(),
        pathItems = rampZ > 0
            ? new List<PathItem> { new BigJump(PathItemType.BigJump, rampZ, rampHeight, rampHeight * 2.5f) }
            : new List<PathItem>(),
        obstacles = obstacles.ToList(),
        treeNum = 0,
        halfRoadWidth = 3f,
        treeDistMin = 20f,
        a1 = 0, a3 = 0, a4 = 0,
    };

    HeadlessGame Start(LevelData level, bool tutorial = false)
    {
        // Written before the race is created, so the tutorial setting is already in place when the
        // game starts.
        _slope.Games.Prefs(() => PlayerPrefs.SetInt("jumpTutorial", tutorial ? 1 : 0));
        return _slope.Race(level);
    }

    /// <summary>
    /// Steps until the skier takes off; returns where it stood when the step that launched it began (the
    /// position the take-off decision saw) and where it stood one step earlier.
    /// </summary>
    static (float decidedAt, float stepBefore) RunToTakeOff(HeadlessGame game, SkierScript p, Func<bool>? release = null, int limit = 1500)
    {
        // Both start at the current position, so a launch on the very first step returns the same
        // value twice.
        float before = p.Transform.position.Z, at = before;
        for (int i = 0; i < limit; i++)
        {
            // The release is asked for before the step runs, so it acts on that step and not on
            // the one after.
            if (release != null && release()) game.Release();
            // The two positions shift along before each step. If the skier stands at 70.0, 70.3
            // and 70.6 before three steps and the third launches it, the result is (70.6, 70.3).
            before = at;
            at = p.Transform.position.Z;
            game.RunSteps(1);
            if (p.jumping) return (at, before);
        }
        // Running out of steps throws, so a caller that gets a result knows the skier really took
        // off.
        throw new Xunit.Sdk.XunitException($"no take-off; skier at z {p.Transform.position.Z}, prepareJump {p.prepareJump}");
    }

    /// <summary>
    /// Needs a slope with a ramp. Callers read it before the run, while that ramp is still the
    /// skier's next path item.
    /// </summary>
    static float EdgeZ(SkierScript p) => GameUniverse.instance!.ScriptOf(p.nextPathItem!)!.edge!.position.Z;

    [Fact]
    public void Holding_across_the_edge_takes_off_one_margin_beyond_it()
    {
        using var game = Start(Slope(rampZ: 70));
        var p = game.Director.player!;
        float edge = EdgeZ(p);
        game.Press(270, 700);
        var (decidedAt, stepBefore) = RunToTakeOff(game, p);
        // The two asserts close in on the threshold from both sides: the launching step began
        // beyond edge plus margin, and the step before it began at or short of it. Together they
        // show that the skier left on the first step that could see the margin passed.
        Assert.True(decidedAt > edge + p.jumpMargin, $"took off at {decidedAt - edge} past the edge");
        Assert.True(stepBefore <= edge + p.jumpMargin, $"passed the margin at {stepBefore - edge} without taking off");
    }

    [Fact]
    public void Releasing_inside_the_margin_takes_off_at_once()
    {
        using var game = Start(Slope(rampZ: 70));
        var p = game.Director.player!;
        float edge = EdgeZ(p);
        game.Press(270, 700);
        bool released = false;
        var (decidedAt, _) = RunToTakeOff(game, p, () =>
        {
            // Fires once: the released flag blocks later calls, and the assignment below both sets
            // it and returns true. The distance is edge minus position, so with a margin of 2 the
            // finger lifts from 1 before the edge onwards.
            if (released || !p.prepareJump || edge - p.Transform.position.Z > p.jumpMargin * 0.5f) return false;
            return released = true;
        });
        Assert.True(released);
        // the release is read at the next step; the skier takes off there, well inside the margin
        Assert.InRange(decidedAt - edge, -p.jumpMargin, p.jumpMargin);
    }

    [Fact]
    public void A_tutorial_skier_that_lets_go_at_the_edge_after_its_tip_was_used_up_still_takes_off_past_the_ramp()
    {
        using var game = Start(Slope(rampZ: 70), tutorial: true);
        // Set by hand to the state the tip leaves behind, without playing through it.
        var p = game.Director.player!;
        // the push tip was already shown once, so asking for it again shows nothing and pauses nothing
        PowderRush.Game.UI.TipManager.instance!.state = TipType.pressForSpeed;
        float edge = EdgeZ(p);
        game.Press(270, 700);
        // There is no latch here, so Release is repeated before each step from half a margin
        // before the edge for as long as prepareJump holds.
        var (decidedAt, _) = RunToTakeOff(game, p, () => p.prepareJump && edge - p.Transform.position.Z < p.jumpMargin * 0.5f);
        // A take-off by holding comes just past one margin; this one has to come between 2 and 3.5
        // further on.
        Assert.InRange(decidedAt - edge, p.jumpMargin + 2f, p.jumpMargin + 3.5f);
        // no longer pushed up the ramp once it has left it
        Assert.False(p.prepareJump);
    }

    [Fact]
    public void Holding_in_the_air_flips_and_a_landing_with_a_flip_ends_the_tutorial()
    {
        using var game = Start(Slope(rampZ: 60, rampHeight: 5f), tutorial: true);
        var gm = game.Director;
        var p = gm.player!;
        // Starts listening before the run, so the title of a flip counted in mid-air is caught.
        using var rewards = Heard<string>.RewardTitles();
        game.Press(270, 700);
        // the tutorial pauses the game on its tips; answer them as a player would
        for (int i = 0; i < 60 * 30 && (p.flipCount == 0 || p.jumping || !p.groundContact); i++)
        {
            var tips = PowderRush.Game.UI.TipManager.instance!;
            // Only the landing tip is answered by letting go; any other visible tip is answered by
            // pressing, which also keeps the flip turning.
            if (tips.visible && tips.state == TipType.jumpLand) game.Release();
            else if (tips.visible) game.Press(270, 700);
            game.RunFrames(1);
        }
        Assert.True(p.flipCount >= 1, "no flip counted");
        Assert.Contains("Flip", rewards);
        game.RunSeconds(0.5f);
        // The fallback of 1 makes a missing preference fail as well, so the landing must really
        // have stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt("jumpTutorial", 1));
    }

    [Theory]
    [InlineData(1.4f)] // no height left to lay it down gradually: laid at once
    [InlineData(2.4f)] // a little height left: laid steadily, without swinging back nose down
    public void A_guided_flip_that_counts_late_on_the_way_down_is_laid_onto_the_slope_for_the_landing(float countsAt)
    {
        using var game = Start(Slope(rampZ: 60, rampHeight: 5f), tutorial: true);
        var gm = game.Director;
        var p = gm.player!;
        var tips = PowderRush.Game.UI.TipManager.instance!;
        game.Press(270, 700);
        game.RunFrames(3);
        bool noseDown = false;
        // Ends when the staged flip has landed, or as soon as the game leaves the running state,
        // so a crash stops the loop and fails the state assert below.
        for (int i = 0; i < 60 * 30 && gm.state == GameState.running && (!noseDown || p.jumping); i++)
        {
            // no flip in the air: the finger lets go at the take-off and the flip tip was already used up
            if (p.jumping && TouchInputDown()) { tips.state = TipType.jumpFlip; game.Release(); }
            if (tips.visible && tips.state == TipType.jumpLand) game.Release();
            else if (tips.visible) game.Press(270, 700);
            // on the way down, close over the snow, the first flip counts with the nose pointing at the snow
            if (!noseDown && p.jumping && p.rigidbody.velocity.Y < 0f && p.distAboveGround < countsAt)
            {
                // The latch stages the pose a single time; without it each later frame of the
                // descent would turn the nose down again and undo the guidance being tested.
                noseDown = true;
                p.flipCount = 1;
                p.flipZone3 = true;
                // A quarter turn about X carries the forward Z axis onto minus Y, straight down.
                // The rigidbody gets the same rotation below, so that physics and transform agree.
                p.Transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
                p.rigidbody.rotation = p.Transform.rotation;
            }
            game.RunFrames(1);
        }
        Assert.True(noseDown, $"never came down near the snow in the jump: {gm.state} flips {p.flipCount} jumping {p.jumping} h {p.distAboveGround}");
        Assert.Equal(GameState.running, gm.state);
        Assert.False(p.jumping);
        // Still exactly the one flip set by hand: laying the skier down must not count as another.
        Assert.Equal(1, p.flipCount);
    }

    static bool TouchInputDown() => PowderRush.Engine.Input.TouchInput.IsDown;

    [Fact]
    public void A_tree_on_the_line_ends_the_race_and_the_camera_stays_on_the_falling_body()
    {
        using var game = Start(Slope(-1, 4f, new Obstacle(ObstacleType.FirTree, 45, 0, 1, 0)));
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        // The limit of 1200 frames only keeps a missed tree from looping for ever; the state
        // assert then reports it.
        for (int i = 0; i < 60 * 20 && gm.state != GameState.gameOverCrashed; i++) game.RunFrames(1);
        Assert.Equal(GameState.gameOverCrashed, gm.state);
        Assert.True(p.crashed);
        Assert.True(p.ragdoll!.IsLoose);
        game.Release();
        // Gives the body time to fall and the camera time to follow before their distance is
        // measured.
        game.RunSteps(20);
        var body = p.body!.Transform.position;
        Assert.True(Vector3.Distance(CameraScript.instance!.Transform.position, body) < 0.5f);
    }

    [Fact]
    public void The_fever_smashes_through_a_tree_without_a_crash()
    {
        using var game = Start(Slope(-1, 4f, new Obstacle(ObstacleType.FirTree, 45, 0, 1, 0)));
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        for (int i = 0; i < 60 * 8; i++)
        {
            // Switched on again before each frame, so the fever cannot run out before the tree is
            // reached.
            p.feverOn = true;
            game.RunFrames(1);
        }
        Assert.Equal(GameState.running, gm.state);
        // The tree stands at 45, so a position past 50 shows that the skier went through and did
        // not merely stop short of it.
        Assert.True(p.Transform.position.Z > 50f);
    }

    [Fact]
    public void A_revive_puts_every_skier_back_at_the_safe_point_and_the_next_touch_resumes()
    {
        using var game = Start(Slope(-1, 4f, new Obstacle(ObstacleType.FirTree, 45, 0, 1, 0)));
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        for (int i = 0; i < 60 * 20 && gm.state != GameState.gameOverCrashed; i++) game.RunFrames(1);
        game.Release();
        game.RunSteps(10);
        // Read before Revive, so the landing place is compared with the point held at the time of
        // the crash.
        float safe = p.safeZ;
        gm.Revive();
        Assert.Equal(GameState.revived, gm.state);
        Assert.False(p.ragdoll!.IsLoose);
        Assert.False(p.crashed);
        // The last argument is a number of decimals, so the positions must agree to one decimal
        // place.
        Assert.Equal(safe, p.Transform.position.Z, 1);
        var ground = gm.gameLevel.terrain.GetTerrainPos(p.Transform.position.X, p.Transform.position.Z);
        // The lower bound of 0 rejects a skier set into the snow, and 0.3 one left hanging above
        // it.
        Assert.InRange(p.Transform.position.Y - ground.Y, 0f, 0.3f);
        game.Press(200, 700);
        // Revive alone leaves the game waiting in the revived state; the press and these steps are
        // what set it running and free the body again.
        game.RunSteps(2);
        Assert.Equal(GameState.running, gm.state);
        Assert.False(p.rigidbody.isKinematic);
    }

    [Fact]
    public void A_steep_touch_down_on_the_plate_is_a_crash()
    {
        using var game = Start(Slope());
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        // Lets the skier get going normally before its pose is overwritten.
        game.RunSteps(60);
        // upside down and not holding: the skier keeps no spin and meets the snow head first
        var pos = p.Transform.position;
        game.Release();
        game.RunSteps(1);
        p.jumping = true;
        // With no flip velocity left, nothing carries the half turn below on round to an upright
        // landing.
        p.flipVelocity = 0;
        p.Transform.rotation = MathEx.Euler(180, 0, 0);
        p.rigidbody.rotation = p.Transform.rotation;
        // Lifted 2 units first, then sent down and forward at 8 each, so the contact comes from
        // the physics and not from an overlap at the start.
        p.Transform.position = pos + new Vector3(0, 2f, 0);
        p.rigidbody.position = p.Transform.position;
        p.rigidbody.velocity = new Vector3(0, -8f, 8f);
        for (int i = 0; i < 60 && gm.state == GameState.running; i++) game.RunSteps(1);
        Assert.Equal(GameState.gameOverCrashed, gm.state);
    }
}
