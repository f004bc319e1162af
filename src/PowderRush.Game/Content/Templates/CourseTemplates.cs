/*
 * Joins the template lists of the sibling classes into one sequence of path and build delegate,
 * which RegisterAll hands to TemplateRegistry. No builder is called in this class; it passes on
 * the delegates themselves.
 */
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Content.Templates;

/// <summary>Every template of the course's objects: gates, ramps, decorations, obstacles, pickups and effects.</summary>
public static class CourseTemplates
{
    /// <summary>
    /// The chain is rebuilt on each read, so a new template class joins both Paths and RegisterAll
    /// by being added here.
    /// </summary>
    public static IEnumerable<(string Path, Func<GameObject> Build)> All =>
        GateTemplates.Templates
            .Concat(JumpTemplates.Templates)
            .Concat(DecorationTemplates.Templates)
            .Concat(ObstacleTemplates.Templates)
            .Concat(DestructibleTemplates.Templates)
            .Concat(LiftTemplates.Templates)
            .Concat(AvalancheTemplates.Templates)
            .Concat(PickupTemplates.Templates)
            .Concat(EffectTemplates.Templates);

    public static IEnumerable<string> Paths => All.Select(t => t.Path);

    public static void RegisterAll()
    {
        foreach (var (path, build) in All) TemplateRegistry.Register(path, build);
    }
}
