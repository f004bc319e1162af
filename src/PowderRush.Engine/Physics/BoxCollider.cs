using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set => Edit(ref _center, value);
    }

    public Vector3 size
    {
        get => _size;
        set => Edit(ref _size, value);
    }

    internal override Vector3 ShapeCenter => center;
    internal override Vector4 Dimensions => new(size, 0f);

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Size(size.X * scale.X), Size(size.Y * scale.Y), Size(size.Z * scale.Z));
}
