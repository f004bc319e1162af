using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

/// <summary>A capsule along the y axis of its object (direction 1), or x (0) or z (2). Height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    int _direction = 1;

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

    public float height
    {
        get => _height;
        set => Edit(ref _height, value);
    }

    public int direction
    {
        get => _direction;
        set => Edit(ref _direction, value);
    }

    internal override Vector3 ShapeCenter => center;
    internal override Vector4 Dimensions => new(radius, height, direction, 0f);

    internal override Quaternion ShapeAxis => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    /// <summary>The axis scale stretches the height; the larger of the other two widens the radius.</summary>
    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (along, across) = direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = Size(radius * across);
        float straight = MathF.Max(0f, height * along - 2f * r);
        return new CapsuleShape(r, straight);
    }
}
