using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;

namespace PowderRush.Game.Course;

/// <summary>
/// One scenery serves courses of every length and bend, so once it stands in place it fits itself to the
/// course it surrounds: the valley sides, the finish chute and whatever stands on them are built on the
/// course's own ground, the finish moves onto the path at the goal, the mountains rise with the slope and
/// take on a little of the sky's colour.
/// </summary>
public sealed class SceneryFitScript : Component
{
    public SceneryTheme? theme;
    /// <summary>The finish group: its origin goes onto the path at the goal.</summary>
    public Transform? finish;
    /// <summary>Each mountain and its summit height.</summary>
    public List<(Transform mountain, float height)> mountains = new();
    /// <summary>Things that stand on the course's snow beside the path (the crowd along the chute), with their distance from the path centre.</summary>
    public List<(Transform item, float beside)> alongPath = new();
    /// <summary>Draws the valley sides, snowfields, chute and dressing once they are built.</summary>
    public MeshRenderer? valley;
    /// <summary>Shared by every mountain, tinted toward the sky.</summary>
    public Material? mountainMaterial;

    /// <summary>How much of the sky's colour the mountains take on.</summary>
    public const float SkyTint = 0.25f;

    protected internal override void Start()
    {
        TintTowardSky(RenderSettings.fogColor);
        var level = GameUniverse.instance;
        if (level?.terrain == null) return;
        var terrain = level.terrain;
        Fit(new CourseGround(terrain.levelData.terrainLength, terrain.pathAtZ, (x, z) => terrain.GetTerrainPos(x, z).Y));
    }

    public void TintTowardSky(Color sky)
    {
        if (mountainMaterial != null) mountainMaterial.color = Color.Lerp(Color.white, sky.WithAlpha(1f), SkyTint);
    }

    public void Fit(CourseGround ground)
    {
        if (theme == null) return;
        var origin = Transform.position;
        PlaceFinish(ground);
        RaiseMountains(ground);
        StandBesidePath(ground);
        BuildValley(ground, origin);
    }

    void PlaceFinish(CourseGround ground)
    {
        if (finish == null) return;
        float z = ground.Length;
        float x = ground.PathX(z);
        finish.position = new Vector3(x, ground.GroundY(x, z), z);
    }

    void RaiseMountains(CourseGround ground)
    {
        foreach (var (mountain, height) in mountains)
        {
            var at = mountain.position;
            float z = Math.Clamp(at.Z, CourseGround.SurfaceBack, ground.Length);
            float path = ground.PathX(z);
            float lateral = MathF.Abs(at.X - path) - CourseGround.SurfaceHalfWidth;
            float foot = ground.GroundY(path, z) + 0.8f * ValleyMesh.Rise(Math.Clamp(lateral, 0f, 290f));
            mountain.position = new Vector3(at.X, foot - 0.12f * height, at.Z);
        }
    }

    void StandBesidePath(CourseGround ground)
    {
        foreach (var (item, beside) in alongPath)
        {
            float z = item.position.Z;
            float x = ground.PathX(z) + beside;
            item.position = new Vector3(x, ground.GroundY(x, z), z);
        }
    }

    void BuildValley(CourseGround ground, Vector3 origin)
    {
        if (valley == null) return;
        var sides = new ValleyMesh(ground, theme!);
        var kit = new MeshKit();
        sides.AddTo(kit, origin);
        ChuteMesh.AddTo(kit, ground, theme!, origin);
        ValleyDressing.AddTo(kit, sides, ground, theme!, origin);
        valley.mesh?.Dispose();
        valley.mesh = kit.ToMesh("Valley");
    }

    protected internal override void OnDestroy()
    {
        valley?.mesh?.Dispose();
    }
}
