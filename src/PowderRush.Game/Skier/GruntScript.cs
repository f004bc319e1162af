using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>
/// The player's grunt when hit or crashing: the head jolts (and, with sound, a grunt is heard). A grunt
/// that comes while the last one is still under way is skipped, so a pile-up of hits stays one grunt.
/// </summary>
public sealed class GruntScript : Component
{
    /// <summary>The figure that jolts; found above this object when not set.</summary>
    public SkierAnimator? anim;

    /// <summary>Grunts actually given (skipped ones not counted).</summary>
    public int played { get; private set; }

    protected internal override void Start() => anim ??= GetComponentInParent<SkierAnimator>();

    public void Play()
    {
        anim ??= GetComponentInParent<SkierAnimator>();
        if (anim == null || anim.IsJolting) return;
        anim.Play(SkierAnimator.Grunt);
        played++;
    }
}
