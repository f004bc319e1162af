/*
 * Builds course terrain in a bare scene and checks the meshes that come out: the snow surface, the
 * road, the two fences and their colliders. A test fills a LevelData, passes it to Generate, and
 * then reads the meshes back from the renderers of the terrain's objects. Expected heights come
 * from the terrain's own GetTerrainPos, so these tests tie the meshes to the height query and do
 * not prove the query itself. Settings such as firstLevel, snowDepth and pathMesh have to be in
 * place before Generate runs.
 */
using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class TerrainMeshTests
{
    static Mesh MeshOf(GameObject holder) => holder.GetComponent<MeshRenderer>()!.mesh!;

    /// <summary>
    /// The cross product is not normalised, so only its sign and direction are of use. It follows
    /// the winding order: swapping two indices of a triangle flips it.
    /// </summary>
    static Vector3 FaceNormal(Mesh mesh, int triangle)
    {
        var v = mesh.vertices;
        var t = mesh.triangles;
        var a = v[t[triangle * 3]];
        return Vector3.Cross(v[t[triangle * 3 + 1]] - a, v[t[triangle * 3 + 2]] - a);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(10, 7)]
    public void SurfaceIsAGridCentredOnThePathFacingUp(int level, int stage)
    {
        using var scene = new CourseScene();
        var data = new LevelData(level, stage, 0) { snowDepth = 0f };
        scene.Terrain.Generate(data, false);
        var mesh = scene.Terrain.mesh!;
        // The grid has 101 vertices across and one more row of vertices than of quads. A row of
        // 100 quads takes 100 * 2 * 3 = 600 indices, and terrainLength + 38 quad rows need
        // terrainLength + 39 vertex rows.
        int rows = data.terrainLength + 38;

        Assert.Equal("Terrain Mesh", mesh.name);
        Assert.Same(mesh, MeshOf(scene.Terrain.GameObject));
        Assert.Equal(101 * (data.terrainLength + 39), mesh.vertexCount);
        Assert.Equal(600 * rows, mesh.triangles.Length);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.All(mesh.tangents, t => Assert.Equal(new Vector4(1, 0, 0, -1), t));
        Assert.Equal(new Vector2(0, 0), mesh.uv[0]);
        Assert.Equal(new Vector2(1, 1), mesh.uv[^1]);
        // Index 100 * 101 + 50 is row 100, middle column, so u is 50 / 100 and v is the share of
        // the rows passed.
        Assert.Equal(new Vector2(0.5f, 100f / rows), mesh.uv[100 * 101 + 50]);

        foreach (int r in new[] { 0, 7, 120, rows })
            foreach (int c in new[] { 0, 50, 100 })
            {
                // Row 0 lies 8 m behind the start and the last row 30 m past the goal. Columns are
                // 1 m apart, with column 50 on the path, so each row shifts sideways with it.
                float z = r - 8;
                float x = scene.Terrain.pathAtZ(z) + c - 50;
                var expected = scene.Terrain.GetTerrainPos(x, z);
                var v = mesh.vertices[r * 101 + c];
                Assert.Equal(expected.X, v.X, 4);
                Assert.Equal(expected.Y, v.Y, 4);
                Assert.Equal(expected.Z, v.Z, 4);
            }

        // Checking each 97th triangle keeps the test quick, and the odd stride hits both triangles
        // of a quad.
        for (int t = 0; t < mesh.triangles.Length / 3; t += 97)
            Assert.True(FaceNormal(mesh, t).Y > 0f, $"triangle {t} faces down");
        // away from the road, whose ripples are finer than the 1 m grid
        for (int i = 0; i < mesh.vertexCount; i += 53)
        {
            // i % 101 is the column, so this skips vertices less than 10 m from the path. The 0.97
            // below allows the grid normal to lean about 14 degrees from the exact one.
            if (Math.Abs(i % 101 - 50) < 10) continue;
            var exact = scene.Terrain.GetTerrainNormal(mesh.vertices[i].X, mesh.vertices[i].Z);
            Assert.True(Vector3.Dot(mesh.normals[i], exact) > 0.97f, $"vertex {i} normal {mesh.normals[i]} against {exact}");
        }
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    public void DeepSnowLiesOffTheRoadAndSinksUnderADrawnRoad(bool drawnRoad, int pathType)
    {
        using var scene = new CourseScene();
        var data = TestLevels.Plain(pathType, roadAmplitude: 0.3f);
        data.snowDepth = 0.1f;
        data.pathMesh = drawnRoad;
        scene.Terrain.Generate(data, false);
        var v = scene.Terrain.mesh!.vertices;
        // Gives how far a vertex lies above or below the queried ground. Row 40 is z = 32, past
        // the start area, while row 10 is z = 2, inside it. Column 20 is 30 m left of the path and
        // column 50 is on it.
        float Lift(int r, int c) => v[r * 101 + c].Y - scene.Terrain.GetTerrainPos(v[r * 101 + c].X, r - 8).Y;
        // With roadAmplitude 0.3 a drawn road lowers the snow by 0.3 * 0.4 + 0.2 = 0.32 m,
        // replacing the 0.1 m of deep snow instead of adding to it.
        float sunk = drawnRoad ? -(0.3f * 0.4f + 0.2f) : 0f;

        // off the road past the start area: deep snow
        Assert.Equal(0.1f, Lift(40, 20), 4);
        // on the road: deep snow only without a road profile; a drawn road sinks the snow under it
        Assert.Equal(pathType > 0 ? sunk : 0.1f, Lift(40, 50), 4);
        // the start area
        Assert.Equal(sunk, Lift(10, 20), 4);
        Assert.Equal(sunk, Lift(10, 50), 4);
        // past the goal nothing is changed
        Assert.Equal(0f, Lift(data.terrainLength + 5, 20), 4);
    }

    [Fact]
    public void TexturesTileWithTheCourseLength()
    {
        using var scene = new CourseScene();
        var data = TestLevels.Plain(pathType: 3);
        data.pathMesh = true;
        scene.Terrain.Generate(data, false);
        Vector2 Tiling(GameObject holder) => holder.GetComponent<MeshRenderer>()!.material!.mainTextureScale;

        // The division is between integers: 2 * 338 / 100 is 676 / 100 = 6, not 6.76, so the snow
        // texture repeats a whole number of times. 338 is the 300 m course plus 38.
        Assert.Equal(new Vector2(2, 2 * 338 / 100), Tiling(scene.Terrain.GameObject));
        Assert.Equal(new Vector2(2, 30), Tiling(scene.Terrain.pathMesh!));
        Assert.Equal(new Vector2(1, 150), Tiling(scene.Terrain.leftFence!));
        Assert.Equal(new Vector2(1, 150), Tiling(scene.Terrain.rightFence!));
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(3, false, false)]
    public void RoadSurfaceIsBuiltOnlyForADrawnRoadProfile(int pathType, bool drawnRoad, bool shown)
    {
        using var scene = new CourseScene();
        var data = TestLevels.PlainWithPathAt(6f, pathType);
        data.pathMesh = drawnRoad;
        scene.Terrain.Generate(data, false);
        // The road object exists in the hidden cases too; it is only inactive, which is why the
        // mesh checks below stop early for them.
        var road = scene.Terrain.pathMesh!;

        Assert.Equal(shown, road.activeSelf);
        if (!shown) return;
        var mesh = MeshOf(road);
        Assert.Equal("Path Mesh", mesh.name);
        // The road is 21 vertices wide and 301 rows long, so each of its 300 strips has 20 quads,
        // or 120 indices.
        Assert.Equal(21 * 301, mesh.vertexCount);
        Assert.Equal(120 * 300, mesh.triangles.Length);
        Assert.Equal(new Vector2(0.5f, 1f), mesh.uv[^1]);
        for (int t = 0; t < mesh.triangles.Length / 3; t += 31) Assert.True(FaceNormal(mesh, t).Y > 0f);

        const int row = 150;
        float z = row - 8;
        for (int j = 0; j <= 20; j++)
        {
            var v = mesh.vertices[row * 21 + j];
            // The 21 columns span 1.3 half road widths to either side of the path at x = 6: j = 0
            // gives 6 - 1.3 * halfRoadWidth, j = 10 gives 6, and j = 20 gives 6 + 1.3 *
            // halfRoadWidth.
            float x = 6f + (j - 10) * 1.3f / 20f * 2f * data.halfRoadWidth;
            // The first column and the last two lie below the ground by 0.3 of the road amplitude;
            // the columns between follow it exactly.
            float tucked = j is 0 or 19 or 20 ? 0.3f * data.roadAmplitude : 0f;
            Assert.Equal(x, v.X, 4);
            Assert.Equal(scene.Terrain.GetTerrainPos(x, z).Y - tucked, v.Y, 4);
        }
    }

    [Theory]
    [InlineData(false, 38f)]
    [InlineData(true, 18f)]
    public void FencesStandBesideThePathAndFaceTheCourse(bool firstLevel, float dx)
    {
        using var scene = new CourseScene();
        // Set ahead of Generate, because the fences are placed while the terrain is built: 18 m
        // out on the first level, 38 m otherwise.
        scene.Terrain.firstLevel = firstLevel;
        var data = TestLevels.PlainWithPathAt(10f, 0);
        scene.Terrain.Generate(data, false);
        var left = MeshOf(scene.Terrain.leftFence!);
        var right = MeshOf(scene.Terrain.rightFence!);
        // One fence segment per 4 m gives 75 segments, with two triangles each and a pair of
        // vertices at each of the 76 posts.
        int n = 300 / 4;

        foreach (var (mesh, side) in new[] { (left, -1f), (right, 1f) })
        {
            Assert.Equal(2 * (n + 1), mesh.vertexCount);
            Assert.Equal(6 * n, mesh.triangles.Length);
            // The left fence (side -1) must face +x and the right one -x, both towards the course.
            // A degenerate triangle has sign 0 and fails as well.
            for (int t = 0; t < n * 2; t++)
                Assert.True(MathF.Sign(FaceNormal(mesh, t).X) == -side, $"triangle {t} of the {(side < 0 ? "left" : "right")} fence faces away");
            // The last ten segments are left out because the fences narrow there and no longer
            // keep the distance dx.
            for (int i = 0; i <= n - 10; i += 7)
            {
                var top = mesh.vertices[2 * i];
                var bottom = mesh.vertices[2 * i + 1];
                // A fence follows nine tenths of the path's offset, read 9 m behind the post's own
                // z. Where the path runs at x = 10, the left fence of a later level stands at -38
                // + 9 = -29.
                Assert.Equal(side * dx + 0.9f * scene.Terrain.pathAtZ(4 * i - 8), bottom.X, 3);
                Assert.Equal(4 * i + 1, bottom.Z);
                Assert.Equal(scene.Terrain.GetTerrainPos(bottom.X, bottom.Z).Y, bottom.Y, 4);
                Assert.Equal(bottom + new Vector3(0, 2, 0), top);
                Assert.Equal(new Vector2(0, (float)i / n), mesh.uv[2 * i]);
                Assert.Equal(new Vector2(1, (float)i / n), mesh.uv[2 * i + 1]);
            }
            // over the last metres the fences close in on the goal
            Assert.True(MathF.Abs(mesh.vertices[2 * n + 1].X) < 0.5f * MathF.Abs(mesh.vertices[2 * (n - 10) + 1].X));
        }
    }

    [Fact]
    public void SurfaceColliderWaitsForTheRaceStartWhenAsked()
    {
        using var scene = new CourseScene();
        var collider = scene.Terrain.GetComponent<MeshCollider>()!;

        scene.Terrain.Generate(TestLevels.Plain(), false);
        // With false, Generate only flags the collider as out of date; physics has no surface
        // until UpdateMeshCollider hands it the mesh.
        Assert.True(scene.Terrain.meshColliderNeedsUpdate);
        Assert.Null(collider.sharedMesh);

        scene.Terrain.UpdateMeshCollider();
        Assert.False(scene.Terrain.meshColliderNeedsUpdate);
        Assert.Same(scene.Terrain.mesh, collider.sharedMesh);

        var fenceCollider = scene.Terrain.leftFence!.GetComponent<MeshCollider>()!;
        // UpdateMeshCollider has run by now, yet the fence has no collision mesh: it gets one
        // below, when Generate is called with true. The component fetched here stays valid across
        // CleanUp and the rebuild.
        Assert.Null(fenceCollider.sharedMesh);
        scene.Terrain.CleanUp();
        scene.Terrain.Generate(TestLevels.Plain(), true);
        Assert.False(scene.Terrain.meshColliderNeedsUpdate);
        Assert.Same(scene.Terrain.mesh, collider.sharedMesh);
        Assert.Same(MeshOf(scene.Terrain.leftFence!), fenceCollider.sharedMesh);
    }

    [Fact]
    public void CleanUpReleasesEveryMeshAndARebuildReusesTheVertexBuffer()
    {
        using var scene = new CourseScene();
        var data = TestLevels.Plain(pathType: 3);
        data.pathMesh = true;
        scene.Terrain.Generate(data, true);
        // The meshes are collected before CleanUp, since the renderers no longer lead to them
        // afterwards.
        var built = new[] { scene.Terrain.mesh!, MeshOf(scene.Terrain.pathMesh!), MeshOf(scene.Terrain.leftFence!), MeshOf(scene.Terrain.rightFence!) };
        var buffer = scene.Terrain.vertices;

        scene.Terrain.CleanUp();

        Assert.All(built, m => Assert.True(m.IsDisposed && m.vertexCount == 0));
        Assert.Null(scene.Terrain.mesh);
        Assert.Null(scene.Terrain.GetComponent<MeshRenderer>()!.mesh);
        Assert.Null(scene.Terrain.GetComponent<MeshCollider>()!.sharedMesh);

        scene.Terrain.Generate(data, false);
        Assert.Same(buffer, scene.Terrain.vertices);
        // a second build while the first still shows must not overwrite what is on screen
        var shown = scene.Terrain.mesh!;
        // No CleanUp comes before this build, so the first mesh is still in use and the new one
        // needs an array of its own. The same level data must still give equal vertices.
        scene.Terrain.Generate(data, false);
        Assert.NotSame(shown.vertices, scene.Terrain.mesh!.vertices);
        Assert.Equal(shown.vertices, scene.Terrain.mesh!.vertices);
    }
}
