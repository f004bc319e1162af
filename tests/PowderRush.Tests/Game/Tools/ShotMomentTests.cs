/*
 * Checks when named screenshot moments become due during a real race on a plain slope. Each test
 * starts the same race, confirms that the moment stays quiet while nothing special happens, then
 * stages the event and counts frames until it is due. Moments are polled through FramesUntil,
 * which asks once before every frame, so the counts depend on that rhythm.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Game.App;
using PowderRush.Game.Records;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

/// <summary>The race moments a scripted screenshot waits for, raced on a plain authored slope.</summary>
[Collection("Global state")]
public sealed class ShotMomentTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    HeadlessGame Race()
    {
        // One opponent and no gates or trees, so nothing but the test's own actions should set off
        // a moment.
        var game = _slope.Race(new LevelData(3, 0, 0)
        {
            enemies = new List<EnemyData> { new(0.8f, 0) },
            enemyNum = 1,
            gateList = new List<Gate>(),
            treeNum = 0,
        });
        game.Press(270, 700);
        game.RunSteps(3);
        return game;
    }

    /// <summary>Frames until the moment is due, or none within the limit; the moment is asked once per frame.</summary>
    static int? FramesUntil(HeadlessGame game, ShotMoment moment, int limit, Action? eachFrame = null)
    {
        // The moment is asked before the frame runs, so 0 means it was due at once, and a null
        // result means that exactly limit frames have passed.
        for (int frame = 0; frame < limit; frame++)
        {
            eachFrame?.Invoke();
            if (moment.Due()) return frame;
            game.RunFrames(1);
        }
        return null;
    }

    [Theory]
    [InlineData("takedown")]
    [InlineData("turn")]
    public void New_moments_are_known_by_name(string name)
    {
        Assert.Contains(name, ShotMoment.Names);
        Assert.NotNull(ShotMoment.Parse(name));
    }

    [Fact]
    public void Takedown_is_due_a_little_after_the_opponent_goes_down_and_not_before()
    {
        using var game = Race();
        var gm = game.Director;
        var moment = ShotMoment.Parse("takedown")!;
        Assert.Null(FramesUntil(game, moment, 120));
        var (player, opponent) = (gm.player!, gm.enemySkiers[0]);
        // Both skiers are put side by side, 0.8 apart at the same height and z, and the collision
        // is built by hand so the hit does not depend on steering.
        player.Transform.position = new Vector3(0, player.Transform.position.Y, 20f);
        opponent.Transform.position = new Vector3(0.8f, player.Transform.position.Y, 20f);
        var hit = new Collision { gameObject = opponent.colliderBody!, collider = opponent.colliderBody!.GetComponent<Collider>()! };
        // The first brawl alone must not make the moment due within 30 frames; the second one
        // takes the opponent down.
        player.NewBrawl(hit);
        Assert.Null(FramesUntil(game, moment, 30));
        player.NewBrawl(hit);
        Assert.True(opponent.isTakenDown);
        // A moment that never comes turns into -1, which falls outside the range and fails.
        Assert.InRange(FramesUntil(game, moment, 60) ?? -1, 8, 16);
    }

    [Fact]
    public void Turn_waits_for_a_hard_turn_at_speed_not_for_straight_running()
    {
        using var game = Race();
        var player = game.Director.player!;
        var moment = ShotMoment.Parse("turn")!;
        Assert.Null(FramesUntil(game, moment, 240));
        Assert.True(player.speed > 10f, $"only {player.speed} m/s");
        // drag far to one side and back again, as a skier carving across the slope
        int frame = 0;
        // Integer division switches sides every 40 frames: frames 0 to 39 drag to 520, 40 to 79 to
        // 20, then 520 again.
        var due = FramesUntil(game, moment, 300, () => game.MoveTo(frame++ / 40 % 2 == 0 ? 520 : 20, 700));
        Assert.NotNull(due);
        Assert.True(player.groundContact);
    }
}
