/*
 * Builds every course template for real and checks the objects that come out: components on the
 * root, layers, colliders, materials and mesh geometry. The constructor gives each test case an
 * empty active scene and a freshly filled template registry, Make instantiates one path into it,
 * and Dispose undoes the shared state. The broad theories take their paths from the game's own
 * lists, so an added template or obstacle type is tested without a new row, while the facts below
 * them look at single templates such as the ramp, the gate and the lift.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Content;

/// <summary>Every course template builds, carries what placement and the skiers rely on, and draws sound meshes.</summary>
[Collection("Global state")]
public sealed class CourseTemplateTests : IDisposable
{
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the active
    /// scene.
    /// </summary>
    readonly GameScene _previousScene = GameScene.Active;

    public CourseTemplateTests()
    {
        // Scene, layers and registry are static, so all are set up anew for each case; the
        // registry is emptied first so that it holds only what RegisterAll puts there.
        GameScene.Active = new GameScene();
        GameLayers.Configure();
        TemplateRegistry.Clear();
        CourseTemplates.RegisterAll();
    }

    public void Dispose()
    {
        // Clears this test's own scene while it is still the active one; after the next line the
        // same call would empty the scene that was there before.
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
        TemplateRegistry.Clear();
        PhysicsLayers.Reset();
    }

    /// <summary>
    /// An unregistered path fails with its name in the message rather than as a null reference
    /// further on.
    /// </summary>
    static GameObject Make(string path) =>
        (TemplateRegistry.Load(path) ?? throw new Xunit.Sdk.XunitException("no template " + path)).Instantiate();

    /// <summary>
    /// xUnit reads member data without an instance of the class, so the rows come from the static
    /// path list and not from the registry the constructor fills.
    /// </summary>
    public static IEnumerable<object[]> AllPaths() => CourseTemplates.Paths.Select(p => new object[] { p });

    public static IEnumerable<object[]> Decorations() => GameGlobals.decorations.Select(p => new object[] { p });

    /// <summary>The paths course building and the race director load, with the behaviour each must carry.</summary>
    public static IEnumerable<object[]> Required()
    {
        var rows = new List<object[]>
        {
            new object[] { "Gate", typeof(GateScript) },
            new object[] { "RingGate", typeof(GateScript) },
            new object[] { "GateBroken", typeof(MeshRenderer) },
            new object[] { "Jump", typeof(JumpScript) },
            new object[] { "Diamond", typeof(DiamondScript) },
            new object[] { "Snowball", typeof(SnowballScript) },
            new object[] { "LiftPart", typeof(LiftPart) },
            new object[] { "DecorationParticles", typeof(DecorationParticles) },
        };
        foreach (var name in GameGlobals.decorations) rows.Add(new object[] { name, typeof(DecorationScript) });
        // Goes through every enum value, so a new obstacle type gets a row by itself and is
        // expected to carry a DecorationScript unless it is given an arm in the switch.
        foreach (var type in Enum.GetValues<ObstacleType>())
        {
            var path = GameUniverse.ObstacleTemplate(type);
            Type behaviour = type switch
            {
                ObstacleType.Lift => typeof(LiftScript),
                ObstacleType.Avalanche => typeof(AvalancheScript),
                ObstacleType.SmallHouse or ObstacleType.Snowman or ObstacleType.Banner => typeof(DestructableObjects),
                _ => typeof(DecorationScript),
            };
            rows.Add(new object[] { path, behaviour });
        }
        // Several sources can name the same path; the first row wins, so the explicit entries
        // above take precedence over decorations, and those over obstacles.
        return rows.DistinctBy(r => (string)r[0]);
    }

    [Theory]
    [MemberData(nameof(Required))]
    public void Each_path_placement_loads_builds_with_its_behaviour_on_the_root(string path, Type behaviour)
    {
        var root = Make(path);

        Assert.Equal(path, root.Name);
        // Looks at the root's own components, not its children, and accepts a subclass of the
        // expected behaviour.
        Assert.Contains(root.Components, c => behaviour.IsInstanceOfType(c));
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_renderer_has_a_material_for_each_slot_of_its_mesh(string path)
    {
        var renderers = Make(path).GetComponentsInChildren<MeshRenderer>(true);

        Assert.All(renderers, r =>
        {
            Assert.NotNull(r.mesh);
            // Materials pair with submeshes by index, so the two counts have to agree exactly.
            Assert.Equal(r.mesh!.subMeshCount, r.materials.Length);
            Assert.True(r.mesh.AllTriangles().Length > 0, $"{r.GameObject.Name} draws nothing");
        });
    }

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_mesh_is_flat_shaded_with_indices_in_range_and_encloses_its_volume_facing_out(string path)
    {
        foreach (var renderer in Make(path).GetComponentsInChildren<MeshRenderer>(true))
        {
            var mesh = renderer.mesh!;
            var v = mesh.vertices;
            var all = mesh.AllTriangles();
            // Three indices make a triangle, and normals and colours run parallel to the vertices,
            // so these checks must pass before the loop below can index freely.
            Assert.Equal(0, all.Length % 3);
            Assert.All(all, i => Assert.InRange(i, 0, v.Length - 1));
            Assert.Equal(v.Length, mesh.normals.Length);
            Assert.Equal(v.Length, mesh.colors.Length);
            float volume = 0f;
            for (int t = 0; t < all.Length; t += 3)
            {
                var face = Vector3.Cross(v[all[t + 1]] - v[all[t]], v[all[t + 2]] - v[all[t]]);
                // The cross product of two edges gives the direction the winding faces. Its dot
                // product with the stored normal must exceed 0.999, about 2.5 degrees of leeway; a
                // triangle without area normalizes to NaN and fails here too.
                Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.normals[all[t]]) > 0.999f, $"{mesh.name}: a normal is off its face");
                // Signed volume of the tetrahedron between the origin and this triangle. Corners
                // (1,0,0), (0,1,0), (0,0,1) add 1/6, and the same corners wound the other way take
                // 1/6 off.
                volume += Vector3.Dot(v[all[t]], Vector3.Cross(v[all[t + 1]], v[all[t + 2]])) / 6f;
            }
            // closed pieces facing out add up to a positive volume; a piece turned inside out takes it away
            Assert.True(volume > 0f, $"{mesh.name} encloses {volume} m³");
        }
    }

    [Theory]
    [MemberData(nameof(Decorations))]
    public void A_decoration_is_light_enough_for_a_thousand_on_a_course(string path)
    {
        var mesh = Make(path).GetComponent<MeshRenderer>()!.mesh!;

        // With 300 triangles at the most, a thousand decorations stay within 300,000; the lower
        // bound rejects a shape too crude to be a model.
        Assert.InRange(mesh.AllTriangles().Length / 3, 20, 300);
    }

    [Theory]
    [MemberData(nameof(Decorations))]
    [InlineData("rocksmall")]
    [InlineData("TurnSign")]
    public void A_decoration_has_a_solid_core_inside_a_trigger_on_the_decoration_layer(string path)
    {
        var root = Make(path);

        // Only colliders on the root itself count, so the trigger and the solid core must share
        // one object and thereby one layer.
        var colliders = root.Components.OfType<Collider>().ToList();
        Assert.Contains(colliders, c => c.isTrigger);
        Assert.Contains(colliders, c => !c.isTrigger);
        Assert.Equal(GameLayers.Layer(GameLayers.Decoration), root.Layer);
        var script = root.GetComponent<DecorationScript>()!;
        Assert.Same(root.GetComponent<MeshRenderer>(), script.renderer);
        // Having no rigidbody at all passes as well; one that is present has to be kinematic.
        Assert.True(script.rigidbody == null || script.rigidbody.isKinematic, "a decoration stands still until it is hit");
    }

    [Fact]
    public void The_ramp_edge_sits_on_the_lip_of_its_collider_and_the_skiers_hit_it_on_the_jump_layer()
    {
        var root = Make("Jump");

        var edge = root.GetComponent<JumpScript>()!.edge!;
        var body = root.GetComponent<MeshCollider>()!.sharedMesh!;
        // The lip is taken from the collider's geometry, its highest vertex and its furthest Z, so
        // the edge marker has to follow when the ramp's shape changes.
        var top = body.vertices.MaxBy(p => p.Y);
        Assert.Equal(body.boundsMax.Z, edge.localPosition.Z, 4);
        Assert.Equal(top.Y, edge.localPosition.Y, 4);
        // Any part of the collider behind Z = 0 is left out of the length: with bounds from -1 to
        // 6 the ramp counts as 6 long, not 7.
        Assert.Equal(RampModel.Length, body.boundsMax.Z - MathF.Max(0f, body.boundsMin.Z), 1);
        Assert.Equal(GameLayers.Layer(GameLayers.Jump), root.Layer);
    }

    [Fact]
    public void A_gate_pole_is_knocked_through_a_trigger_on_its_own_object_on_the_gate_layer()
    {
        var root = Make("Gate");

        var trigger = Assert.Single(root.Components.OfType<Collider>().ToList());
        Assert.True(trigger.isTrigger);
        Assert.Equal(GameLayers.Layer(GameLayers.Gate), root.Layer);
        Assert.Equal(2, root.GetComponent<MeshRenderer>()!.materials.Length);
        // The root's single collider was just shown to be a trigger, so the solid one found here
        // has to sit on a child.
        Assert.Contains(root.GetComponentsInChildren<Collider>(), c => !c.isTrigger);
    }

    [Theory]
    [InlineData("DestructibleHouse", DestructState.deadly)]
    [InlineData("DestructibleSnowman", DestructState.nonlethal)]
    [InlineData("DestructibleBanner", DestructState.nonlethal)]
    public void A_breakable_object_is_a_trigger_around_held_parts_with_a_burst_ready(string path, DestructState state)
    {
        var root = Make(path);

        var script = root.GetComponent<DestructableObjects>()!;
        Assert.Equal(state, script.destructState);
        Assert.True(root.GetComponent<Collider>()!.isTrigger);
        var parts = root.GetComponentsInChildren<Rigidbody>(true);
        Assert.True(parts.Count >= 3, $"{path} has {parts.Count} parts");
        // Each part needs a renderer and a solid collider of its own, because it has to be seen
        // and to collide once it is released; until then kinematic bodies hold it in place.
        Assert.All(parts, p =>
        {
            Assert.True(p.isKinematic);
            Assert.NotNull(p.GetComponent<MeshRenderer>());
            Assert.False(p.GetComponent<Collider>()!.isTrigger);
        });
        Assert.NotNull(root.GetComponentInChildren<ParticleSystem>(true));
        // only a deadly object shows one intact model over its parts
        Assert.Equal(state == DestructState.deadly, root.GetComponent<MeshRenderer>() != null);
    }

    [Fact]
    public void A_lift_part_holds_a_tower_and_two_chairs_each_with_a_rider_of_eight_slots()
    {
        var part = Make("LiftPart").GetComponent<LiftPart>()!;

        Assert.NotNull(part.pole);
        // Both chairs are direct children of the pole, so they move along wherever the pole is
        // placed.
        Assert.Same(part.pole, part.upLift!.parent);
        Assert.Same(part.pole, part.downLift!.parent);
        foreach (var carrier in new[] { part.upLift, part.downLift })
        {
            var rider = carrier.GameObject.GetComponentInChildren<LiftManScript>()!;
            Assert.Equal(RiderModel.SlotCount, rider.model!.materials.Length);
        }
        // Material slot 1 must be a different object on each rider, so the two do not look alike.
        Assert.NotSame(part.upLift.GameObject.GetComponentInChildren<LiftManScript>()!.model!.materials[1],
            part.downLift.GameObject.GetComponentInChildren<LiftManScript>()!.model!.materials[1]);
    }

    [Fact]
    public void The_avalanche_rolls_as_a_trigger_on_its_layer_with_a_separate_model_and_warning_marker()
    {
        var root = Make("Avalanche");

        var script = root.GetComponent<AvalancheScript>()!;
        Assert.Equal(GameLayers.Layer(GameLayers.Avalanche), root.Layer);
        Assert.True(root.GetComponent<Collider>()!.isTrigger);
        Assert.NotNull(script.model!.GameObject.GetComponent<MeshRenderer>());
        Assert.NotNull(script.target!.GameObject.GetComponent<MeshRenderer>());
        // Model and marker must be separate objects, or moving or hiding one would do the same to
        // the other.
        Assert.NotSame(script.model, script.target);
    }

    [Fact]
    public void The_snowflake_and_the_snowball_meet_the_skiers_on_their_own_layers()
    {
        var diamond = Make("Diamond");
        var snowball = Make("Snowball");

        Assert.Equal(GameLayers.Layer(GameLayers.Diamond), diamond.Layer);
        Assert.True(diamond.GetComponent<Collider>()!.isTrigger);
        Assert.NotNull(diamond.GetComponent<DiamondScript>()!.ps);
        Assert.Equal(GameLayers.Layer(GameLayers.Snowball), snowball.Layer);
        // Unlike the snowflake, which is a trigger to pass through, the snowball is solid and its
        // body is left to the physics.
        Assert.False(snowball.GetComponent<Collider>()!.isTrigger);
        Assert.False(snowball.GetComponent<Rigidbody>()!.isKinematic);
    }
}
