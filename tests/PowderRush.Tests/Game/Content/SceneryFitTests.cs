/*
 * Fits the scenery themes to generated courses and measures the result against the terrain itself.
 * Terrain makes a course from a level and stage, Ground hands its length, path and heights to the
 * scenery code, and Fitted builds a theme, places it by the goal and runs the fit. The tests then
 * check the valley's join to the course edge, the finish, the crowd, the mountains and the
 * triangle count. Objects land in the active scene, which is swapped for an empty one around each
 * case.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Content;

/// <summary>A scenery fitted to real generated courses: its valley joins the course's edge, its finish and crowd stand where the course is.</summary>
[Collection("Global state")]
public sealed class SceneryFitTests : IDisposable
{
    readonly GameScene _previousScene = GameScene.Active;

    public SceneryFitTests() => GameScene.Active = new GameScene();

    public void Dispose()
    {
        // The temporary scene is cleared while it is still active, before the earlier one returns.
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
    }

    /// <summary>Short and long, straight-ish and bendy generated levels across the stages.</summary>
    public static IEnumerable<object[]> Courses() => new[] { (1, 0), (7, 3), (14, 9), (20, 19) }.Select(c => new object[] { c.Item1, c.Item2 });

    static TerrainScript Terrain(int level, int stage)
    {
        var terrain = new GameObject("Terrain").AddComponent<TerrainScript>();
        terrain.levelData = new LevelData(level, stage, 0);
        return terrain;
    }

    /// <summary>
    /// The ground reads path and heights through delegates, so the scenery is fitted to the same
    /// functions the assertions use.
    /// </summary>
    static CourseGround Ground(TerrainScript t) =>
        new(t.levelData.terrainLength, t.pathAtZ, (x, z) => t.GetTerrainPos(x, z).Y);

    /// <summary>The scenery put where course placement puts it, then fitted.</summary>
    static (GameObject root, SceneryFitScript fit) Fitted(SceneryTheme theme, TerrainScript terrain)
    {
        var root = SurroundingTemplates.Build(theme);
        float length = terrain.levelData.terrainLength;
        var goal = terrain.GetTerrainPos(terrain.pathAtZ(length), length);
        // Puts the scenery's local point (500, 0.03, 500) at X = 0 on the goal's height and Z. The
        // path may end beside X = 0, a gap the fit has to close.
        root.Transform.position = new Vector3(-500f, goal.Y - 0.03f, length - 500f);
        var fit = root.GetComponent<SceneryFitScript>()!;
        // The fit comes after the root has its position, since the tests compare world positions.
        fit.Fit(Ground(terrain));
        return (root, fit);
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Valley_sides_tuck_under_the_course_edge_and_climb_away_from_it(int level, int stage)
    {
        var terrain = Terrain(level, stage);
        var ground = Ground(terrain);
        var valley = new ValleyMesh(ground, SceneryThemes.AlpineValley);

        // Walks the whole surface in steps of 1, including the stretches before the start and past
        // the goal, and looks at both sides at each step.
        for (float z = CourseGround.SurfaceBack; z <= ground.SurfaceEnd; z += 1f)
            for (int side = 0; side < 2; side++)
            {
                float path = terrain.pathAtZ(z);
                float edge = terrain.GetTerrainPos(path + ValleyMesh.SideSign(side) * CourseGround.SurfaceHalfWidth, z).Y;
                // the valley may not poke up through the course's snow anywhere under its edge strip
                Assert.True(valley.HeightAt(side, z, CourseGround.SurfaceHalfWidth) < edge,
                    $"valley above the course edge at z = {z}, side {side}");
                // and just beyond the edge it carries on close below it, leaving no cliff to look into
                Assert.InRange(valley.HeightAt(side, z, ValleyMesh.Columns[1]), edge - 1.5f, edge);
                // The valley side must have climbed more than 20 above the course edge by 300 out
                // from the path.
                Assert.True(valley.HeightAt(side, z, 300f) > edge + 20f, $"valley side flat at z = {z}");
            }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Finish_moves_onto_the_path_at_the_goal(int level, int stage)
    {
        var terrain = Terrain(level, stage);
        var (_, fit) = Fitted(SceneryThemes.PineForest, terrain);
        float length = terrain.levelData.terrainLength;

        var expected = terrain.GetTerrainPos(terrain.pathAtZ(length), length);
        // The goal is worked out anew from the terrain, so the finish must have left the scenery's
        // centre line wherever the path bends away from it.
        Assert.True(Vector3.Distance(expected, fit.finish!.position) < 1e-3f, $"finish at {fit.finish.position}, goal at {expected}");
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Crowd_along_the_chute_stands_on_the_snow_outside_the_barriers(int level, int stage)
    {
        var terrain = Terrain(level, stage);
        var (_, fit) = Fitted(SceneryThemes.GlacierPeaks, terrain);

        // Guards the loop below, which would pass without checking anything if no figures were
        // placed.
        Assert.NotEmpty(fit.alongPath);
        foreach (var (figure, _) in fit.alongPath)
        {
            var at = figure.position;
            // Figures are measured where they ended up: the snow height is looked up at their own
            // X and Z.
            Assert.Equal(terrain.GetTerrainPos(at.X, at.Z).Y, at.Y, 3);
            Assert.True(MathF.Abs(at.X - terrain.pathAtZ(at.Z)) > ChuteMesh.HalfWidth, $"{figure.name} stands inside the chute");
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void No_mountain_reaches_over_the_course(int level, int stage)
    {
        var terrain = Terrain(level, stage);
        float length = terrain.levelData.terrainLength;
        foreach (var theme in SceneryThemes.All)
        {
            var (_, fit) = Fitted(theme, terrain);
            foreach (var (mountain, _) in fit.mountains)
                foreach (var corner in mountain.GameObject.GetComponent<MeshRenderer>()!.mesh!.vertices)
                {
                    // Mesh corners are local to the mountain, so they are brought into world space
                    // before being compared with the path.
                    var p = mountain.TransformPoint(corner);
                    // The kept-free corridor is 60 to each side of the path and runs from 60
                    // before the start to 60 past the goal.
                    bool overCourse = p.Z > -60f && p.Z < length + 60f && MathF.Abs(p.X - terrain.pathAtZ(p.Z)) < 60f;
                    Assert.False(overCourse, $"{theme.Name} {mountain.name} reaches {p}");
                }
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Mountains_rise_above_the_start_of_the_course(int level, int stage)
    {
        var terrain = Terrain(level, stage);
        float startHeight = terrain.GetTerrainPos(0f, 0f).Y;
        foreach (var theme in SceneryThemes.All)
        {
            var (_, fit) = Fitted(theme, terrain);
            // The top corner of the mesh bounds stands in for the peak, and it counts when it lies
            // more than 50 above the start.
            int above = fit.mountains.Count(m => m.mountain.TransformPoint(m.mountain.GameObject.GetComponent<MeshRenderer>()!.mesh!.boundsMax).Y > startHeight + 50f);
            // Integer division rounds down, so 4 of 9 mountains are enough.
            Assert.True(above >= fit.mountains.Count / 2, $"{theme.Name}: only {above} of {fit.mountains.Count} peaks tower over the start");
        }
    }

    [Fact]
    public void Whole_scenery_of_the_longest_course_stays_within_the_triangle_budget()
    {
        // Picks the longest of the twenty levels at stage 19, as a longer course needs more valley
        // and more crowd.
        var longest = Enumerable.Range(1, 20).Select(l => new LevelData(l, 19, 0)).MaxBy(l => l.terrainLength)!;
        var terrain = new GameObject("Terrain").AddComponent<TerrainScript>();
        terrain.levelData = longest;
        foreach (var theme in SceneryThemes.All)
        {
            var (root, _) = Fitted(theme, terrain);
            // Each submesh lists three indices per triangle, so the lengths are divided by three
            // and summed; renderers without a mesh are skipped.
            int triangles = root.GetComponentsInChildren<MeshRenderer>(true)
                .Where(r => r.mesh != null)
                .Sum(r => Enumerable.Range(0, r.mesh!.subMeshCount).Sum(s => r.mesh.GetTriangles(s).Length / 3));
            // The lower bound catches a scenery that came out largely empty, which an upper limit
            // alone would let through.
            Assert.InRange(triangles, 10_000, 60_000);
        }
    }
}
