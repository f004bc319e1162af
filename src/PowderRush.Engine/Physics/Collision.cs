using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A contact that began, as one side sees it: the other object, collider and body, the total impulse the
/// contact gave this side in its first step, where it touched, the normal pushing this side, and the
/// other's velocity relative to this side just before the impact (its length is how hard they met).
/// </summary>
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
