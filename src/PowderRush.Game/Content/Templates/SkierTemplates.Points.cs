using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Particles;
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
        points.Crash = ParticlePresets.CrashBurst.AddTo(Child(root, "Crash Burst", new Vector3(0f, 0.6f * m.S, 0f)));
        return points;
    }

    /// <summary>A ski's snow spray, seeded by the ski so the two scatter differently.</summary>
    static ParticleSystem Spray(GameObject holder, int seed)
    {
        var ps = ParticlePresets.SnowSpray.AddTo(holder);
        ps.Seed((uint)(seed * 7919 + 3));
        return ps;
    }
}
