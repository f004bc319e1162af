using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

/// <summary>A capsule along the y axis of its object (direction 1), or x (0) or z (2). Height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center { get; set { field = value; Edited(); } }
    public float radius { get; set { field = value; Edited(); } } = 0.5f;
    public float height { get; set { field = value; Edited(); } } = 2f;
    public int direction { get; set { field = value; Edited(); } } = 1;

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
