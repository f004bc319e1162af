/*
 * Offers one template, an object carrying a particle system set up for a short snow puff and a
 * DecorationParticles component beside it. The system is configured here but left stopped, so
 * starting it is up to other code.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>The puff of snow a decoration throws off when it is hit.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Aliases the constant in DecorationScript, so the path registered here cannot drift from the
    /// one the script holds.
    /// </summary>
    public const string DecorationParticlesPath = DecorationScript.ParticlesPath;

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (DecorationParticlesPath, DecorationParticles),
    };

    public static GameObject DecorationParticles()
    {
        var root = Root(DecorationParticlesPath);
        var ps = root.AddComponent<ParticleSystem>();
        // Keeps a newly built puff from emitting before it is told to.
        ps.isPlaying = false;
        ps.maxParticles = 80;
        ps.lifetimeMin = 0.8f;
        ps.lifetimeMax = 1.6f;
        ps.sizeMin = 0.1f;
        ps.sizeMax = 0.25f;
        ps.endSizeFactor = 0.5f;
        ps.velocityMin = new Vector3(-1.5f, 0.3f, -1.5f);
        ps.velocityMax = new Vector3(1.5f, 2.5f, 1.5f);
        ps.gravityScale = 0.5f;
        ps.drag = 1.2f;
        ps.startColor = Palette.Snow;
        // Alpha 0 at the end lets particles fade out instead of vanishing at full strength when
        // their lifetime runs out.
        ps.endColor = Palette.SnowShade.WithAlpha(0f);
        root.AddComponent<Course.DecorationParticles>();
        return root;
    }
}
