using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Core;

namespace PowderRush.Game.Course;

/// <summary>
/// A tree or rock beside the course: brushed or hit, it throws off a burst of snow once; a decoration
/// with a rigid body is knocked loose and can fall.
/// </summary>
public sealed class DecorationScript : Component
{
    public const string ParticlesPath = "DecorationParticles";

    public MeshRenderer? renderer;
    public Rigidbody? rigidbody;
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
        if (rigidbody != null) rigidbody.isKinematic = false;
    }

    public void MakeItSnow()
    {
        crashed = true;
        var template = PrefabManager.instance?.getPrefab(ParticlesPath) ?? TemplateRegistry.Load(ParticlesPath);
        if (template == null) return;
        var burst = template.Instantiate();
        var particles = burst.GetComponent<DecorationParticles>();
        if (particles != null && renderer != null) particles.CoverRenderer(renderer);
        else burst.Transform.position = Transform.position;
    }
}
