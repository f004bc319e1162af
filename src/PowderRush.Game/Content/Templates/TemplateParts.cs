using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Records;

namespace PowderRush.Game.Content.Templates;

/// <summary>The small steps every course template is built from: objects, models, colliders and bodies.</summary>
internal static class TemplateParts
{
    /// <summary>White and lit: the vertex colours carry the look. Shared by every model that is never repainted.</summary>
    public static readonly Material VertexColour = new("VertexColour", Color.white);

    public static GameObject Root(string name, string layer = GameLayers.Default)
    {
        var go = new GameObject(name);
        go.Layer = LayerOf(layer);
        return go;
    }

    public static GameObject Child(GameObject parent, string name, Pose pose, string? layer = null)
    {
        var child = parent.CreateChild(name, pose.Position);
        child.Transform.localRotation = pose.Rotation;
        child.Transform.localScale = pose.Scale;
        child.Layer = layer == null ? parent.Layer : LayerOf(layer);
        return child;
    }

    /// <summary>The layer's number; a layer the game has not set up yet is registered so the number is stable.</summary>
    public static int LayerOf(string name) => PhysicsLayers.Register(name);

    public static MeshRenderer Show(GameObject go, Mesh mesh, params Material[] materials)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Set(mesh, materials.Length > 0 ? materials : new[] { VertexColour });
        return renderer;
    }

    /// <summary>Fresh materials of the given colours, for a model whose paint changes on its own.</summary>
    public static Material[] OwnMaterials(string name, params Color[] colours) =>
        colours.Select((c, i) => new Material($"{name} {i}", c)).ToArray();

    public static BoxCollider Box(GameObject go, Vector3 center, Vector3 size, bool trigger = false)
    {
        var c = go.AddComponent<BoxCollider>();
        c.center = center;
        c.size = size;
        c.isTrigger = trigger;
        return c;
    }

    public static SphereCollider Sphere(GameObject go, Vector3 center, float radius, bool trigger = false)
    {
        var c = go.AddComponent<SphereCollider>();
        c.center = center;
        c.radius = radius;
        c.isTrigger = trigger;
        return c;
    }

    public static CapsuleCollider Capsule(GameObject go, Vector3 center, float radius, float height)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.center = center;
        c.radius = radius;
        c.height = height;
        return c;
    }

    /// <summary>
    /// A body that holds still until something sets it loose. Set loose, it rests once it lies still, as
    /// debris should: a knocked tree, house part or limb left awake would cost every step until the goal.
    /// </summary>
    public static Rigidbody HeldBody(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = true;
        body.neverSleep = false;
        return body;
    }
}
