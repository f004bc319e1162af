using System.Numerics;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

/// <summary>
/// A skier flying off a bump while leaning sideways swings through level and leans the other way as it comes
/// down: the bot's planner must foresee that swing as the game's skier flies it, or it picks lines that land
/// crossed on banked snow.
/// </summary>
[Collection("Global state")]
public sealed class AutoplayFlightRollTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    [Theory]
    [InlineData(25f)]
    [InlineData(-15f)]
    public void The_planner_foresees_the_roll_a_skier_flying_off_a_bump_swings_through(float lean)
    {
        using var game = _slope.Race(TestSlope.Plain());
        var p = game.Director.player!;
        game.Press(270, 700);
        for (int i = 0; i < 3000 && p.Transform.position.Z < 40f; i++) game.RunSteps(1);
        game.Release();
        game.RunSteps(1);

        // high above the snow, leaning and with no spin: a long flight that no jump or landing disturbs
        var pos = p.Transform.position;
        p.Transform.position = pos + 30f * Vector3.UnitY;
        p.Transform.rotation = Quaternion.CreateFromAxisAngle(p.Transform.forward, lean * MathF.PI / 180f) * p.Transform.rotation;
        p.rigidbody.position = p.Transform.position;
        p.rigidbody.rotation = p.Transform.rotation;
        p.rigidbody.velocity = new Vector3(0f, 0f, 12f);
        p.rigidbody.angularVelocity = Vector3.Zero;
        var takeOff = p.Transform.up;

        float worst = 0f;
        for (int step = 1; step <= 70; step++)
        {
            game.RunSteps(1);
            Assert.False(p.groundContact || p.jumping);
            var foreseen = AutoplayLinePlanner.RolledInFlight(takeOff, 0f, step * 0.02f);
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(foreseen, p.Transform.up), -1f, 1f)) * 180f / MathF.PI;
            worst = MathF.Max(worst, off);
        }
        // the swing is real: 1.4 s on, the skier leans the other way nearly as far; and it is foreseen within a few degrees
        float leaned = takeOff.X, leans = p.Transform.up.X;
        Assert.True(leans * leaned < 0f && MathF.Abs(leans) > 0.8f * MathF.Abs(leaned), $"leaned {leaned:0.00} across at the take-off, {leans:0.00} now");
        Assert.True(worst < 4f, $"the foreseen up axis was {worst:0.0}° off the skier's");
    }
}
