using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Holds two bodies together (a ragdoll's limbs), or one body to the world when the second is none.
/// Anchors and axes are given in world space for the pose the bodies have when the joint is made. Joined
/// bodies do not collide with each other. A joint ends when either body leaves the world.
/// </summary>
public abstract class Joint
{
    readonly List<Constraint> _constraints = new();

    private protected Joint(Rigidbody bodyA, Rigidbody? bodyB)
    {
        if (bodyA.Body == null || bodyA.World == null)
            throw new InvalidOperationException($"'{bodyA.name}' is not in a physics world yet: joints join enabled bodies");
        if (bodyB != null && (bodyB.Body == null || bodyB.World != bodyA.World))
            throw new InvalidOperationException($"'{bodyB.name}' is not in the same physics world as '{bodyA.name}'");
        this.bodyA = bodyA;
        this.bodyB = bodyB;
        World = bodyA.World;
        // the anchor is read against where the bodies are now, not where they were before game code placed them
        bodyA.SyncFromTransform();
        bodyB?.SyncFromTransform();
    }

    public Rigidbody bodyA { get; }
    public Rigidbody? bodyB { get; }
    public bool IsActive { get; private set; } = true;

    internal PhysicsWorld World { get; }

    private protected RigidBody EngineBodyA => bodyA.Body!;
    private protected RigidBody EngineBodyB => bodyB?.Body ?? World.Simulation.NullBody;

    private protected T Add<T>() where T : Constraint, new()
    {
        var c = World.Simulation.CreateConstraint<T>(EngineBodyA, EngineBodyB);
        Track(c);
        return c;
    }

    /// <summary>Keeps a constraint the engine made on the joint's behalf, to remove it with the joint.</summary>
    private protected void Track(Constraint c) => _constraints.Add(c);

    /// <summary>Registers the joint with both bodies once its constraints exist.</summary>
    private protected void Attach()
    {
        bodyA.AddJoint(this, bodyB?.Body);
        bodyB?.AddJoint(this, bodyA.Body);
    }

    private protected static Vector3 Direction(Vector3 axis, string name)
    {
        var d = MathEx.SafeNormalize(axis);
        return d == Vector3.Zero ? throw new ArgumentException("a joint axis needs a direction", name) : d;
    }

    /// <summary>Lets the bodies go.</summary>
    public void Remove()
    {
        if (!IsActive) return;
        if (!World.IsDisposed)
            foreach (var c in _constraints)
                if (c.IsValid) World.Simulation.Remove(c);
        Detach();
    }

    /// <summary>A body left the world; the engine already dropped the constraints with it.</summary>
    internal void BodyLeft() => Detach();

    void Detach()
    {
        IsActive = false;
        _constraints.Clear();
        var a = bodyA.Body;
        var b = bodyB?.Body;
        bodyA.RemoveJoint(this, b);
        bodyB?.RemoveJoint(this, a);
    }
}
