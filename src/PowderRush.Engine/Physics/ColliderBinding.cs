using System.Numerics;
using Jitter2.LinearMath;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>
/// What a collider has in the physics world (a shape on a body, a static body, a mesh's tiles), kept up to
/// date with the collider's fields and transform before every step.
/// </summary>
internal abstract class ColliderBinding
{
    protected ColliderBinding(PhysicsWorld world, Collider collider)
    {
        World = world;
        Collider = collider;
        Transform = collider.Transform;
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }

    /// <summary>The collider's transform, kept at hand: the per-step check of a standing collider reads little else.</summary>
    protected Transform Transform { get; }

    /// <summary>The body the collider is a shape of, or none while it is static.</summary>
    public virtual Rigidbody? Owner => null;

    /// <summary>
    /// Brings the world in line with the collider: rebuilds after edits, moves after the transform moved.
    /// Returns false when nothing it depends on changed since the last time and it was left as it was.
    /// </summary>
    public abstract bool Sync();

    /// <summary>
    /// The transform's pose version, read with the pose made clean at once: a pose cached clean grows the
    /// version on its next change, a pose left dirty would not.
    /// </summary>
    protected int PoseVersion()
    {
        int version = Transform.worldVersion;
        _ = Transform.localToWorldMatrix;
        return version;
    }

    /// <summary>Takes everything out of the world; the contacts it had are kept for one step in case it is rebuilt.</summary>
    public abstract void Release();

    /// <summary>The owning body left the world and took the shape with it.</summary>
    public virtual void OwnerRemoved() { }

    /// <summary>Puts in the parts that lie within a box (a mesh adds its tiles only where something can touch them).</summary>
    public virtual void EnsureWithin(in JBoundingBox box) { }

    /// <summary>Puts in the parts a ray segment passes through.</summary>
    public virtual void EnsureAlong(Vector3 origin, Vector3 segment) { }

    public virtual bool HasPendingParts => false;

    /// <summary>
    /// A mesh's tiles: looked at before every step whatever happened (a mesh can be edited in place), and put
    /// in only where something needs them. Any other binding is looked at only once its transform moved, its
    /// collider was edited, or something every collider reads changed.
    /// </summary>
    public virtual bool IsTiledMesh => false;

    /// <summary>On the world's list to be looked at before the next step.</summary>
    public bool Marked { get; set; }

    public void MarkChanged() => World.Mark(this);

    /// <summary>Hears of its transform's moves from now on (how the world hears of every binding but a mesh's).</summary>
    public void WatchPose() => Transform.PoseChanged += MarkChanged;

    public void StopWatchingPose() => Transform.PoseChanged -= MarkChanged;
}
