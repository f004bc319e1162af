/*
 * Checks where the marker for the race goal is placed on the canvas and which way its arrow turns.
 * A test starts a headless game through the fixture, puts the goal at a point measured from the
 * camera, runs one frame so the marker updates, then reads its anchored position and arrow
 * rotation. The camera, canvas and running game are reached through statics, so the class sits in
 * a collection whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Tests.Game.UI;

[Collection("Global state")]
public sealed class RaceGoalMarkerTests : IDisposable
{
    readonly GameFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    static GoalFlag Marker(HeadlessGame game) => game.Runtime.Scene.FindObjectsOfType<GoalFlag>().Single();

    static Vector2 Placed(GoalFlag flag) => flag.GetComponent<RectTransform>()!.anchoredPosition;

    /// <summary>Where the arrow points on screen: its picture points down before it is turned.</summary>
    static Vector2 ArrowDirection(GoalFlag flag)
    {
        // The rotation is in degrees: 0 gives (0, -1), straight down, and 90 gives (1, 0), to the
        // right.
        float r = flag.arrow.rotation * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }

    static void PutGoal(HeadlessGame game, Func<PowderRush.Engine.Scene.Transform, Vector3> where)
    {
        var camera = Camera.main!.Transform;
        // The marker aims at the goal position plus GoalLift, so the lift is taken off here to
        // make the aimed point land exactly where the caller asked.
        game.Director.gameLevel.goalPosition = where(camera) - GoalFlag.GoalLift;
    }

    [Fact]
    public void A_goal_on_screen_has_the_marker_just_above_it_pointing_down()
    {
        using var game = _fx.Start();
        var flag = Marker(game);
        PutGoal(game, c => c.position + c.forward * 40f);
        game.RunFrames(1);
        Assert.Equal(flag.currentPos.X, Placed(flag).X, 0.01f);
        // currentPos is the projected goal itself, and the marker stands 100 canvas units above it
        // so that the arrow can point down at it.
        Assert.Equal(flag.currentPos.Y + 100f, Placed(flag).Y, 0.01f);
        Assert.Equal(0f, ArrowDirection(flag).X, 0.01f);
        Assert.Equal(-1f, ArrowDirection(flag).Y, 0.01f);
    }

    [Fact]
    public void A_goal_off_to_the_side_pins_the_marker_to_that_edge_with_the_arrow_toward_the_goal()
    {
        using var game = _fx.Start();
        var flag = Marker(game);
        // Sixty to the side for ten ahead is about 80 degrees off the view axis, in front of the
        // camera but well past the right edge.
        PutGoal(game, c => c.position + c.forward * 10f + c.right * 60f);
        game.RunFrames(1);
        var size = flag.sizeDelta;
        Assert.True(flag.currentPos.X > size.X / 2f, "the goal lies off the right edge");
        Assert.Equal(size.X / 2f - flag.marginH, Placed(flag).X, 0.01f);
        var toGoal = Vector2.Normalize(new Vector2(flag.currentPos.X, flag.currentPos.Y) - Placed(flag));
        // A dot product of unit vectors above 0.999 allows under three degrees between the arrow
        // and the goal.
        Assert.True(Vector2.Dot(ArrowDirection(flag), toGoal) > 0.999f, $"arrow {ArrowDirection(flag)} goal {toGoal}");
    }

    [Fact]
    public void A_goal_behind_the_camera_puts_the_marker_at_the_edge_opposite_its_mirrored_point()
    {
        using var game = _fx.Start();
        var flag = Marker(game);
        PutGoal(game, c => c.position - c.forward * 30f + c.right * 40f);
        game.RunFrames(1);
        var camera = Camera.main!;
        // A point behind the camera projects mirrored through the centre of the canvas, so a goal
        // to the right gets a negative X here while the marker belongs on the right.
        var mirrored = Canvas.main!.WorldToCanvas(camera, game.Director.gameLevel.goalPosition + GoalFlag.GoalLift, out bool behind);
        Assert.True(behind);
        var at = Placed(flag);
        var size = flag.sizeDelta;
        Assert.True(MathF.Sign(at.X) == -MathF.Sign(mirrored.X), $"marker {at}, mirrored point {mirrored}");
        // The marker may meet a side, the bottom or the top first, depending on the direction, so
        // a match with one of them is enough.
        bool onEdge = MathF.Abs(MathF.Abs(at.X) - (size.X / 2f - flag.marginH)) < 0.01f
            || MathF.Abs(at.Y + (size.Y / 2f - flag.marginV)) < 0.01f || MathF.Abs(at.Y - (size.Y / 2f - flag.marginH)) < 0.01f;
        Assert.True(onEdge, $"marker {at} is not on an edge of {size}");
        // Negating the mirrored point undoes the flip and gives the side the goal really lies on,
        // which is where the arrow must point.
        var toPoint = Vector2.Normalize(-mirrored - at);
        Assert.True(Vector2.Dot(ArrowDirection(flag), toPoint) > 0.999f);
    }

    [Theory]
    [InlineData(GameState.levelCompleted, false)]
    [InlineData(GameState.gameOverCrashed, false)]
    [InlineData(GameState.touchToStart, true)]
    public void The_marker_leaves_the_screen_outside_the_race_and_while_filming(GameState state, bool filming)
    {
        using var game = _fx.Start();
        var flag = Marker(game);
        PutGoal(game, c => c.position + c.forward * 40f);
        game.Director.state = state;
        game.Director.recordVideo = filming;
        game.RunFrames(1);
        // Leaving the screen is judged by position: an anchored Y of 1000 or more counts as out of
        // view.
        Assert.True(Placed(flag).Y >= 1000f, $"marker at {Placed(flag)}");
    }

    static bool Within(PowderRush.Engine.Scene.Transform t, PowderRush.Engine.Scene.Transform root)
    {
        // Walks up the parents, so the root itself counts as being within itself.
        for (var at = t; at != null; at = at.parent)
            if (at == root) return true;
        return false;
    }

    [Fact]
    public void A_score_label_is_drawn_over_the_goal_marker()
    {
        using var game = _fx.Start();
        var flag = Marker(game);
        var label = RewardLabelFactory.Create(game.Director.player!.Transform, "PERFECT LANDING", 3, GameManager.RewardSeconds, true)!;
        game.RunFrames(1);
        // Later entries in the draw list are painted over earlier ones. Comparing the flag's last
        // graphic with the label's first shows that no part of the marker covers the label.
        var order = Canvas.main!.drawList.Select(item => item.graphic.Transform).ToList();
        int lastOfFlag = order.FindLastIndex(t => Within(t, flag.Transform));
        int firstOfLabel = order.FindIndex(t => Within(t, label.Transform));
        Assert.True(lastOfFlag >= 0 && firstOfLabel >= 0, "both are drawn");
        Assert.True(firstOfLabel > lastOfFlag, $"label drawn at {firstOfLabel}, marker up to {lastOfFlag}");
    }
}
