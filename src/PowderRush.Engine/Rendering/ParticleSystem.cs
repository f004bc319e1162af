using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Rendering;

/// <summary>
/// Soft round particles simulated on the CPU in world space: emitted from a box around the object,
/// pushed by gravity and slowed by drag, fading from the start colour to the end colour over their life.
/// Draws from its own small generator, so effects never disturb the course's random sequence.
/// </summary>
public sealed class ParticleSystem : Component
{
    public struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, size;
    }

    Particle[] _particles = new Particle[64];
    int _count;
    float _emitDebt, _burstDebt;
    uint _rng = 0x9E3779B9u;

    public int maxParticles = 500;
    /// <summary>Particles per second while playing, at the high quality step; a lower step emits its share of them.</summary>
    public float emissionRate = 20f;
    public float lifetimeMin = 1f, lifetimeMax = 2f;
    public float sizeMin = 0.1f, sizeMax = 0.2f;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float endSizeFactor = 1f;
    public Vector3 velocityMin = new(-0.5f, 1f, -0.5f), velocityMax = new(0.5f, 2f, 0.5f);
    /// <summary>Half extents of the emitting box, in the object's local space.</summary>
    public Vector3 shapeHalfExtents = Vector3.Zero;
    public Vector3 gravity = new(0, -9.81f, 0);
    public float gravityScale = 0f;
    public float drag = 0f;
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);
    public bool isPlaying = true;
    /// <summary>Particles stay attached to the object (weather around the camera) instead of being left behind.</summary>
    public bool localSpace;
    /// <summary>Added on top of the scene's light, for glows and flames.</summary>
    public bool additive;

    public int particleCount => _count;
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;

    public void Clear()
    {
        _count = 0;
        _emitDebt = _burstDebt = 0;
    }

    public void Seed(uint seed) => _rng = seed == 0 ? 1u : seed;

    /// <summary>
    /// Emits a burst of n particles at the quality step's share (a landing puff, a gate's debris); none while
    /// nothing draws them. The fraction a scaled burst leaves over is carried to the next one, so small
    /// bursts on a low step still come out at their share on average.
    /// </summary>
    public void Emit(int n)
    {
        if (!Drawing.SceneIsDrawn || n <= 0) return;
        _burstDebt += n * QualitySettings.current.particleScale;
        int whole = (int)_burstDebt;
        _burstDebt -= whole;
        for (int i = 0; i < whole; i++) EmitOne();
    }

    /// <summary>Advances the particles; called each frame by the scene, or by hand to pre-warm weather.</summary>
    public void Simulate(float dt)
    {
        // most systems of a course stand stopped and empty between bursts
        if (dt <= 0 || (_count == 0 && !isPlaying)) return;
        var accel = gravity * gravityScale;
        float damp = 1f / (1f + drag * dt);
        int w = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = (p.velocity + accel * dt) * damp;
            p.position += p.velocity * dt;
            _particles[w++] = p;
        }
        _count = w;
        if (!isPlaying) return;
        _emitDebt += emissionRate * QualitySettings.current.particleScale * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            EmitOne();
        }
    }

    protected internal override void Update()
    {
        if (Drawing.SceneIsDrawn) Simulate(Time.deltaTime);
    }

    /// <summary>How far through its life a particle is, 0 to 1.</summary>
    public static float LifeFraction(in Particle p) => p.lifetime > 0 ? p.age / p.lifetime : 1f;

    public Color ColorAt(in Particle p) => Color.Lerp(startColor, endColor, LifeFraction(p));

    public float SizeAt(in Particle p) => p.size * (1f + (endSizeFactor - 1f) * LifeFraction(p));

    /// <summary>A particle's world position (local-space particles move with the object).</summary>
    public Vector3 WorldPosition(in Particle p) => localSpace ? Transform.TransformPoint(p.position) : p.position;

    void EmitOne()
    {
        if (_count >= maxParticles) return;
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(maxParticles, _particles.Length * 2));
        var offset = new Vector3(Signed() * shapeHalfExtents.X, Signed() * shapeHalfExtents.Y, Signed() * shapeHalfExtents.Z);
        var vel = new Vector3(Between(velocityMin.X, velocityMax.X), Between(velocityMin.Y, velocityMax.Y), Between(velocityMin.Z, velocityMax.Z));
        _particles[_count++] = new Particle
        {
            position = localSpace ? offset : Transform.TransformPoint(offset),
            velocity = localSpace ? vel : Transform.TransformDirection(vel),
            lifetime = Between(lifetimeMin, lifetimeMax),
            size = Between(sizeMin, sizeMax),
        };
    }

    float Unit()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng >> 8) * (1f / 16777216f);
    }

    float Signed() => Unit() * 2f - 1f;

    float Between(float a, float b) => a + (b - a) * Unit();
}
