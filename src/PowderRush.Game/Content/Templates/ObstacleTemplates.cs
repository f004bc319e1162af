using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using static PowderRush.Game.Content.Templates.TemplateParts;

namespace PowderRush.Game.Content.Templates;

/// <summary>Obstacles a skier crashes into: a wall of rocks across the slope and an arrow sign before a turn.</summary>
public static class ObstacleTemplates
{
    public const string RockWallPath = "RockWall", TurnSignPath = "TurnSign";

    static readonly Lazy<Mesh> WallMesh = new(() => RockModels.Wall(RockWallPath, 21));
    static readonly Lazy<Mesh> SignMesh = new(() => SignModels.TurnArrow(TurnSignPath));

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (RockWallPath, RockWall), (TurnSignPath, TurnSign),
    };

    /// <summary>A row of boulders; placement sets its height, pitch and size.</summary>
    public static GameObject RockWall()
    {
        var root = Root(RockWallPath, GameLayers.Decoration);
        var renderer = Show(root, WallMesh.Value);
        Box(root, new Vector3(0f, 1.2f, 0f), new Vector3(13f, 2.6f, 2.6f));
        root.AddComponent<DecorationScript>().renderer = renderer;
        return root;
    }

    /// <summary>A sign pointing to its +x; a skier smashing into it knocks it over.</summary>
    public static GameObject TurnSign()
    {
        var root = Root(TurnSignPath, GameLayers.Decoration);
        var renderer = Show(root, SignMesh.Value);
        Box(root, new Vector3(0f, SignModels.BoardHeight * 0.5f + 0.2f, 0f), new Vector3(1.4f, SignModels.BoardHeight + 0.4f, 0.2f));
        Box(root, new Vector3(0f, SignModels.BoardHeight * 0.5f + 0.2f, 0f), new Vector3(1.8f, SignModels.BoardHeight + 0.4f, 0.8f), trigger: true);
        var script = root.AddComponent<DecorationScript>();
        script.renderer = renderer;
        script.rigidbody = HeldBody(root, 30f);
        return root;
    }
}
