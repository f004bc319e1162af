/*
 * Builds the ramp as one root with a drawn mesh, a separate collision mesh and an `edge` child
 * handed to `JumpScript`. Both meshes are made on the first build and shared afterwards.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>The snow ramp. Placement scales it to the item's length; its edge marker stays on the lip.</summary>
public static class JumpTemplates
{
    public const string JumpPath = "Jump";
    public const string EdgeName = "edge";

    static readonly Lazy<Mesh> Model = new(() => RampModel.Model("Jump"));
    static readonly Lazy<Mesh> Body = new(() => RampModel.Body("Jump collider"));

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (JumpPath, Jump),
    };

    public static GameObject Jump()
    {
        var root = Root(JumpPath, GameLayers.Jump);
        Show(root, Model.Value);
        root.AddComponent<MeshCollider>().sharedMesh = Body.Value;
        // Set in the root's local space: with the root scaled by 2 along z, the marker lies at 2 ×
        // `RampModel.Length`, still on the lip.
        var edge = Child(root, EdgeName, new Vector3(0f, RampModel.LipHeight, RampModel.Length));
        root.AddComponent<JumpScript>().edge = edge.Transform;
        return root;
    }
}
