using PowderRush.Engine.Audio;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>
/// A tree or rock beside the course: brushed or hit, it throws off a burst of snow once; a decoration
/// with a rigid body is knocked loose and can fall. The snow comes off with a soft thump.
/// </summary>
public sealed class DecorationScript : Component
{
    public const string ParticlesPath = "DecorationParticles";
    /// <summary>Snow sliding off a branch is softer than a skier landing.</summary>
    public const float ThumpVolume = 0.5f;

    public MeshRenderer? renderer;
    public Rigidbody? rigidbody;
    /// <summary>Made the first time the decoration sounds: most trees along a course are never touched.</summary>
    public AudioSource? audioSource;
    public AudioClip[] audioClips = GameSounds.Landings;
    public bool crashed;

    protected internal override void Awake()
    {
        renderer ??= GetComponentInChildren<MeshRenderer>();
        rigidbody ??= GetComponent<Rigidbody>();
    }

    protected internal override void OnTriggerEnter(Collider other) => CrashIt();

    public void CrashIt()
    {
        if (!crashed) MakeItSnow();
        if (rigidbody == null) return;
        rigidbody.isKinematic = false;
        RestsWhenLeftBehind.Watch(rigidbody);
    }

    /// <summary>Lets skiers through: the solid parts stop blocking (a fevered smash, or the tree a revived player hit).</summary>
    public void ClearTheWay()
    {
        foreach (var solid in GetComponentsInChildren<Collider>(true))
            if (!solid.isTrigger) solid.enabled = false;
    }

    public void MakeItSnow()
    {
        crashed = true;
        Thump();
        var template = PrefabManager.instance?.getPrefab(ParticlesPath) ?? TemplateRegistry.Load(ParticlesPath);
        if (template == null) return;
        var burst = template.Instantiate();
        var particles = burst.GetComponent<DecorationParticles>();
        if (particles != null && renderer != null) particles.CoverRenderer(renderer);
        else burst.Transform.position = Transform.position;
    }

    void Thump()
    {
        audioSource ??= SoundSources.InWorld(GameObject, volume: ThumpVolume);
        ClipPicker.PlayOtherThanLast(audioSource, audioClips);
    }
}
