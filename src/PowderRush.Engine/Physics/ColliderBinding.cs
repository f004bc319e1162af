using System.Numerics;
using Jitter2.LinearMath;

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
    }

    public PhysicsWorld World { get; }
    public Collider Collider { get; }

    /// <summary>The body the collider is a shape of, or none while it is static.</summary>
    public virtual Rigidbody? Owner => null;

    /// <summary>Brings the world in line with the collider: rebuilds after edits, moves after the transform moved.</summary>
    public abstract void Sync();

    /// <summary>Takes everything out of the world; the contacts it had are kept for one step in case it is rebuilt.</summary>
    public abstract void Release();

    /// <summary>The owning body left the world and took the shape with it.</summary>
    public virtual void OwnerRemoved() { }

    /// <summary>Puts in the parts that lie within a box (a mesh adds its tiles only where something can touch them).</summary>
    public virtual void EnsureWithin(in JBoundingBox box) { }

    /// <summary>Puts in the parts a ray segment passes through.</summary>
    public virtual void EnsureAlong(Vector3 origin, Vector3 segment) { }

    public virtual bool HasPendingParts => false;
}
