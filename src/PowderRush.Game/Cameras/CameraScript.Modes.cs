using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The following modes: each puts the pivot at its own offset from the skier, turns it toward its own look
/// direction and keeps the camera its own height above the snow. The camera pulls back as the skier pushes.
/// </summary>
public sealed partial class CameraScript
{
    /// <summary>How far the pivot turns toward its look direction per second of physics time.</summary>
    const float TurnRate = 2f;
    /// <summary>How fast the camera's pitch settles toward its target, per second.</summary>
    const float PitchRate = 0.5f;

    /// <summary>The lowest the camera may come above the slope in each mode.</summary>
    public static float ModeHeight(CameraViewType type) => type switch
    {
        CameraViewType.behind => 0.2f,
        CameraViewType.inFront => 0.5f,
        CameraViewType.above => 2f,
        CameraViewType.fromRight => 0.5f,
        CameraViewType.fromLeft => 0.5f,
        _ => 1f,
    };

    /// <summary>One physics step of the modes from behind to the left side.</summary>
    void ModeStep(SkierScript skier, float dt)
    {
        height = ModeHeight(cameraType);
        var goal = skier.Transform.position + PivotOffset(skier);
        Transform.position = Vector3.Lerp(Transform.position, goal, damping);
        // in the air the chase view keeps its heading, so a flip doesn't spin the world
        bool holdHeading = cameraType == CameraViewType.behind && skier.jumping;
        if (!holdHeading) TurnToward(LookDirection(skier), dt);

        var desired = RestOffset(skier);
        if (cameraType is CameraViewType.fromRight or CameraViewType.fromLeft)
        {
            CamTransform.localPosition = Vector3.Lerp(CamTransform.localPosition, desired, dt);
        }
        else
        {
            mainCamPos = Vector3.Lerp(mainCamPos, desired, dt);
            var r = CamTransform.right;
            CamTransform.localPosition = mainCamPos + r * Vector3.Dot(bumpPos, r);
        }
        CamTransform.localEulerAngles = Vector3.Lerp(CamTransform.localEulerAngles, targetEulerAngles, PitchRate * dt);
    }

    /// <summary>Where the pivot wants to be, relative to the skier, in world axes.</summary>
    Vector3 PivotOffset(SkierScript skier) => cameraType switch
    {
        CameraViewType.behind => 0.6f * MathEx.SafeNormalize(VelocityOf(skier)) + 0.01f * skier.speed * skier.Transform.forward,
        CameraViewType.inFront => new Vector3(-1f, -1f, 5f),
        CameraViewType.above => new Vector3(-2f, 3f, 8f),
        CameraViewType.fromRight => new Vector3(3f, 0f, 0f),
        CameraViewType.fromLeft => new Vector3(-3f, 1.5f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>The direction the pivot turns to; the chase view looks well ahead of a fast skier.</summary>
    Vector3 LookDirection(SkierScript skier)
    {
        var toSkier = skier.Transform.position - Transform.position;
        var forward = skier.Transform.forward;
        switch (cameraType)
        {
            case CameraViewType.behind:
                var d = toSkier + 7f * VelocityOf(skier) + 3.5f * (skier.speed + 0.01f) * forward;
                return new Vector3(d.X, 0f, d.Z);
            case CameraViewType.inFront:
                return new Vector3(toSkier.X, 4f, toSkier.Z);
            case CameraViewType.above:
                var ahead = toSkier + forward;
                return new Vector3(ahead.X, 3f, ahead.Z);
            case CameraViewType.fromRight:
                var beside = toSkier + forward;
                return new Vector3(beside.X, 1.5f, beside.Z);
            default:
                return new Vector3(toSkier.X, 1.5f, toSkier.Z);
        }
    }

    static Vector3 VelocityOf(SkierScript skier) => skier.rigidbody.velocity;

    void TurnToward(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 1e-8f) return;
        var look = MathEx.LookRotation(direction, Vector3.UnitY);
        Transform.rotation = Quaternion.Slerp(Transform.rotation, look, Math.Clamp(TurnRate * dt, 0f, 1f));
    }

    /// <summary>
    /// The camera's offset for the skier's current push: at rest with no push, at the full-push offset with a
    /// full push, and further out still while a landing boost adds to it.
    /// </summary>
    public Vector3 RestOffset(SkierScript skier)
    {
        float t = skier.thrust + 2f * skier.boost;
        float u = t - 1f;
        return srcPos + (boostPos - srcPos) * (u * u * u + 1f);
    }

    /// <summary>The camera never sinks below the mode's height above the snow under it.</summary>
    void KeepAboveSlope()
    {
        var terrain = GameManager.instance?.gameLevel?.terrain;
        if (terrain == null) return;
        var p = CamTransform.position;
        float floor = terrain.GetTerrainPos(p.X, p.Z).Y + height;
        if (p.Y < floor) CamTransform.position = new Vector3(p.X, floor, p.Z);
    }
}
