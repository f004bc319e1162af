using System.Collections;
using System.Numerics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Util;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The shake at crashes, hard landings and pushes: the image jitters on screen through the lens shift,
/// fast at first and slowing, its swing dying away over the duration.
/// </summary>
public sealed partial class CameraScript
{
    /// <summary>Degrees per second the two jitter phases advance at the start of a shake.</summary>
    const float ShakeRateX = 2500f, ShakeRateY = 3000f;
    /// <summary>Largest lens shift per unit of shake strength.</summary>
    const float ShakeReach = 0.1f;

    /// <summary>Jitter phases only; kept apart from the course's seeded generator.</summary>
    readonly Random _shakeRandom = new();

    /// <summary>Shakes the view with strengths x and y for a duration in seconds; a new shake replaces a running one.</summary>
    public void CameraShake(float x, float y, float duration)
    {
        StopSequence(ShakeSequence);
        StartSequence(Shake_CR(new Vector3(x, y, duration)), ShakeSequence);
    }

    IEnumerator Shake_CR(Vector3 dir)
    {
        float duration = dir.Z;
        float angleX = (float)_shakeRandom.NextDouble() * 360f;
        float angleY = (float)_shakeRandom.NextDouble() * 360f;
        var unit = dir.LengthSquared() > 0 ? Vector3.Normalize(dir) : Vector3.Zero;
        for (float t = 0; t < duration; t += Time.deltaTime)
        {
            var rate = TKLerp.EaseInOutCubic(2f * unit, unit, t, duration);
            angleX += rate.X * Time.deltaTime * ShakeRateX;
            angleY += rate.Y * Time.deltaTime * ShakeRateY;
            float k = TKLerp.EaseInOutCubic(1f, 0f, t, duration);
            if (camEditor != null)
                camEditor.lensShift = new Vector2(TKMath.Sin(angleX) * ShakeReach * k * dir.X, TKMath.Sin(angleY) * ShakeReach * k * dir.Y);
            yield return null;
        }
    }
}
