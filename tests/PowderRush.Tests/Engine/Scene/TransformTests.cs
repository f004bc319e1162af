/*
 * Checks how transforms combine parent and child poses, convert Euler angles, aim at a target and
 * count changes of their world pose. Vectors are compared through AssertNear, since rotations
 * leave small rounding errors.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Scene;

[Collection("Global state")]
public sealed class TransformTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test gets an empty active
    /// scene.
    /// </summary>
    public TransformTests() => GameScene.Active = new GameScene();

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("p");
        parent.Transform.position = new Vector3(10, 0, 0);
        parent.Transform.rotation = MathEx.Euler(0, 90, 0);
        parent.Transform.localScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c", new Vector3(0, 0, 1));
        // yaw 90° turns local +z to world +x; scale 2 doubles the offset
        AssertNear(new Vector3(12, 0, 0), child.Transform.position);
        // The turned and doubled offset (2, 0, 0) stays as it was, and only the new parent
        // position is added: (0, 5, 0) + (2, 0, 0) = (2, 5, 0).
        parent.Transform.position = new Vector3(0, 5, 0);
        AssertNear(new Vector3(2, 5, 0), child.Transform.position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        var a = new GameObject("a");
        a.Transform.position = new Vector3(3, 4, 5);
        var b = new GameObject("b");
        b.Transform.position = new Vector3(1, 1, 1);
        b.Transform.rotation = MathEx.Euler(0, 45, 0);
        // With true the local pose is recomputed against b, so the world position stays at (3, 4,
        // 5) although b is moved and turned.
        a.Transform.SetParent(b.Transform, true);
        AssertNear(new Vector3(3, 4, 5), a.Transform.position);
        // With false the local numbers are kept and the world pose may jump. Without a parent,
        // local and world position are then the same.
        a.Transform.SetParent(null, false);
        AssertNear(a.Transform.localPosition, a.Transform.position);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(10, 200, 35)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var q = MathEx.Euler(x, y, z);
        var back = MathEx.Euler(MathEx.ToEuler(q));
        // The rotations are compared instead of the angles, since different angle triples can
        // describe one rotation. Abs is needed because q and -q turn a vector the same way.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var go = new GameObject("cam");
        go.Transform.position = new Vector3(0, 10, 0);
        go.Transform.LookAt(new Vector3(0, 0, 10));
        // The target lies at (0, -10, 10) from the camera, which normalizes to about (0, -0.707,
        // 0.707).
        AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), go.Transform.forward);
    }

    [Fact]
    public void A_transform_cannot_become_the_child_of_its_own_descendant()
    {
        var a = new GameObject("a");
        var b = a.CreateChild("b");
        // Allowing this would close a loop in the hierarchy, and a walk up the parents would never
        // end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void The_world_version_grows_when_an_ancestor_moves_and_not_while_everything_stands_still()
    {
        var parent = new GameObject("p");
        var child = parent.CreateChild("c", new Vector3(1, 0, 0));
        // Position is read before the version is noted, so a pose that is brought up to date by
        // reading is already counted in it.
        _ = child.Transform.position;
        int seen = child.Transform.worldVersion;
        _ = child.Transform.position;
        Assert.Equal(seen, child.Transform.worldVersion);
        parent.Transform.position = new Vector3(0, 3, 0);
        Assert.NotEqual(seen, child.Transform.worldVersion);
        seen = child.Transform.worldVersion;
        _ = child.Transform.position;
        // The child sits one unit off the parent's axis, so turning the parent moves it too, and
        // its version must change without the child being touched.
        parent.Transform.rotation = MathEx.Euler(0, 30, 0);
        Assert.NotEqual(seen, child.Transform.worldVersion);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
