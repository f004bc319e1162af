using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>
/// The player's grunt when hit or crashing: a grunt is heard (never the same one twice running) and the
/// head jolts. A grunt that comes while the last one is still under way is skipped, so a pile-up of hits
/// stays one grunt.
/// </summary>
public sealed class GruntScript : Component
{
    /// <summary>The figure that jolts; found above this object when not set.</summary>
    public SkierAnimator? anim;
    public AudioSource? audioSource;
    public AudioClip[] audioClips = GameSounds.Grunts;

    /// <summary>Grunts actually given (skipped ones not counted).</summary>
    public int played { get; private set; }

    protected internal override void Awake() => audioSource ??= SoundSources.InWorld(GameObject);

    protected internal override void Start() => anim ??= GetComponentInParent<SkierAnimator>();

    public void Play()
    {
        anim ??= GetComponentInParent<SkierAnimator>();
        if (audioSource is { isPlaying: true } || anim is { IsJolting: true }) return;
        ClipPicker.PlayOtherThanLast(audioSource, audioClips);
        anim?.Play(SkierAnimator.Grunt);
        played++;
    }
}
