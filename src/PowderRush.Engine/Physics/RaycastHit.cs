using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
    }

    public Vector3 point { get; }
    public Vector3 normal { get; }
    public float distance { get; }
    public Collider collider { get; }
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The body's transform when the collider belongs to one, else the collider's own.</summary>
    public Transform transform => rigidbody?.Transform ?? collider.Transform;
}
