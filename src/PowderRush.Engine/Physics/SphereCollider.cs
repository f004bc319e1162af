using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

public sealed class SphereCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set => Edit(ref _center, value);
    }

    public float radius
    {
        get => _radius;
        set => Edit(ref _radius, value);
    }

    internal override Vector3 ShapeCenter => center;
    internal override Vector4 Dimensions => new(radius, 0f, 0f, 0f);

    /// <summary>A sphere stays round: the largest axis of the scale sizes it.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Size(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
}
