using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// The contacts of a step are found in the order the shapes were made, not in the order the engine keeps
/// its candidate pairs: that order follows where the pairs sit in its table, which moves with a hash seeded
/// anew in every process and with everything the world held before. A pile settling on a bumpy mesh is
/// sensitive to the order its contacts are solved in, to the last bit of every position.
/// </summary>
[Collection("Global state")]
public sealed class StepOrderTests
{
    [Fact]
    public void A_pile_settles_to_the_same_bits_in_a_fresh_world_and_in_one_that_held_a_crowd_before()
    {
        var fresh = SettlePile(crowdBefore: 0);
        var afterCrowd = SettlePile(crowdBefore: 5);
        Assert.Equal(fresh.Count, afterCrowd.Count);
        for (int i = 0; i < fresh.Count; i++) Assert.Equal(fresh[i], afterCrowd[i]);
    }

    [Fact]
    public void Every_step_tests_its_candidate_pairs_itself()
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(11, 11, 1f);
        physics.BoxBody("Box", new Vector3(0.2f, 0.49f, 5.1f), Vector3.One);
        physics.Step(3);
        // the engine's own pass over its table would leave this at 0: the world would not be testing them
        Assert.True(physics.World.LastPairTests > 0, "the box on the mesh had no candidate pairs tested in order");
    }

    /// <summary>
    /// Boxes and balls dropped in a staggered pile; before it, a crowd of balls (side³ of them) that fills the
    /// pair table and the tree and is taken out again. Returns every body's pose after the pile settled.
    /// </summary>
    static List<(Vector3 Position, Quaternion Rotation)> SettlePile(int crowdBefore)
    {
        using var physics = new PhysicsScene();
        physics.MeshGround(15, 15, 1f, (x, z) => 0.3f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f));
        if (crowdBefore > 0) PassCrowd(physics, crowdBefore);
        var pile = new List<Rigidbody>();
        for (int layer = 0; layer < 3; layer++)
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector3(i * 0.9f - 1.4f + layer * 0.3f, 1f + layer * 1.05f, 7f + (i % 2) * 0.4f);
                pile.Add((i + layer) % 3 == 0
                    ? physics.SphereBody($"Ball {layer} {i}", at, 0.45f)
                    : physics.BoxBody($"Box {layer} {i}", at, new Vector3(0.8f)));
            }
        physics.Step(120);
        return pile.Select(b => (b.Transform.position, b.Transform.rotation)).ToList();
    }

    static void PassCrowd(PhysicsScene physics, int side)
    {
        var crowd = new List<GameObject>();
        for (int i = 0; i < side; i++)
            for (int j = 0; j < side; j++)
                for (int k = 0; k < side; k++)
                {
                    var ball = physics.SphereBody($"Crowd {i} {j} {k}", new Vector3(i - 2f, 3f + j, 3f + k) * 0.9f, 0.5f);
                    ball.useGravity = false;
                    crowd.Add(ball.GameObject);
                }
        physics.Step(3);
        foreach (var go in crowd) GameObject.Destroy(go);
        physics.Step(2);
    }
}
