/*
 * Checks how a skier's ragdoll goes loose, comes back together and is cleaned up. SkierScene
 * supplies the skier and steps the world; most tests switch with ToggleRagdoll and then read the
 * limbs, gear, joints and the skier's own body. Some asserts come straight after the switch,
 * because that state must be set by the call itself, while others need steps first for physics or
 * destruction to act. The first rigid body is the pelvis, which several tests take to stand for
 * the whole figure.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Skier;

[Collection("Global state")]
public sealed class RagdollTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    static int Layer(string name) => GameLayers.Layer(name);

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    public void Switched_on_the_limbs_and_gear_go_loose_and_the_skier_colliders_hide(string path)
    {
        var skier = _scene.Skier(path, new Vector3(0f, 2f, 0f));
        var ragdoll = skier.ragdoll!;
        skier.rigidbody.isKinematic = false;
        // Given before the switch, because the limbs and gear must take their speed over from the
        // skier's body.
        skier.rigidbody.velocity = new Vector3(0f, 0f, 12f);

        ragdoll.ToggleRagdoll(true);

        Assert.True(ragdoll.IsLoose);
        Assert.All(ragdoll.rigidBodies, limb =>
        {
            Assert.False(limb.isKinematic);
            Assert.Equal(Layer(GameLayers.Ragdoll), limb.GameObject.Layer);
            Assert.Equal(12f, limb.velocity.Z, 3);
        });
        Assert.All(ragdoll.colliders, c => Assert.Equal(Layer(GameLayers.Hidden), c.Layer));
        Assert.All(ragdoll.vehicleParts, part =>
        {
            // Loose gear has no parent, so it no longer moves with the skier's transform.
            Assert.Null(part.Transform.parent);
            Assert.False(part.isKinematic);
            Assert.Equal(12f, part.velocity.Z, 3);
        });
        Assert.False(skier.anim!.enabled);
        // the skier object stops where it is while its limbs fly on
        Assert.True(skier.rigidbody.isKinematic);
        // The skier's speed is gone once the limbs have it, which matters when the switch is
        // thrown a second time.
        Assert.Equal(Vector3.Zero, skier.rigidbody.velocity);
        Assert.Equal(10, ragdoll.Joints.Count(j => j.IsActive));
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    [InlineData(SkierTemplates.BigSkisPath)]
    public void Switched_off_again_everything_goes_back_where_it_was(string path)
    {
        _scene.Ground();
        var skier = _scene.Skier(path, new Vector3(0f, 1f, 0f));
        var ragdoll = skier.ragdoll!;
        // Recorded before the switch: going loose clears the parents, and the local poses mean
        // something only relative to them.
        var gearPoses = ragdoll.vehicleParts.Select(p => (p.Transform.parent, p.Transform.localPosition, p.Transform.localRotation)).ToArray();
        var pelvis = ragdoll.rigidBodies[0].Transform;
        var pelvisParent = pelvis.parent;
        var pelvisLocal = pelvis.localPosition;

        ragdoll.ToggleRagdoll(true);
        // Lets limbs and gear scatter first, so that there is something to put back.
        _scene.Step(60);
        ragdoll.ToggleRagdoll(false);

        Assert.False(ragdoll.IsLoose);
        Assert.All(ragdoll.rigidBodies, limb =>
        {
            Assert.True(limb.isKinematic);
            Assert.Equal(Layer(GameLayers.Hidden), limb.GameObject.Layer);
        });
        // The colliders return to the layer kept in layerIndex, which the next assert pins to the
        // player layer.
        Assert.All(ragdoll.colliders, c => Assert.Equal(ragdoll.layerIndex, c.Layer));
        Assert.Equal(Layer(GameLayers.Player), ragdoll.layerIndex);
        for (int i = 0; i < gearPoses.Length; i++)
        {
            var t = ragdoll.vehicleParts[i].Transform;
            Assert.Same(gearPoses[i].parent, t.parent);
            Assert.True(Vector3.Distance(gearPoses[i].localPosition, t.localPosition) < 1e-4f, $"{t.name} is back in place");
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product above 0.9999 allows a difference of about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(gearPoses[i].localRotation, t.localRotation)) > 0.9999f, $"{t.name} is turned back");
            Assert.True(ragdoll.vehicleParts[i].isKinematic);
        }
        Assert.True(skier.anim!.enabled);
        Assert.False(skier.rigidbody.isKinematic);
        // the limbs are back on the skier, in the pose the animator gives them
        Assert.Same(pelvisParent, pelvis.parent);
        Assert.True(Vector3.Distance(pelvisLocal, pelvis.localPosition) < 1e-4f);
    }

    [Fact]
    public void Loose_limbs_fall_onto_the_slope_and_stay_joined()
    {
        _scene.Ground();
        var skier = _scene.Skier(SkierTemplates.SkisPath, new Vector3(0f, 1.5f, 0f));
        var ragdoll = skier.ragdoll!;
        var limbs = ragdoll.rigidBodies;
        float startHeight = limbs[0].Transform.position.Y;

        ragdoll.ToggleRagdoll(true);
        _scene.Step(150);

        Assert.True(limbs[0].Transform.position.Y < startHeight - 1f, "the pelvis fell");
        Assert.All(limbs, limb =>
        {
            // The small negative bound lets a limb sink slightly into the ground, while one that
            // fell through would be far below it.
            Assert.InRange(limb.Transform.position.Y, -0.02f, 1f);
            Assert.True(limb.velocity.Length() < 0.5f, $"{limb.name} came to rest");
        });
        // every joint still holds its limb to its parent, within the stretch the solver allows
        foreach (var joint in ragdoll.joints)
        {
            // A joint stores its limb and its parent as indexes into rigidBodies.
            var limb = limbs[joint.limb].Transform;
            var parent = limbs[joint.parent].Transform;
            Assert.True(Vector3.Distance(limb.position, parent.position) < 0.7f, $"{limb.name} stayed on {parent.name}");
        }
        // the skier's own body stayed where the crash happened
        Assert.Equal(1.5f, skier.Transform.position.Y, 3);
    }

    [Fact]
    public void While_off_the_limbs_ride_on_the_skier_even_moving_fast()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath, new Vector3(0f, 3f, 0f));
        var pelvis = skier.ragdoll!.rigidBodies[0];
        // Measured in the skier's own space, so the skier's travel cancels out and only drift of
        // the limb remains.
        var posed = skier.Transform.InverseTransformPoint(pelvis.Transform.position);
        // Without gravity and drag the speed stays at 25 for the whole run.
        skier.rigidbody.useGravity = false;
        skier.rigidbody.drag = 0f;
        skier.rigidbody.isKinematic = false;
        skier.rigidbody.velocity = new Vector3(0f, 0f, 25f);
        // Sits on the skier's own object, so the probe's Transform is the space in which posed was
        // measured.
        var probe = skier.GameObject.AddComponent<LimbProbe>();
        probe.limb = pelvis;

        _scene.Step(20);

        Assert.NotEmpty(probe.offsets);
        // seen between the physics step and the animator's frame, the pelvis still sits where it was posed
        Assert.All(probe.offsets, offset => Assert.True(Vector3.Distance(posed, offset) < 1e-3f, $"pelvis drifted to {offset}"));
        // Shows that the skier really moved; a skier standing still would pass the drift check
        // without testing anything.
        Assert.True(skier.Transform.position.Z > 9f);
    }

    /// <summary>Records, in the frame's update (after the physics steps), where a limb sits on the skier.</summary>
    sealed class LimbProbe : Component
    {
        public Rigidbody limb = null!;
        public readonly List<Vector3> offsets = new();

        protected internal override void Update() => offsets.Add(Transform.InverseTransformPoint(limb.Transform.position));
    }

    [Fact]
    public void A_second_crash_while_loose_does_not_stop_the_flying_limbs()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath, new Vector3(0f, 5f, 0f));
        skier.rigidbody.isKinematic = false;
        skier.rigidbody.velocity = new Vector3(0f, 0f, 12f);
        skier.ragdoll!.ToggleRagdoll(true);
        _scene.Step();
        // By now the skier's own body is at rest, so copying its speed to the limbs again would
        // stop them in mid-air.
        skier.ragdoll.ToggleRagdoll(true);
        Assert.All(skier.ragdoll.rigidBodies, limb => Assert.True(limb.velocity.Z > 10f, $"{limb.name} was stopped"));
    }

    /// <summary>
    /// The expected value is speed times 0.995 minus 0.1, not below zero: 10 gives 9.95 - 0.1 =
    /// 9.85, 1 gives 0.895, and 0.08 would give -0.0204 and so stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 9.85f)]
    [InlineData(1f, 0.895f)]
    [InlineData(0.08f, 0f)]
    public void Slowing_down_takes_half_a_percent_and_a_tenth_off_each_limb(float speed, float expected)
    {
        var ragdoll = _scene.Skier(SkierTemplates.SkisPath).ragdoll!;
        ragdoll.ToggleRagdoll(true);
        var dir = Vector3.Normalize(new Vector3(1f, 0f, 2f));
        foreach (var limb in ragdoll.rigidBodies) limb.velocity = dir * speed;

        ragdoll.SlowDown();

        Assert.All(ragdoll.rigidBodies, limb =>
        {
            Assert.Equal(expected, limb.velocity.Length(), 3);
            // The direction is compared only while there is speed left, since a zero vector cannot
            // be normalized.
            if (expected > 0f) Assert.True(Vector3.Dot(Vector3.Normalize(limb.velocity), dir) > 0.9999f);
        });
    }

    [Fact]
    public void A_takedown_force_flings_every_limb()
    {
        var ragdoll = _scene.Skier(SkierTemplates.SkisPath, new Vector3(0f, 5f, 0f)).ragdoll!;
        ragdoll.ToggleRagdoll(true);
        ragdoll.AddForce(new Vector3(2f, 0f, 0f));
        // The push shows in the velocities only after a physics step.
        _scene.Step();
        Assert.All(ragdoll.rigidBodies, limb => Assert.True(limb.velocity.X > 0.05f, $"{limb.name} was not pushed"));
    }

    [Fact]
    public void A_second_setup_keeps_the_gear_places_of_the_first()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        var ragdoll = skier.ragdoll!;
        var ski = ragdoll.vehicleParts[0].Transform;
        var built = ski.localPosition;
        // Moves the ski away from its built place before the second Setup. Had Setup recorded the
        // places afresh, ResetGear would put the ski back here, 0.5 off.
        ski.localPosition += new Vector3(0.5f, 0f, 0f);
        ragdoll.Setup();
        ragdoll.ResetGear();
        Assert.Equal(built, ski.localPosition);
    }

    [Fact]
    public void The_manual_switch_turns_the_ragdoll_on_and_off_on_the_next_frame()
    {
        var ragdoll = _scene.Skier(SkierTemplates.SkisPath).ragdoll!;
        // Only the field is set; the component notices the change in the following step and does
        // the switching itself.
        ragdoll.ragdollToggle = true;
        _scene.Step();
        Assert.True(ragdoll.ragdollOn);
        Assert.True(ragdoll.IsLoose);
        ragdoll.ragdollToggle = false;
        _scene.Step();
        Assert.False(ragdoll.IsLoose);
    }

    [Fact]
    public void Removing_destroys_the_gear_even_where_it_lies_loose()
    {
        var ragdoll = _scene.Skier(SkierTemplates.SkisPath).ragdoll!;
        ragdoll.ToggleRagdoll(true);
        // Collected into an array before Remove, so the objects can still be checked afterwards.
        // Being loose, they are not children of the skier and must be destroyed in their own
        // right.
        var gear = ragdoll.vehicleParts.Select(p => p.GameObject).ToArray();
        ragdoll.Remove();
        _scene.Step();
        Assert.All(gear, g => Assert.True(g.IsDestroyed));
    }

    [Fact]
    public void Destroying_a_crashed_skier_takes_its_loose_limbs_along()
    {
        var skier = _scene.Skier(SkierTemplates.SkisPath);
        skier.ragdoll!.ToggleRagdoll(true);
        // Fetched before the skier is destroyed, so the test does not have to reach the limb
        // through a destroyed object.
        var pelvis = skier.ragdoll.rigidBodies[0].GameObject;
        GameObject.Destroy(skier.GameObject);
        // Destruction is checked after a step, once the scene has had a chance to carry it out.
        _scene.Step();
        Assert.True(pelvis.IsDestroyed);
    }
}
