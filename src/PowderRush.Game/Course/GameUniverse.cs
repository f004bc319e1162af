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
    /// <summary>The course of the main scene.</summary>
    public static GameUniverse? instance;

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
    /// <summary>What was placed for each ramp and gate of the level: the authored records stay plain data.</summary>
    readonly Dictionary<PathItem, PathItemScript> rampScripts = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Gate, List<GateScript>> gateScripts = new(ReferenceEqualityComparer.Instance);

    // What the race director tells the course about the race before and while it runs.
    /// <summary>The stage the course is dressed for: its colours paint the gates.</summary>
    public Stage? stage;
    /// <summary>The clothes the lift riders wear.</summary>
    public SkinPack? skinPack;
    /// <summary>The snowflakes of this level picked up on earlier runs, by index: they are not placed again.</summary>
    public HashSet<int> collectedDiamonds = new();
    /// <summary>Every snowflake is placed, collected or not (while filming).</summary>
    public bool placeAllDiamonds;
    /// <summary>The race's state as the director last announced it.</summary>
    public GameState raceState = GameState.loading;
    /// <summary>The player's skier and the opponents, where the course needs to know where the field is.</summary>
    public Transform? player;
    public readonly List<Transform> opponents = new();

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Builds the course of a level. Only the trees draw from the runtime generator, seeded with the level's
    /// seed so they stand in the same places every time; the generator's state is given back afterwards.
    /// </summary>
    public void SetupGameLevel(LevelData levelData, Stage? stage, bool spectators, bool updateCollider)
    {
        this.levelData = levelData;
        this.stage = stage;
        rampScripts.Clear();
        gateScripts.Clear();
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
        rampScripts.Clear();
        gateScripts.Clear();
        terrain.CleanUp();
    }

    /// <summary>The behaviour of the ramp placed for a path item; none for a hole or an item not placed.</summary>
    public PathItemScript? ScriptOf(PathItem item) => rampScripts.GetValueOrDefault(item);

    /// <summary>The behaviours of a gate's placed objects: one ring, or the left and the right pole.</summary>
    public IReadOnlyList<GateScript> ScriptsOf(Gate gate) =>
        gateScripts.TryGetValue(gate, out var scripts) ? scripts : Array.Empty<GateScript>();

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
