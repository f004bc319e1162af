/*
 * Checks the object tree a new course consists of, before any level is built on it. CourseScene
 * creates the course in its constructor, and the test walks from the universe to the terrain,
 * road, fences and decoration group, checking parents, names, layers, colliders and materials.
 */
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// CourseScene swaps static state such as the active scene and the data directory, so these tests
/// share a collection that does not run in parallel.
/// </summary>
[Collection("Global state")]
public class CourseFactoryTests
{
    [Fact]
    public void TheCourseHasItsTerrainRoadFencesAndDecorationGroup()
    {
        using var scene = new CourseScene();
        var universe = scene.Universe;
        var terrain = scene.Terrain;

        Assert.Equal("GameUniverse", universe.GameObject.Name);
        Assert.Same(universe.Transform, terrain.Transform.parent);
        Assert.Equal("Terrain", terrain.GameObject.Name);
        Assert.Same(universe.Transform, universe.decorationGroup!.Transform.parent);
        Assert.Equal("Decorations", universe.decorationGroup.Name);

        // Each row pairs an object with the name and physics layer it must have; the road shares
        // the terrain's layer, while both fences use their own.
        var holders = new (GameObject Holder, string Name, string Layer)[]
        {
            (terrain.GameObject, "Terrain", GameLayers.Terrain),
            (terrain.pathMesh!, "Path", GameLayers.Terrain),
            (terrain.leftFence!, "LeftFence", GameLayers.Fence),
            (terrain.rightFence!, "RightFence", GameLayers.Fence),
        };
        foreach (var (holder, name, layer) in holders)
        {
            Assert.Equal(name, holder.Name);
            // The object stores its layer as a number, so it is turned back into a name before
            // comparing.
            Assert.Equal(layer, PhysicsLayers.LayerToName(holder.Layer));
            Assert.NotNull(holder.GetComponent<MeshCollider>());
            var material = holder.GetComponent<MeshRenderer>()!.material!;
            Assert.NotNull(material.mainTexture);
        }
        Assert.True(terrain.leftFence!.GetComponent<MeshRenderer>()!.material!.transparent);
        // each holder tiles its own material to the level's length
        Assert.NotSame(terrain.leftFence.GetComponent<MeshRenderer>()!.material, terrain.rightFence!.GetComponent<MeshRenderer>()!.material);
    }
}
