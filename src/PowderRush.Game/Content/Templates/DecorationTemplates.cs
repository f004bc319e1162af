using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;
using FirCoat = PowderRush.Game.Content.Meshes.TreeModels.FirCoat;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The trees and rocks beside the course, one template per decoration name. Each has a solid core a skier
/// crashes into and a wider trigger that shakes snow off when someone brushes past. Small ones carry a
/// held body, so a skier smashing through knocks them over.
/// </summary>
public static class DecorationTemplates
{
    /// <summary>
    /// How one decoration is made: its mesh, its solid core (a trunk, or a ball for a rock), the brushing
    /// trigger around it, and the mass of its held body (none when 0).
    /// </summary>
    sealed record Kind(string Path, Lazy<Mesh> Mesh, float CoreRadius, float CoreHeight, float BrushRadius, float BrushHeight, float Mass,
        bool Round = false);

    static Kind Fir(string path, float height, int tiers, FirCoat coat, int seed, float mass) =>
        new(path, new Lazy<Mesh>(() => TreeModels.Fir(path, height, tiers, coat, seed)), 0.055f * height, 0.4f * height,
            0.2f * height, 0.35f * height, mass);

    static readonly Kind[] Kinds =
    {
        Fir("FirBig", 8f, 4, FirCoat.Green, 1, 0f),
        Fir("FirMedium", 5.5f, 3, FirCoat.Green, 2, 0f),
        Fir("FirSmall", 3.2f, 3, FirCoat.Green, 3, 80f),
        new("Rock", new Lazy<Mesh>(() => RockModels.Boulder("Rock", 4)), 1.25f, 0.8f, 1.8f, 1.6f, 0f, Round: true),
        Fir("FirBigSnowy", 8f, 4, FirCoat.Snowy, 5, 0f),
        Fir("FirmediumSnowy", 5.5f, 3, FirCoat.Snowy, 6, 0f),
        Fir("FirSmallSnowy", 3.2f, 3, FirCoat.Snowy, 7, 80f),
        new("Pinetree", new Lazy<Mesh>(() => TreeModels.Pine("Pinetree", 9f, false, 8)), 0.35f, 4f, 1.2f, 4f, 0f),
        new("PinetreeSnowy", new Lazy<Mesh>(() => TreeModels.Pine("PinetreeSnowy", 9f, true, 9)), 0.35f, 4f, 1.2f, 4f, 0f),
        new("Deadtree", new Lazy<Mesh>(() => TreeModels.Dead("Deadtree", 5f, 10)), 0.28f, 3f, 1f, 3f, 60f),
        Fir("FirmediumWhite", 5.5f, 3, FirCoat.White, 11, 0f),
        new("rocksmall", new Lazy<Mesh>(() => RockModels.Small("rocksmall", 12)), 0.62f, 0.4f, 0.9f, 0.9f, 0f, Round: true),
    };

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates =>
        Kinds.Select(k => (k.Path, (Func<GameObject>)(() => Build(k))));

    /// <summary>
    /// A small tree knocked loose topples and settles in the snow; without drag its trunk would toboggan tens of
    /// metres down the course, alongside the skier that brushed it.
    /// </summary>
    const float LooseTreeDrag = 2f, LooseTreeAngularDrag = 0.5f;

    static GameObject Build(Kind kind)
    {
        var root = Root(kind.Path, GameLayers.Decoration);
        var renderer = Show(root, kind.Mesh.Value);
        if (kind.Round) Sphere(root, new Vector3(0f, kind.CoreHeight * 0.5f, 0f), kind.CoreRadius);
        else Capsule(root, new Vector3(0f, kind.CoreHeight * 0.5f, 0f), kind.CoreRadius, kind.CoreHeight);
        Box(root, new Vector3(0f, kind.BrushHeight * 0.5f, 0f), new Vector3(kind.BrushRadius * 2f, kind.BrushHeight, kind.BrushRadius * 2f), trigger: true);
        var script = root.AddComponent<DecorationScript>();
        script.renderer = renderer;
        if (kind.Mass > 0f)
        {
            script.rigidbody = HeldBody(root, kind.Mass);
            script.rigidbody.drag = LooseTreeDrag;
            script.rigidbody.angularDrag = LooseTreeAngularDrag;
        }
        return root;
    }
}
