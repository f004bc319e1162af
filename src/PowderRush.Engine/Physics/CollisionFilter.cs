using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Both filters of the world in one. The broad phase drops pairs whose layers ignore each other and bodies
/// held together by a joint, and records trigger overlaps itself, so triggers never touch; asked by the
/// engine's sweeps, it also drops the faces of still meshes a body cannot pass through in the step; in the narrow
/// phase every contact goes through the engine's edge filter, which keeps bodies sliding over a mesh
/// from catching on the edges between its triangles. Both run on worker threads in a multithreaded step.
/// </summary>
/// <remarks>
/// A contact whose normal already is the face's (within a fraction of a degree) is kept as it is: the edge
/// filter, asked about one near a vertex, keeps it but zeroes its depth, and a ball landing on a vertex of
/// the slope would then stay sunk about 10 cm.
/// </remarks>
internal sealed class CollisionFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    readonly TriangleEdgeCollisionFilter _edges = new();
    readonly ContactTracker _tracker;
    readonly World _world;

    public CollisionFilter(ContactTracker tracker, World world)
    {
        _tracker = tracker;
        _world = world;
    }

    /// <summary>The length of the step being taken, for the sweeps' test of how far a body can go.</summary>
    internal float StepSeconds { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return true;
        var ca = PhysicsWorld.ColliderOf(a);
        var cb = PhysicsWorld.ColliderOf(b);
        if (ca == null || cb == null) return true;
        if (!PhysicsLayers.Collide(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
        if (ca.isTrigger || cb.isTrigger)
        {
            TouchIfOverlapping(a, b, ca, cb);
            return false;
        }
        if (a.RigidBody.Tag is Rigidbody ra && ra.IsJointedWith(b.RigidBody)) return false;
        return !(IsSweeping(_world) && CannotCrossFace(a, b, StepSeconds));
    }

    /// <summary>Whether the engine is sweeping its continuous bodies now, not looking for the step's contacts: its own flag, read once bound.</summary>
    internal static readonly Func<World, bool> IsSweeping = BindSweepingFlag();

    static Func<World, bool> BindSweepingFlag()
    {
        var getter = typeof(World).GetProperty("IsDiscoveringCcdContacts",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetMethod;
        // without the flag every pair is swept, as the engine would
        return getter?.ReturnType == typeof(bool) ? getter.CreateDelegate<Func<World, bool>>() : _ => false;
    }

    /// <summary>
    /// A sweep against a face of a still mesh is needed only if the body can pass through the face's plane in
    /// this step: coming at it faster than half its thinnest size a step, or turning its far ends that fast.
    /// A loose limb sliding down the slope skims dozens of the slope's triangles, and sweeping it against each
    /// of them cost as much as the rest of the step; the step's plain contact test still meets every one.
    /// </summary>
    internal static bool CannotCrossFace(RigidBodyShape a, RigidBodyShape b, float dt)
    {
        var triangle = a as TriangleShape ?? b as TriangleShape;
        var solid = triangle == a ? b : a;
        if (triangle == null || solid is TriangleShape || solid.RigidBody.Tag is not Rigidbody moving) return false;
        if (triangle.RigidBody.Data.MotionType != MotionType.Static) return false;
        ref var body = ref solid.RigidBody.Data;
        float approach = MathF.Max(0f, -JVector.Dot(body.Velocity, WorldNormal(triangle)));
        return !moving.MayPassThrough(approach, body.AngularVelocity.Length(), dt);
    }

    /// <summary>The face's normal as its mesh lies in the world.</summary>
    static JVector WorldNormal(TriangleShape triangle) =>
        JVector.Transform(triangle.Mesh.Indices[triangle.Index].Normal, triangle.RigidBody.Data.Orientation);

    /// <summary>
    /// A trigger only needs to know whether it overlaps, so its pairs skip the engine's contact search: that
    /// search also finds how deep the shapes sink into each other, which for a felled tree's brushing box
    /// lying half sunk in the slope cost more than the rest of the step. The pairs looked at are the ones the
    /// engine would look at: at least one body awake, at least one moved by the simulation.
    /// </summary>
    void TouchIfOverlapping(RigidBodyShape a, RigidBodyShape b, Collider ca, Collider cb)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        if (!da.IsActive && !db.IsActive) return;
        if (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic) return;
        if (NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position)) _tracker.TriggerTouched(ca, cb);
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        // no trigger comes here: the broad phase, which the step and its sweeps both ask first, keeps them out
        if (FaceNormal(shapeA, shapeB, out var face))
        {
            float alignment = JVector.Dot(normal, face);
            if (alignment >= FaceContact)
            {
                normal = face;
                penetration *= alignment;
                return true;
            }
        }
        return _edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }

    /// <summary>About 2.5 degrees, the edge filter's own tolerance for "the same direction".</summary>
    const float FaceContact = 0.999f;

    /// <summary>
    /// The face normal of the triangle in a triangle-against-solid contact, turned the way the contact
    /// normal pushes shape B: away from the face when the triangle is A, into it when it is B.
    /// </summary>
    static bool FaceNormal(RigidBodyShape shapeA, RigidBodyShape shapeB, out JVector face)
    {
        face = default;
        var triangle = shapeA as TriangleShape ?? shapeB as TriangleShape;
        if (triangle == null || (shapeA is TriangleShape && shapeB is TriangleShape)) return false;
        face = WorldNormal(triangle);
        if (triangle == shapeB) face = -face;
        return true;
    }
}
