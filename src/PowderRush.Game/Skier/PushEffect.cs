using System.Collections;
using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.Skier;

/// <summary>
/// The flash of a shove: a star that pops at the pushing hand, grows from a quarter to half its size in a
/// tenth of a second and vanishes, always turned to the camera, with a puff of sparks and a slap.
/// </summary>
public sealed class PushEffect : Component
{
    public const float ShowSeconds = 0.1f;

    public MeshRenderer? renderer;
    /// <summary>Sparks thrown out with each flash (may be absent).</summary>
    public ParticleSystem? burst;
    public int burstCount = 12;
    public Camera? target;
    public AudioSource? audioSource;
    public AudioClip[] audioClips = GameSounds.Pushes;

    protected internal override void Awake() => audioSource ??= SoundSources.InWorld(GameObject);

    protected internal override void Start()
    {
        target = Camera.main;
        if (renderer != null) renderer.enabled = false;
    }

    protected internal override void LateUpdate() => FaceCamera();

    public void Show(Vector3 position)
    {
        Transform.position = position;
        FaceCamera();
        StopSequence("Show_CR");
        StartSequence(Show_CR(), "Show_CR");
        burst?.Emit(burstCount);
        ClipPicker.PlayOtherThanLast(audioSource, audioClips);
    }

    IEnumerator Show_CR()
    {
        if (renderer != null) renderer.enabled = true;
        for (float t = 0f; t < ShowSeconds; t += PowderRush.Engine.Timing.Time.deltaTime)
        {
            Transform.localScale = Vector3.One * TKLerp.EaseOutCubic(0.25f, 0.5f, t, ShowSeconds);
            yield return null;
        }
        Transform.localScale = Vector3.One * 0.5f;
        if (renderer != null) renderer.enabled = false;
    }

    void FaceCamera()
    {
        var cam = target ?? Camera.main;
        if (cam == null) return;
        var p = Transform.position;
        Transform.LookAt(p + (p - cam.Transform.position));
    }
}
