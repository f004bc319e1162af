using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>The two fences along the course, a post every 4 m, 2 m high, facing the skiers.</summary>
public sealed partial class TerrainScript
{
    const float FenceHeight = 2f;

    /// <summary>A fence dx metres beside the (slightly straightened) path; dx below 0 is the left one.</summary>
    public void GenerateFence(GameObject fence, float dx, bool updateCollider)
    {
        int length = levelData.terrainLength;
        int n = length / 4;
        var fenceMesh = new Mesh(fence.Name + " Mesh");
        fence.Transform.position = Vector3.Zero;
        var renderer = fence.GetComponent<MeshRenderer>();
        renderer?.material?.SetTextureScale(new Vector2(1f, 2 * n));

        var (fenceVertices, uv) = FenceVertices(length, n, dx);
        fenceMesh.vertices = fenceVertices;
        if (length > 3) fenceMesh.triangles = FenceTriangles(n, dx >= 0f);
        fenceMesh.RecalculateNormals();
        if (updateCollider)
        {
            var collider = fence.GetComponent<MeshCollider>();
            if (collider != null) collider.sharedMesh = fenceMesh;
        }
        fenceMesh.uv = uv;
        if (renderer != null) renderer.mesh = fenceMesh;
    }

    (Vector3[] Vertices, Vector2[] Uv) FenceVertices(int length, int n, float dx)
    {
        var result = new Vector3[2 * (n + 1)];
        var uv = new Vector2[2 * (n + 1)];
        for (int i = 0; i <= n; i++)
        {
            // over the last 20 m the fences close in towards the goal
            float k = MathF.Min(1f, ((length - 4 * i) * 3 + 42) / 100f);
            float x = k * (pathAtZ(4 * i - 8) * 0.9f + dx);
            var ground = GetTerrainPos(x, 4 * i + 1);
            result[2 * i] = ground + new Vector3(0f, FenceHeight, 0f);
            result[2 * i + 1] = ground;
            uv[2 * i] = new Vector2(0f, (float)i / n);
            uv[2 * i + 1] = new Vector2(1f, (float)i / n);
        }
        return (result, uv);
    }

    /// <summary>Each 4 m panel as two triangles, wound so that either fence faces the course.</summary>
    static int[] FenceTriangles(int n, bool rightSide)
    {
        var indices = new int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int b = 2 * i;
            int t = i * 6;
            if (rightSide)
            {
                indices[t] = b; indices[t + 1] = b + 1; indices[t + 2] = b + 2;
                indices[t + 3] = b + 2; indices[t + 4] = b + 1; indices[t + 5] = b + 3;
            }
            else
            {
                indices[t] = b; indices[t + 1] = b + 2; indices[t + 2] = b + 1;
                indices[t + 3] = b + 1; indices[t + 4] = b + 2; indices[t + 5] = b + 3;
            }
        }
        return indices;
    }
}
