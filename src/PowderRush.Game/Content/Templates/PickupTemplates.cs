/*
 * Builds two collectable or rolling objects, each a root with a mesh, a sphere collider and its
 * script. The flake's sphere is a trigger, so it detects contact without blocking; the snowball's
 * is solid and paired with a rigid body.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Particles;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>The glowing snowflake to collect and the rolling snowball.</summary>
public static class PickupTemplates
{
    public const string DiamondPath = "Diamond", SnowballPath = "Snowball";
    public const float SnowballRadius = 0.5f;

    static readonly Lazy<Mesh> FlakeMesh = new(() => DiamondModel.Flake("Diamond"));
    /// <summary>
    /// Shares `SnowballRadius` with the collider in `Snowball`, so a change of size reaches both.
    /// </summary>
    static readonly Lazy<Mesh> SnowballMesh = new(() => new MeshKit().AddIcosphere(Pose.Identity, SnowballRadius, 2, Palette.Snow, 0, 0.05f, 17).ToMesh("Snowball"));

    /// <summary>Lit a little by its own glow, so the flake reads cyan even in the shade.</summary>
    static readonly Material FlakeMaterial = new("Diamond", Color.white) { emission = 0.55f };

    /// <summary>
    /// Reading this only lists paths and builders; an object is made when its delegate is called.
    /// </summary>
    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (DiamondPath, Diamond), (SnowballPath, Snowball),
    };

    public static GameObject Diamond()
    {
        var root = Root(DiamondPath, GameLayers.Diamond);
        Show(root, FlakeMesh.Value, FlakeMaterial);
        // Reaches 0.15 beyond the arms, so a near miss still counts as contact.
        Sphere(root, new Vector3(0f, DiamondModel.CentreY, 0f), DiamondModel.ArmLength + 0.15f, trigger: true);
        var script = root.AddComponent<DiamondScript>();
        script.ps = ParticlePresets.SnowflakeSparkles.AddTo(Child(root, "ps", new Vector3(0f, DiamondModel.CentreY, 0f)));
        return root;
    }

    public static GameObject Snowball()
    {
        var root = Root(SnowballPath, GameLayers.Snowball);
        Show(root, SnowballMesh.Value);
        // Centred on the root's origin, which is therefore the middle of the ball and not its
        // underside.
        Sphere(root, Vector3.Zero, SnowballRadius);
        root.AddComponent<Engine.Physics.Rigidbody>().mass = 40f;
        root.AddComponent<SnowballScript>();
        return root;
    }
}
