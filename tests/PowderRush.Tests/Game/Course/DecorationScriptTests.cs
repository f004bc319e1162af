/*
 * Checks how trees react to being hit: a burst of snow, a crashed flag and, for small trees, a
 * body that is knocked loose. The tests make real templates in a CourseObjectScene and call the
 * script's methods directly, so no physics contact is needed. They then look for the
 * DecorationParticles objects that each burst adds to the scene.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class DecorationScriptTests
{
    [Fact]
    public void A_decoration_bursts_into_snow_once_however_often_it_is_hit()
    {
        using var scene = new CourseObjectScene();
        var tree = scene.Make("FirBig").GetComponent<DecorationScript>()!;

        tree.CrashIt();
        tree.CrashIt();
        // The bursts add up to 1 + 0 + 1: the first crash snows, the second is ignored, and this
        // call snows regardless of the flag.
        tree.MakeItSnow();

        Assert.True(tree.crashed);
        // the direct call still snows: only the crash is guarded
        Assert.Equal(2, scene.Scene.FindObjectsOfType<DecorationParticles>().Count);
    }

    [Fact]
    public void Entering_its_trigger_crashes_it_and_a_small_tree_is_knocked_loose()
    {
        using var scene = new CourseObjectScene();
        var tree = scene.Make("FirSmallSnowy").GetComponent<DecorationScript>()!;
        // A bare collider with no skier behind it, which shows that the tree does not ask who
        // touched it.
        var brushing = new PowderRush.Engine.Scene.GameObject("ski").AddComponent<SphereCollider>();
        Assert.True(tree.rigidbody!.isKinematic);

        tree.OnTriggerEnter(brushing);

        Assert.True(tree.crashed);
        Assert.False(tree.rigidbody.isKinematic);
        Assert.Single(scene.Scene.FindObjectsOfType<DecorationParticles>());
    }

    [Fact]
    public void Only_snowing_leaves_a_small_tree_standing()
    {
        using var scene = new CourseObjectScene();
        var tree = scene.Make("Deadtree").GetComponent<DecorationScript>()!;

        tree.MakeItSnow();

        // Snowing sets the flag as well, but only the crash path releases the body, so it stays
        // kinematic.
        Assert.True(tree.crashed);
        Assert.True(tree.rigidbody!.isKinematic);
    }

    [Fact]
    public void The_snow_leaves_the_decoration_surface_and_clears_away_after_ten_seconds()
    {
        using var scene = new CourseObjectScene();
        var tree = scene.Make("FirMedium");
        tree.Transform.position = new Vector3(10f, 3f, 40f);
        // Moved and doubled in size so that a burst placed or sized in local units would be
        // noticed. The expected half extents are half the mesh size times 2.
        tree.Transform.localScale = new Vector3(2f);
        var mesh = tree.GetComponent<MeshRenderer>()!.mesh!;

        tree.GetComponent<DecorationScript>()!.CrashIt();
        var burst = scene.Scene.FindObjectOfType<DecorationParticles>()!;
        var ps = burst.GetComponent<ParticleSystem>()!;

        Assert.True(Vector3.Distance(tree.Transform.TransformPoint(mesh.boundsCenter), burst.Transform.position) < 1e-3f);
        Assert.True(Vector3.Distance((mesh.boundsMax - mesh.boundsMin) * 0.5f * 2f, ps.shapeHalfExtents) < 1e-3f);
        scene.RunFrames(1);
        Assert.Equal(DecorationParticles.BurstSize, ps.particleCount);
        // With the frame above, the checks fall at about 9.92 and 10.12 seconds, on either side of
        // the ten-second lifetime.
        scene.RunSeconds(9.9f);
        Assert.False(burst.GameObject.IsDestroyed);
        scene.RunSeconds(0.2f);
        Assert.True(burst.GameObject.IsDestroyed);
    }
}
