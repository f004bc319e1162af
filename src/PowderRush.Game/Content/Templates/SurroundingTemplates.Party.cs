using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Scenery;

namespace PowderRush.Game.Content.Templates;

/// <summary>The goal party: firework shells high over the run-out and a confetti cannon on each arch pillar, all silent until the player wins.</summary>
public static partial class SurroundingTemplates
{
    static readonly Vector3[] ShellPositions =
    {
        new(-14f, 24f, 18f), new(14f, 26f, 22f), new(0f, 32f, 34f), new(-6f, 20f, 42f), new(8f, 28f, 10f),
    };

    static List<ParticleSystem> AddParty(GameObject finish, SceneryTheme theme)
    {
        var party = new List<ParticleSystem>();
        var group = finish.CreateChild("Goal Party");
        for (int i = 0; i < ShellPositions.Length; i++)
            party.Add(Firework(group.CreateChild("Firework " + i, ShellPositions[i]), theme.PartyColors[i % theme.PartyColors.Length], i));
        for (int side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * ArchHalfWidth, ArchBeamY + 1.4f, 0f);
            int colour = side < 0 ? 1 : 3;
            party.Add(Confetti(group.CreateChild(side < 0 ? "Confetti Left" : "Confetti Right", at), theme.PartyColors[colour % theme.PartyColors.Length], side));
        }
        return party;
    }

    /// <summary>A burst of glowing sparks that spread, slow in the air and sink as they fade.</summary>
    static ParticleSystem Firework(GameObject holder, Color colour, int index)
    {
        var ps = Silent(holder, index);
        ps.maxParticles = 240;
        ps.shapeHalfExtents = new Vector3(0.3f);
        ps.velocityMin = new Vector3(-9f);
        ps.velocityMax = new Vector3(9f);
        ps.drag = 1.2f;
        ps.gravityScale = 0.25f;
        ps.lifetimeMin = 1.4f;
        ps.lifetimeMax = 2.4f;
        ps.sizeMin = 0.35f;
        ps.sizeMax = 0.6f;
        ps.endSizeFactor = 0.3f;
        ps.startColor = colour;
        ps.endColor = colour.WithAlpha(0f);
        ps.additive = true;
        return ps;
    }

    /// <summary>Paper shot up and toward the run-out, drifting down slowly.</summary>
    static ParticleSystem Confetti(GameObject holder, Color colour, int side)
    {
        var ps = Silent(holder, 40 + side);
        ps.maxParticles = 240;
        ps.shapeHalfExtents = new Vector3(0.3f);
        ps.velocityMin = new Vector3(side > 0 ? -4f : -1f, 9f, -1f);
        ps.velocityMax = new Vector3(side > 0 ? 1f : 4f, 15f, 5f);
        ps.drag = 1.0f;
        ps.gravityScale = 0.3f;
        ps.lifetimeMin = 3.5f;
        ps.lifetimeMax = 5f;
        ps.sizeMin = 0.12f;
        ps.sizeMax = 0.2f;
        ps.startColor = colour;
        ps.endColor = colour.WithAlpha(0f);
        return ps;
    }

    /// <summary>A particle system that only bursts when told.</summary>
    static ParticleSystem Silent(GameObject holder, int seed)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.isPlaying = false;
        ps.emissionRate = 0f;
        ps.Seed((uint)(seed * 7919 + 17));
        return ps;
    }
}
