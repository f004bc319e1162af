/*
 * Plays whole races without a window and checks how the player's skier moves, recovers and
 * finishes. A test prepares level data, starts it through the shared TestSlope, presses the touch
 * at a point and advances the game by fixed steps or frames, then reads the race director and the
 * player. The press is not released, so the touch stays held for as long as the steps run. The
 * game is disposed at the end of the test method, before the slope it was started from. Landing
 * grades are the exception: they come from a static function and need no race.
 */
using System.Numerics;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>Races driven through the real touch input and fixed-step loop, on authored test slopes.</summary>
[Collection("Global state")]
public sealed class SoloRaceTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    static LevelData PlainSlope(int length = 200) => TestSlope.Plain(length);

    HeadlessGame Start(LevelData level)
    {
        return _slope.Race(level);
    }

    [Fact]
    public void Holding_the_touch_accelerates_the_player_down_the_slope_on_the_snow()
    {
        using var game = Start(PlainSlope());
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        game.RunSteps(150);
        Assert.Equal(GameState.running, gm.state);
        Assert.True(p.Transform.position.Z > 20f, $"only reached z {p.Transform.position.Z}");
        Assert.True(p.speed > 8f, $"speed {p.speed}");
        var ground = gm.gameLevel.terrain.GetTerrainPos(p.Transform.position.X, p.Transform.position.Z);
        // Height is taken against the terrain at the player's own X and Z, because the slope falls
        // away and an absolute Y would say nothing.
        Assert.InRange(p.Transform.position.Y - ground.Y, -0.1f, 0.4f);
        Assert.True(p.groundContact);
    }

    [Theory]
    [InlineData(+150f, 1)]
    [InlineData(-150f, -1)]
    public void Dragging_sideways_steers_the_player_that_way(float drag, int side)
    {
        using var game = Start(PlainSlope());
        var p = game.Director.player!;
        game.Press(270, 700);
        game.RunSteps(60);
        // The finger slides without lifting, from 270 to 420 or 120. The 60 steps before it bring
        // the skier up to speed, so that there is movement to steer.
        game.MoveTo(270 + drag, 700);
        game.RunSteps(60);
        Assert.Equal(side, MathF.Sign(p.Transform.position.X));
        // The sign alone would pass on a tiny drift; a full metre shows real steering.
        Assert.True(MathF.Abs(p.Transform.position.X) > 1f, $"x {p.Transform.position.X}");
    }

    [Fact]
    public void On_the_snow_the_skier_moves_as_its_velocity_says_whatever_spin_a_contact_left_in_it()
    {
        // a spin about the centre of mass, which sits ahead of the skier's origin, used to swing the origin
        // sideways each step before the steering turned it back: the skier drifted across the slope unsteered
        using var game = Start(PlainSlope());
        var p = game.Director.player!;
        game.Press(270, 700);
        game.RunSteps(60);
        p.rigidbody.angularVelocity = new Vector3(0f, 6f, 0f);
        float x0 = p.Transform.position.X, expected = 0f;
        for (int i = 0; i < 30; i++)
        {
            // The velocity is sampled before each step and summed over 30 steps, giving the
            // sideways path it promises. The real path may differ by 10 cm at most, whichever way
            // the skier is heading.
            expected += p.rigidbody.velocity.X * PowderRush.Engine.Timing.Time.fixedDeltaTime;
            game.RunSteps(1);
        }
        Assert.True(p.groundContact);
        Assert.InRange(p.Transform.position.X - x0 - expected, -0.1f, 0.1f);
        // The spin set above was 6 rad/s, so it has to be damped away and not just kept from
        // moving the skier.
        Assert.True(p.rigidbody.angularVelocity.Length() < 0.5f, $"spin {p.rigidbody.angularVelocity}");
    }

    [Fact]
    public void A_first_pole_gate_makes_the_skier_drive_carefully_whatever_the_road_width()
    {
        var level = PlainSlope();
        level.halfRoadWidth = 4f;
        // The gates must be in the level before Start, since the flag is read straight afterwards
        // without running a step.
        level.gateList = new List<Gate> { new(Gate.GateType.Poles, 60) };
        using var game = Start(level);
        Assert.True(game.Director.player!.driveCarefully);
    }

    [Fact]
    public void A_skier_that_falls_through_the_slope_is_put_back_on_it()
    {
        using var game = Start(PlainSlope());
        var gm = game.Director;
        var p = gm.player!;
        game.Press(270, 700);
        game.RunSteps(50);
        var pos = p.Transform.position;
        p.Transform.position = pos - new Vector3(0, 8f, 0);
        // Transform and body are moved together; otherwise the two would disagree about where the
        // skier is when the next step begins.
        p.rigidbody.position = p.Transform.position;
        // The rescue has two steps to act. Without it the skier would still be about 8 m under the
        // snow, far outside the range below.
        game.RunSteps(2);
        var ground = gm.gameLevel.terrain.GetTerrainPos(p.Transform.position.X, p.Transform.position.Z);
        Assert.InRange(p.Transform.position.Y - ground.Y, -0.5f, 1f);
    }

    [Fact]
    public void Reaching_the_end_of_the_course_enters_the_goal_once_and_stores_score_and_stars()
    {
        using var game = Start(PlainSlope(120));
        var gm = game.Director;
        // Listening starts before the race does, so each change of state is caught and a second
        // goal entry would show up in the count.
        using var arrivals = Heard<GameState>.States();
        game.Press(270, 700);
        game.RunSteps(3);
        // The loop stops when the state leaves running or after 2400 frames, so a skier that gets
        // stuck fails the next assertion instead of hanging the run.
        for (int i = 0; i < 60 * 40 && gm.state == GameState.running; i++) game.RunFrames(1);
        Assert.Equal(GameState.levelCompleted, gm.state);
        // These extra steps carry the skier on past the line, where a goal that triggers
        // repeatedly would be noticed.
        game.RunSteps(100);
        Assert.Single(arrivals, s => s == GameState.levelCompleted);
        Assert.Equal(1, gm.placeInGoal);
        Assert.Equal(3, gm.playerData.stars);
        var row = gm.localDB.GetLevelStats(0)!;
        Assert.Equal(3, row.stars);
        Assert.Equal(gm.playerData.totalScore, row.best_score);
        Assert.True(row.best_score >= GameGlobals.scoreForPlaceInGoal[0]);
    }

    /// <summary>
    /// Alignment and touch work together: 0.95 without the touch earns 2, while 0.865 with it earns
    /// 3. Below 0.7 the touch no longer helps, so 0.699 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.865f, true, 3)]
    [InlineData(0.95f, false, 2)]
    [InlineData(0.8f, true, 2)]
    [InlineData(0.7f, false, 1)]
    [InlineData(0.699f, true, 0)]
    public void Landings_are_graded_by_alignment_and_the_touch(float alignment, bool touching, int grade) =>
        Assert.Equal(grade, SkierScript.LandingGrade(alignment, touching));
}
