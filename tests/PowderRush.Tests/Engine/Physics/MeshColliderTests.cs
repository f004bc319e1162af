/*
 * Tests mesh colliders from the cutting of a mesh into tiles to bodies resting and sliding on the
 * result. A mesh is assigned through sharedMesh and goes into the world at a later Step, so the
 * tests assign, step, and only then look. Tiles are added where bodies are, which the long slopes
 * check by tile counts and by how deep bodies sink. The remaining tests cover reassignment, edits
 * in place, transforms and meshes with bad indices.
 */
using System.Diagnostics;
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using Xunit.Abstractions;

namespace PowderRush.Tests.Engine.Physics;

[Collection("Global state")]
public sealed class MeshColliderTests : IDisposable
{
    readonly PhysicsScene _physics = new();
    readonly ITestOutputHelper _output;

    public MeshColliderTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _physics.Dispose();

    /// <summary>The slope the game builds: 101 vertices across, 440 down, 0.5 m apart, falling 0.3 m per metre.</summary>
    static float Slope(float x, float z) => -0.3f * z + 0.2f * MathF.Sin(x * 0.4f);

    /// <summary>
    /// The binding has to exist before this is called, so a test steps the scene first.
    /// </summary>
    static (int Added, int Total) Tiles(MeshCollider c) => ((MeshBinding)c.Binding!).TileCounts;

    [Fact]
    public void A_wide_slope_is_cut_into_patches_that_hold_every_triangle_once()
    {
        var mesh = PhysicsScene.Grid(101, 440, 0.5f, Slope);
        var shape = MeshShape.Build(mesh.vertices, mesh.triangles, Vector3.One);

        // Sorted, the triangle numbers of all tiles must equal 0, 1, 2 and so on to the last, so a
        // missing triangle and a repeated one both fail.
        var all = shape.Tiles.SelectMany(t => t.Triangles).OrderBy(i => i).ToArray();
        Assert.Equal(Enumerable.Range(0, mesh.triangles.Length / 3), all);
        foreach (var (triangles, box) in shape.Tiles)
        {
            // a strip across the whole 50 m slope would make any body on it pull in the far edge too
            Assert.InRange(box.Max.X - box.Min.X, 1f, 20f);
            Assert.InRange(box.Max.Z - box.Min.Z, 1f, 20f);
            Assert.InRange(triangles.Length, 1, 2 * MeshShape.TileTriangles);
        }
    }

