/*
 * Builds the avalanche's object tree for whoever looks it up in `Templates` by path. `Avalanche`
 * makes a root with a trigger box, hangs the snow mass, warning marker and powder under it as
 * children, then hands the first two to `AvalancheScript`. The meshes are created on first use and
 * shared by later builds.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Particles;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>The avalanche: a rolling wall of snow with powder streaming off it, and the warning marker where it will cross.</summary>
public static class AvalancheTemplates
{
    public const string AvalanchePath = "Avalanche";

    static readonly Lazy<Mesh> MassMesh = new(() => AvalancheModel.Mass("Avalanche"));
    static readonly Lazy<Mesh> WarningMesh = new(() => AvalancheModel.Warning("Avalanche warning"));

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (AvalanchePath, Avalanche),
    };

    public static GameObject Avalanche()
    {
        var root = Root(AvalanchePath, GameLayers.Avalanche);
        // Raised by half its height, the box spans from the root's origin up to
        // `AvalancheModel.Height`.
        Box(root, new Vector3(0f, AvalancheModel.Height * 0.5f, 0f),
            new Vector3(AvalancheModel.HalfWidth * 2f, AvalancheModel.Height, 6f), trigger: true);
        var model = Child(root, "model", Pose.Identity);
        Show(model, MassMesh.Value);
        var target = Child(root, "target", Pose.Identity, GameLayers.Default);
        Show(target, WarningMesh.Value);
        ParticlePresets.AvalanchePowder.AddTo(Child(root, "powder", new Vector3(0f, 1f, 1.5f)));
        var script = root.AddComponent<AvalancheScript>();
        // The script works through these two references, so the children have to be made first.
        script.model = model.Transform;
        script.target = target.Transform;
        return root;
    }
}
