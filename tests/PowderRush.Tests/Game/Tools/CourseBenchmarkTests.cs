/*
 * Runs the course benchmark inside a prepared scene and checks two things: that its timings are
 * plausible, and that the global state it works through comes back unchanged. The active scene,
 * the fog settings and the random generator are shared by the whole process, so the test restores
 * the scene and resets the render settings in a finally block even when an assertion fails.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Services;
using PowderRush.Game.Tools;

namespace PowderRush.Tests.Game.Tools;

[Collection("Global state")]
public class CourseBenchmarkTests
{
    [Fact]
    public void TimesEveryLevelOfTheRangeAndLeavesTheSceneAsItWas()
    {
        var scene = new GameScene();
        var previous = GameScene.Active;
        GameScene.Active = scene;
        try
        {
            // The marker, the fog distance of 77 and the seeded generator are recognisable values,
            // so a benchmark that swaps, clears or reseeds anything shows up in the comparisons
            // below.
            var marker = new GameObject("Untouched");
            RenderSettings.fog = true;
            RenderSettings.fogStartDistance = 77f;
            Rng.InitState(5);
            var rng = Rng.State;

            var result = CourseBenchmark.Run(3, 1);

            Assert.Equal(3, result.Levels);
            Assert.True(result.MedianMs > 0 && result.WorstMs >= result.MedianMs);
            Assert.True(result.ColliderMedianMs > 0 && result.ColliderWorstMs >= result.ColliderMedianMs);
            Assert.Same(scene, GameScene.Active);
            Assert.Equal(new[] { marker }, scene.Objects);
            Assert.Null(PrefabManager.instance);
            Assert.Equal((true, 77f), (RenderSettings.fog, RenderSettings.fogStartDistance));
            Assert.Equal(rng, Rng.State);
        }
        finally
        {
            scene.Clear();
            GameScene.Active = previous;
            RenderSettings.Reset();
        }
    }
}
