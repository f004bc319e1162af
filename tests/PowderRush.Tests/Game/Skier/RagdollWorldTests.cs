using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Game.Content.Templates;

namespace PowderRush.Tests.Game.Skier;

/// <summary>
/// The limbs stay out of the physics world while the ragdoll is off, and come in where the animated figure
/// is at the moment it goes loose, moving with the skier, joined and owning their own colliders.
/// </summary>
[Collection("Global state")]
public sealed class RagdollWorldTests : IDisposable
{
    readonly SkierScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(SkierTemplates.SkisPath)]
    [InlineData(SkierTemplates.SnowboardPath)]
    public void Only_loose_limbs_are_bodies_in_the_world(string path)
    {
        var ragdoll = _scene.Skier(path).ragdoll!;
        _scene.Step();
        int off = _scene.World.BodyCount;

        ragdoll.ToggleRagdoll(true);
        _scene.Step();
        int loose = _scene.World.BodyCount;
        ragdoll.ToggleRagdoll(false);
        _scene.Step();

        Assert.Equal(ragdoll.rigidBodies.Length, loose - off);
        Assert.Equal(off, _scene.World.BodyCount);
    }

    [Theory]
    [InlineData(SkierTemplates.SkisPath, 1)]
    [InlineData(SkierTemplates.SkisPath, 2)]
    [InlineData(SkierTemplates.BigSkisPath, 1)]
    public void Limbs_go_loose_from_the_pose_of_a_skier_that_travelled(string path, int crashes)
    {
        var skier = _scene.Skier(path, new Vector3(0f, 5f, 0f));
        var ragdoll = skier.ragdoll!;
        var limbs = ragdoll.rigidBodies;
        var speed = new Vector3(3f, 0f, 12f);
        for (int i = 0; i < crashes; i++)
        {
            // a crash and a revive before the one measured: the limbs must come back in each time
            if (i > 0)
            {
                ragdoll.ToggleRagdoll(true);
                _scene.Step(10);
                ragdoll.ToggleRagdoll(false);
            }
            skier.rigidbody.isKinematic = false;
            skier.rigidbody.useGravity = false;
            skier.rigidbody.drag = 0f;
            skier.rigidbody.velocity = speed;
            _scene.Step(40);
        }
        var posed = limbs.Select(l => l.Transform.position).ToArray();
        Assert.True(posed[0].Z > 8f, "the skier travelled before the crash");

        ragdoll.ToggleRagdoll(true);
        const int steps = 3;
        _scene.Step(steps);

        float t = steps * SkierScene.Dt;
        for (int i = 0; i < limbs.Length; i++)
        {
            var expected = posed[i] + speed * t;
            Assert.True(Vector3.Distance(expected, limbs[i].Transform.position) < 0.1f,
                $"{limbs[i].name} is at {limbs[i].Transform.position}, not near {expected}");
            Assert.True(limbs[i].velocity.Z > 10f, $"{limbs[i].name} did not keep the skier's speed");
            Assert.Same(limbs[i], limbs[i].GetComponent<Collider>()!.attachedRigidbody);
        }
        Assert.Equal(ragdoll.joints.Length, ragdoll.Joints.Count(j => j.IsActive));
    }
}
