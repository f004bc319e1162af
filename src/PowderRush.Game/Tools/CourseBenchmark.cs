using System.Diagnostics;
using System.Globalization;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.App;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Tools;

/// <summary>Build times of a range of levels, in milliseconds.</summary>
/// <param name="Levels">Levels built.</param>
/// <param name="MedianMs">Median time of a whole course build (terrain meshes and placement, the surface collider left for the race start).</param>
/// <param name="WorstMs">The slowest course build.</param>
/// <param name="ColliderMedianMs">Median time of handing the surface mesh to the physics world at the race start.</param>
/// <param name="ColliderWorstMs">The slowest of those.</param>
public readonly record struct CourseBenchmarkResult(int Levels, double MedianMs, double WorstMs, double ColliderMedianMs, double ColliderWorstMs);

/// <summary>
/// Builds the levels of a range of level IDs the way the race director does before a race, and times the
/// build and, apart from it, the collider bake of the race start. It works on a course of its own in a
/// scene of its own, so a running game is left as it was. Stages and their levels are fresh copies of the
/// stage content (through the race director when one runs); a level no stage holds is generated.
/// </summary>
public static class CourseBenchmark
{
    public static CourseBenchmarkResult Run(int firstLevelId, int lastLevelId)
    {
        if (lastLevelId < firstLevelId) (firstLevelId, lastLevelId) = (lastLevelId, firstLevelId);
        using var bench = new BenchCourse(GameManager.instance);

        // one untimed round first, so compiling the code is not counted as building
        bench.Build(firstLevelId);
        bench.BakeCollider();
        var builds = new List<double>();
        var bakes = new List<double>();
        for (int id = firstLevelId; id <= lastLevelId; id++)
        {
            builds.Add(bench.Build(id));
            bakes.Add(bench.BakeCollider());
        }
        return new CourseBenchmarkResult(builds.Count, Median(builds), builds.Max(), Median(bakes), bakes.Max());
    }

    static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    /// <summary>The benchmark's own course and scene; everything global it touches is put back afterwards.</summary>
    sealed class BenchCourse : IDisposable
    {
        readonly GameManager? _manager;
        readonly GameScene _scene = new();
        readonly GameScene _previousScene = GameScene.Active;
        readonly PrefabManager? _previousPrefabs = PrefabManager.instance;
        readonly (bool On, float Start, float End) _previousFog =
            (RenderSettings.fog, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
        readonly Dictionary<int, Stage?> _stages = new();
        readonly GameUniverse _course;
        PhysicsWorld? _world;

        public BenchCourse(GameManager? manager)
        {
            _manager = manager;
            if (!TemplateRegistry.Paths.Any()) GameContent.RegisterAll();
            GameScene.Active = _scene;
            PrefabManager.instance = new GameObject("PrefabManager").AddComponent<PrefabManager>();
            _course = CourseFactory.CreateCourse();
        }

        /// <summary>Clears the last course and times building the level of one level ID.</summary>
        public double Build(int levelId)
        {
            var stage = StageOf(levelId / GameGlobals.levelsPerStage);
            var level = LevelOf(levelId, stage);
            _course.Clear();
            _scene.FlushDestroyed();
            var clock = Stopwatch.StartNew();
            _course.SetupGameLevel(level, stage, true, false);
            return clock.Elapsed.TotalMilliseconds;
        }

        /// <summary>Times what the race start does with the surface: the collider takes the mesh and the world builds its shape.</summary>
        public double BakeCollider()
        {
            _world ??= PhysicsWorld.For(_scene);
            // the course's other colliders join the world at the first step after the build, as in the game
            _world.Step(Time.fixedDeltaTime);
            var clock = Stopwatch.StartNew();
            _course.terrain.UpdateMeshCollider();
            // with no bodies in this scene a step is the collider sync and nothing else
            _world.Step(Time.fixedDeltaTime);
            return clock.Elapsed.TotalMilliseconds;
        }

        /// <summary>A fresh copy of the stage, never the running game's records; none when it does not load.</summary>
        Stage? StageOf(int stageIndex)
        {
            if (!_stages.TryGetValue(stageIndex, out var stage))
                _stages[stageIndex] = stage = _manager != null ? _manager.LoadStage(stageIndex) : LoadShippedStage(stageIndex);
            return stage;
        }

        /// <summary>Without a race director: the shipped stage file, if there is one.</summary>
        static Stage? LoadShippedStage(int stageIndex)
        {
            var path = "Stages/Stage" + stageIndex.ToString(CultureInfo.InvariantCulture);
            try
            {
                return ContentStore.Exists(path) ? ContentStore.Load<Stage>(path) : null;
            }
            catch (ContentException)
            {
                return null;
            }
        }

        static LevelData LevelOf(int levelId, Stage? stage)
        {
            int n = levelId % GameGlobals.levelsPerStage;
            if (stage?.levels != null && n < stage.levels.Count) return stage.levels[n];
            return new LevelData(n + 1, levelId / GameGlobals.levelsPerStage, 0);
        }

        public void Dispose()
        {
            _scene.Clear();
            _world?.Dispose();
            GameScene.Active = _previousScene;
            PrefabManager.instance = _previousPrefabs;
            (RenderSettings.fog, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance) = _previousFog;
        }
    }
}
