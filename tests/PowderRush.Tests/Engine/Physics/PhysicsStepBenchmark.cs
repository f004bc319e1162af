/*
 * Times the physics step under a race-like load and writes the figures to the test output. No time
 * limit is asserted; the test fails only if a skier gets stuck or sinks. Each race builds its own
 * scene, lets the capsules settle, then collects one duration per step.
 */
using System.Diagnostics;
using System.Numerics;
using PowderRush.Engine.Physics;
using Xunit.Abstractions;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>What a race costs the physics: eight skier capsules sliding down the 101 × 440 slope.</summary>
[Collection("Global state")]
public sealed class PhysicsStepBenchmark
{
    readonly ITestOutputHelper _output;

    public PhysicsStepBenchmark(ITestOutputHelper output) => _output = output;

    static float Slope(float x, float z) => -0.3f * z + 0.2f * MathF.Sin(x * 0.4f);

    [Fact]
    public void Eight_capsules_sliding_on_the_slope()
    {
        // the first race pays for compiling the engine's code paths; the second is what a player's race costs
        Race(report: false);
        Race(report: true);
    }

    void Race(bool report)
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(101, 440, 0.5f, Slope);
        var skiers = new List<Rigidbody>();
        for (int i = 0; i < 8; i++)
        {
            // The eight lanes run from x = -17.5 to 17.5, inside the slope's edges at ±25.
            float x = -17.5f + i * 5f;
            // Half of the 1.8 m capsule is 0.9, so each skier starts about 0.05 m clear of the
            // snow.
            var go = physics.Object("Skier" + i, new Vector3(x, Slope(x, 4f) + 0.95f, 4f));
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.radius = 0.3f;
            capsule.height = 1.8f;
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 70f;
            rb.constraints = RigidbodyConstraints.FreezeRotation;
            rb.velocity = new Vector3(0f, -3f, 10f);
            skiers.Add(rb);
        }
        // Landing happens outside the measured steps.
        physics.Step(20);
        const int steps = 300;
        var physicsMs = new double[steps];
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < steps; i++)
        {
            physics.Step();
            // Read after every frame, which holds exactly one physics step, so no duration is
            // missed.
            physicsMs[i] = physics.World.LastStepDuration.TotalMilliseconds;
        }
        watch.Stop();
        foreach (var rb in skiers)
        {
            var p = rb.Transform.position;
            // At the starting 10 m/s, 320 steps of 0.02 s cover 64 m from z = 4, so 60 is passed
            // unless something holds the skier back.
            Assert.True(p.Z > 60f, $"{rb.name} stopped at {p}");
            Assert.True(p.Y > Slope(p.X, p.Z) + 0.8f, $"{rb.name} sank into the slope at {p}");
        }
        if (!report) return;
        // The median, the worst and the top six are picked by index and need ascending order.
        Array.Sort(physicsMs);
        _output.WriteLine($"8 capsules on 101 × 440, {steps} steps: physics step median {physicsMs[steps / 2]:F3} ms, " +
            $"mean {physicsMs.Average():F3} ms (tiles going in included), worst {physicsMs[^1]:F2} ms; " +
            $"whole frame {watch.Elapsed.TotalMilliseconds / steps:F3} ms; top {string.Join(" ", physicsMs[^6..].Select(v => v.ToString("F1")))}");
    }
}