    [Fact]
    public void A_long_slope_goes_in_tile_by_tile_where_bodies_go()
    {
        var mesh = PhysicsScene.Grid(101, 440, 0.5f, Slope);
        // A tiny ground is built first, so the large mesh then replaces the mesh of a collider
        // that is already in the world.
        var slope = _physics.MeshGround(2, 2, 1f);
        _physics.Step();
        double build = 0;
        for (int round = 0; round < 3; round++)
        {
            // the first round pays for compiling; the later ones are what a level build costs
            slope.sharedMesh = mesh;
            // The clock starts after the assignment and so times the step alone. The figure is
            // only printed, and no limit is asserted on it.
            long t0 = Stopwatch.GetTimestamp();
            _physics.Step();
            build = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        _output.WriteLine($"101 × 440 slope ({mesh.triangles.Length / 3} triangles) built in {build:F1} ms, {Tiles(slope)} tiles in");
        // No body is in the scene yet, so no tile may have been added.
        Assert.Equal(0, Tiles(slope).Added);

        var top = _physics.BoxBody("Top", new Vector3(0f, Slope(0f, 5f) + 1f, 5f), Vector3.One);
        var bottom = _physics.BoxBody("Bottom", new Vector3(10f, Slope(10f, 200f) + 1f, 200f), Vector3.One);
        _physics.Step(40);
        var (added, total) = Tiles(slope);
        // The two boxes are 195 m apart and cannot share a tile, hence at least 2. The upper bound
        // fails if the slope goes in wholesale.
        Assert.InRange(added, 2, total / 4);
        foreach (var rb in new[] { top, bottom })
        {
            var p = rb.Transform.position;
            Assert.True(p.Y > Slope(p.X, p.Z) - 0.1f, $"{rb.name} is under the slope at {p}");
            Assert.True(p.Y < Slope(p.X, p.Z) + 1.2f, $"{rb.name} floats over the slope at {p}");
        }
    }

    [Fact]
    public void A_skier_sliding_fast_down_the_slope_meets_every_tile_in_time()
    {
        // The ground is 299.5 m long, and the loop below stops at 290 so that the skier does not
        // run off its end.
        _physics.MeshGround(41, 600, 0.5f, (x, z) => -0.3f * z);
        var skier = _physics.Object("Skier", new Vector3(0f, 1.2f, 1f));
        var capsule = skier.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1.8f;
        var rb = skier.AddComponent<Rigidbody>();
        rb.mass = 70f;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        rb.collisionDetectionMode = CollisionDetectionMode.Continuous;
        // Falling 12 m/s while moving 40 m/s forward matches the slope of 0.3 exactly, so the
        // skier starts out parallel to the snow and covers about 0.8 m a step.
        rb.velocity = new Vector3(0f, -12f, 40f);
        float worst = float.MaxValue;
        for (int i = 0; i < 300 && skier.Transform.position.Z < 290f; i++)
        {
            _physics.Step();
            var p = skier.Transform.position;
            // Half the 1.8 m capsule is 0.9, so this is the height of its lowest point over the
            // slope, negative once it sinks in. Frozen rotation keeps the capsule upright, which
            // the sum relies on.
            worst = MathF.Min(worst, p.Y - 0.9f - -0.3f * p.Z);
        }
        Assert.True(skier.Transform.position.Z > 200f, $"stopped at {skier.Transform.position}");
        Assert.True(worst > -0.1f, $"sank {-worst:F2} m into the slope");
    }

    /// <summary>
    /// On a grid of 1 m cells, (0, 5) is a vertex, (0.3, 5.2) lies inside a face, (0.5, 5.5) is on
    /// a cell's diagonal and (1, 5.5) on a cell's side.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.3f, 5.2f)]
    [InlineData(0.5f, 5.5f)]
    [InlineData(1f, 5.5f)]
    public void A_ball_comes_to_rest_on_the_surface_over_a_vertex_an_edge_or_a_face(float x, float z)
    {
        _physics.MeshGround(11, 11, 1f);
        var ball = _physics.SphereBody("Ball", new Vector3(x, 2f, z), 0.5f);
        _physics.Step(60);
        Assert.Equal(0.5f, ball.Transform.position.Y, 1);
    }

    [Fact]
    public void A_box_sliding_over_a_fine_mesh_does_not_catch_on_the_edges_between_triangles()
    {
        _physics.MeshGround(41, 121, 0.25f);
        var box = _physics.BoxBody("Crate", new Vector3(0f, 0.5f, 2f), Vector3.One, 10f);
        _physics.Step(10);
        // The sideways 1 m/s makes the box cross the edges at a slant, so it meets those running
        // down the slope as well as those across it.
        box.velocity = new Vector3(1f, 0f, 8f);
        // the kick itself breaks the resting contacts for a step, on any ground
        _physics.Step(3);
        float bounce = 0f, tilt = 0f;
        for (int i = 0; i < 60; i++)
        {
            _physics.Step();
            bounce = MathF.Max(bounce, MathF.Abs(box.velocity.Y));
            // This is one minus the cosine of the lean, so the limit of 0.001 allows about 2.6
            // degrees.
            tilt = MathF.Max(tilt, 1f - Vector3.Dot(box.Transform.up, Vector3.UnitY));
        }
        Assert.True(box.Transform.position.Z > 8f, $"stopped at {box.Transform.position}");
        Assert.True(bounce < 0.1f, $"bounced at {bounce:F3} m/s");
        Assert.True(tilt < 0.001f, $"tipped by {tilt:F4}");
    }

    [Theory]
    [InlineData(true, -0.5f)]
    [InlineData(false, 0.5f)]
    public void Assigning_the_mesh_again_rebuilds_the_collider_and_editing_it_in_place_does_not(bool reassign, float restHeight)
    {
        var ground = _physics.MeshGround(11, 11, 1f);
        var box = _physics.BoxBody("Box", new Vector3(0f, 0.6f, 5f), Vector3.One);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        _physics.Step(30);
        var mesh = ground.sharedMesh!;
        // The mesh object stays the same and only its vertices drop by 1 m. The collider, already
        // built, must keep its old shape until sharedMesh is set again, even to the same object.
        mesh.vertices = mesh.vertices.Select(v => v - Vector3.UnitY).ToArray();
        if (reassign) ground.sharedMesh = mesh;
        _physics.Step(60);
        Assert.Equal(restHeight, box.Transform.position.Y, 1);
        // A rebuilt ground lies 1 m lower, so the box falls and lands a second time. Otherwise the
        // first contact simply goes on.
        Assert.Equal(reassign ? 2 : 1, recorder.collisions.Count);
    }

    [Fact]
    public void The_transform_places_rotates_and_scales_the_mesh()
    {
        var ground = _physics.MeshGround(11, 11, 1f, name: "Ledge");
        ground.Transform.position = new Vector3(0f, 2f, 0f);
        ground.Transform.localScale = new Vector3(2f, 1f, 2f);
        // The scaled ledge reaches 10 m to each side and 20 m down z. The ball at (9, 19) is held
        // only if the scale is applied, and the one at x = 12 misses either way.
        var onLedge = _physics.SphereBody("On", new Vector3(9f, 4f, 19f), 0.5f);
        var offLedge = _physics.SphereBody("Off", new Vector3(12f, 4f, 5f), 0.5f);
        _physics.Step(60);
        Assert.Equal(2.5f, onLedge.Transform.position.Y, 1);
        Assert.True(offLedge.Transform.position.Y < 0f, "the ledge reaches only 10 m across once scaled");
    }

    [Fact]
    public void A_mirroring_scale_keeps_the_faces_up()
    {
        var ground = _physics.MeshGround(11, 11, 1f);
        // A scale of -1 on one axis reverses the winding of the triangles, which would turn their
        // faces down if it were not made up for. The flat grid is symmetric in x, so nothing else
        // about it changes.
        ground.Transform.localScale = new Vector3(-1f, 1f, 1f);
        var ball = _physics.SphereBody("Ball", new Vector3(1f, 2f, 5f), 0.5f);
        _physics.Step(60);
        Assert.Equal(0.5f, ball.Transform.position.Y, 1);
    }

    [Fact]
    public void A_mesh_with_broken_indices_is_logged_and_left_out()
    {
        // Index 7 points past the three vertices. The ball below starts over the spot where this
        // triangle would lie, so its fall shows that nothing was put in.
        var broken = new Mesh("Broken") { vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }, triangles = new[] { 0, 2, 7 } };
        var collider = _physics.Object("Rock", Vector3.Zero).AddComponent<MeshCollider>();
        collider.sharedMesh = broken;
        var ball = _physics.SphereBody("Ball", new Vector3(0.2f, 1f, 0.2f), 0.1f);
        PowderRush.Engine.Diagnostics.Log.ClearRecent();
        _physics.Step(40);
        Assert.Contains(PowderRush.Engine.Diagnostics.Log.RecentLines(), l => l.Contains("'Rock'") && l.Contains("'Broken'"));
        Assert.True(ball.Transform.position.Y < 0f);
    }

