using System.Numerics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Forces and torques. They are gathered during the step's FixedUpdates and turned into velocity just
/// before the world steps, so a force acts in the step it was given in (the engine underneath would
/// apply a force only one step later).
/// </summary>
public sealed partial class Rigidbody
{
    /// <summary>Pending changes, kept apart by what still has to multiply them: the step, the mass, the inertia.</summary>
    struct Pending
    {
        public Vector3 Force, Acceleration, Impulse, VelocityChange;
        public Vector3 Torque, AngularAcceleration, AngularImpulse, AngularVelocityChange;

        // field by field: the struct's own Equals goes through reflection and allocates, for every body every step
        public readonly bool IsEmpty =>
            Force == Vector3.Zero && Acceleration == Vector3.Zero && Impulse == Vector3.Zero && VelocityChange == Vector3.Zero
            && Torque == Vector3.Zero && AngularAcceleration == Vector3.Zero && AngularImpulse == Vector3.Zero
            && AngularVelocityChange == Vector3.Zero;
    }

    Pending _pending;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _pending.Force += force; break;
            case ForceMode.Acceleration: _pending.Acceleration += force; break;
            case ForceMode.Impulse: _pending.Impulse += force; break;
            case ForceMode.VelocityChange: _pending.VelocityChange += force; break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>A torque about the world axes (newton-metres for Force; radians per second squared for Acceleration).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _pending.Torque += torque; break;
            case ForceMode.Acceleration: _pending.AngularAcceleration += torque; break;
            case ForceMode.Impulse: _pending.AngularImpulse += torque; break;
            case ForceMode.VelocityChange: _pending.AngularVelocityChange += torque; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>
    /// A force at a world point: it pushes the body and turns it about its centre of mass. The turning part
    /// (arm × force) is read in the same mode as the push.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: the push falls off linearly to nothing at the
    /// radius (a radius of 0 reaches everywhere at full strength) and acts at the body's nearest point.
    /// <paramref name="upwardsModifier"/> lowers the apparent centre so the blast also lifts.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        var nearest = NearestPointTo(explosionPosition);
        float distance = Vector3.Distance(nearest, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var centre = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = MathEx.SafeNormalize(nearest - centre);
        if (direction == Vector3.Zero) direction = MathEx.SafeNormalize(worldCenterOfMass - centre);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        AddForceAtPosition(direction * (explosionForce * falloff), nearest, mode);
    }

    /// <summary>The nearest point of the body's solid shapes' bounds: close enough for a blast.</summary>
    Vector3 NearestPointTo(Vector3 point)
    {
        var best = worldCenterOfMass;
        float bestDistance = float.MaxValue;
        foreach (var (shape, collider) in _shapes)
        {
            if (collider.isTrigger) continue;
            var box = shape.WorldBoundingBox;
            var clamped = Vector3.Clamp(point, box.Min, box.Max);
            float d = Vector3.DistanceSquared(clamped, point);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = clamped;
        }
        return best;
    }

    /// <summary>Turns what was gathered this step into velocity, just before the world steps.</summary>
    void ApplyPending(float dt)
    {
        if (_pending.IsEmpty) return;
        var p = _pending;
        _pending = default;
        if (_isKinematic || Body == null) return;
        var dv = (p.Force * dt + p.Impulse) / _mass + p.Acceleration * dt + p.VelocityChange;
        var angularImpulse = p.Torque * dt + p.AngularImpulse;
        var dw = InverseInertiaTimes(angularImpulse) + p.AngularAcceleration * dt + p.AngularVelocityChange;
        Body.Velocity = (Vector3)Body.Velocity + dv;
        Body.AngularVelocity = (Vector3)Body.AngularVelocity + dw;
        Body.SetActivationState(true);
    }

    /// <summary>I⁻¹·L in world axes: turned into the body's axes, through its inverse inertia, and back.</summary>
    Vector3 InverseInertiaTimes(Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero) return Vector3.Zero;
        var r = rotation;
        JVector local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(r));
        var inverse = Body!.InverseInertia;
        var turned = JVector.Transform(local, inverse);
        return Vector3.Transform((Vector3)turned, r);
    }
}
