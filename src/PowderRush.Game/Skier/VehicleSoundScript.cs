using System.Collections;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.Skier;

/// <summary>
/// The sound of a skier's vehicle: the snow hissing louder with speed (deeper off the prepared path), the
/// edges scraping when the skier changes its turn, the jump, crash and landing sounds. Fed by the
/// skier's race step.
/// </summary>
public sealed class VehicleSoundScript : Component
{
    /// <summary>The hiss fades out this fast once the skis leave the snow (seconds).</summary>
    public const float TakeOffFadeSeconds = 0.2f;
    const string FadeName = "FadeOut_CR";

    public AudioSource? speedSource, turnSource, effectSource;
    public AudioClip? speedClip, jumpClip, outsideClip;
    public AudioClip[] crashClips = [], landClips = [];
    public float minSpeed = 0f, maxSpeed = 20f;
    public float minTurn = 0f, maxTurn = 90f;

    public float lastTurn, speedVolume, turnVolume;
    public bool lastContact, lastOutside;

    /// <summary>Both loops start at once, silent, each at its own random point so no two skiers hiss in step.</summary>
    protected internal override void Start()
    {
        if (speedSource != null)
        {
            PlayFromRandomPoint(speedSource, speedClip);
            speedSource.volume = 0f;
        }
        if (turnSource != null)
        {
            PlayFromRandomPoint(turnSource, turnSource.clip);
            turnSource.volume = 0f;
        }
    }

    /// <summary>Each race step: <paramref name="speed"/> in m/s, <paramref name="turn"/> the steering angle in degrees.</summary>
    public void UpdateSpeed(float speed, float turn, bool groundContact, bool outsidePath)
    {
        float f = Clamp01((speed - minSpeed) / (maxSpeed - minSpeed));
        float loud = 1f - Cube(1f - f);
        if (outsidePath != lastOutside)
        {
            PlayFromRandomPoint(speedSource, outsidePath ? outsideClip ?? speedClip : speedClip);
            lastOutside = outsidePath;
        }
        if (groundContact) OnSnow(f, loud, turn);
        else InAir();
        lastContact = groundContact;
    }

    void OnSnow(float f, float loud, float turn)
    {
        if (!lastContact) StopSequence(FadeName);
        speedVolume = loud;
        if (speedSource != null) speedSource.volume = loud;
        float g = Clamp01((MathF.Abs(turn - lastTurn) - minTurn) / (maxTurn - minTurn));
        lastTurn = 0.1f * turn + 0.9f * lastTurn;
        float t = 1f - Cube(1f - f * g);
        // the scrape comes in slowly and dies away quickly
        float k = t < turnVolume ? 0.8f : 0.2f;
        turnVolume = k * t + (1f - k) * turnVolume;
        if (turnSource != null) turnSource.volume = turnVolume;
    }

    void InAir()
    {
        turnVolume = 0f;
        if (turnSource != null) turnSource.volume = 0f;
        if (lastContact && speedSource != null) StartSequence(FadeOut_CR(), FadeName);
    }

    IEnumerator FadeOut_CR()
    {
        float from = speedSource!.volume;
        for (float e = 0f; e < TakeOffFadeSeconds; e += Time.deltaTime)
        {
            speedSource.volume = TKLerp.EaseOutCubic(from, 0f, e, TakeOffFadeSeconds);
            yield return null;
        }
        speedSource.volume = 0f;
    }

    /// <summary>The skier crouches at a ramp's lip: the whoosh of the take-off.</summary>
    public void PrepareJump()
    {
        if (jumpClip != null) PlayFromRandomPoint(speedSource, jumpClip);
    }

    public void Jump()
    {
        PlayFromRandomPoint(speedSource, speedClip);
        Silence();
    }

    public void Crash()
    {
        ClipPicker.PlayOtherThanLast(effectSource, crashClips);
        Silence();
    }

    public void Land() => ClipPicker.PlayOtherThanLast(effectSource, landClips);

    void Silence()
    {
        StopSequence(FadeName);
        speedVolume = turnVolume = 0f;
        if (speedSource != null) speedSource.volume = 0f;
        if (turnSource != null) turnSource.volume = 0f;
    }

    /// <summary>The hiss and the scrape run on; the take-off sound plays out once.</summary>
    void PlayFromRandomPoint(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null) return;
        source.clip = clip;
        source.loop = clip != jumpClip;
        source.time = Random.Shared.NextSingle() * clip.length;
        source.Play();
    }

    static float Clamp01(float x) => float.IsNaN(x) ? 0f : Math.Clamp(x, 0f, 1f);

    static float Cube(float x) => x * x * x;
}
