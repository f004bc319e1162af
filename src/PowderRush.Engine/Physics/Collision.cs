using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>A contact that began: the other object and the total impulse of the contact in its first step.</summary>
public sealed class Collision
{
    public required GameObject gameObject { get; init; }
    public required Collider collider { get; init; }
    public Rigidbody? rigidbody { get; init; }
    public Vector3 impulse { get; init; }
    public Vector3 point { get; init; }
    public Vector3 normal { get; init; }
    public Transform transform => gameObject.Transform;
    public Vector3 relativeVelocity { get; init; }
}
