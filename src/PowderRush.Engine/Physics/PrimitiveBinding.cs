using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>A box, sphere or capsule: one shape on its rigidbody, or a static body of its own.</summary>
internal sealed class PrimitiveBinding : ColliderBinding
{
    RigidBodyShape? _shape;
    Rigidbody? _owner;
    RigidBody? _static;
    ShapeKey _key;
    SyncStamp _stamp;
    Vector3 _staticPosition;
    Quaternion _staticRotation;

    public PrimitiveBinding(PhysicsWorld world, Collider collider) : base(world, collider) { }

    public override Rigidbody? Owner => _owner;

    /// <summary>Everything that, when changed, needs a new shape.</summary>
    readonly record struct ShapeKey(Rigidbody? Owner, Vector4 Dimensions, Vector3 Scale, bool Trigger, Vector3 Position, Quaternion Rotation,
        int Layer, int Matrix)
    {
        /// <summary>
        /// The pose of a collider on a child object is read through world space, which wobbles by a few
        /// micrometres as the body moves; a rebuild for that would drop the shape's contacts every step.
        /// </summary>
        public bool SameShapeAs(in ShapeKey other) =>
            Owner == other.Owner && Dimensions == other.Dimensions && Scale == other.Scale && Trigger == other.Trigger
            && Layer == other.Layer && Matrix == other.Matrix
            && Vector3.DistanceSquared(Position, other.Position) <= PoseTolerance * PoseTolerance
            && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) >= 1f - TurnTolerance;
    }

    /// <summary>A tenth of a millimetre, and a turn of about a twentieth of a degree.</summary>
    const float PoseTolerance = 1e-4f, TurnTolerance = 1e-7f;

    /// <summary>
    /// Everything a sync reads besides the pose, with the pose's version: while it stays the same, the shape
    /// or static body is still right (most of a course stands still for the whole race).
    /// </summary>
    readonly record struct SyncStamp(int Pose, int Bodies, Vector4 Dimensions, Vector3 Center, bool Trigger, int Layer, int Matrix,
        Vector3 CenterOfMass);

    SyncStamp StampOf(int pose) => new(pose, World.BodiesVersion, Collider.Dimensions, Collider.ShapeCenter, Collider.isTrigger,
        Collider.GameObject.Layer, PhysicsLayers.MatrixVersion, _owner?.centerOfMass ?? default);

    public override bool Sync()
    {
        int pose = PoseVersion();
        if (pose == _stamp.Pose && (_shape != null || _static != null) && StampOf(pose) == _stamp) return false;
        var scale = Vector3.Abs(Collider.Transform.lossyScale);
        var owner = PhysicsWorld.FindOwner(Collider);
        if (owner != null) SyncOnBody(owner, scale);
        else SyncStatic(scale);
        _stamp = StampOf(pose);
        return true;
    }

    void SyncOnBody(Rigidbody owner, Vector3 scale)
    {
        owner.ShapePose(Collider, out var position, out var rotation);
        var key = new ShapeKey(owner, Collider.Dimensions, scale, Collider.isTrigger, position, rotation,
            Collider.GameObject.Layer, PhysicsLayers.MatrixVersion);
        if (_shape != null && key.SameShapeAs(_key)) return;
        Rebuild();
        _shape = Place(Collider.CreateShape(scale), position, rotation);
        owner.AttachShape(_shape, Collider);
        _owner = owner;
        _key = key;
    }

    void SyncStatic(Vector3 scale)
    {
        var t = Collider.Transform;
        var position = t.TransformPoint(Collider.ShapeCenter);
        var rotation = t.rotation * Collider.ShapeAxis;
        // the trigger flag is read live by the filter and a static body has no mass, so it needs no rebuild;
        // a new layer does, since the tree leaves out pairs of layers that never meet
        var key = new ShapeKey(null, Collider.Dimensions, scale, false, default, default,
            Collider.GameObject.Layer, PhysicsLayers.MatrixVersion);
        if (_static == null || key != _key)
        {
            Rebuild();
            _static = World.CreateStaticBody(Collider, Collider.CreateShape(scale), position, rotation);
            _key = key;
        }
        else if (position != _staticPosition || rotation != _staticRotation)
        {
            _static.Place(position, rotation);
            PhysicsWorld.Rest(_static);
        }
        _staticPosition = position;
        _staticRotation = rotation;
    }

    /// <summary>Offsets and turns a shape inside its body; an untouched shape stays as it is (cheaper to test).</summary>
    static RigidBodyShape Place(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        bool centred = position.LengthSquared() < 1e-12f;
        bool aligned = MathF.Abs(rotation.W) > 1f - 1e-7f;
        if (centred && aligned) return shape;
        var turn = JMatrix.CreateFromQuaternion(rotation);
        JVector offset = position;
        return new TransformedShape(shape, offset, turn);
    }

    void Rebuild()
    {
        if (_shape == null && _static == null) return;
        Detach();
        World.Contacts.Suspend(Collider);
    }

    public override void Release()
    {
        Detach();
        _key = default;
    }

    void Detach()
    {
        if (_shape != null && _owner?.Body != null) _owner.DetachShape(_shape);
        if (_static != null) World.RemoveStaticBody(_static);
        _shape = null;
        _owner = null;
        _static = null;
    }

    public override void OwnerRemoved()
    {
        _shape = null;
        _owner = null;
        _key = default;
    }
}
