/*
 * Pairs a path with the builder of a puff: a root carrying the `DecorationPuff` particles and the
 * component that runs with them.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Particles;
using PowderRush.Game.Course;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>The puff of snow a decoration throws off when it is hit.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Borrowed from `DecorationScript`, so the name registered here cannot drift from the script's
    /// own.
    /// </summary>
    public const string DecorationParticlesPath = DecorationScript.ParticlesPath;

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (DecorationParticlesPath, DecorationParticles),
    };

    public static GameObject DecorationParticles()
    {
        var root = Root(DecorationParticlesPath);
        ParticlePresets.DecorationPuff.AddTo(root);
        root.AddComponent<Course.DecorationParticles>();
        return root;
    }
}
