using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>
/// The broad phase's pair table is kept near the size its pairs need, so the step walks few empty slots;
/// a crowd with many more candidate pairs than the small table holds must still have every touching pair
/// found, and the table must come back down once the crowd is gone.
/// </summary>
[Collection("Global state")]
public sealed class PairTableTests
{
    [Fact]
    public void A_crowd_outgrowing_the_small_table_meets_every_neighbour_and_the_table_shrinks_after_it()
    {
        using var physics = new PhysicsScene();
        var tree = physics.World.Simulation.DynamicTree;
        physics.Step();
        Assert.Equal(PairTable.MinimumSlots, tree.HashSetInfo.Item1);

        // balls of 1 m on a lattice of 0.9 m: each touches its face neighbours only, while the boxes of
        // all 26 around it overlap, some two thousand candidate pairs in all
        const int Side = 6;
        const float Spacing = 0.9f;
        var recorders = new ContactRecorder[Side, Side, Side];
        for (int i = 0; i < Side; i++)
        for (int j = 0; j < Side; j++)
        for (int k = 0; k < Side; k++)
        {
            var ball = physics.SphereBody($"Ball {i} {j} {k}", new Vector3(i, j, k) * Spacing, 0.5f);
            ball.useGravity = false;
            recorders[i, j, k] = ball.GameObject.AddComponent<ContactRecorder>();
        }
        physics.Step();

        var (slots, pairs) = tree.HashSetInfo;
        Assert.True(pairs > PairTable.MinimumSlots, $"only {pairs} candidate pairs: the crowd does not outgrow the small table");
        Assert.True(slots >= 2 * pairs, $"{pairs} pairs in {slots} slots");
        for (int i = 0; i < Side; i++)
        for (int j = 0; j < Side; j++)
        for (int k = 0; k < Side; k++)
        {
            int neighbours = Inside(i - 1) + Inside(i + 1) + Inside(j - 1) + Inside(j + 1) + Inside(k - 1) + Inside(k + 1);
            Assert.True(recorders[i, j, k].collisions.Count == neighbours,
                $"ball {i} {j} {k}: {recorders[i, j, k].collisions.Count} contacts, {neighbours} neighbours");
        }

        foreach (var recorder in recorders) GameObject.Destroy(recorder.GameObject);
        physics.Step(2);
        Assert.Equal((PairTable.MinimumSlots, 0), tree.HashSetInfo);

        static int Inside(int n) => n is >= 0 and < Side ? 1 : 0;
    }
}
