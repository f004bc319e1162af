using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>
/// The slope of the current level: an analytic height function that skiers, camera and placement query
/// (ground height, ground normal, path centre), and the meshes built from it: the snow surface with its
/// collider, the optional road surface and the two fences.
/// </summary>
public sealed partial class TerrainScript : Component
{
    /// <summary>The meshes start this far behind the start line.</summary>
    public const float z_back = -8.0f;
    /// <summary>Unused; the finish zone's length is the level's own.</summary>
    public const int goalLength = 0;

    /// <summary>Wavelength scale of the sideways ridges.</summary>
    public float grid = 10f;
    /// <summary>The level last generated; every query reads it.</summary>
    public LevelData levelData = new();
    /// <summary>The very first level of the game: its fences stand wider apart, for a new player's first run.</summary>
    public bool firstLevel;
    /// <summary>The snow surface, "Terrain Mesh".</summary>
    public Mesh? mesh;
    /// <summary>Vertex buffer of the snow surface, kept from level to level when the size allows.</summary>
    public Vector3[] vertices = Array.Empty<Vector3>();
    /// <summary>The surface collider still holds an older mesh.</summary>
    public bool meshColliderNeedsUpdate;
    public GameObject? pathMesh;
    public GameObject? leftFence;
    public GameObject? rightFence;
    public Transform[]? waypointArray;

    MeshRenderer? SurfaceRenderer => GetComponent<MeshRenderer>();
    MeshCollider? SurfaceCollider => GetComponent<MeshCollider>();

    /// <summary>Puts the current surface mesh into its collider if that was put off at build time.</summary>
    public void UpdateMeshCollider()
    {
        if (!meshColliderNeedsUpdate) return;
        var collider = SurfaceCollider;
        if (collider != null) collider.sharedMesh = mesh;
        meshColliderNeedsUpdate = false;
    }

    /// <summary>Releases the meshes of the current level.</summary>
    public void CleanUp()
    {
        if (pathMesh != null) ReleaseMesh(pathMesh);
        if (leftFence != null && rightFence != null)
        {
            ReleaseMesh(leftFence);
            ReleaseMesh(rightFence);
        }
        ReleaseMesh(GameObject);
        Free(mesh);
        mesh = null;
    }

    /// <summary>Clears and frees the drawn mesh and the collider's (an older one while its update is pending).</summary>
    static void ReleaseMesh(GameObject holder)
    {
        var renderer = holder.GetComponent<MeshRenderer>();
        var collider = holder.GetComponent<MeshCollider>();
        Free(renderer?.mesh);
        Free(collider?.sharedMesh);
        if (renderer != null) renderer.mesh = null;
        if (collider?.sharedMesh != null) collider.sharedMesh = null;
    }

    static void Free(Mesh? held)
    {
        if (held == null || held.IsDisposed) return;
        held.Clear();
        held.Dispose();
    }
}
