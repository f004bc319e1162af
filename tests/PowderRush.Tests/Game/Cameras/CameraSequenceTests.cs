/*
 * Follows the camera through its scripted moments: the boss introduction, the orbit at the goal,
 * the view of a crashed skier and the course flyover. Tests set the game state, call the
 * sequence's method where there is one, and advance CameraScene's game while comparing pivot and
 * lens offset at chosen times. In CameraScene the player starts at z = 40 and downhill is +Z.
 * Positions set outright are compared exactly, eased ones through Near with a tolerance.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Cameras;

[Collection("Global state")]
public sealed class CameraSequenceTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance, string what) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, was {actual}");

    [Fact]
    public void The_boss_fly_over_looks_back_at_the_boss_flies_to_the_player_and_hands_over_to_the_first_touch()
    {
        using var s = new CameraScene();
        // Records announced state changes. The list later holds only touchToStart, so assigning
        // bossIntro below does not count as an announcement.
        using var announced = Heard<GameState>.States();
        var boss = s.AddSkier("Boss", s.SnowAt(0, 20) + new Vector3(0, 1f, 0));
        var bossPoint = boss.Transform.position + new Vector3(0, 0.5f, 0);
        s.State = GameState.bossIntro;

        s.Cam.BossCamera(boss);
        Assert.Same(boss, s.Cam.targetSkier);
        Assert.Equal(bossPoint, s.Pivot.position);
        // Downhill is +Z, so a strongly negative Z means the pivot faces back up the slope.
        Assert.True(s.Pivot.forward.Z < -0.9f, $"the pivot looks along {s.Pivot.forward}, not up the slope");
        Assert.Equal(new Vector3(0, 2f, -3f), s.CamTransform.localPosition);

        // The sequence holds still for at least 0.9 s, has pulled out by 3.95 s, is between boss
        // and player at 5.15 s and has handed over by 6.15 s.
        s.Seconds(0.9f);
        Assert.Equal(bossPoint, s.Pivot.position);
        Assert.Equal(new Vector3(0, 2f, -3f), s.CamTransform.localPosition);

        s.Seconds(3.05f);
        Near(new Vector3(0, 4f, -7f), s.CamTransform.localPosition, 0.01f, "pulled-out offset");
        Assert.Equal(GameState.bossIntro, s.State);

        s.Seconds(1.2f);
        // The target changes to the player while the flight is still under way, before the state
        // does.
        Assert.Same(s.Player, s.Cam.targetSkier);
        Assert.Equal(GameState.bossIntro, s.State);
        float halfway = Vector3.Distance(s.Pivot.position, s.Player.Transform.position);
        // At least 1 m from both ends shows that the pivot glides across instead of jumping.
        Assert.InRange(halfway, 1f, Vector3.Distance(bossPoint, s.Player.Transform.position) - 1f);

        s.Seconds(1f);
        Assert.Equal(GameState.touchToStart, s.State);
        Assert.Equal(new[] { GameState.touchToStart }, announced);
        Near(s.Player.Transform.position, s.Pivot.position, 0.05f, "pivot after the fly-over");
        Assert.Equal(s.Cam.startPos, s.CamTransform.localPosition);
    }

    [Fact]
    public void At_the_goal_the_camera_circles_the_player_at_thirty_degrees_a_second()
    {
        using var s = new CameraScene();
        s.State = GameState.levelCompleted;
        s.Cam.GoalCamera();
        s.Steps(1);
        // the orbit turns about the rider's hips, 0.9 m above where it stands
        var p = s.Player.Transform.position + new Vector3(0, 0.9f, 0);
        Assert.Equal(p, s.Pivot.position);
        Assert.Equal(new Vector3(0, 1.5f, -3f), s.CamTransform.localPosition);
        Assert.Equal(27.5f, s.CamTransform.localEulerAngles.X, 2);

        var before = Flat(s.CamTransform.position - p);
        // One step is 0.02 s, so 100 steps at 30° a second turn the camera by 60°.
        s.Steps(100);
        var after = Flat(s.CamTransform.position - p);
        // An unchanged horizontal distance makes the path a circle around the rider.
        Assert.Equal(before.Length(), after.Length(), 3);
        float turned = MathF.Acos(Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after))) * MathEx.Rad2Deg;
        Assert.Equal(60f, turned, 0);

        // Reaching the goal lowers the camera from 1.5 to 0.7 and flattens its pitch from 27.5° to
        // 12.5° within one step, with no easing.
        s.Player.inGoal = true;
        s.Steps(1);
        Assert.Equal(new Vector3(0, 0.7f, -3f), s.CamTransform.localPosition);
        Assert.Equal(new Vector3(0, 0.7f, -3f), s.Cam.startPos);
        Assert.Equal(12.5f, s.CamTransform.localEulerAngles.X, 2);
    }

    /// <summary>
    /// Drops the height, so lengths and angles measure only the movement around the up axis.
    /// </summary>
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    [Fact]
    public void After_a_crash_the_camera_sits_on_the_falling_body()
    {
        using var s = new CameraScene();
        s.State = GameState.gameOverCrashed;
        var body = s.Player.body!.Transform;
        // The body is moved away from the skier's own position so the test can tell which of the
        // two the pivot follows.
        body.position = s.Player.Transform.position + new Vector3(1.5f, -0.4f, 2f);
        s.Steps(1);
        Assert.Equal(body.position, s.Pivot.position);

        // A second move shows that the pivot tracks the body at each step, without lag, and did
        // not just copy its position once.
        body.position += new Vector3(0.3f, -0.8f, 1f);
        s.Steps(1);
        Assert.Equal(body.position, s.Pivot.position);
    }

    [Fact]
    public void While_the_camera_has_a_skier_the_course_flyover_keeps_off_and_without_one_it_flies_again()
    {
        using var s = new CameraScene();
        var rest = s.CamTransform.localPosition;
        s.Game.RunFrames(60);
        Assert.Equal(rest, s.CamTransform.localPosition);

        GameObject.Destroy(s.Player.GameObject);
        s.Director.player = null;
        s.Game.RunFrames(1);
        // Reset takes its target from the director's player, so that has to be null first for
        // targetSkier to become null.
        s.Cam.Reset();
        Assert.Null(s.Cam.targetSkier);
        var pivot = s.Pivot.position;
        s.State = GameState.running;
        s.Game.RunFrames(60);
        // The flyover moves the lens alone: the pivot stays where it was, while the camera's local
        // position changes.
        Assert.Equal(pivot, s.Pivot.position);
        Assert.NotEqual(rest, s.CamTransform.localPosition);
    }
}
