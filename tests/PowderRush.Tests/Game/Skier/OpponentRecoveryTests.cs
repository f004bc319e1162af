using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Game.Core;
using PowderRush.Game.Course;
using PowderRush.Game.Skier;
using PowderRush.Tests.Game.Core;

namespace PowderRush.Tests.Game.Skier;

/// <summary>An opponent that falls on the slope gets back into the race instead of lying frozen.</summary>
[Collection("Global state")]
public sealed class OpponentRecoveryTests : IDisposable
{
    const float StallSpeed = 1f, StallSeconds = 3f;

    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    static LevelData OneOpponent() => new(3, 0, 0)
    {
        enemies = new List<EnemyData> { new(0.8f, 0) },
        enemyNum = 1,
        gateList = new List<Gate>(),
        treeNum = 0,
    };

    /// <summary>The opponent is tipped onto its side and meets its plate that way, as after a bad landing or a shove.</summary>
    static void FallOnItsSide(SkierScript opponent)
    {
        var side = Quaternion.CreateFromAxisAngle(opponent.Transform.forward, MathF.PI / 2f) * opponent.Transform.rotation;
        opponent.Transform.rotation = side;
        opponent.rigidbody.rotation = side;
        var plate = opponent.carpet!.GameObject;
        opponent.OnCollisionEnter(new Collision { gameObject = plate, collider = plate.GetComponent<Collider>()!, impulse = new Vector3(0, 3f, 0) });
    }

    [Fact]
    public void An_opponent_that_crashes_on_the_slope_is_picked_up_and_races_on_without_stalling()
    {
        using var game = _slope.Race(OneOpponent());
        var gm = game.Director;
        game.Press(270, 700);
        game.RunSteps(150);
        var opponent = gm.enemySkiers[0];
        Assert.Equal(GameState.running, gm.state);
        float fellAt = opponent.Transform.position.Z;

        FallOnItsSide(opponent);
        Assert.True(opponent.ragdoll!.IsLoose);
        Assert.True(opponent.crashed, "a fallen opponent that is not crashed is never picked up");

        float slowSince = -1f, longestStall = 0f;
        for (int frame = 0; frame < 60 * 12 && gm.state == GameState.running; frame++)
        {
            game.RunFrames(1);
            bool stalled = !opponent.crashed && opponent.speed < StallSpeed;
            if (!stalled) { slowSince = -1f; continue; }
            if (slowSince < 0f) slowSince = frame / 60f;
            longestStall = MathF.Max(longestStall, frame / 60f - slowSince);
        }
        Assert.True(longestStall < StallSeconds, $"stood still, not crashed, for {longestStall:0.0} s");
        Assert.False(opponent.crashed);
        Assert.False(opponent.ragdoll.IsLoose);
        Assert.False(opponent.rigidbody.isKinematic);
        Assert.True(opponent.Transform.position.Z > fellAt + 30f, $"only got from z {fellAt} to {opponent.Transform.position.Z}");
    }
}
