using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>
    /// The ski trail points and the spray emitters hang in a centimetre frame at the skier's origin, so the
    /// offsets the skier adds to them (a trail hangs 5 cm below and ahead of its point, the spray drops
    /// 10 cm onto a groomed path or rises out of deep powder) read as centimetres.
    /// </summary>
    const float Centimetre = 0.01f;

    /// <summary>Cancels the trail's hanging offset, so a ski trail runs exactly through its point, a centimetre above the snow.</summary>
    static readonly Vector3 TrailOffset = new(0f, 5f, -5f);

    /// <summary>The skier's points and emitters: where the trails run, where the spray comes from, the crash burst.</summary>
    sealed class Points
    {
        public readonly Transform[] Skis = new Transform[2];
        public readonly ParticleSystem[] Spray = new ParticleSystem[2];
        public ParticleSystem Crash = null!;
    }

    static Points BuildPoints(GameObject root, SkierKind kind, Measures m)
    {
        var points = new Points();
        var mount = Child(root, "Spray Mount", new Pose(Vector3.Zero, Quaternion.Identity, new Vector3(Centimetre)));
        float snow = -SnowBelowOrigin / Centimetre;
        float tail = -0.6f * (kind.Board ? m.BoardLength : m.SkiLength) / 2f / Centimetre;
        for (int i = 0; i < 2; i++)
        {
            int side = i == 0 ? -1 : 1;
            float x = side * (kind.Board ? m.BoardWidth * 0.4f : m.SkiHalfGap) / Centimetre;
            points.Skis[i] = Child(mount, i == 0 ? "Left Ski Point" : "Right Ski Point", new Vector3(x, snow + 1f, tail)).Transform;
            // the spray sits 10 cm up, where the skier's groomed-path offset brings it back down to the snow
            var emitter = Child(mount, i == 0 ? "Left Spray" : "Right Spray", new Vector3(x, snow + 10f, tail - 10f));
            points.Spray[i] = Spray(emitter, 101 + i);
        }
        points.Crash = CrashBurst(Child(root, "Crash Burst", new Vector3(0f, 0.6f * m.S, 0f)));
        return points;
    }

    /// <summary>
    /// Snow thrown up by a ski: soft white puffs that swell and cool to a pale blue as they fade. The skier
    /// sets how many, how big and which way they fly as it carves; the cap keeps a full field of skiers cheap.
    /// </summary>
    static ParticleSystem Spray(GameObject holder, int seed)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.Seed((uint)(seed * 7919 + 3));
        ps.isPlaying = false;
        ps.emissionRate = 0f;
        ps.maxParticles = 180;
        ps.lifetimeMin = 0.3f;
        ps.lifetimeMax = 0.65f;
        ps.sizeMin = 0.08f;
        ps.sizeMax = 0.2f;
        ps.endSizeFactor = 1.8f;
        // in the centimetre frame: a patch the width of a ski and 30 cm long
        ps.shapeHalfExtents = new Vector3(6f, 2f, 15f);
        ps.velocityMin = new Vector3(-0.3f, 0.2f, -0.5f);
        ps.velocityMax = new Vector3(0.3f, 0.8f, 0f);
        ps.gravityScale = 0.7f;
        ps.drag = 1.6f;
        ps.startColor = Color.white;
        ps.endColor = SprayFade;
        return ps;
    }

    /// <summary>The pale ice blue a snow puff fades into.</summary>
    static readonly Color SprayFade = Color.FromHex("#94BCEB").WithAlpha(0f);

    /// <summary>The big snow burst of a crash: hundreds of lumps flung out and up around the body.</summary>
    static ParticleSystem CrashBurst(GameObject holder)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.Seed(90001);
        ps.isPlaying = false;
        ps.emissionRate = 0f;
        ps.maxParticles = 500;
        ps.shapeHalfExtents = new Vector3(0.35f, 0.3f, 0.6f);
        ps.velocityMin = new Vector3(-4f, 1f, -3f);
        ps.velocityMax = new Vector3(4f, 6f, 5f);
        ps.gravityScale = 1f;
        ps.drag = 1.2f;
        ps.lifetimeMin = 0.8f;
        ps.lifetimeMax = 1.8f;
        ps.sizeMin = 0.12f;
        ps.sizeMax = 0.35f;
        ps.endSizeFactor = 1.6f;
        ps.startColor = Palette.Snow;
        ps.endColor = Palette.SnowShade.WithAlpha(0f);
        return ps;
    }
}
