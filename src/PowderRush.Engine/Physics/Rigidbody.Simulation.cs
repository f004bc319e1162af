using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// The body's life in the world: its shapes and mass, and the work before and after each step (teleports,
/// drag, kinematic moves, forces; the spin limit and the transform).
/// </summary>
public sealed partial class Rigidbody
{
    readonly List<(RigidBodyShape Shape, Collider Collider)> _shapes = new();
    readonly List<Joint> _joints = new();
    readonly List<RigidBody> _jointedBodies = new();
    bool _massDirty = true;
    Vector3? _moveTarget;
    Quaternion? _turnTarget;
    Vector3 _syncedPosition;
    Quaternion _syncedRotation;
    int _syncedVersion = -1;
    (float Drag, float AngularDrag, float Dt) _appliedDamping = (-1f, -1f, -1f);
    KinematicMove? _move;

    /// <summary>Where a kinematic move ends and what the body was doing before it.</summary>
    readonly record struct KinematicMove(JVector Position, JQuaternion Orientation, JVector Velocity, JVector AngularVelocity);

    internal PhysicsWorld? World { get; private set; }
    internal RigidBody? Body { get; private set; }

    /// <summary>The velocity the step started with, after this step's forces: what a contact report compares.</summary>
    internal Vector3 VelocityBeforeStep { get; private set; }

    internal IReadOnlyList<(RigidBodyShape Shape, Collider Collider)> Shapes => _shapes;

    internal void Join(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = false;
        body.DeactivationTime = SleepDelay;
        body.EnableCcd = _detection == CollisionDetectionMode.Continuous;
        body.AllowedMotion = AllowedMotion(_constraints);
        TeleportToTransform();
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        _appliedDamping = (-1f, -1f, -1f);
        _massDirty = true;
    }

    /// <summary>Leaves the world: keeps the motion for a later return and ends the joints.</summary>
    internal void Leave()
    {
        if (Body == null) return;
        _velocity = Body.Velocity;
        _angularVelocity = Body.AngularVelocity;
        foreach (var joint in _joints.ToArray()) joint.BodyLeft();
        _shapes.Clear();
        _pending = default;
        _moveTarget = null;
        _turnTarget = null;
        _move = null;
        _poseBehind = false;
        Body = null;
    }

    /// <summary>Where a collider's shape sits in the body: relative to the centre of mass, in the body's axes.</summary>
    internal void ShapePose(Collider collider, out Vector3 position, out Quaternion rotation)
    {
        var own = Transform;
        var t = collider.Transform;
        if (t == own)
        {
            position = collider.ShapeCenter * own.lossyScale - _centerOfMass;
            rotation = collider.ShapeAxis;
            return;
        }
        var inverse = Quaternion.Conjugate(own.rotation);
        position = Vector3.Transform(t.TransformPoint(collider.ShapeCenter) - own.position, inverse) - _centerOfMass;
        rotation = Quaternion.Normalize(inverse * t.rotation * collider.ShapeAxis);
    }

    internal void AttachShape(RigidBodyShape shape, Collider collider)
    {
        // a body moved since it joined goes to its place while it has no shape to carry: a course's objects join
        // where their templates stand and are put in place after, and teleported at the step each shape would
        // leave the broad phase's tree with all the others heaped at that spot (half a second on a dead forest)
        if (_shapes.Count == 0) SyncFromTransform();
        // known before the tree meets it, so the tree's filter can read its layer
        _shapes.Add((shape, collider));
        Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
        // its bounds are otherwise only known after the next step, and queries before it use them
        shape.UpdateWorldBoundingBox();
        _massDirty = true;
    }

    internal void DetachShape(RigidBodyShape shape)
    {
        Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _shapes.RemoveAll(s => s.Shape == shape);
        _massDirty = true;
    }

