/*
 * Places a gate pole in front of a running skier and steps the physics until the skier has passed
 * it, then judges the contact by the bodies' speed, spin and rest. Each test has its own game from
 * `TestSlope`, starts the run with a press and sets the pole at the terrain's height. The loops
 * wait for the skier's position along the slope and not for a number of steps, so the checks do
 * not depend on its exact speed.
 */
using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Skier;

/// <summary>A gate pole just beside the player's line on a real slope.</summary>
[Collection("Global state")]
public sealed class GatePoleTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    /// <summary>The skier brushes a pole with its skis turned toward it (the finger dragged just before).</summary>
    [Theory]
    [InlineData(0.3f, 60f)]
    [InlineData(0.5f, 60f)]
    [InlineData(0f, 60f)]
    [InlineData(0.3f, -60f)]
    public void A_brushed_pole_flies_off_and_neither_shoves_the_skier_on_nor_holds_it_back(float beside, float drag)
    {
        using var game = _slope.Race(TestSlope.Plain());
        game.Press(270, 700);
        game.RunSteps(5);
        var player = game.Director.player!;
        var pole = TemplateRegistry.Load("Gate")!.Instantiate();
        // The offset counts from the skier's place at this moment, long before it arrives at 80 m.
        pole.Transform.position = game.Director.gameLevel.terrain.GetTerrainPos(player.Transform.position.X + beside, 80f);
        while (player.Transform.position.Z < 78.5f) game.RunSteps(1);
        // Dragged only in the last 1.5 m or so, so the skis are turned at the contact while the
        // skier has hardly left its line.
        TouchInput.MoveTo(270 + drag, 700);
        game.RunSteps(2);
        // Measured after the drag has acted for two steps, so the comparison covers the contact
        // and not the start of the turn.
        float before = player.rigidbody.velocity.Length();

        while (player.Transform.position.Z < 84f) game.RunSteps(1);

        Assert.NotNull(pole.GetComponent<Rigidbody>());
        Assert.Equal(GameState.running, game.Director.state);
        Assert.True(player.rigidbody.angularVelocity.Length() < 0.5f, $"the skier spins at {player.rigidbody.angularVelocity}");
        // The lower bound catches a pole that holds the skier back, the upper one a pole that
        // pushes it: from 10 m/s, 9 to 10.5 would pass.
        Assert.InRange(player.rigidbody.velocity.Length(), 0.9f * before, 1.05f * before);
    }

    [Fact]
    public void A_knocked_pole_rolls_on_in_view_and_rests_once_the_field_left_it_far_behind()
    {
        using var game = _slope.Race(TestSlope.Plain());
        game.Press(270, 700);
        game.RunSteps(5);
        var player = game.Director.player!;
        var pole = TemplateRegistry.Load("Gate")!.Instantiate();
        // No sideways offset here: the pole stands on the skier's line, so that it is hit.
        pole.Transform.position = game.Director.gameLevel.terrain.GetTerrainPos(player.Transform.position.X, 40f);
        while (player.Transform.position.Z < 44f) game.RunSteps(1);
        var body = pole.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        // Checked some steps after the hit, so a pole put to rest too early, while still near the
        // skier, fails here.
        game.RunSteps(50);
        Assert.False(body.isKinematic, "a pole just knocked flies on");
        Assert.True(body.velocity.Length() > 0.5f, $"a pole just knocked flies on, not at {body.velocity.Length():0.00} m/s");

        while (player.Transform.position.Z < pole.Transform.position.Z + RestsWhenLeftBehind.Behind + 5f) game.RunSteps(1);
        // Time for the pole to be put to rest before its place is noted; the 100 steps after that
        // would show any creeping.
        game.RunSteps(50);
        var heldAt = pole.Transform.position;
        game.RunSteps(100);

        Assert.True(body.isKinematic, $"the pole still rolls, {player.Transform.position.Z - pole.Transform.position.Z:0} m behind the skier");
        Assert.True(Vector3.Distance(heldAt, pole.Transform.position) < 0.01f, $"the held pole moved from {heldAt} to {pole.Transform.position}");
        // Being kinematic and staying in place does not prove that the body sleeps, so that is
        // checked on its own.
        Assert.True(body.IsSleeping(), "a held pole left behind costs the world nothing");
    }
}
