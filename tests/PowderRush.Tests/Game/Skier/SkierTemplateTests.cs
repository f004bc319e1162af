/*
 * Inspects the skier templates as built: which parts the script refers to, how the ragdoll is laid
 * out, how tall the figure is and how many triangles it draws. Most tests instantiate a template
 * through SkierScene and read it without running a frame, so they describe the state before any
 * script or physics has acted. The last test is the exception: it releases a skier above a plate
 * and lets the physics settle it. The theories repeat the checks per template, with parameters for
 * what differs between skis, snowboard and the larger skis.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

[Collection("Global state")]
public sealed class SkierTemplateTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Climbs from the part through its parents until it meets the root; the root itself counts as
    /// under. A null part gives false, so one call catches both a missing reference and one that
    /// points into another tree.
    /// </summary>
    static bool Under(GameObject root, GameObject? part)
    {
        for (var t = part?.Transform; t != null; t = t.parent)
            if (t == root.Transform) return true;
        return false;
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath, false)]
    [InlineData(SkierTemplates.SnowboardPath, true)]
    [InlineData(SkierTemplates.BigSkisPath, false)]
    public void Every_part_the_skier_uses_is_in_its_own_tree(string path, bool board)
    {
        var root = _scene.Make(path);
        var skier = root.GetComponent<SkierScript>()!;

        var parts = new GameObject?[]
        {
            skier.body, skier.head, skier.colliderLeftSki, skier.colliderRightSki, skier.colliderBody,
            skier.model?.GameObject, skier.helmet?.GameObject, skier.leftPad?.GameObject, skier.rightPad?.GameObject,
            skier.jetPack?.GameObject, skier.leftSki?.GameObject, skier.rightSki?.GameObject, skier.leftHand?.GameObject,
            skier.rightHand?.GameObject, skier.jet?.GameObject, skier.leftParticles?.GameObject, skier.rightParticles?.GameObject,
            skier.crashParty?.GameObject,
        };
        Assert.All(parts, p => Assert.True(Under(root, p), $"{p?.Name ?? "a part"} is missing or not under the skier"));
        // The references must be the very components on the root object; an equal one on a child
        // would not do.
        Assert.Same(root.GetComponent<Rigidbody>(), skier.rigidbody);
        Assert.Same(root.GetComponent<SkierAnimator>(), skier.anim);
        Assert.Same(root.GetComponent<Ragdoll>(), skier.ragdoll);
        Assert.NotNull(skier.goldMaterial);
        Assert.Equal(1.2f, skier.jumpMargin, 2);

        foreach (var c in new[] { skier.colliderLeftSki!, skier.colliderRightSki!, skier.colliderBody! })
        {
            // The skis and the body are separate colliders of one rigid body, so a contact on any
            // of the three moves the whole skier.
            Assert.Same(skier.rigidbody, c.GetComponent<Collider>()!.attachedRigidbody);
            Assert.Equal(root.Layer, c.Layer);
        }
        Assert.Equal(GameLayers.Layer(GameLayers.Player), root.Layer);

        Assert.True(skier.model!.materials.Length >= 6);
        // The entries of mIndex are slots in the model's material array. Six distinct values mean
        // that six different materials can be reached, and the range check below keeps each
        // look-up inside the array.
        Assert.Equal(6, skier.mIndex.Distinct().Count());
        Assert.All(skier.mIndex, slot => Assert.InRange(slot, 0, skier.model.materials.Length - 1));

        // Riding gear is exclusive: a snowboarder has a board and null for skis and poles, the
        // others the reverse. Code that handles these models must expect null.
        Assert.Equal(board, skier.snowboardModel != null);
        foreach (var gear in new[] { skier.leftSkiModel, skier.rightSkiModel, skier.leftPoleModel, skier.rightPoleModel })
            Assert.Equal(!board, gear != null);
        // the player's extras wait hidden until the player owns them
        Assert.All(new[] { skier.helmet!, skier.leftPad!, skier.rightPad!, skier.jetPack! }, r => Assert.False(r.GameObject.activeSelf));
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath, 4)]
    [InlineData(SkierTemplates.SnowboardPath, 1)]
    [InlineData(SkierTemplates.BigSkisPath, 4)]
    public void The_ragdoll_has_jointed_limbs_and_loose_gear_out_of_the_way(string path, int gearParts)
    {
        var ragdoll = _scene.Make(path).GetComponent<Ragdoll>()!;
        int hidden = GameLayers.Layer(GameLayers.Hidden);

        Assert.Equal(11, ragdoll.rigidBodies.Length);
        // A tree of 11 bodies needs 10 joints. Each joint's limb is an index into rigidBodies, and
        // index 0, the pelvis, has no joint of its own.
        Assert.Equal(ragdoll.rigidBodies.Length - 1, ragdoll.joints.Length);
        // every limb but the pelvis hangs on exactly one other, so the chain is one tree
        Assert.Equal(Enumerable.Range(1, 10), ragdoll.joints.Select(j => j.limb).OrderBy(i => i));
        Assert.All(ragdoll.rigidBodies, limb =>
        {
            // Before the ragdoll is let loose its limbs are kinematic and on the hidden layer, so
            // they neither fall nor get in the way of the skier's own colliders.
            Assert.True(limb.isKinematic);
            Assert.Equal(hidden, limb.GameObject.Layer);
            Assert.NotNull(limb.GetComponent<Collider>());
        });
        // Loose gear is counted piece by piece: two skis and two poles make 4, a snowboard makes
        // 1.
        Assert.Equal(gearParts, ragdoll.vehicleParts.Length);
        Assert.All(ragdoll.vehicleParts, part => Assert.Equal(hidden, part.GameObject.Layer));
        Assert.Equal(3, ragdoll.colliders.Length);
    }

    /// <summary>Height of the figure above the snow and length of its skis or board, as built (poles aside: they hang straight down).</summary>
    [Theory]
    [InlineData(SkierTemplates.SkisPath, 1.75f, 1.7f)]
    [InlineData(SkierTemplates.SnowboardPath, 1.75f, 1.5f)]
    [InlineData(SkierTemplates.BigSkisPath, 1.75f * 1.3f, 1.7f * 1.3f)]
    public void The_rider_is_built_to_size(string path, float height, float rideLength)
    {
        var root = _scene.Make(path);
        var skier = root.GetComponent<SkierScript>()!;
        float top = float.MinValue, bottom = float.MaxValue;
        // Inactive objects are not asked for here, unlike in the triangle count, so the hidden
        // helmet and jet pack do not add to the height.
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>().Where(r => r != skier.leftPoleModel && r != skier.rightPoleModel))
            foreach (var v in r.mesh!.vertices)
            {
                // Vertices are in the space of their mesh, so each is taken to world space first.
                // The root stands at the world origin, which makes the world Y the height relative
                // to the skier's origin.
                var p = r.Transform.TransformPoint(v);
                top = MathF.Max(top, p.Y);
                bottom = MathF.Min(bottom, p.Y);
            }
        // the skis lie on the snow, 5 cm under the origin where the colliders meet the plate
        Assert.Equal(-0.05f, bottom, 2);
        Assert.InRange(top - bottom, height - 0.08f, height + 0.08f);
        var ride = skier.snowboardModel ?? skier.leftSkiModel!;
        // The length is read from the mesh's own bounds, without the transform. The larger skis
        // must therefore have their 1.3 factor in the mesh itself: 1.7 x 1.3 = 2.21 m, accepted
        // from 2.11 to 2.26.
        Assert.InRange(ride.mesh!.boundsMax.Z - ride.mesh.boundsMin.Z, rideLength - 0.1f, rideLength + 0.05f);
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    [InlineData(SkierTemplates.BigSkisPath)]
    public void A_skier_with_all_its_gear_stays_within_the_triangle_budget(string path)
    {
        var root = _scene.Make(path);
        // The list holds three indices per triangle, hence the division. Hidden extras are
        // included, so the figure is the cost with everything worn.
        int triangles = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Sum(r => r.mesh!.AllTriangles().Length / 3);
        // The lower limit makes a template that lost its meshes fail too, instead of passing as
        // very cheap.
        Assert.InRange(triangles, 300, 1500);
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    public void A_skier_dropped_on_its_plate_comes_to_rest_with_its_origin_on_the_plate_top(string path)
    {
        var plate = _scene.Make(SkierTemplates.CarpetPath);
        // the plate's forward axis is the ground normal
        plate.Transform.rotation = MathEx.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        // The helper returns the skier with its body held and its ragdoll switched off, so nothing
        // falls until the body is released below.
        var skier = _scene.Skier(path, new Vector3(0f, 0.35f, 0f));
        // With the script disabled, the skier's own steering cannot hold it up; the result rests
        // on colliders and gravity alone.
        skier.enabled = false;
        skier.rigidbody.isKinematic = false;
        // 120 steps are 2.4 s, ample for a drop of about 25 cm and for the bounce to die down.
        _scene.Step(120);
        // the plate's top face is 10 cm above its origin; contacts settle a few millimetres in
        Assert.InRange(skier.Transform.position.Y, 0.085f, 0.115f);
        Assert.True(Vector3.Dot(skier.Transform.up, Vector3.UnitY) > 0.99f, "the skier stays upright on its skis");
    }
}
