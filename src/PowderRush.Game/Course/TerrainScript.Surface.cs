using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>
/// The snow surface: 101 vertices a row (1 m apart, centred on the path), one row a metre from 8 m behind
/// the start line to 30 m past the goal.
/// </summary>
public sealed partial class TerrainScript
{
    public const int SurfaceColumns = 101;
    /// <summary>The start area stays on the plain slope: no deep snow on its first rows.</summary>
    const int StartRows = 16;
    const float FenceDistance = 38f;
    /// <summary>The very first level keeps the fences close so a new player cannot get lost.</summary>
    const float FirstLevelFenceDistance = 18f;

    /// <summary>Builds every mesh of a level; the surface collider can wait for the race start.</summary>
    public void Generate(LevelData data, bool updateCollider)
    {
        levelData = data;
        int rows = SurfaceRows(data);
        var renderer = SurfaceRenderer;
        renderer?.material?.SetTextureScale(new Vector2(2f, 2 * rows / 100));

        bool previousStillShown = mesh != null && !mesh.IsDisposed;
        var surface = new Mesh("Terrain Mesh");
        FillSurfaceVertices(rows, previousStillShown);
        surface.vertices = vertices;
        surface.triangles = GridMesh.Triangles(SurfaceColumns, rows + 1);
        surface.normals = GridMesh.Normals(vertices, SurfaceColumns, rows + 1);
        surface.uv = SurfaceUv(rows);
        surface.colors = SurfaceColors(rows, data);
        surface.tangents = SurfaceTangents(vertices.Length);
        mesh = surface;
        if (renderer != null) renderer.mesh = surface;

        if (updateCollider)
        {
            var collider = SurfaceCollider;
            if (collider != null) collider.sharedMesh = surface;
            meshColliderNeedsUpdate = false;
        }
        else meshColliderNeedsUpdate = true;

        BuildRoad(data, updateCollider);
        float dx = firstLevel ? FirstLevelFenceDistance : FenceDistance;
        if (leftFence != null) GenerateFence(leftFence, -dx, updateCollider);
        if (rightFence != null) GenerateFence(rightFence, dx, updateCollider);
    }

    /// <summary>R: the surface reaches 30 m past the goal.</summary>
    static int SurfaceRows(LevelData data) => data.terrainLength + 38;

    void BuildRoad(LevelData data, bool updateCollider)
    {
        bool road = data.pathType > 0 && data.pathMesh;
        if (road) GeneratePathMesh(updateCollider);
        pathMesh?.SetActive(road);
    }

    void FillSurfaceVertices(int rows, bool previousStillShown)
    {
        int count = SurfaceColumns * (rows + 1);
        // the buffer goes to the new mesh; it is only written again once the mesh holding it was released
        if (vertices.Length != count || previousStillShown) vertices = new Vector3[count];
        var d = levelData;
        float roadHalfColumns = d.halfRoadWidth * 0.93f;
        float sunkUnderRoad = d.roadAmplitude * 0.4f + 0.2f;
        for (int r = 0; r <= rows; r++)
        {
            var row = RowAt(r + z_back);
            int first = r * SurfaceColumns;
            for (int c = 0; c < SurfaceColumns; c++)
            {
                float x = row.path + c - 50f;
                float y = HeightAt(in row, x);
                if (r < d.terrainLength)
                {
                    bool onRoad = MathF.Abs(c - 50) < roadHalfColumns;
                    if (r >= StartRows && (!onRoad || d.pathType <= 0)) y += d.snowDepth;
                    else if (d.pathMesh) y -= sunkUnderRoad;
                }
                vertices[first + c] = new Vector3(x, y, row.z);
            }
        }
    }

    /// <summary>
    /// Without a road mesh the groomed piste is painted into the snow itself: a cooler, slightly darker
    /// band along the path with soft edges and a faint corduroy, so the line to ride reads at a glance.
    /// </summary>
    static Color[] SurfaceColors(int rows, LevelData data)
    {
        var colors = new Color[SurfaceColumns * (rows + 1)];
        var fresh = new Color(1f, 1f, 1f);
        var groomed = new Color(0.80f, 0.87f, 0.98f);
        bool painted = !(data.pathType > 0 && data.pathMesh);
        float half = data.halfRoadWidth * 1.3f;
        for (int r = 0; r <= rows; r++)
        {
            float corduroy = (r & 1) == 0 ? 1f : 0.975f;
            for (int c = 0; c < SurfaceColumns; c++)
            {
                float d = MathF.Abs(c - 50);
                float t = painted && r < data.terrainLength + 8 ? Math.Clamp((half + 1f - d) / 1.5f, 0f, 1f) : 0f;
                var col = Color.Lerp(fresh, groomed * corduroy, t);
                col.a = 1f;
                colors[r * SurfaceColumns + c] = col;
            }
        }
        return colors;
    }

    static Vector2[] SurfaceUv(int rows)
    {
        var uv = new Vector2[SurfaceColumns * (rows + 1)];
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c < SurfaceColumns; c++)
                uv[r * SurfaceColumns + c] = new Vector2(c / 100f, (float)r / rows);
        return uv;
    }

    static Vector4[] SurfaceTangents(int count)
    {
        var tangents = new Vector4[count];
        Array.Fill(tangents, new Vector4(1f, 0f, 0f, -1f));
        return tangents;
    }
}
