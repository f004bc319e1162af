using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.Course;

/// <summary>
/// A house, snowman or banner that the player's skier (or its ragdoll) breaks apart. Computer skiers
/// leave it standing. It reacts once: its own trigger switches off when it breaks.
/// </summary>
public sealed class DestructableObjects : Component
{
    /// <summary>Snow thrown out where the player hit.</summary>
    public const int BurstParticles = 30;
    /// <summary>Push on each part of a deadly object, along the hitting collider's forward axis.</summary>
    public const float BurstImpulse = 1000f;
    /// <summary>Soft parts are tugged toward the hit point by this share of the distance.</summary>
    public const float SweepImpulse = 2f;
    /// <summary>Soft parts shrink away over a random time in this range, in seconds.</summary>
    public const float ShrinkMin = 5f, ShrinkMax = 7f;

    public DestructState destructState;
    public List<Rigidbody> rigidbodies = new();
    public ParticleSystem? particleSystem;
    bool _broken;

    protected internal override void Start()
    {
        particleSystem = GetComponentInChildren<ParticleSystem>(true);
        rigidbodies = GetComponentsInChildren<Rigidbody>(true).Where(r => r.GameObject != GameObject).ToList();
        if (destructState == DestructState.deadly) ShowParts(false);
    }

    protected internal override void OnTriggerEnter(Collider other)
    {
        if (_broken || !IsPlayerHit(other, out var skier)) return;
        _broken = true;
        var hit = other.Transform.position;
        if (particleSystem != null)
        {
            particleSystem.Transform.position = hit;
            particleSystem.Emit(BurstParticles);
        }
        var own = GetComponent<Collider>();
        if (own != null) own.enabled = false;
        RaceCues.Shake(0.4f, 0.3f, 0.5f);
        if (destructState == DestructState.deadly) Burst(other);
        foreach (var part in rigidbodies)
        {
            part.isKinematic = false;
            RestsWhenLeftBehind.Watch(part);
        }
        if (destructState == DestructState.nonlethal) SweepAlong(hit, skier);
    }

    /// <summary>Only the player's own skier or its loose limbs break things.</summary>
    static bool IsPlayerHit(Collider other, out Transform skier)
    {
        skier = GameUniverse.instance?.player!;
        if (skier == null || skier.GameObject.IsDestroyed || !IsWithin(other.Transform, skier)) return false;
        int layer = other.GameObject.Layer;
        return layer == PhysicsLayers.NameToLayer("Player") || layer == PhysicsLayers.NameToLayer("Ragdoll");
    }

    void Burst(Collider other)
    {
        var own = GetComponent<MeshRenderer>();
        if (own != null) own.enabled = false;
        Log.Info(other.GameObject.Name);
        ShowParts(true);
        var push = other.Transform.forward * BurstImpulse;
        foreach (var part in rigidbodies) part.AddForce(push, ForceMode.Impulse);
    }

    static bool IsWithin(Transform part, Transform root)
    {
        for (var t = part; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    void SweepAlong(Vector3 hit, Transform skier)
    {
        var carried = skier.GameObject.GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
        foreach (var part in rigidbodies)
        {
            StartSequence(ScaleOutObject());
            part.AddForce((hit - part.Transform.position) * SweepImpulse, ForceMode.Impulse);
            part.velocity = carried;
        }
    }

    /// <summary>Shrinks every part to nothing over a few seconds, then removes the whole object.</summary>
    IEnumerator ScaleOutObject()
    {
        float duration = Rng.Range(ShrinkMin, ShrinkMax);
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float s = TKLerp.EaseInOutCubic(1f, 0.0001f, elapsed, duration);
            foreach (var part in rigidbodies) part.Transform.localScale = new Vector3(s);
            yield return null;
            elapsed += Time.deltaTime;
        }
        GameObject.Destroy(GameObject);
    }

    void ShowParts(bool visible)
    {
        foreach (var part in rigidbodies)
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>(true)) r.enabled = visible;
    }
}
