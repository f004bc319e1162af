/*
 * Checks a preset against the system it builds in two ways. Settings reads the system's public
 * fields by reflection, so a field added later is compared without touching the tests, while
 * Scatter emits particles and compares what came out, which also catches the random seed. Systems
 * are made on new objects in one scene per test, and each is scattered only once, since emitting
 * changes it.
 */
using System.Numerics;
using System.Reflection;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Rendering;

/// <summary>A preset puts exactly its settings on a new system and leaves everything else as a fresh system has it.</summary>
[Collection("Global state")]
public sealed class ParticlePresetTests
{
    readonly GameScene _scene = new();

    GameObject Holder() => new("Holder", _scene);

    /// <summary>Every setting different from the system's default and from each other, so a crossed wire shows.</summary>
    static readonly ParticlePreset Everything = new()
    {
        MaxParticles = 7, EmissionRate = 3.5f,
        LifetimeMin = 0.25f, LifetimeMax = 0.75f,
        SizeMin = 0.03f, SizeMax = 0.07f, EndSizeFactor = 1.9f,
        VelocityMin = new Vector3(-1f, -2f, -3f), VelocityMax = new Vector3(4f, 5f, 6f),
        ShapeHalfExtents = new Vector3(0.1f, 0.2f, 0.3f),
        GravityScale = 0.6f, Drag = 1.1f,
        StartColor = new Color(0.1f, 0.2f, 0.3f, 0.4f), EndColor = new Color(0.5f, 0.6f, 0.7f, 0.8f),
        Playing = false, LocalSpace = true, Additive = true,
        Seed = 99,
    };

    /// <summary>The system's public settings by name, lower case, with the playing flag under the preset's word for it.</summary>
    static Dictionary<string, object?> Settings(ParticleSystem ps) =>
        typeof(ParticleSystem).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .ToDictionary(f => f.Name == "isPlaying" ? "playing" : f.Name.ToLowerInvariant(), f => f.GetValue(ps));

    /// <summary>
    /// Flattens each particle to three vectors, lifetime and size sharing the third, so five
    /// particles give 15 values that compare in order.
    /// </summary>
    static Vector3[] Scatter(ParticleSystem ps)
    {
        ps.Emit(5);
        return ps.Particles.ToArray().SelectMany(p => new[] { p.position, p.velocity, new Vector3(p.lifetime, p.size, 0f) }).ToArray();
    }

    [Fact]
    public void A_preset_that_sets_nothing_builds_a_system_exactly_like_a_fresh_one()
    {
        var fresh = Holder().AddComponent<ParticleSystem>();
        var built = new ParticlePreset().AddTo(Holder());

        Assert.Equal(Settings(fresh), Settings(built));
        // Equal scatters also need both systems to start from the same random state, so an
        // unseeded preset must leave that alone.
        Assert.Equal(Scatter(fresh), Scatter(built));
    }

    [Fact]
    public void Every_setting_of_a_preset_lands_on_the_system_field_of_the_same_name()
    {
        var settings = Settings(Everything.AddTo(Holder()));

        // Seed is left out because the system takes it through a method; the seeded test covers it
        // by its effect.
        foreach (var property in typeof(ParticlePreset).GetProperties().Where(p => p.Name != nameof(ParticlePreset.Seed)))
        {
            // EmissionRate, for example, is looked up as "emissionrate"; a property without a
            // matching field fails here by name.
            Assert.True(settings.TryGetValue(property.Name.ToLowerInvariant(), out var value), $"no system field for {property.Name}");
            Assert.Equal(property.GetValue(Everything), value);
        }
    }

    [Fact]
    public void A_seeded_preset_scatters_like_a_system_seeded_by_hand()
    {
        var byHand = Holder().AddComponent<ParticleSystem>();
        byHand.Seed(99);
        var expected = Scatter(byHand);

        Assert.Equal(expected, Scatter(new ParticlePreset { Seed = 99 }.AddTo(Holder())));
        // Without this, the check above would also pass if the seed had no effect at all.
        Assert.NotEqual(expected, Scatter(new ParticlePreset().AddTo(Holder())));
    }
}
