/*
 * Runs twenty scene steps with drawing switched on or off and compares what the particle system
 * and the trail have gathered. The switch is static, so it is set before the scene is built and
 * Dispose turns it on again after each case.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Tests.Engine.Physics;

namespace PowderRush.Tests.Engine.Rendering;

/// <summary>Without a window the effects that only show are not simulated.</summary>
[Collection("Global state")]
public sealed class UndrawnEffectsTests : IDisposable
{
    public void Dispose() => Drawing.SceneIsDrawn = true;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particles_and_ribbons_are_simulated_only_while_the_scene_is_drawn(bool drawn)
    {
        Drawing.SceneIsDrawn = drawn;
        using var scene = new PhysicsScene();
        var puff = scene.Object("Puff", Vector3.Zero).AddComponent<ParticleSystem>();
        // These ten are the baseline: a count above ten needs particles added during the steps.
        puff.Emit(10);
        var mover = scene.Object("Mover", Vector3.Zero);
        var ribbon = mover.AddComponent<TrailRenderer>();
        for (int i = 0; i < 20; i++)
        {
            mover.Transform.position = new Vector3(0f, 0f, i);
            scene.Step();
        }
        Assert.Equal(drawn, puff.particleCount > 10);
        Assert.Equal(drawn, ribbon.positionCount > 10);
    }
}
