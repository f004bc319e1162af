using System.Numerics;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A held body that nothing can touch (a skier's skis and poles, on a layer that meets nothing until a
/// crash drops them) is not moved in the engine each time its transform is: a move costs the engine's
/// tree an update per shape, for a pose no contact reads. The body only notes where it would be, and is
/// put there as soon as anything could tell: it is let go, a layer it meets joins the world, a joint or a
/// query needs it, or game code reads its pose.
/// </summary>
public sealed partial class Rigidbody
{
    bool _poseBehind;
    Vector3 _heldPosition;
    Quaternion _heldRotation;

    /// <summary>Whether the engine's body is not yet where it was last placed (for tests and diagnostics).</summary>
    internal bool PoseBehind => _poseBehind;

    /// <summary>Before a step: follows a move of the transform, in the engine only if something could tell.</summary>
    internal void FollowTransform(int layersInWorld)
    {
        if (!MayStayBehind(layersInWorld))
        {
            SyncFromTransform();
            return;
        }
        var t = Transform;
        if (t.worldVersion == _syncedVersion) return;
        if (t.position != _syncedPosition || t.rotation != _syncedRotation)
        {
            _heldRotation = t.rotation;
            _heldPosition = t.position + Vector3.Transform(_centerOfMass, _heldRotation);
            _poseBehind = true;
            // a placed body stays awake, as it would had it been moved: one let go falls from the first step
            Body!.SetActivationState(true);
        }
        RecordPose();
    }

    /// <summary>Still, held, free of joints and moves, and none of its colliders' layers meets a layer in the world.</summary>
    bool MayStayBehind(int layersInWorld)
    {
        if (!_isKinematic || _joints.Count > 0 || _moveTarget != null || _turnTarget != null) return false;
        var body = Body!;
        if (body.Velocity.LengthSquared() != 0f || body.AngularVelocity.LengthSquared() != 0f) return false;
        foreach (var (_, collider) in _shapes)
            if ((PhysicsLayers.CollisionMask(collider.GameObject.Layer) & layersInWorld) != 0) return false;
        return true;
    }

    /// <summary>Puts the engine's body where it was last placed, before its pose is read or matters.</summary>
    internal void CatchUp()
    {
        if (!_poseBehind) return;
        _poseBehind = false;
        var body = Body!;
        body.Place(_heldPosition, _heldRotation);
    }
}
