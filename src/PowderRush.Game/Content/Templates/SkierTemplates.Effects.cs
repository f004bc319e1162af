using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Particles;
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

    /// <summary>The landing's puff of snow.</summary>
    static GameObject LandingParty()
    {
        var root = Root("LandingParty");
        ParticlePresets.LandingPuff.AddTo(root);
        return root;
    }

    /// <summary>The ring of sparks a boost fires.</summary>
    static GameObject BoostRing()
    {
        var root = Root("BoostRing");
        ParticlePresets.BoostRing.AddTo(root);
        return root;
    }

    static readonly Lazy<Mesh> PushStar = new(() => StarMesh("Push Star", 8, 1f, 0.42f));

    /// <summary>The shove's flash: a bright star turned to the camera, with sparks.</summary>
    static GameObject PushFlash()
    {
        var root = Root("PushEffect");
        var effect = root.AddComponent<PushEffect>();
        effect.renderer = Show(root, PushStar.Value, new Material("Push Flash", Color.FromHex("#FFF3B0")) { unlit = true, doubleSided = true, emission = 1f });
        effect.burst = ParticlePresets.PushSparks.AddTo(Child(root, "Sparks", Vector3.Zero));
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

    /// <summary>The boost's sparkles, driven by the skier's <see cref="BoostParty"/>.</summary>
    static GameObject FeverSparkles()
    {
        var root = Root("BoostParty");
        var sparkles = ParticlePresets.FeverSparkles.AddTo(root);
        root.AddComponent<BoostParty>().party = sparkles;
        return root;
    }

    static GameObject Grunts()
    {
        var root = Root("Grunts");
        root.AddComponent<GruntScript>();
        return root;
    }
}
