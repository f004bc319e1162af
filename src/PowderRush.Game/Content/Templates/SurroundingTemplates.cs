using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The scenery around a course, one per theme. Its frame has its corner 500 m left of the centre line
/// and 500 m before the goal, so the goal lies at (500, 0, 500): the finish with its arch, stands, crowd
/// and fireworks stands there, the mountains ring the whole course, and a wide snowfield lies under all.
/// </summary>
public static partial class SurroundingTemplates
{
    /// <summary>The goal in the scenery's frame; the ground there is 3 cm above the frame's floor.</summary>
    public static readonly Vector3 GoalInFrame = new(500f, 0.03f, 500f);

    public static GameObject Build(SceneryTheme theme)
    {
        var root = new GameObject("Surroundings");
        var scenery = root.AddComponent<SurroundingScript>();
        var fit = root.AddComponent<SceneryFitScript>();
        fit.theme = theme;

        AddFarGround(root, theme);
        AddMountains(root, theme, fit);
        fit.valley = root.CreateChild("Valley").AddComponent<MeshRenderer>();
        fit.valley.material = SceneryMaterials.Lit("Valley");

        var finish = root.CreateChild("Finish", GoalInFrame);
        fit.finish = finish.Transform;
        AddFinishArea(finish, theme);
        scenery.spectators = AddCrowd(finish, theme, fit);
        scenery.partys = AddParty(finish, theme);
        return root;
    }

    /// <summary>A snowfield under everything, seen through the gaps between the mountains.</summary>
    static void AddFarGround(GameObject root, SceneryTheme theme)
    {
        var kit = new MeshKit();
        float y = -0.5f;
        var a = new Vector3(-900f, y, -800f);
        var b = new Vector3(-900f, y, 1700f);
        var c = new Vector3(1900f, y, -800f);
        var d = new Vector3(1900f, y, 1700f);
        kit.AddTriangle(Pose.Identity, a, b, c, theme.SnowShadeColor);
        kit.AddTriangle(Pose.Identity, c, b, d, theme.SnowShadeColor);
        root.CreateChild("Far Ground").AddComponent<MeshRenderer>().Set(kit.ToMesh("Far Ground"), SceneryMaterials.Lit("Far Ground"));
    }
}
