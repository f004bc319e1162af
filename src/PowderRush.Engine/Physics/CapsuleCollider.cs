using System.Numerics;

namespace PowderRush.Engine.Physics;

/// <summary>A capsule along the y axis of its object (direction 1), or x (0) or z (2).</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;
}
