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

/// <summary>
/// Things the player breaks: a house that stops the skier and bursts apart, and a snowman and a banner
/// whose soft pieces are swept along. Each is a trigger around loose parts held by kinematic bodies,
/// with a particle burst for the moment it breaks.
/// </summary>
public static class DestructibleTemplates
{
    public const string HousePath = "DestructibleHouse", SnowmanPath = "DestructibleSnowman", BannerPath = "DestructibleBanner";

    static readonly Lazy<List<ModelPart>> HouseParts = new(HouseModel.Parts);
    static readonly Lazy<Mesh> HouseWhole = new(() => ModelPart.Combine(HousePath, HouseParts.Value));
    static readonly Lazy<List<ModelPart>> SnowmanParts = new(SnowmanModel.Parts);
    static readonly Lazy<List<ModelPart>> BannerParts = new(BannerModel.Parts);

    public static IEnumerable<(string Path, Func<GameObject> Build)> Templates => new (string, Func<GameObject>)[]
    {
        (HousePath, House), (SnowmanPath, Snowman), (BannerPath, Banner),
    };

    /// <summary>The intact cabin shows until the player hits it; its hidden walls and roof then fly apart.</summary>
    public static GameObject House()
    {
        var root = Root(HousePath, GameLayers.Decoration);
        Show(root, HouseWhole.Value);
        Box(root, new Vector3(0f, HouseModel.RidgeHeight * 0.5f, 0f),
            new Vector3(HouseModel.Width + 0.3f, HouseModel.RidgeHeight + 0.2f, HouseModel.Depth + 0.3f), trigger: true);
        AddParts(root, HouseParts.Value, GameLayers.Decoration);
        AddBurst(root, Palette.Snow, Palette.Wood);
        root.AddComponent<DestructableObjects>().destructState = DestructState.deadly;
        return root;
    }

    public static GameObject Snowman()
    {
        var root = Root(SnowmanPath, GameLayers.Decoration);
        Box(root, new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 2.3f, 1.4f), trigger: true);
        AddParts(root, SnowmanParts.Value, GameLayers.Debris);
        AddBurst(root, Palette.Snow, Palette.SnowShade);
        root.AddComponent<DestructableObjects>().destructState = DestructState.nonlethal;
        return root;
    }

    public static GameObject Banner()
    {
        var root = Root(BannerPath, GameLayers.Decoration);
        Box(root, new Vector3(0f, BannerModel.PoleHeight * 0.5f, 0f), new Vector3(BannerModel.HalfSpan * 2f + 0.5f, BannerModel.PoleHeight, 0.8f), trigger: true);
        AddParts(root, BannerParts.Value, GameLayers.Debris);
        AddBurst(root, Palette.Snow, Palette.Yellow);
        root.AddComponent<DestructableObjects>().destructState = DestructState.nonlethal;
        return root;
    }

    /// <summary>Each part as a child in place, with its own model, box and held body.</summary>
    static void AddParts(GameObject root, IEnumerable<ModelPart> parts, string layer)
    {
        foreach (var part in parts)
        {
            var child = Child(root, part.Name, part.Pose, layer);
            Show(child, part.Mesh);
            Box(child, Vector3.Zero, part.ColliderSize);
            HeldBody(child, part.Mass);
        }
    }

    /// <summary>The burst thrown out where the player hit: chunks of snow and bits of the object, in its colours.</summary>
    static void AddBurst(GameObject root, Color first, Color second)
    {
        var ps = ParticlePresets.BreakBurst.AddTo(Child(root, "burst", new Vector3(0f, 1f, 0f)));
        ps.startColor = first;
        ps.endColor = second.WithAlpha(0f);
    }
}
