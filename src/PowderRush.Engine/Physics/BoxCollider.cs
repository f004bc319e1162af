/*
 * Describes a box by centre and full edge lengths; each setter marks the binding, so the world
 * sees the edit before its next step.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PowderRush.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set { field = value; Edited(); } }
    public Vector3 size { get; set { field = value; Edited(); } } = Vector3.One;

    internal override Vector3 ShapeCenter => center;
    internal override Vector4 Dimensions => new(size, 0f);

    /// <summary>
    /// Size drops the sign and keeps each edge at least 0.0001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Size(size.X * scale.X), Size(size.Y * scale.Y), Size(size.Z * scale.Z));
}
