using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Cameras;

/// <summary>At the goal the camera circles the player; closer and lower once the skier is through the finish.</summary>
public sealed partial class CameraScript
{
    /// <summary>Degrees per second of the orbit around the skier.</summary>
    const float OrbitRate = 30f;
    static readonly Vector3 OrbitOffset = new(0, 1.5f, -3f);
    static readonly Vector3 FinishedOrbitOffset = new(0, 0.7f, -3f);
    const float OrbitPitch = 27.5f, FinishedOrbitPitch = 12.5f;
    const float OrbitCentreHeight = 0.9f;

    public void GoalCamera()
    {
        rotAngle = 0f;
        StopSpeedAndBump();
        bumpPos = Vector3.Zero;
        ClearSpeedLook();
    }

    void OrbitStep(SkierScript skier, float dt)
    {
        // our riders stand on their origin, so the orbit turns about the hips to keep the whole figure in view
        Transform.position = skier.Transform.position + new Vector3(0, OrbitCentreHeight, 0);
        CamTransform.localPosition = OrbitOffset;
        CamTransform.localEulerAngles = new Vector3(OrbitPitch, 0, 0);
        if (skier.inGoal)
        {
            startPos = FinishedOrbitOffset;
            CamTransform.localPosition = startPos;
            CamTransform.localEulerAngles = new Vector3(FinishedOrbitPitch, 0, 0);
        }
        rotAngle += OrbitRate * dt;
        Transform.rotation = MathEx.Euler(PivotPitch, rotAngle, 0);
    }
}
