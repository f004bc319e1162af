using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Physics;

/// <summary>
/// The physics of one scene, over the physics engine's world: stepped once per physics step after every FixedUpdate.
/// Bodies and colliders join when they wake and leave when disabled or destroyed. Steps run on the
/// calling thread by default so a headless replay gives the same race every time.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static readonly ConditionalWeakTable<GameScene, PhysicsWorld> Worlds = new();

    readonly List<Rigidbody> _bodies = new();
    readonly List<ColliderBinding> _bindings = new();
    /// <summary>The meshes, looked at before every step and query; the other bindings that changed since the last step.</summary>
    readonly List<ColliderBinding> _meshBindings = new();
    List<ColliderBinding> _markedBindings = new(), _markedBeingSynced = new();
    int _nextColliderId;
    bool _registryChanged;

    PhysicsWorld(GameScene scene)
    {
        Scene = scene;
        Simulation = new World();
        Contacts = new ContactTracker();
        _filter = new CollisionFilter(Contacts, Simulation);
        Simulation.BroadPhaseFilter = _filter;
        Simulation.NarrowPhaseFilter = _filter;
        Simulation.DynamicTree.Filter = MayEverTouch;
        // gravity is added by the bodies themselves: the engine's own would act one step late, like its forces
        Simulation.Gravity = JVector.Zero;
        Simulation.PostSubStep += _ => Contacts.SubStepEnded();
        if (!OrderedPairTests.TryTakeOver(Simulation, out _pairTests))
            Log.Info("physics: this engine build keeps its own order of contact tests; races may differ from run to run");
    }

    readonly OrderedPairTests? _pairTests;

    /// <summary>Candidate pairs the last step tested in shape order; 0 also when the engine kept its own order.</summary>
    internal int LastPairTests => _pairTests?.LastCount ?? 0;

    /// <summary>The scene's world, made and put among the scene's stepped systems on first use.</summary>
    public static PhysicsWorld For(GameScene scene)
    {
        var world = Worlds.GetValue(scene, s => new PhysicsWorld(s));
        // clearing a scene drops its systems; the world (empty by then) steps again once used
        if (!scene.FixedStepSystems.Contains(world)) scene.FixedStepSystems.Add(world);
        return world;
    }

    /// <summary>The world of the active scene.</summary>
    public static PhysicsWorld Current => For(GameScene.Active);

    readonly CollisionFilter _filter;

    public GameScene Scene { get; }
    internal World Simulation { get; }
    internal ContactTracker Contacts { get; }
    public bool IsDisposed { get; private set; }

    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Substeps per step: 2 halves how far ragdoll joints stretch at hard impacts, at some cost.</summary>
    public int Substeps
    {
        get => Simulation.SubstepCount;
        set => Simulation.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Worker threads pay off only from about 40 moving bodies, and cost reproducibility.</summary>
    public bool Multithreaded { get; set; }

    public int BodyCount => _bodies.Count;
    public int ColliderCount => _bindings.Count;

    /// <summary>Grows whenever a body joins or leaves, which may hand a collider to another owner.</summary>
    internal int BodiesVersion { get; private set; }

    internal void AddBody(Rigidbody rb)
    {
        if (IsDisposed || rb.Body != null) return;
        var body = Simulation.CreateRigidBody();
        rb.Join(body);
        // both bodies of a contact raise its events; the first one's (or the moving one's, against a static body) counts
        body.BeginCollide += a => { if (Counts(a, body)) Contacts.ArbiterBegan(a); };
        body.EndCollide += a => { if (Counts(a, body)) Contacts.ArbiterEnded(a); };
        _bodies.Add(rb);
        BodiesVersion++;
        MarkCollidersUnder(rb);
        _registryChanged = true;
    }

    /// <summary>
    /// The tree's own test, before a pair is even kept as a candidate: not two shapes of one body, not two
    /// static bodies (a rock sunk into the slope would otherwise be tested against its triangles every step),
    /// and not two layers that never meet (the hidden limbs riding with a skier over thousands of triangles).
    /// A collider whose layer changes, and every collider when the matrix changes, is put in again.
    /// </summary>
    static bool MayEverTouch(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return World.DefaultDynamicTreeFilter(a, b);
        // the engine's own test for two shapes: not two of one body
        var bodyA = sa.RigidBody;
        var bodyB = sb.RigidBody;
        if (bodyA == bodyB) return false;
        if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static) return false;
        var ca = ColliderOf(sa);
        var cb = ColliderOf(sb);
        return ca == null || cb == null || PhysicsLayers.Collide(ca.GameObject.Layer, cb.GameObject.Layer);
    }

    static bool Counts(Arbiter a, RigidBody self) => a.Body1 == self || a.Body1.MotionType == MotionType.Static;

    /// <summary>Takes a body out; the engine raises no contact ends for it, so its pairs are ended here.</summary>
    internal void RemoveBody(Rigidbody rb)
    {
        if (IsDisposed || rb.Body is not { } body) return;
        foreach (var (_, collider) in rb.Shapes)
        {
            collider.Binding?.OwnerRemoved();
            Contacts.Forget(collider);
        }
        rb.Leave();
        Simulation.Remove(body);
        _bodies.Remove(rb);
        BodiesVersion++;
        MarkCollidersUnder(rb);
        _registryChanged = true;
    }

    internal void AddCollider(Collider c)
    {
        if (IsDisposed || c.Binding != null) return;
        if (c.PhysicsId == 0) c.PhysicsId = ++_nextColliderId;
        c.Binding = c.CreateBinding(this);
        var binding = c.Binding;
        _bindings.Add(binding);
        if (binding.IsTiledMesh) _meshBindings.Add(binding);
        else binding.WatchPose();
        Mark(binding);
        _registryChanged = true;
    }

    internal void RemoveCollider(Collider c)
    {
        if (IsDisposed || c.Binding is not { } binding) return;
        binding.Release();
        _bindings.Remove(binding);
        if (binding.IsTiledMesh) _meshBindings.Remove(binding);
        else binding.StopWatchingPose();
        if (binding.Marked) _markedBindings.Remove(binding);
        // the layers left in the world are counted again
        _recountLayers = true;
        Contacts.Forget(c);
        c.Binding = null;
        _registryChanged = true;
    }

    /// <summary>The nearest body in the world on the collider's object or above it; a mesh collider never has one.</summary>
    internal static Rigidbody? FindOwner(Collider c)
    {
        if (c is MeshCollider) return null;
        for (var t = c.Transform; t != null; t = t.parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { Body: not null } rb) return rb;
        return null;
    }

    // the sealed body type is asked first: its test is one compare, the colliders' a walk up their types
    internal static Collider? ColliderOf(RigidBodyShape shape) => shape.RigidBody?.Tag switch
    {
        Rigidbody rb => rb.ColliderOfShape(shape.ShapeId),
        Collider c => c,
        _ => null,
    };

    /// <summary>The collider of a body in a contact between the shapes with these two ids.</summary>
    internal static Collider? ColliderOf(RigidBody body, ulong shapeA, ulong shapeB) => body.Tag switch
    {
        Rigidbody rb => rb.ColliderOfShape(shapeA) ?? rb.ColliderOfShape(shapeB),
        Collider c => c,
        _ => null,
    };

    internal RigidBody CreateStaticBody(Collider owner, RigidBodyShape shape, Vector3 position, Quaternion rotation) =>
        CreateStaticBody(owner, new[] { shape }, position, rotation);

    internal RigidBody CreateStaticBody(Collider owner, IEnumerable<RigidBodyShape> shapes, Vector3 position, Quaternion rotation)
    {
        var body = Simulation.CreateRigidBody();
        body.Tag = owner;
        body.Friction = Rigidbody.DefaultFriction;
        body.Place(position, rotation);
        // static before the shapes go in: the tree then takes them as resting, which is faster
        body.MotionType = MotionType.Static;
        body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        Rest(body);
        return body;
    }

    /// <summary>
    /// A static body that was placed or given shapes stays awake, and the tree then refreshes the bounds of
    /// every one of its triangles each step; put to rest, its shapes cost nothing until something moves.
    /// </summary>
    internal static void Rest(RigidBody staticBody) => staticBody.SetActivationState(false);

    internal void RemoveStaticBody(RigidBody body)
    {
        if (!IsDisposed) Simulation.Remove(body);
    }

    /// <summary>Ends the world and frees the engine's memory; the scene's components keep their settings.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        foreach (var rb in _bodies) rb.Leave();
        foreach (var binding in _bindings)
        {
            if (!binding.IsTiledMesh) binding.StopWatchingPose();
            binding.Collider.Binding = null;
        }
        _bodies.Clear();
        _bindings.Clear();
        _meshBindings.Clear();
        _markedBindings.Clear();
        Contacts.Clear();
        IsDisposed = true;
        Scene.FixedStepSystems.Remove(this);
        Worlds.Remove(Scene);
        Simulation.Dispose();
    }
}
