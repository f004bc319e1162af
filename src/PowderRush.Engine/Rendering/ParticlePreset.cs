using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Rendering;

/// <summary>
/// A particle effect's look and motion written down as data, so an effect is described once and
/// <see cref="AddTo"/> puts a system with exactly these settings on any object. A setting a preset leaves
/// out keeps the particle system's own default.
/// </summary>
public sealed record ParticlePreset
{
    /// <summary>A system as it comes: every default below is read from it, so the two cannot drift apart.</summary>
    static readonly ParticleSystem Fresh = new();

    public int MaxParticles { get; init; } = Fresh.maxParticles;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; init; } = Fresh.emissionRate;
    public float LifetimeMin { get; init; } = Fresh.lifetimeMin;
    public float LifetimeMax { get; init; } = Fresh.lifetimeMax;
    public float SizeMin { get; init; } = Fresh.sizeMin;
    public float SizeMax { get; init; } = Fresh.sizeMax;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeFactor { get; init; } = Fresh.endSizeFactor;
    public Vector3 VelocityMin { get; init; } = Fresh.velocityMin;
    public Vector3 VelocityMax { get; init; } = Fresh.velocityMax;
    /// <summary>Half extents of the emitting box, in the holder's local space.</summary>
    public Vector3 ShapeHalfExtents { get; init; } = Fresh.shapeHalfExtents;
    public float GravityScale { get; init; } = Fresh.gravityScale;
    public float Drag { get; init; } = Fresh.drag;
    public Color StartColor { get; init; } = Fresh.startColor;
    public Color EndColor { get; init; } = Fresh.endColor;
    /// <summary>False for a burst that only emits when told.</summary>
    public bool Playing { get; init; } = Fresh.isPlaying;
    public bool LocalSpace { get; init; } = Fresh.localSpace;
    public bool Additive { get; init; } = Fresh.additive;
    /// <summary>The start of the system's own random sequence; none keeps the system's default sequence.</summary>
    public uint? Seed { get; init; }

    /// <summary>A new particle system on the holder, set up from this preset.</summary>
    public ParticleSystem AddTo(GameObject holder)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.maxParticles = MaxParticles;
        ps.emissionRate = EmissionRate;
        ps.lifetimeMin = LifetimeMin;
        ps.lifetimeMax = LifetimeMax;
        ps.sizeMin = SizeMin;
        ps.sizeMax = SizeMax;
        ps.endSizeFactor = EndSizeFactor;
        ps.velocityMin = VelocityMin;
        ps.velocityMax = VelocityMax;
        ps.shapeHalfExtents = ShapeHalfExtents;
        ps.gravityScale = GravityScale;
        ps.drag = Drag;
        ps.startColor = StartColor;
        ps.endColor = EndColor;
        ps.isPlaying = Playing;
        ps.localSpace = LocalSpace;
        ps.additive = Additive;
        if (Seed is { } seed) ps.Seed(seed);
        return ps;
    }
}
