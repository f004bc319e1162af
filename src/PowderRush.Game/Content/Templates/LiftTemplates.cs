using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The chair lift: the lift object holds the return wheel and builds its towers when placed; each
/// "LiftPart" is one tower with its stretch of cable and two chairs, one on each cable, each with a rider.
/// </summary>
public static class LiftTemplates
{
    public const string LiftPath = "Lift", LiftPartPath = LiftScript.PartPath;
    /// <summary>The return wheel turns with the cable: 3 m/s around a 1.8 m radius.</summary>
    static readonly float WheelSpeed = MathEx.ToDegrees(Course.LiftPart.CableSpeed / LiftModels.CableOffset);

    static readonly Lazy<Mesh> TowerMesh = new(() => LiftModels.Tower("Lift tower"));
    static readonly Lazy<Mesh> CableMesh = new(() => LiftModels.Cables("Lift cables"));
    static readonly Lazy<Mesh> ChairMesh = new(() => LiftModels.Chair("Lift chair"));
    static readonly Lazy<Mesh> WheelMesh = new(() => LiftModels.Wheel("Lift wheel"));
    static readonly Lazy<Mesh> RiderMesh = new(() => RiderModel.Seated("Lift rider"));

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (LiftPath, Lift), (LiftPartPath, LiftPart),
    };

    public static GameObject Lift()
    {
        var root = Root(LiftPath);
        // the wheel is drawn in its x–y plane; a quarter turn lays it flat, so its z spins it about the vertical
        var wheel = Child(root, "wheel", new Pose(new Vector3(0f, 0.75f, 0f), new Vector3(90f, 0f, 0f)));
        Show(wheel, WheelMesh.Value);
        // local z of the laid wheel points down, so a negative speed turns it the way the cable runs
        wheel.AddComponent<RotateScript>().speed = -WheelSpeed;
        root.AddComponent<LiftScript>();
        return root;
    }

    public static GameObject LiftPart()
    {
        var root = Root(LiftPartPath);
        Show(root, CableMesh.Value);
        var pole = Child(root, "pole", Pose.Identity);
        Show(pole, TowerMesh.Value);
        var up = Child(pole, "upLift", Pose.Identity);
        var down = Child(pole, "downLift", Pose.Identity);
        // chairs going up ride the right cable toward the lift's end (−z); the others come back on the left
        AddChair(up, LiftModels.CableOffset, 180f);
        AddChair(down, -LiftModels.CableOffset, 0f);
        var part = root.AddComponent<Course.LiftPart>();
        part.pole = pole.Transform;
        part.upLift = up.Transform;
        part.downLift = down.Transform;
        return root;
    }

    static void AddChair(GameObject carrier, float side, float heading)
    {
        var chair = Child(carrier, "chair", new Pose(new Vector3(side, 0f, 0f), new Vector3(0f, heading, 0f)));
        Show(chair, ChairMesh.Value);
        var rider = Child(chair, "rider", new Vector3(0f, -LiftModels.HangerLength + 0.04f, -0.02f));
        var model = Show(rider, RiderMesh.Value, OwnMaterials("Lift rider", RiderModel.DefaultColours));
        rider.AddComponent<LiftManScript>().model = model;
    }
}
