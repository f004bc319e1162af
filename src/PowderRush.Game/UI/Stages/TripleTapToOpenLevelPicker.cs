using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// A testers' gesture on its area: three quick taps open the level picker and mark the device as an
/// administrator's. A tap is quick when it is let go within 0.3 s, and the next one counts only when it
/// comes down within 0.3 s of the last release; anything slower starts the count again.
/// </summary>
public sealed class TripleTapToOpenLevelPicker : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float QuickSeconds = 0.3f;
    public const string AdministratorKey = "xr_tiqnp_318";

    public float touchBeginTime, touchEndTime;
    public int tapCount;

    public void OnPointerDown(PointerEventData e) => TouchDown(Time.realtimeSinceStartup);

    public void OnPointerUp(PointerEventData e) => TouchUp(Time.realtimeSinceStartup);

    public void TouchDown(float t)
    {
        touchBeginTime = t;
        if (tapCount > 0 && t - touchEndTime > QuickSeconds) tapCount = 0;
    }

    public void TouchUp(float t)
    {
        if (t - touchBeginTime < QuickSeconds)
        {
            if (tapCount++ == 2)
            {
                tapCount = 0;
                OpenLevelPicker();
            }
        }
        else tapCount = 0;
        touchEndTime = t;
    }

    /// <summary>Stands for loading the picker's scene: the panel the picker is opens over everything, the settings closed behind it.</summary>
    static void OpenLevelPicker()
    {
        PlayerPrefs.SetInt(AdministratorKey, 1);
        UIManager.instance?.CloseSettings();
        LevelPicker.instance?.Open();
    }
}
