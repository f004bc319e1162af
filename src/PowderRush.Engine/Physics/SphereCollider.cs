using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public Vector3 center { get; set { field = value; Edited(); } }
    public float radius { get; set { field = value; Edited(); } } = 0.5f;

    internal override Vector3 ShapeCenter => center;
    internal override Vector4 Dimensions => new(radius, 0f, 0f, 0f);

    /// <summary>A sphere stays round: the largest axis of the scale sizes it.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Size(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
