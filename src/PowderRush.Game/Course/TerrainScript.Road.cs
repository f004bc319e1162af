/*
 * Builds the separate road strip from the same height function as the snow, so both follow one
 * slope. Generate sets levelData and fills the snow first, then calls GeneratePathMesh through
 * BuildRoad when the level wants a road mesh. Vertices, UVs and triangles all share one row-by-row
 * grid layout.
 */
using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Course;

/// <summary>The groomed road laid over the snow on levels that draw it separately.</summary>
public sealed partial class TerrainScript
{
    const int RoadColumns = 21;

    /// <summary>A strip of 21 columns spanning 1.3 road half-widths either side, its edges tucked into the snow.</summary>
    public void GeneratePathMesh(bool updateCollider)
    {
        if (pathMesh == null) return;
        int length = levelData.terrainLength;
        var renderer = pathMesh.GetComponent<MeshRenderer>();
        // Integer division keeps the repeats whole: a length of 205 gives 410 / 20 = 20.
        renderer?.material?.SetTextureScale(new Vector2(2f, 2 * length / 20));

        var road = new Mesh("Path Mesh");
        var roadVertices = RoadVertices(length);
        road.vertices = roadVertices;
        road.uv = RoadUv(length);
        road.triangles = GridMesh.Triangles(RoadColumns, length + 1);
        road.normals = GridMesh.Normals(roadVertices, RoadColumns, length + 1);
        if (renderer != null) renderer.mesh = road;

        // Without the update, the collider keeps whatever mesh it already held.
        if (!updateCollider) return;
        Log.Info("Collider updated");
        var collider = pathMesh.GetComponent<MeshCollider>();
        if (collider != null) collider.sharedMesh = road;
    }

    Vector3[] RoadVertices(int length)
    {
        var d = levelData;
        var result = new Vector3[RoadColumns * (length + 1)];
        float tucked = 0.3f * d.roadAmplitude;
        for (int i = 0; i <= length; i++)
        {
            var row = RowAt(i + z_back);
            for (int j = 0; j < RoadColumns; j++)
            {
                // Column 10 lies on the path centre; column 20 gives 10 * 1.3 / 20 * 2 = 1.3
                // half-widths.
                float x = row.path + (j - 10) * 1.3f / 20f * 2f * d.halfRoadWidth;
                float y = HeightAt(in row, x);
                if (j == 0 || j == 19 || j == 20) y -= tucked;
                result[i * RoadColumns + j] = new Vector3(x, y, row.z);
            }
        }
        return result;
    }

    static Vector2[] RoadUv(int length)
    {
        var uv = new Vector2[RoadColumns * (length + 1)];
        // U stops at 0.5 because the texture scale of 2 stretches it to one full width.
        for (int i = 0; i <= length; i++)
            for (int j = 0; j < RoadColumns; j++)
                uv[i * RoadColumns + j] = new Vector2(j / 20f * 0.5f, (float)i / length);
        return uv;
    }
}
