using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// A fresh scene with the course objects, a template cache holding plain stand-in templates for every
/// course path, and optionally the race director (for the progress database, the player's level and the
/// filming switch) in a temporary data folder. Everything global is put back when the test ends.
/// </summary>
sealed class CourseScene : IDisposable
{
    public const string SurroundingName = "Alps";

    readonly GameScene _previousScene;
    readonly Rng.GeneratorState _previousRng;
    readonly string _dataDir;

    public GameScene Scene { get; }
    public GameUniverse Universe { get; }
    public TerrainScript Terrain => Universe.terrain;
    public PrefabManager Prefabs { get; }
    public GameManager? Manager { get; }
    public Stage Stage { get; } = new() { title = "Test", surrounding = SurroundingName };

    public CourseScene(bool withManager = false, int level = 2, int stageIndex = 0)
    {
        _previousScene = GameScene.Active;
        _previousRng = Rng.State;
        Scene = new GameScene();
        GameScene.Active = Scene;
        _dataDir = Path.Combine(Path.GetTempPath(), "powderrush-course-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        AppPaths.DataDir = _dataDir;
        PlayerPrefs.Unload();
        RenderSettings.Reset();

        Universe = CourseFactory.CreateCourse();
        PrefabManager.instance = null;
        Prefabs = new GameObject("PrefabManager").AddComponent<PrefabManager>();
        PrefabManager.instance = Prefabs;
        RegisterStandIns();

        if (!withManager) return;
        PlayerPrefs.SetInt("level", level);
        PlayerPrefs.SetInt("stage", stageIndex);
        GameManager.instance = null;
        Manager = new GameObject("GameManager").AddComponent<GameManager>();
        Manager.gameLevel = Universe;
        Manager.playerData.level = level;
        Manager.playerData.stageIndex = stageIndex;
    }

    /// <summary>Puts a template into the cache (leaving the game's own registry alone).</summary>
    public void Register(string path, Func<GameObject> build)
    {
        var name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        Prefabs.prefabs[path] = new Template(name, build);
    }

    void RegisterStandIns()
    {
        foreach (var name in GameGlobals.decorations) Register(name, () => new GameObject());
        Register("Gate", () => WithComponent<GateScript>());
        Register("RingGate", () => WithComponent<GateScript>());
        Register("GateBroken", () => new GameObject());
        Register("Diamond", () => WithComponent<DiamondScript>());
        Register("Jump", () => WithComponent<JumpScript>());
        Register("Surroundings/StartArea", () => new GameObject());
        Register("Surroundings/" + SurroundingName, () =>
        {
            var root = new GameObject();
            var scenery = root.AddComponent<SurroundingScript>();
            scenery.spectators = root.CreateChild("Spectators");
            return root;
        });
        Register("Weather/Snowfall", () => new GameObject());
        foreach (var type in Enum.GetValues<ObstacleType>())
            if (!Prefabs.prefabs.ContainsKey(GameUniverse.ObstacleTemplate(type)))
                Register(GameUniverse.ObstacleTemplate(type), () => new GameObject());
    }

    static GameObject WithComponent<T>() where T : Component, new()
    {
        var go = new GameObject();
        go.AddComponent<T>();
        return go;
    }

    /// <summary>Builds the course of a level without baking colliders, as the race director does before the start.</summary>
    /// <summary>Builds a level's course, told of the player's progress first as the race director tells it.</summary>
    public void Build(LevelData level, bool spectators = true)
    {
        Manager?.BriefCourse();
        Universe.SetupGameLevel(level, Stage, spectators, false);
    }

    /// <summary>The live objects of the course made from one template.</summary>
    public List<GameObject> Placed(string templateName) =>
        Universe.decorationList.Where(o => !o.DestroyPending && o.Name == templateName).ToList();

    public void Dispose()
    {
        Scene.Clear();
        GameManager.instance = null;
        PrefabManager.instance = null;
        GameScene.Active = _previousScene;
        Rng.State = _previousRng;
        RenderSettings.Reset();
        PlayerPrefs.Unload();
        AppPaths.Reset();
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }
}
