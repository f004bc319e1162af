using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Audio;

/// <summary>Distance and side as heard from the main camera, blended in by <see cref="spatialBlend"/>.</summary>
public sealed partial class AudioSource
{
    /// <summary>How much of the far ear's level a sound fully to one side loses.</summary>
    const float PanDepth = 0.6f;

    float _spatialBlend;
    float _spatialGain = 1f, _panLeft = 1f, _panRight = 1f;

    /// <summary>Full volume up to this distance from the listener (metres).</summary>
    public float minDistance = 2f;
    /// <summary>Beyond this distance the sound fades no further.</summary>
    public float maxDistance = 200f;

    /// <summary>0: heard the same everywhere (music, interface); 1: fades with distance and pans with side.</summary>
    public float spatialBlend
    {
        get => _spatialBlend;
        set
        {
            _spatialBlend = Math.Clamp(value, 0f, 1f);
            UpdateSpatial();
        }
    }

    /// <summary>Inverse-distance fall-off: 1 up to <paramref name="min"/>, min / d beyond, held from <paramref name="max"/> on.</summary>
    public static float DistanceAttenuation(float distance, float min, float max)
    {
        if (distance <= min || min <= 0f) return 1f;
        return min / Math.Min(distance, Math.Max(min, max));
    }

    void UpdateSpatial()
    {
        float gain = 1f, pan = 0f;
        var listener = _spatialBlend > 0f ? Camera.main : null;
        if (listener != null)
        {
            Vector3 offset = Transform.position - listener.Transform.position;
            float d = offset.Length();
            gain = 1f + (DistanceAttenuation(d, minDistance, maxDistance) - 1f) * _spatialBlend;
            if (d > 1e-4f) pan = Vector3.Dot(offset / d, listener.Transform.right) * _spatialBlend;
        }
        lock (Engine.Gate)
        {
            _spatialGain = gain;
            _panLeft = pan > 0f ? 1f - PanDepth * pan : 1f;
            _panRight = pan < 0f ? 1f + PanDepth * pan : 1f;
        }
    }
}
