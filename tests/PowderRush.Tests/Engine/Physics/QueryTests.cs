/*
 * Checks rays, overlap spheres and explosions against colliders whose positions give answers that
 * can be worked out by hand. Each test fills its own PhysicsScene and asks either through the
 * static query class or directly through the scene's World. The alias is needed because inside
 * this namespace the plain name Physics means the namespace itself, not the engine's class.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PhysicsApi = PowderRush.Engine.Physics.Physics;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class QueryTests : IDisposable
{
    readonly PhysicsScene _physics = new();

    public void Dispose() => _physics.Dispose();

    /// <summary>
    /// Vertices lie 0.5 apart, so (2.1, 150.2) falls inside a triangle, (2, 150.2) on an edge
    /// between two cells, and (2, 150) and (0, 3) exactly on vertices, where a ray could slip
    /// between neighbouring triangles.
    /// </summary>
    [Theory]
    [InlineData(2.1f, 150.2f)]
    [InlineData(2f, 150.2f)]
    [InlineData(2f, 150f)]
    [InlineData(0f, 3f)]
    public void A_ray_meets_a_long_slope_before_any_body_came_near_it_on_a_face_an_edge_or_a_vertex(float x, float z)
    {
        _physics.MeshGround(41, 400, 0.5f, (_, pz) => -0.3f * pz);
        _physics.Step();
        Assert.True(PhysicsApi.Raycast(new Vector3(x, 0f, z), -Vector3.UnitY, 100f, PhysicsLayers.AllLayers, out var hit));
        Assert.Equal(-0.3f * z, hit.point.Y, 3);
        // The ray starts at y = 0 and goes straight down, so its length equals the depth of the
        // slope: 45 m at z = 150, within the reach of 100.
        Assert.Equal(0.3f * z, hit.distance, 3);
        var up = Vector3.Normalize(new Vector3(0f, 1f, 0.3f));
        Assert.True(Vector3.Dot(up, hit.normal) > 0.9999f, $"normal {hit.normal}");
        Assert.IsType<MeshCollider>(hit.collider);
    }

    [Fact]
    public void A_ray_from_under_the_slope_passes_through_its_back()
    {
        // The grid's triangles face up. The ray would cross y = 0 after 5 of its 10 metres, so it
        // misses because of the facing and not for lack of reach.
        _physics.MeshGround(11, 11, 1f);
        Assert.False(PhysicsApi.Raycast(new Vector3(0.3f, -5f, 5.2f), Vector3.UnitY, 10f));
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_collider_within_its_reach()
    {
        _physics.Ground();
        var crate = _physics.BoxBody("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(crate, hit.rigidbody);
        Assert.Same(crate.Transform, hit.transform);
        Assert.Equal(3.5f, hit.point.Y, 3);
        // The crate's top at 3.5 is 6.5 m below the origin, so a reach of 6 ends just above it.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 6f));
        // A zero direction gives no hit instead of throwing.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), Vector3.Zero));
    }

    /// <summary>
    /// From above the ray comes to the gate first, then the rock, then the ground. The name it
    /// returns therefore shows which nearer colliders the mask or the trigger flag left out; no
    /// object is on "Player", so that row finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Terrain", false, "Ground")]
    [InlineData("Obstacle", false, "Rock")]
    [InlineData("Obstacle,Trigger", true, "Gate")]
    [InlineData("Obstacle,Trigger", false, "Rock")]
    [InlineData("Player", false, null)]
    public void A_ray_sees_only_the_layers_of_its_mask_and_triggers_only_when_asked(string layers, bool hitTriggers, string? expected)
    {
        var ground = _physics.Ground();
        ground.GameObject.Layer = PhysicsLayers.Register("Terrain");
        var rock = _physics.Object("Rock", new Vector3(0f, 1f, 0f)).AddComponent<SphereCollider>();
        rock.GameObject.Layer = PhysicsLayers.Register("Obstacle");
        var gate = _physics.Object("Gate", new Vector3(0f, 4f, 0f)).AddComponent<BoxCollider>();
        gate.isTrigger = true;
        gate.GameObject.Layer = PhysicsLayers.Register("Trigger");
        PhysicsLayers.Register("Player");
        int mask = PhysicsLayers.GetMask(layers.Split(','));
        bool found = _physics.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 50f, mask, out var hit, hitTriggers);
        Assert.Equal(expected != null, found);
        if (expected != null) Assert.Equal(expected, hit.collider.name);
    }

    [Fact]
    public void OverlapSphere_finds_each_collider_within_reach_once()
    {
        var slope = _physics.MeshGround(21, 21, 0.5f);
        var near = _physics.Object("Near", new Vector3(0.9f, 0.5f, 5f)).AddComponent<BoxCollider>();
        var far = _physics.Object("Far", new Vector3(3f, 0.5f, 5f)).AddComponent<SphereCollider>();
        var found = PhysicsApi.OverlapSphere(new Vector3(0f, 0.5f, 5f), 1f);
        // Many triangles of the slope lie within 1 m of the centre, yet the mesh counts as one
        // collider.
        Assert.Equal(2, found.Length);
        Assert.Contains(slope, found);
        Assert.Contains(near, found);
        Assert.DoesNotContain(far, found);
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(0f, 5f, 5f), 1f));
    }

    [Fact]
    public void An_explosion_pushes_bodies_in_reach_away_and_up_weaker_with_distance()
    {
        // Without gravity the velocities come from the explosion alone.
        _physics.World.Gravity = Vector3.Zero;
        var close = _physics.SphereBody("Close", new Vector3(2f, 0f, 0f), 0.5f);
        var farther = _physics.SphereBody("Farther", new Vector3(-4f, 0f, 0f), 0.5f);
        // Its nearest point is 8.5 m away, beyond the radius of 6.
        var outside = _physics.SphereBody("Outside", new Vector3(0f, 0f, 9f), 0.5f);
        _physics.World.AddExplosionForce(10f, Vector3.Zero, 6f, 1f, ForceMode.Impulse);
        _physics.Step();
        Assert.True(close.velocity.X > 0f && farther.velocity.X < 0f, "pushed away from the centre");
        Assert.True(close.velocity.Y > 0f && farther.velocity.Y > 0f, "lifted by the upwards modifier");
        // nearest points 1.5 m and 3.5 m away of 6: that share of the 10 N·s, on 1 kg
        Assert.Equal(10f * (1f - 1.5f / 6f), close.velocity.Length(), 2);
        // The expected lengths, 7.5 and about 4.17 m/s, include the upward part: the modifier
        // tilts the push without making it stronger.
        Assert.Equal(10f * (1f - 3.5f / 6f), farther.velocity.Length(), 2);
        Assert.Equal(Vector3.Zero, outside.velocity);
    }
}
