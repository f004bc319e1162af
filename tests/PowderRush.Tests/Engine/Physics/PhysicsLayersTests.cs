/*
 * Checks the static table of physics layers: naming, lookup, masks and which pairs may collide. As
 * the table outlives a test, it is reset both before and after each one, so indices begin again at
 * 1 and no ignored pair leaks into other tests. The shared "Global state" collection keeps these
 * classes from running in parallel on that table.
 */
using PowderRush.Engine.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class PhysicsLayersTests : IDisposable
{
    public PhysicsLayersTests() => PhysicsLayers.Reset();

    public void Dispose() => PhysicsLayers.Reset();

    [Fact]
    public void Layers_are_named_from_the_first_free_index_and_looked_up_both_ways()
    {
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        int player = PhysicsLayers.Register("Player");
        int terrain = PhysicsLayers.Register("Terrain");
        Assert.Equal(1, player);
        Assert.Equal(2, terrain);
        Assert.Equal(player, PhysicsLayers.Register("Player"));
        Assert.Equal("Terrain", PhysicsLayers.LayerToName(terrain));
        // A failed lookup is a value, not an exception: an empty string covers both the unnamed
        // index 31 and 40, which is past the range.
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Hidden"));
        Assert.Equal("", PhysicsLayers.LayerToName(31));
        Assert.Equal("", PhysicsLayers.LayerToName(40));
        // "Unknown" adds no bit, so the mask is 2 | 4 = 6.
        Assert.Equal((1 << player) | (1 << terrain), PhysicsLayers.GetMask("Player", "Terrain", "Unknown"));
    }

    [Fact]
    public void The_thirty_third_name_finds_no_layer()
    {
        // "Default" already holds index 0, so starting at 1 fills the table exactly.
        for (int i = 1; i < PhysicsLayers.MaxLayers; i++) PhysicsLayers.Register("Layer" + i);
        Assert.Throws<InvalidOperationException>(() => PhysicsLayers.Register("OneTooMany"));
    }

    [Theory]
    [InlineData(3, 5)]
    [InlineData(5, 3)]
    [InlineData(4, 4)]
    public void Ignoring_a_pair_of_layers_works_both_ways_and_can_be_undone(int a, int b)
    {
        PhysicsLayers.IgnoreLayerCollision(a, b);
        Assert.False(PhysicsLayers.Collide(a, b));
        Assert.False(PhysicsLayers.Collide(b, a));
        Assert.True(PhysicsLayers.Collide(a, 0));
        // Only bit b leaves the mask of a; with (4, 4) a layer ignores itself.
        Assert.Equal(PhysicsLayers.AllLayers & ~(1 << b), PhysicsLayers.CollisionMask(a));
        PhysicsLayers.IgnoreLayerCollision(b, a, false);
        Assert.True(PhysicsLayers.Collide(a, b));
    }

    [Fact]
    public void Layers_outside_the_range_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.IgnoreLayerCollision(32, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.IgnoreLayerCollision(0, -1));
        Assert.False(PhysicsLayers.Collide(-1, 0));
    }
}
