using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Tests.Engine.Physics;

/// <summary>A scene with its loop and physics world, stepped one physics step per frame the way the game steps it.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Dt = Time.DefaultFixedDeltaTime;

    readonly bool _throwWas;

    public PhysicsScene()
    {
        PhysicsLayers.Reset();
        Scene = new GameScene();
        GameScene.Active = Scene;
        Loop = new GameLoop(Scene);
        World = PhysicsWorld.For(Scene);
        _throwWas = GameScene.ThrowOnCallbackError;
        GameScene.ThrowOnCallbackError = true;
    }

    public GameScene Scene { get; }
    public GameLoop Loop { get; }
    public PhysicsWorld World { get; }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Loop.RunFrame(Dt);
    }

    public GameObject Object(string name, Vector3 position)
    {
        var go = new GameObject(name, Scene);
        go.Transform.position = position;
        return go;
    }

    public Rigidbody BoxBody(string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var go = Object(name, position);
        go.AddComponent<BoxCollider>().size = size;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    public Rigidbody SphereBody(string name, Vector3 position, float radius, float mass = 1f)
    {
        var go = Object(name, position);
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f, float size = 40f)
    {
        var box = Object("Ground", new Vector3(0f, top - 0.5f, 0f)).AddComponent<BoxCollider>();
        box.size = new Vector3(size, 1f, size);
        return box;
    }

    /// <summary>A static mesh ground of <paramref name="across"/> × <paramref name="down"/> vertices centred on x.</summary>
    public MeshCollider MeshGround(int across, int down, float spacing, Func<float, float, float>? height = null, string name = "Slope")
    {
        var collider = Object(name, Vector3.Zero).AddComponent<MeshCollider>();
        collider.sharedMesh = Grid(across, down, spacing, height ?? ((_, _) => 0f));
        return collider;
    }

    /// <summary>
    /// A slope-like grid: x across (centred), z down the hill from z = 0. Cells are (i, i + row, i + 1) and
    /// (i + 1, i + row, i + row + 1), which face up.
    /// </summary>
    public static Mesh Grid(int across, int down, float spacing, Func<float, float, float> height)
    {
        var vertices = new Vector3[across * down];
        float x0 = -(across - 1) * spacing / 2f;
        for (int z = 0; z < down; z++)
            for (int x = 0; x < across; x++)
            {
                float px = x0 + x * spacing, pz = z * spacing;
                vertices[z * across + x] = new Vector3(px, height(px, pz), pz);
            }
        var triangles = new int[(across - 1) * (down - 1) * 6];
        int t = 0;
        for (int z = 0; z < down - 1; z++)
            for (int x = 0; x < across - 1; x++)
            {
                int i = z * across + x;
                triangles[t++] = i; triangles[t++] = i + across; triangles[t++] = i + 1;
                triangles[t++] = i + 1; triangles[t++] = i + across; triangles[t++] = i + across + 1;
            }
        return new Mesh("Grid") { vertices = vertices, triangles = triangles };
    }

    public void Dispose()
    {
        Scene.Clear();
        World.Dispose();
        PhysicsLayers.Reset();
        GameScene.ThrowOnCallbackError = _throwWas;
    }
}

/// <summary>Counts the contact and trigger callbacks an object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<Collision> collisions = new();
    public readonly List<Collider> triggers = new();

    protected internal override void OnCollisionEnter(Collision collision) => collisions.Add(collision);
    protected internal override void OnTriggerEnter(Collider other) => triggers.Add(other);
}
