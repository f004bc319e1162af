using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Particles;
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

    static ParticleSystem Firework(GameObject holder, Color colour, int index) =>
        Painted(ParticlePresets.Firework.AddTo(holder), colour, index);

    static ParticleSystem Confetti(GameObject holder, Color colour, int side) =>
        Painted((side < 0 ? ParticlePresets.ConfettiLeft : ParticlePresets.ConfettiRight).AddTo(holder), colour, 40 + side);

    /// <summary>Gives a burst of the party the theme's colour, fading out, and its own scatter.</summary>
    static ParticleSystem Painted(ParticleSystem ps, Color colour, int seed)
    {
        ps.Seed((uint)(seed * 7919 + 17));
        ps.startColor = colour;
        ps.endColor = colour.WithAlpha(0f);
        return ps;
    }
}
