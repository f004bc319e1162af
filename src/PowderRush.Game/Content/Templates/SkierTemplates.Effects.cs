using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>
    /// The skier's ground plate: an invisible slab 5 m square, thin along its forward axis (which the skier
    /// turns onto the ground normal), its top face 10 cm in front of its origin. Put 5 cm under the snow,
    /// it carries the skier 5 cm above it. A held body: the skier's step moves it.
    /// </summary>
    static GameObject Carpet()
    {
        var root = Root("Carpet", GameLayers.Carpet);
        Box(root, Vector3.Zero, new Vector3(5f, 5f, 0.2f));
        var body = HeldBody(root, 1f);
        body.useGravity = false;
        return root;
    }

    /// <summary>A puff of snow kicked up by a landing: bursts when told, or puffs for as long as it plays.</summary>
    static GameObject LandingParty()
    {
        var root = Root("LandingParty");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Seed(2221);
        ps.isPlaying = false;
        ps.emissionRate = 30f;
        ps.maxParticles = 120;
        ps.shapeHalfExtents = new Vector3(0.4f, 0.05f, 0.6f);
        ps.velocityMin = new Vector3(-1.5f, 0.5f, -1.5f);
        ps.velocityMax = new Vector3(1.5f, 2f, 1.5f);
        ps.gravityScale = 0.4f;
        ps.drag = 2f;
        ps.lifetimeMin = 0.5f;
        ps.lifetimeMax = 1f;
        ps.sizeMin = 0.15f;
        ps.sizeMax = 0.35f;
        ps.endSizeFactor = 2f;
        ps.startColor = Palette.Snow;
        ps.endColor = Palette.SnowShade.WithAlpha(0f);
        return root;
    }

    /// <summary>A flat burst of bright sparks shooting out around the skier when a boost fires.</summary>
    static GameObject BoostRing()
    {
        var root = Root("BoostRing");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Seed(3331);
        ps.isPlaying = false;
        ps.emissionRate = 0f;
        ps.maxParticles = 80;
        ps.shapeHalfExtents = new Vector3(0.3f, 0.05f, 0.3f);
        ps.velocityMin = new Vector3(-5f, 0.2f, -5f);
        ps.velocityMax = new Vector3(5f, 1f, 5f);
        ps.drag = 4f;
        ps.lifetimeMin = 0.35f;
        ps.lifetimeMax = 0.6f;
        ps.sizeMin = 0.15f;
        ps.sizeMax = 0.3f;
        ps.endSizeFactor = 0.2f;
        ps.startColor = Palette.Glow;
        ps.endColor = Palette.Yellow.WithAlpha(0f);
        ps.additive = true;
        return root;
    }

    static readonly Lazy<Mesh> PushStar = new(() => StarMesh("Push Star", 8, 1f, 0.42f));

    /// <summary>The shove's flash: a bright star turned to the camera, with sparks.</summary>
    static GameObject PushFlash()
    {
        var root = Root("PushEffect");
        var effect = root.AddComponent<PushEffect>();
        effect.renderer = Show(root, PushStar.Value, new Material("Push Flash", Color.FromHex("#FFF3B0")) { unlit = true, doubleSided = true, emission = 1f });
        var sparks = Child(root, "Sparks", Vector3.Zero).AddComponent<ParticleSystem>();
        sparks.Seed(4441);
        sparks.isPlaying = false;
        sparks.emissionRate = 0f;
        sparks.maxParticles = 40;
        sparks.velocityMin = new Vector3(-3f, -1f, -3f);
        sparks.velocityMax = new Vector3(3f, 3f, 3f);
        sparks.drag = 3f;
        sparks.lifetimeMin = 0.2f;
        sparks.lifetimeMax = 0.4f;
        sparks.sizeMin = 0.06f;
        sparks.sizeMax = 0.12f;
        sparks.startColor = Palette.Yellow;
        sparks.endColor = Palette.Orange.WithAlpha(0f);
        sparks.additive = true;
        effect.burst = sparks;
        return root;
    }

    /// <summary>A flat star in the x–y plane: points of the outer radius between notches of the inner one.</summary>
    static Mesh StarMesh(string name, int points, float outer, float inner)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(r * MathF.Sin(a), r * MathF.Cos(a));
        }
        return new MeshKit().AddExtrusion(Pose.Identity, outline, 0.04f, Color.white).ToMesh(name);
    }

    /// <summary>The player's speed streaks: a ribbon of scrolling streaks, invisible until pushing builds them up.</summary>
    static GameObject SpeedStreaks()
    {
        var root = Root("SpeedTrail");
        var trail = root.AddComponent<TrailRenderer>();
        trail.time = 0f;
        trail.startWidth = 1f;
        trail.endWidth = 0.2f;
        trail.minVertexDistance = 0.2f;
        trail.startColor = Color.white.WithAlpha(0f);
        trail.endColor = Color.white.WithAlpha(0f);
        trail.material = new Material("Speed Streaks", Color.white)
        {
            mainTexture = StreakTexture.Value, unlit = true, transparent = true, doubleSided = true,
        };
        trail.material.SetColor("_TintColor", Color.white.WithAlpha(0f));
        var streaks = root.AddComponent<SpeedTrail>();
        streaks.trail = trail;
        return root;
    }

    static readonly Lazy<Texture2D> StreakTexture = new(MakeStreakTexture);

    /// <summary>White streaks of varying length and brightness along u, fading out at both edges across v.</summary>
    static Texture2D MakeStreakTexture()
    {
        const int w = 64, h = 16;
        var tex = new Texture2D(w, h, "Speed Streaks");
        uint seed = 12345;
        for (int y = 0; y < h; y++)
        {
            float edge = MathF.Sin(MathF.PI * (y + 0.5f) / h);
            seed = seed * 1664525u + 1013904223u;
            int start = (int)(seed >> 26), length = 16 + (int)((seed >> 8) % 40);
            float strength = 0.4f + 0.6f * ((seed >> 16) & 0xFF) / 255f;
            for (int x = 0; x < w; x++)
            {
                int d = (x - start + w) % w;
                float streak = d < length ? MathF.Sin(MathF.PI * d / length) : 0f;
                tex.SetPixel(x, y, Color.white.WithAlpha(streak * strength * edge));
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The boost's sparkles: thrown backward (the holder is turned to face behind the skier). Played, they
    /// stream at their own rate; during a fever the skier sets the rate from the fading boost.
    /// </summary>
    static GameObject FeverSparkles()
    {
        var root = Root("BoostParty");
        var ps = root.AddComponent<ParticleSystem>();
        ps.Seed(5551);
        ps.isPlaying = false;
        ps.emissionRate = 120f;
        ps.maxParticles = 400;
        ps.shapeHalfExtents = new Vector3(0.25f, 0.4f, 0.1f);
        ps.velocityMin = new Vector3(-0.6f, -0.2f, 2f);
        ps.velocityMax = new Vector3(0.6f, 1f, 5f);
        ps.drag = 1.5f;
        ps.lifetimeMin = 0.5f;
        ps.lifetimeMax = 1f;
        ps.sizeMin = 0.05f;
        ps.sizeMax = 0.14f;
        ps.endSizeFactor = 0.2f;
        ps.startColor = Palette.Yellow;
        ps.endColor = Color.FromHex("#FF5CC8").WithAlpha(0f);
        ps.additive = true;
        root.AddComponent<BoostParty>().party = ps;
        return root;
    }

    static GameObject Grunts()
    {
        var root = Root("Grunts");
        root.AddComponent<GruntScript>();
        return root;
    }
}
