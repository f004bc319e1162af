using System.Numerics;
using Jitter2.Dynamics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A body moved by the physics world. It joins the world when it wakes and leaves when disabled or
/// destroyed; its colliders (on its object and its children) are its shapes. After each step the body
/// drives the transform; when game code moves the transform (or a kinematic body is placed), the body is
/// teleported there before the next step. Values set while the body is out of the world are kept for when
/// it joins.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float _mass = 1f;
    bool _isKinematic;
    bool _neverSleep = true;
    Vector3 _centerOfMass;
    CollisionDetectionMode _detection;
    RigidbodyConstraints _constraints;
    Vector3 _velocity;
    Vector3 _angularVelocity;

    /// <summary>Linear drag: each step v ← v / (1 + drag·dt).</summary>
    public float drag;

    /// <summary>Angular drag, applied to the spin the way <see cref="drag"/> is to the velocity.</summary>
    public float angularDrag = 0.05f;

    /// <summary>Radians per second the spin is clamped to after each step.</summary>
    public float maxAngularVelocity = 7f;

    /// <summary>
    /// Surface friction of the body's shapes; two touching bodies rub with the larger of their values, so a
    /// surface meant to glide (skis on their plate) sets 0 on both.
    /// </summary>
    public float friction = DefaultFriction;

    /// <summary>The friction a body starts with, and the one colliders without a body (the slope, the trees) always have.</summary>
    public const float DefaultFriction = 0.2f;

    /// <summary>Gravity acts from the step it is turned on in (kinematic bodies never feel it).</summary>
    public bool useGravity = true;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-7f);
            _massDirty = true;
        }
    }

    /// <summary>A kinematic body moves only by its velocity and by <see cref="MovePosition"/>; nothing pushes it and gravity does not act.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            // a held body let go starts from where it was last placed
            CatchUp();
            _isKinematic = value;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.DeactivationTime = SleepDelay;
            Body.SetActivationState(true);
        }
    }

    /// <summary>
    /// A body that never sleeps answers the first push of a race in the same step however long it stood
    /// still (skiers at the gate). On by default; debris lying around may turn it off to rest for free.
    /// </summary>
    public bool neverSleep
    {
        get => _neverSleep;
        set
        {
            _neverSleep = value;
            if (Body != null) Body.DeactivationTime = SleepDelay;
        }
    }

    /// <summary>The centre of mass in the object's local space (unscaled), relative to its origin.</summary>
    public Vector3 centerOfMass
    {
        get => _centerOfMass;
        set
        {
            if (Body != null)
            {
                var origin = position;
                _centerOfMass = value;
                Body.Position = origin + Vector3.Transform(value, rotation);
            }
            _centerOfMass = value;
            // every shape sits relative to the centre of mass
            World?.MarkCollidersUnder(this);
        }
    }

    public Vector3 worldCenterOfMass
    {
        get
        {
            CatchUp();
            return Body != null ? Body.Position : Transform.TransformPoint(_centerOfMass);
        }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => _detection;
        set
        {
            _detection = value;
            if (Body != null) Body.EnableCcd = value == CollisionDetectionMode.Continuous;
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) Body.AllowedMotion = AllowedMotion(value);
        }
    }

    public Vector3 velocity
    {
        get => Body != null ? Body.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Body == null) return;
            Body.Velocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Body != null ? Body.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body == null) return;
            Body.AngularVelocity = value;
            if (value != Vector3.Zero) Body.SetActivationState(true);
        }
    }

    /// <summary>Where the object's origin is, as the physics world sees it.</summary>
    public Vector3 position
    {
        get
        {
            CatchUp();
            return Body != null ? (Vector3)Body.Position - Vector3.Transform(_centerOfMass, rotation) : Transform.position;
        }
        set
        {
            Transform.position = value;
            if (Body != null) TeleportToTransform();
        }
    }

    public Quaternion rotation
    {
        get
        {
            CatchUp();
            return Body != null ? (Quaternion)Body.Orientation : Transform.rotation;
        }
        set
        {
            Transform.rotation = value;
            if (Body != null) TeleportToTransform();
        }
    }

    public bool IsSleeping() => Body != null && !Body.IsActive;

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>
    /// Moves a kinematic body to a position during the next step, pushing what is in the way; a dynamic
    /// body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (_isKinematic) _moveTarget = target;
        else position = target;
    }

    /// <summary>Turns a kinematic body to a rotation during the next step; a dynamic body is turned at once.</summary>
    public void MoveRotation(Quaternion target)
    {
        if (_isKinematic) _turnTarget = Quaternion.Normalize(target);
        else rotation = target;
    }

    /// <summary>The world velocity of a point moving with the body (a ski tip, a pole basket).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    /// <summary>
    /// A kinematic body is never pushed, so it may rest once it stood still for a second whatever
    /// <see cref="neverSleep"/> says: a course's held trees then cost nothing until something moves them.
    /// </summary>
    TimeSpan SleepDelay => _neverSleep && !_isKinematic ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);

    static MotionAxes AllowedMotion(RigidbodyConstraints frozen)
    {
        var allowed = MotionAxes.All;
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((frozen & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.For(GameObject.Scene);
        World.AddBody(this);
    }

    protected internal override void OnDisable() => World?.RemoveBody(this);
}
