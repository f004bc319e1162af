using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// Pole gates, ring gates and the debris of a knocked pole. Each has its own two paint materials, so
/// one gate turning green when passed leaves the others as they are.
/// </summary>
public static class GateTemplates
{
    public const string GatePath = "Gate", RingGatePath = "RingGate", GateBrokenPath = "GateBroken";

    static readonly Lazy<Mesh> PoleMesh = new(() => GateModels.Pole("Gate"));
    static readonly Lazy<Mesh> RingMesh = new(() => GateModels.Ring("RingGate"));
    static readonly Lazy<Mesh> BrokenMesh = new(() => GateModels.Broken("GateBroken"));

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (GatePath, Gate), (RingGatePath, RingGate), (GateBrokenPath, GateBroken),
    };

    /// <summary>
    /// One pole with its flag. A skier brushing it enters the trigger around pole and flag and knocks the
    /// pole over; the thin solid core, debris to the skiers, lets the knocked pole land on the snow.
    /// </summary>
    public static GameObject Gate()
    {
        var root = Root(GatePath, GameLayers.Gate);
        Show(root, PoleMesh.Value, StagePaint(GatePath));
        Box(root, new Vector3(GateModels.FlagWidth * 0.5f, GateModels.PoleHeight * 0.5f, 0f),
            new Vector3(GateModels.FlagWidth + 0.2f, GateModels.PoleHeight, 0.3f), trigger: true);
        var core = Child(root, "pole", Pose.Identity, GameLayers.Debris);
        Capsule(core, new Vector3(0f, GateModels.PoleHeight * 0.5f, 0f), GateModels.PoleRadius * 1.5f, GateModels.PoleHeight);
        root.AddComponent<GateScript>();
        return root;
    }

    /// <summary>A hoop to ride through; passing is judged by position, so it has nothing to knock.</summary>
    public static GameObject RingGate()
    {
        var root = Root(RingGatePath);
        Show(root, RingMesh.Value, StagePaint(RingGatePath));
        root.AddComponent<GateScript>();
        return root;
    }

    /// <summary>The snapped stub and pieces left where a pole stood, in the stage's colours like the gate was.</summary>
    public static GameObject GateBroken()
    {
        var root = Root(GateBrokenPath);
        Show(root, BrokenMesh.Value, StagePaint(GateBrokenPath));
        root.AddComponent<GateScript>();
        return root;
    }

    /// <summary>The default stage's colours until the gate reads the current stage's.</summary>
    static Material[] StagePaint(string name)
    {
        var defaults = new Stage();
        return OwnMaterials(name, defaults.color1, defaults.color2);
    }
}