    /// <summary>The layers of the body's colliders, one bit each.</summary>
    internal int LayerMask()
    {
        int mask = 0;
        foreach (var (_, collider) in _shapes)
        {
            int layer = collider.GameObject.Layer;
            if ((uint)layer < PhysicsLayers.MaxLayers) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The collider a shape of this body belongs to; read by the filters on worker threads.</summary>
    internal Collider? ColliderOfShape(ulong shapeId)
    {
        foreach (var (shape, collider) in _shapes)
            if (shape.ShapeId == shapeId) return collider;
        return null;
    }

    internal void AddJoint(Joint joint, RigidBody? other)
    {
        _joints.Add(joint);
        if (other != null) _jointedBodies.Add(other);
    }

    internal void RemoveJoint(Joint joint, RigidBody? other)
    {
        _joints.Remove(joint);
        if (other != null) _jointedBodies.Remove(other);
    }

    /// <summary>Bodies held together by a joint do not collide (a ragdoll's limbs overlap at the joints).</summary>
    internal bool IsJointedWith(RigidBody other) => _jointedBodies.Contains(other);

    /// <summary>
    /// The solid shapes' inertia about the centre of mass, scaled to the body's mass. Triggers (a detection
    /// sphere around a skier) would otherwise make the body feel far heavier to turn than it looks.
    /// </summary>
    void UpdateMassInertia()
    {
        _massDirty = false;
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (var (shape, collider) in _shapes)
        {
            if (collider.isTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out float m);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            shapeMass += m;
        }
        inertia = shapeMass > 0f
            ? JSymmetricMatrix.Multiply(inertia, _mass / shapeMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, _mass);
        Body!.SetMassInertia(inertia, _mass);
    }

    /// <summary>Everything that must be true of the body when the world steps.</summary>
    internal void BeforeStep(float dt, int layersInWorld)
    {
        var body = Body!;
        if (Untouched(body, dt)) return;
        if (_massDirty)
        {
            // the flag is raised when a shape comes or goes as well as when the mass changes
            UpdateMassInertia();
            MeasureForSweeps();
        }
        FollowTransform(layersInWorld);
        if (body.Friction != friction) body.Friction = friction;
        ApplyDamping(dt);
        BeginKinematicMove(dt);
        ApplyPending(dt);
        ApplyGravity(dt);
        if (_detection == CollisionDetectionMode.Continuous) SweepOnlyWhenFast(body, dt);
        VelocityBeforeStep = body.Velocity;
    }

    /// <summary>
    /// A continuous body is swept only in a step that may carry it through something: moving less than half
    /// its thinnest size, the plain contact test cannot miss. The engine puts every swept shape back into its
    /// tree at every step, so loose limbs long slowed down were the costliest bodies of a crash.
    /// </summary>
    void SweepOnlyWhenFast(RigidBody body, float dt)
    {
        bool fast = _shapes.Count == 0 || MayPassThrough(((Vector3)body.Velocity).Length(), ((Vector3)body.AngularVelocity).Length(), dt);
        if (body.EnableCcd != fast) body.EnableCcd = fast;
    }

    /// <summary>
    /// Whether a step could carry the body through something: <paramref name="speed"/> toward it and its far ends
    /// turning at <paramref name="spin"/> take it more than half its thinnest size in the step.
    /// </summary>
    internal bool MayPassThrough(float speed, float spin, float dt) => (speed + spin * _reach) * dt > SweptShareOfThinnest * _thinnest;

    /// <summary>The thinnest size of the body's shapes and how far they reach from its centre, for the sweep's test.</summary>
    float _thinnest = float.MaxValue, _reach;

    void MeasureForSweeps()
    {
        _thinnest = float.MaxValue;
        _reach = 0f;
        foreach (var (shape, _) in _shapes)
        {
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            Vector3 min = box.Min, max = box.Max;
            var size = max - min;
            _thinnest = MathF.Min(_thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
            _reach = MathF.Max(_reach, Vector3.Max(Vector3.Abs(min), Vector3.Abs(max)).Length());
        }
    }

    /// <summary>The share of its thinnest size a body may move in a step without being swept.</summary>
    internal const float SweptShareOfThinnest = 0.5f;

    /// <summary>
    /// A held body at rest that nothing moved, pushed or set since the last step: there is nothing to prepare
    /// (most of a course's small trees stand so all race, and there are a hundred or more of them).
    /// </summary>
    bool Untouched(RigidBody body, float dt) =>
        _isKinematic && !body.IsActive && !_massDirty && !_poseBehind && Transform.worldVersion == _syncedVersion
        && _moveTarget == null && _turnTarget == null && _pending.IsEmpty && body.Friction == friction
        && _appliedDamping == (drag, angularDrag, dt) && VelocityBeforeStep == (Vector3)body.Velocity;

    /// <summary>Ends a kinematic move exactly on its target, clamps the spin and hands the pose to the transform.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (_move is { } move)
        {
            body.Place(move.Position, move.Orientation);
            body.Velocity = move.Velocity;
            body.AngularVelocity = move.AngularVelocity;
            _move = null;
        }
        else if (!body.IsActive || (_isKinematic && body.Velocity.LengthSquared() == 0f && body.AngularVelocity.LengthSquared() == 0f))
        {
            // a still kinematic body follows its transform; writing its old pose back would undo what a
            // parent moved this step (gear riding on a skier would be left behind)
            return;
        }
        if (!_isKinematic) ClampSpin(body);
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Remembers the pose as the transform holds it, to notice game code moving it later.</summary>
    internal void RecordPose()
    {
        var t = Transform;
        // the world matrix is made clean here, so the next move of this transform or one above raises the version
        _syncedVersion = t.worldVersion;
        _ = t.localToWorldMatrix;
        _syncedPosition = t.position;
        _syncedRotation = t.rotation;
    }

    /// <summary>
    /// Records the pose unless nothing moved the transform since it was last recorded: its matrix was read
    /// clean then, so any move since would have raised its version (most of a course's held trees never move).
    /// </summary>
    internal void RecordPoseIfMoved()
    {
        if (Transform.worldVersion != _syncedVersion) RecordPose();
    }

    /// <summary>
    /// Teleports the body if game code moved its transform (or one above it) since the last step. An
    /// unchanged pose version means nothing moved it, and the pose is not read at all.
    /// </summary>
    internal void SyncFromTransform()
    {
        CatchUp();
        var t = Transform;
        if (t.worldVersion == _syncedVersion) return;
        if (t.position != _syncedPosition || t.rotation != _syncedRotation) TeleportToTransform();
        else RecordPose();
    }

    internal void TeleportToTransform()
    {
        var body = Body!;
        var r = Transform.rotation;
        body.Place(Transform.position + Vector3.Transform(_centerOfMass, r), r);
        // a resting held body placed somewhere new must take part again (its bounds, its contacts)
        if (!body.IsActive) body.SetActivationState(true);
        _poseBehind = false;
        RecordPose();
    }

    /// <summary>
    /// Gravity as a velocity change in this step. It is written to the body's data directly: through the
    /// property it would count as a push and keep a resting body from ever falling asleep.
    /// </summary>
    void ApplyGravity(float dt)
    {
        var body = Body!;
        if (_isKinematic || !useGravity || !body.IsActive) return;
        ref var data = ref body.Data;
        data.Velocity += (JVector)(World!.Gravity * dt);
    }

    void ClampSpin(RigidBody body)
    {
        Vector3 w = body.AngularVelocity;
        float limit = MathF.Max(0f, maxAngularVelocity);
        float length = w.Length();
        if (length > limit) body.AngularVelocity = w * (limit / length);
    }

    /// <summary>
    /// v ← v / (1 + drag·dt) each step is the engine's damping factor drag·dt / (1 + drag·dt); it depends on
    /// the step, so it is set again whenever the drag or the step changes.
    /// </summary>
    void ApplyDamping(float dt)
    {
        var wanted = (drag, angularDrag, dt);
        if (_appliedDamping == wanted) return;
        _appliedDamping = wanted;
        Body!.Damping = (DampingFactor(drag, dt), DampingFactor(angularDrag, dt));
    }

    static float DampingFactor(float drag, float dt)
    {
        float k = MathF.Max(0f, drag) * dt;
        return k / (1f + k);
    }

    /// <summary>A kinematic move is a velocity that reaches the target in one step, so what is in the way is pushed.</summary>
    void BeginKinematicMove(float dt)
    {
        if (_moveTarget == null && _turnTarget == null) return;
        var body = Body!;
        var fromRotation = rotation;
        var toRotation = _turnTarget ?? fromRotation;
        var toPosition = (_moveTarget ?? position) + Vector3.Transform(_centerOfMass, toRotation);
        _move = new KinematicMove(toPosition, toRotation, body.Velocity, body.AngularVelocity);
        body.Velocity = (toPosition - (Vector3)body.Position) / dt;
        body.AngularVelocity = TurnRate(fromRotation, toRotation, dt);
        body.SetActivationState(true);
        _moveTarget = null;
        _turnTarget = null;
    }

    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        if (s < 1e-6f) return Vector3.Zero;
        return new Vector3(delta.X, delta.Y, delta.Z) / s * (angle / dt);
    }
}
