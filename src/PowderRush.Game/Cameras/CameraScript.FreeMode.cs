using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The free mode: the player turns the view around the skier with one finger and moves it nearer or further
/// with two. The skier steers relative to where this camera looks.
/// </summary>
public sealed partial class CameraScript
{
    /// <summary>Degrees (or metres of distance) per pixel of finger movement.</summary>
    const float DragSensitivity = 0.05f;
    const float MinDistance = 1f, MaxDistance = 50f;
    const float MinPitch = 0f, MaxPitch = 90f;
    const float FreeCameraPitch = 15f;

    readonly FreeCameraTouches _touches = new();

    protected internal override void Update()
    {
        _touches.Sample();
        if (cameraType != CameraViewType.free || RaceState != GameState.running) _touches.Take();
    }

    void FreeStep(SkierScript skier)
    {
        height = ModeHeight(CameraViewType.free);
        var goal = skier.Transform.position + new Vector3(0, 0, 2f + 0.2f * rotZ);
        Transform.position = Vector3.Lerp(Transform.position, goal, damping);
        ApplyGesture(_touches.Take());
        Transform.rotation = MathEx.Euler(rotX, rotY, 0);
        CamTransform.localPosition = new Vector3(0, 0, -rotZ);
        CamTransform.localEulerAngles = new Vector3(FreeCameraPitch, 0, 0);
    }

    void ApplyGesture((int touchCount, Vector2 moved) gesture)
    {
        var (count, moved) = gesture;
        if (moved == Vector2.Zero) return;
        if (count >= 2)
        {
            rotZ = Math.Clamp(rotZ + DragSensitivity * moved.Y, MinDistance, MaxDistance);
        }
        else if (count == 1)
        {
            rotX = Math.Clamp(rotX + DragSensitivity * moved.Y, MinPitch, MaxPitch);
            rotY += DragSensitivity * moved.X;
        }
    }
}
