using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Particles;

/// <summary>
/// Every particle effect of the game by name. A burst stands stopped and empty (not playing, no rate)
/// until its owner emits it; a fixed seed keeps an effect's scatter the same on every run.
/// </summary>
public static class ParticlePresets
{
    /// <summary>Thin bright flecks left hanging in the air around the skier, so a fast skier streams past them.</summary>
    public static readonly ParticlePreset SpeedLines = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 200, Seed = 0x5EED11u,
        LifetimeMin = 0.4f, LifetimeMax = 0.8f,
        SizeMin = 0.02f, SizeMax = 0.05f, EndSizeFactor = 0.3f,
        ShapeHalfExtents = new Vector3(2.5f, 1.5f, 3f),
        VelocityMin = new Vector3(-0.2f, -0.1f, -1f), VelocityMax = new Vector3(0.2f, 0.3f, 0f),
        StartColor = Color.white.WithAlpha(0.85f), EndColor = Color.white.WithAlpha(0f),
        Additive = true,
    };

    /// <summary>
    /// Snow thrown up by a ski: soft white puffs that swell and cool to a pale blue as they fade. The skier
    /// sets how many, how big and which way they fly as it carves; the cap keeps a full field of skiers cheap.
    /// Its holder is a centimetre frame: the box is the width of a ski and 30 cm long.
    /// </summary>
    public static readonly ParticlePreset SnowSpray = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 180,
        LifetimeMin = 0.3f, LifetimeMax = 0.65f,
        SizeMin = 0.08f, SizeMax = 0.2f, EndSizeFactor = 1.8f,
        ShapeHalfExtents = new Vector3(6f, 2f, 15f),
        VelocityMin = new Vector3(-0.3f, 0.2f, -0.5f), VelocityMax = new Vector3(0.3f, 0.8f, 0f),
        GravityScale = 0.7f, Drag = 1.6f,
        StartColor = Color.white, EndColor = Color.FromHex("#94BCEB").WithAlpha(0f),
    };

    /// <summary>The big snow burst of a crash: hundreds of lumps flung out and up around the body.</summary>
    public static readonly ParticlePreset CrashBurst = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 500, Seed = 90001,
        ShapeHalfExtents = new Vector3(0.35f, 0.3f, 0.6f),
        VelocityMin = new Vector3(-4f, 1f, -3f), VelocityMax = new Vector3(4f, 6f, 5f),
        GravityScale = 1f, Drag = 1.2f,
        LifetimeMin = 0.8f, LifetimeMax = 1.8f,
        SizeMin = 0.12f, SizeMax = 0.35f, EndSizeFactor = 1.6f,
        StartColor = Palette.Snow, EndColor = Palette.SnowShade.WithAlpha(0f),
    };

    /// <summary>A puff of snow kicked up by a landing: bursts when told, or puffs for as long as it plays.</summary>
    public static readonly ParticlePreset LandingPuff = new()
    {
        Playing = false, EmissionRate = 30f, MaxParticles = 120, Seed = 2221,
        ShapeHalfExtents = new Vector3(0.4f, 0.05f, 0.6f),
        VelocityMin = new Vector3(-1.5f, 0.5f, -1.5f), VelocityMax = new Vector3(1.5f, 2f, 1.5f),
        GravityScale = 0.4f, Drag = 2f,
        LifetimeMin = 0.5f, LifetimeMax = 1f,
        SizeMin = 0.15f, SizeMax = 0.35f, EndSizeFactor = 2f,
        StartColor = Palette.Snow, EndColor = Palette.SnowShade.WithAlpha(0f),
    };

    /// <summary>A flat burst of bright sparks shooting out around the skier when a boost fires.</summary>
    public static readonly ParticlePreset BoostRing = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 80, Seed = 3331,
        ShapeHalfExtents = new Vector3(0.3f, 0.05f, 0.3f),
        VelocityMin = new Vector3(-5f, 0.2f, -5f), VelocityMax = new Vector3(5f, 1f, 5f),
        Drag = 4f,
        LifetimeMin = 0.35f, LifetimeMax = 0.6f,
        SizeMin = 0.15f, SizeMax = 0.3f, EndSizeFactor = 0.2f,
        StartColor = Palette.Glow, EndColor = Palette.Yellow.WithAlpha(0f),
        Additive = true,
    };

    /// <summary>The sparks of the shove's flash.</summary>
    public static readonly ParticlePreset PushSparks = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 40, Seed = 4441,
        VelocityMin = new Vector3(-3f, -1f, -3f), VelocityMax = new Vector3(3f, 3f, 3f),
        Drag = 3f,
        LifetimeMin = 0.2f, LifetimeMax = 0.4f,
        SizeMin = 0.06f, SizeMax = 0.12f,
        StartColor = Palette.Yellow, EndColor = Palette.Orange.WithAlpha(0f),
        Additive = true,
    };

    /// <summary>
    /// The boost's sparkles, thrown backward out of a holder turned to face behind the skier. Played, they
    /// stream at this rate; during a fever the skier sets the rate from the fading boost.
    /// </summary>
    public static readonly ParticlePreset FeverSparkles = new()
    {
        Playing = false, EmissionRate = 120f, MaxParticles = 400, Seed = 5551,
        ShapeHalfExtents = new Vector3(0.25f, 0.4f, 0.1f),
        VelocityMin = new Vector3(-0.6f, -0.2f, 2f), VelocityMax = new Vector3(0.6f, 1f, 5f),
        Drag = 1.5f,
        LifetimeMin = 0.5f, LifetimeMax = 1f,
        SizeMin = 0.05f, SizeMax = 0.14f, EndSizeFactor = 0.2f,
        StartColor = Palette.Yellow, EndColor = Color.FromHex("#FF5CC8").WithAlpha(0f),
        Additive = true,
    };

    /// <summary>Embers blown down out of the jetpack's nozzle; they stretch with the flame.</summary>
    public static readonly ParticlePreset JetEmbers = new()
    {
        EmissionRate = 40f, MaxParticles = 60, Seed = 4711,
        LifetimeMin = 0.15f, LifetimeMax = 0.35f,
        SizeMin = 0.03f, SizeMax = 0.07f, EndSizeFactor = 0.3f,
        ShapeHalfExtents = new Vector3(0.01f, 0.01f, 0.01f),
        VelocityMin = new Vector3(-0.3f, -4.5f, -0.3f), VelocityMax = new Vector3(0.3f, -2.5f, 0.3f),
        StartColor = Palette.Yellow, EndColor = Palette.Red.WithAlpha(0f),
        Additive = true,
    };

    /// <summary>A few sparkles drifting off a snowflake all the time; the pickup throws out a burst.</summary>
    public static readonly ParticlePreset SnowflakeSparkles = new()
    {
        MaxParticles = 60, EmissionRate = 4f,
        LifetimeMin = 0.5f, LifetimeMax = 1.1f,
        SizeMin = 0.05f, SizeMax = 0.14f, EndSizeFactor = 0.2f,
        ShapeHalfExtents = new Vector3(0.45f, 0.45f, 0.1f),
        VelocityMin = new Vector3(-1.5f, -0.5f, -1.5f), VelocityMax = new Vector3(1.5f, 2.5f, 1.5f),
        Drag = 2f,
        StartColor = Palette.Glow, EndColor = Palette.Snow.WithAlpha(0f),
        Additive = true,
    };

    /// <summary>The puff of snow a decoration throws off when it is hit.</summary>
    public static readonly ParticlePreset DecorationPuff = new()
    {
        Playing = false, MaxParticles = 80,
        LifetimeMin = 0.8f, LifetimeMax = 1.6f,
        SizeMin = 0.1f, SizeMax = 0.25f, EndSizeFactor = 0.5f,
        VelocityMin = new Vector3(-1.5f, 0.3f, -1.5f), VelocityMax = new Vector3(1.5f, 2.5f, 1.5f),
        GravityScale = 0.5f, Drag = 1.2f,
        StartColor = Palette.Snow, EndColor = Palette.SnowShade.WithAlpha(0f),
    };

    /// <summary>Chunks thrown out where the player broke something; each object paints them in its own colours.</summary>
    public static readonly ParticlePreset BreakBurst = new()
    {
        Playing = false, MaxParticles = 120,
        LifetimeMin = 0.6f, LifetimeMax = 1.4f,
        SizeMin = 0.12f, SizeMax = 0.3f, EndSizeFactor = 0.4f,
        VelocityMin = new Vector3(-4f, 1f, -4f), VelocityMax = new Vector3(4f, 6f, 4f),
        ShapeHalfExtents = new Vector3(0.5f, 0.5f, 0.5f),
        GravityScale = 1f, Drag = 0.8f,
        StartColor = Palette.Snow, EndColor = Palette.SnowShade.WithAlpha(0f),
    };

    /// <summary>Powder thrown up along the front of the avalanche's mass as it rolls.</summary>
    public static readonly ParticlePreset AvalanchePowder = new()
    {
        MaxParticles = 300, EmissionRate = 60f,
        LifetimeMin = 1f, LifetimeMax = 2f,
        SizeMin = 0.6f, SizeMax = 1.4f, EndSizeFactor = 2f,
        ShapeHalfExtents = new Vector3(AvalancheModel.HalfWidth, 0.6f, 1f),
        VelocityMin = new Vector3(-0.5f, 1f, 0f), VelocityMax = new Vector3(0.5f, 3f, 2f),
        Drag = 0.6f,
        StartColor = Palette.Snow.WithAlpha(0.9f), EndColor = Palette.SnowShade.WithAlpha(0f),
    };

    /// <summary>A firework shell's burst of glowing sparks that spread, slow in the air and sink as they fade; the theme gives its colour.</summary>
    public static readonly ParticlePreset Firework = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 240,
        ShapeHalfExtents = new Vector3(0.3f),
        VelocityMin = new Vector3(-9f), VelocityMax = new Vector3(9f),
        Drag = 1.2f, GravityScale = 0.25f,
        LifetimeMin = 1.4f, LifetimeMax = 2.4f,
        SizeMin = 0.35f, SizeMax = 0.6f, EndSizeFactor = 0.3f,
        Additive = true,
    };

    /// <summary>Paper shot up and toward the run-out from the left pillar of the goal arch, drifting down slowly.</summary>
    public static readonly ParticlePreset ConfettiLeft = new()
    {
        Playing = false, EmissionRate = 0f, MaxParticles = 240,
        ShapeHalfExtents = new Vector3(0.3f),
        VelocityMin = new Vector3(-1f, 9f, -1f), VelocityMax = new Vector3(4f, 15f, 5f),
        Drag = 1.0f, GravityScale = 0.3f,
        LifetimeMin = 3.5f, LifetimeMax = 5f,
        SizeMin = 0.12f, SizeMax = 0.2f,
    };

    /// <summary>The right pillar's cannon: the left one's mirror, its paper thrown inward too.</summary>
    public static readonly ParticlePreset ConfettiRight = ConfettiLeft with
    {
        VelocityMin = new Vector3(-4f, 9f, -1f), VelocityMax = new Vector3(1f, 15f, 5f),
    };

    /// <summary>What every layer of weather shares: white flakes that hang in the camera's frame and fade out.</summary>
    static readonly ParticlePreset Flakes = new() { LocalSpace = true, EndColor = Color.white.WithAlpha(0f) };

    /// <summary>Gentle snowfall's far layer: big, slow flakes filling the view ahead.</summary>
    public static readonly ParticlePreset GentleSnowFar = Flakes with
    {
        MaxParticles = 1100, EmissionRate = 120f, Seed = 1,
        ShapeHalfExtents = new Vector3(45f, 18f, 30f),
        LifetimeMin = 6f, LifetimeMax = 9f,
        SizeMin = 0.25f, SizeMax = 0.45f,
        VelocityMin = new Vector3(-0.4f, -1.2f, -0.4f), VelocityMax = new Vector3(0.4f, -0.6f, 0.4f),
        StartColor = Color.white.WithAlpha(0.9f),
    };

    /// <summary>Gentle snowfall's close layer: small flakes right in front of the lens.</summary>
    public static readonly ParticlePreset GentleSnowClose = Flakes with
    {
        MaxParticles = 160, EmissionRate = 70f, Seed = 2,
        ShapeHalfExtents = new Vector3(7f, 5f, 6f),
        LifetimeMin = 1.2f, LifetimeMax = 2f,
        SizeMin = 0.06f, SizeMax = 0.12f,
        VelocityMin = new Vector3(-0.3f, -1.0f, -0.3f), VelocityMax = new Vector3(0.3f, -0.5f, 0.3f),
        StartColor = Color.white.WithAlpha(0.95f),
    };

    /// <summary>The blizzard's far layer: dense snow driven toward the camera's right by the wind.</summary>
    public static readonly ParticlePreset StormSnowFar = Flakes with
    {
        MaxParticles = 2900, EmissionRate = 480f, Seed = 1,
        ShapeHalfExtents = new Vector3(45f, 16f, 28f),
        LifetimeMin = 4f, LifetimeMax = 6f,
        SizeMin = 0.3f, SizeMax = 0.55f,
        VelocityMin = new Vector3(5f, -3f, -1f), VelocityMax = new Vector3(9f, -1.5f, 1f),
        StartColor = Color.white.WithAlpha(0.85f),
    };

    /// <summary>The blizzard's close layer. Its holder is turned about, so the same wind blows along −x here.</summary>
    public static readonly ParticlePreset StormSnowClose = Flakes with
    {
        MaxParticles = 460, EmissionRate = 320f, Seed = 2,
        ShapeHalfExtents = new Vector3(8f, 5f, 6f),
        LifetimeMin = 0.8f, LifetimeMax = 1.4f,
        SizeMin = 0.08f, SizeMax = 0.16f,
        VelocityMin = new Vector3(-8f, -2.5f, 2f), VelocityMax = new Vector3(-4f, -1f, 4f),
        StartColor = Color.white.WithAlpha(0.95f),
    };
}
