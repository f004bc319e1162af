using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>Turns a crashed skier into loose limbs and loose equipment, and back.</summary>
public sealed class Ragdoll : Component
{
    public Rigidbody[] rigidBodies = Array.Empty<Rigidbody>();
    public GameObject[] colliders = Array.Empty<GameObject>();
    public Rigidbody[] vehicleParts = Array.Empty<Rigidbody>();
    public Rigidbody? rigidBody;
    public SkierAnimator? anim;
    public bool ragdollToggle, ragdollOn, isSetup;
    public int layerIndex;

    public void Setup()
    {
        if (isSetup) return;
        isSetup = true;
        layerIndex = GameObject.Layer;
    }

    public void ToggleRagdoll(bool active)
    {
        ragdollOn = active;
        if (anim != null) anim.enabled = !active;
    }

    public void AddForce(Vector3 force)
    {
        foreach (var b in rigidBodies) b.AddForce(force);
    }

    public void SlowDown()
    {
        foreach (var b in rigidBodies)
        {
            float s = b.velocity.Length();
            if (s > 0) b.velocity = b.velocity / s * MathF.Max(0f, 0.995f * s - 0.1f);
        }
    }

    public void DropGear() { }

    public void ResetGear() { }

    public void Remove() { }
}
