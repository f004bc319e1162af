using System.Collections;
using System.Globalization;
using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The high-speed effect at a boost: the view widens, the camera drops in close behind the skier and the
/// rim of the screen washes over with the sky, then everything eases back to the rest view.
/// </summary>
public sealed partial class CameraScript
{
    const float HighSpeedFOV = 110f;
    const float FreeHighSpeedFOV = 96f;
    const float HighSpeedDamping = 0.25f;
    const int HighSpeedBurst = 20;

    /// <summary>Restarts the effect from wherever the view is now.</summary>
    public void StartHighSpeedEffect(float duration)
    {
        StopSequence(HighSpeedSequence);
        StartSequence(HighSpeedEffect_CR(duration), HighSpeedSequence);
    }

    IEnumerator HighSpeedEffect_CR(float duration)
    {
        Log.Info("HighSpeedEffect duration:" + duration.ToString(CultureInfo.InvariantCulture));
        float fov = HighSpeedFOV;
        if (cameraType == CameraViewType.free)
        {
            fov = FreeHighSpeedFOV;
            duration *= 0.75f;
        }
        float fov0 = mainCamera.fieldOfView, damping0 = damping;
        var pos0 = mainCamPos;
        var close = new Vector3(startPos.X, startPos.Y, 0.4f * startPos.Z);
        speedParticle?.Emit(HighSpeedBurst);

        float rise = 0.3f * duration;
        for (float t = 0; t < rise; t += Time.deltaTime)
        {
            mainCamera.fieldOfView = TKLerp.EaseOutCubic(fov0, fov, t, rise);
            damping = TKLerp.EaseOutCubic(damping0, HighSpeedDamping, t, rise);
            mainCamPos = TKLerp.EaseOutCubic(pos0, close, t, rise);
            SetOverlayAlpha(TKLerp.EaseOutCubic(0f, 1f, t, rise));
            yield return null;
        }
        yield return new WaitForSeconds(0.1f * duration);

        float fall = 0.6f * duration;
        float fov1 = mainCamera.fieldOfView;
        var pos1 = mainCamPos;
        for (float t = 0; t < fall; t += Time.deltaTime)
        {
            mainCamera.fieldOfView = TKLerp.EaseInOutCubic(fov1, srcFOV, t, fall);
            damping = TKLerp.EaseInOutCubic(HighSpeedDamping, srcDamping, t, fall);
            mainCamPos = TKLerp.EaseInOutCubic(pos1, CurrentRestOffset(), t, fall);
            SetOverlayAlpha(TKLerp.EaseInOutCubic(1f, 0f, t, fall));
            yield return null;
        }
        damping = srcDamping;
        mainCamera.fieldOfView = srcFOV;
        mainCamPos = CurrentRestOffset();
        SetOverlayAlpha(0f);
        Log.Info(" mainCamera.fieldOfView:" + mainCamera.fieldOfView.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The rest offset for the followed skier's push, or the plain rest offset without one.</summary>
    Vector3 CurrentRestOffset() => HasTarget ? RestOffset(targetSkier!) : srcPos;
}
