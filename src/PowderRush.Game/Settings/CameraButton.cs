using PowderRush.Engine.Scene;
using PowderRush.Game.Cameras;
using PowderRush.Game.Records;

namespace PowderRush.Game.Settings;

/// <summary>One viewing mode's button in the camera options; its tick shows while the camera is in that mode.</summary>
public sealed class CameraButton : Component
{
    public CameraViewType state;
    public GameObject? icon;
    public event Action<CameraViewType>? clickEvent;

    public void Click() => clickEvent?.Invoke(state);

    public void Reset() => icon?.SetActive(CameraScript.instance is { } camera && camera.cameraType == state);
}
