using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>
/// The course objects of the main scene: the course builder with its terrain (snow surface, road and the
/// two fences, each drawn and solid) and the group the trees and rocks hang under. Everything sits at the
/// world origin, since the meshes are built in world coordinates.
/// </summary>
public static class CourseFactory
{
    public static GameUniverse CreateCourse()
    {
        var root = new GameObject("GameUniverse");
        var universe = root.AddComponent<GameUniverse>();

        var terrainObject = root.CreateChild("Terrain");
        var terrain = terrainObject.AddComponent<TerrainScript>();
        AddMeshHolder(terrainObject, CourseMaterials.Snow(), GameLayers.Terrain);
        terrain.pathMesh = MeshChild(terrainObject, "Path", CourseMaterials.Road(), GameLayers.Terrain);
        terrain.leftFence = MeshChild(terrainObject, "LeftFence", CourseMaterials.Fence(), GameLayers.Fence);
        terrain.rightFence = MeshChild(terrainObject, "RightFence", CourseMaterials.Fence(), GameLayers.Fence);

        universe.terrain = terrain;
        universe.decorationGroup = root.CreateChild("Decorations");
        return universe;
    }

    static GameObject MeshChild(GameObject parent, string name, Material material, string layer)
    {
        var child = parent.CreateChild(name);
        AddMeshHolder(child, material, layer);
        return child;
    }

    /// <summary>Drawn and solid: the slope and the road carry what falls on them, the fences stop what runs into them.</summary>
    static void AddMeshHolder(GameObject holder, Material material, string layer)
    {
        holder.Layer = PhysicsLayers.Register(layer);
        holder.AddComponent<MeshRenderer>().material = material;
        holder.AddComponent<MeshCollider>();
    }
}
