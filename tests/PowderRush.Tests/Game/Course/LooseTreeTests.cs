/*
 * Runs a race on a plain test slope, knocks one small tree loose with a push across and down the
 * hill, and checks 250 steps later that it lies less than 4 m from where it stood.
 */
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Course;

/// <summary>Small trees knocked loose on a real slope.</summary>
[Collection("Global state")]
public sealed class LooseTreeTests : IDisposable
{
    readonly TestSlope _slope = new();

    public void Dispose() => _slope.Dispose();

    [Theory]
    [InlineData("Deadtree")]
    [InlineData("FirSmall")]
    public void A_tree_knocked_loose_topples_and_settles_instead_of_sliding_down_the_course(string kind)
    {
        using var game = _slope.Race(TestSlope.Plain());
        game.Press(270, 700);
        game.RunSteps(5);
        var terrain = game.Director.gameLevel.terrain;
        var tree = TemplateRegistry.Load(kind)!.Instantiate();
        var at = terrain.GetTerrainPos(6f, 100f);
        tree.Transform.position = at;
        game.RunSteps(2);
        tree.GetComponent<DecorationScript>()!.CrashIt();
        tree.GetComponent<PowderRush.Engine.Physics.Rigidbody>()!.AddForce(new Vector3(3f, 0f, 3f), PowderRush.Engine.Physics.ForceMode.VelocityChange);
        game.RunSteps(250);
        // Height is left out, so only ground covered counts. The push is a velocity change of (3,
        // 0, 3), about 4.2 m/s whatever the tree weighs.
        float slid = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(tree.Transform.position.X, tree.Transform.position.Z));
        Assert.True(slid < 4f, $"{kind} slid {slid} m down the slope");
    }
}
