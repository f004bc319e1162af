using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>
/// Builds the course of a level on the terrain (gates, snowflakes, trees and rocks, ramps, obstacles,
/// scenery, weather, the start area and the fog) and keeps every object it makes in one list, so the
/// whole course goes at once when the level ends.
/// </summary>
public sealed partial class GameUniverse : Component
{
    public TerrainScript terrain = null!;
    /// <summary>Trees and rocks hang under this group.</summary>
    public GameObject? decorationGroup;
    public LevelData levelData = new();
    /// <summary>The ground under the path centre at the goal.</summary>
    public Vector3 goalPosition;
    /// <summary>Every object made for the course.</summary>
    public List<GameObject> decorationList = new();
    public SurroundingScript? surroundingScript;
    /// <summary>The ground sampled at the start and end of the last ramp placed.</summary>
    public Vector3[] jumpStart = new Vector3[3];
    public Vector3[] jumpEnd = new Vector3[3];

    /// <summary>
    /// Builds the course of a level. Only the trees draw from the runtime generator, seeded with the level's
    /// seed so they stand in the same places every time; the generator's state is given back afterwards.
    /// </summary>
    public void SetupGameLevel(LevelData levelData, Stage? stage, bool spectators, bool updateCollider)
    {
        this.levelData = levelData;
        var saved = Rng.State;
        Rng.InitState(levelData.randomSeed);

        terrain.Generate(levelData, updateCollider);
        decorationList = new List<GameObject>();
        PlaceGates();
        PlaceDiamonds();
        goalPosition = terrain.GetTerrainPos(terrain.pathAtZ(levelData.terrainLength), levelData.terrainLength);
        if (levelData.treeNum > 0) DecorateWithTrees();
        PlacePathItems();
        PlaceObstacles();
        PlaceSurroundings(stage, spectators);
        PlaceWeather();
        PlaceStartArea();
        SetupFog();

        Rng.State = saved;
        levelData.CalculateMaxScore();
    }

    /// <summary>Removes every object of the course and the terrain's meshes.</summary>
    public void Clear()
    {
        foreach (var item in decorationList) GameObject.Destroy(item);
        decorationList.Clear();
        terrain.CleanUp();
    }

    /// <summary>Puts broken debris where a knocked gate pole stood; the pole itself is the caller's.</summary>
    public void BreakGate(GameObject gate)
    {
        var debris = Make("GateBroken");
        if (debris == null) return;
        debris.Transform.SetParent(Transform);
        debris.Name = "gate broken";
        var at = gate.Transform.position;
        debris.Transform.position = terrain.GetTerrainPos(at.X, at.Z);
        debris.Transform.localRotation = gate.Transform.localRotation;
        decorationList.Add(debris);
    }

    /// <summary>A fresh object from the template at a path; a missing template is logged and nothing is made.</summary>
    static GameObject? Make(string path)
    {
        var template = TemplateAt(path);
        return template?.Instantiate();
    }

    static Template? TemplateAt(string path)
    {
        var template = PrefabManager.instance?.getPrefab(path);
        if (template == null) Log.Info("missing template: " + path);
        return template;
    }

    /// <summary>Hangs an object under the course and keeps it for clearing.</summary>
    GameObject Adopt(GameObject obj)
    {
        obj.Transform.SetParent(Transform);
        decorationList.Add(obj);
        return obj;
    }

    static T? Find<T>(GameObject obj) where T : class => obj.GetComponentInChildren<T>(true);
}