    /// <summary>
    /// What is done to the mesh or its transform before the first step. The lowering and the
    /// shrinking come after the assignment, when work on the shape may already have begun; the
    /// indices are broken before it.
    /// </summary>
    public enum EditBeforeStep { None, LoweredInPlace, Shrunk, BrokenIndices }

    /// <summary>
    /// A large mesh is made into its shape on a worker thread as soon as it is assigned; what the first step
    /// puts in must still be the mesh as it is then, and a mesh that cannot be built is still only logged.
    /// </summary>
    [Theory]
    [InlineData(EditBeforeStep.None, 0.5f)]
    [InlineData(EditBeforeStep.LoweredInPlace, -0.5f)]
    [InlineData(EditBeforeStep.Shrunk, null)]
    [InlineData(EditBeforeStep.BrokenIndices, null)]
    public void A_large_mesh_made_in_advance_is_the_mesh_as_the_step_finds_it(EditBeforeStep edit, float? restHeight)
    {
        // 40 × 40 cells of 0.5 m: 3,200 triangles, enough to be made in advance
        var mesh = PhysicsScene.Grid(41, 41, 0.5f, (_, _) => 0f);
        if (edit == EditBeforeStep.BrokenIndices) mesh.triangles[^1] = mesh.vertexCount + 5;
        var ground = _physics.Object("Field", Vector3.Zero).AddComponent<MeshCollider>();
        ground.sharedMesh = mesh;
        // The vertices are changed inside their array, so neither the mesh nor the array is a new
        // object that could give the edit away. Unlike an edit to a collider already built, this
        // one must count.
        if (edit == EditBeforeStep.LoweredInPlace)
            for (int i = 0; i < mesh.vertices.Length; i++) mesh.vertices[i] -= Vector3.UnitY;
        // Halving the scale cuts the field's 20 m length to 10, which leaves nothing under the
        // ball at z = 15.
        if (edit == EditBeforeStep.Shrunk) ground.Transform.localScale = new Vector3(0.5f, 1f, 0.5f);
        // over the far half of the field, which the shrunk field no longer reaches
        var ball = _physics.SphereBody("Ball", new Vector3(1f, 2f, 15f), 0.5f);
        PowderRush.Engine.Diagnostics.Log.ClearRecent();
        _physics.Step(60);
        // A null rest height means that no field may be under the ball, so it has to fall past y =
        // -0.5.
        if (restHeight is float y) Assert.Equal(y, ball.Transform.position.Y, 1);
        else Assert.True(ball.Transform.position.Y < -0.5f, $"the ball rests at {ball.Transform.position.Y:F2} on a field that is not there");
        // The comparison works both ways: broken indices must be logged under the object's name,
        // and the other cases must log nothing about it.
        Assert.Equal(edit == EditBeforeStep.BrokenIndices, PowderRush.Engine.Diagnostics.Log.RecentLines().Any(l => l.Contains("'Field'")));
    }
}
