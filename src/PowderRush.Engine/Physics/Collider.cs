using System.Numerics;
using Jitter2.Collision.Shapes;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Base of every collider. On an object with a <see cref="Rigidbody"/> (or under one) the collider is a
/// shape of that body; otherwise it is static. A trigger reports overlaps and pushes nothing. Sizes may be
/// edited at any time: the world takes the change in before its next step.
/// </summary>
public abstract class Collider : Component
{
    public bool isTrigger { get; set { field = value; Edited(); } }

    internal PhysicsWorld? World { get; private set; }
    internal ColliderBinding? Binding { get; set; }

    /// <summary>Stable order of colliders, so contact pairs and their callbacks come in the same order every run.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The body this collider moves with, or none for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Binding?.Owner ?? PhysicsWorld.FindOwner(this);

    protected internal override void OnEnable()
    {
        World = PhysicsWorld.For(GameObject.Scene);
        World.AddCollider(this);
    }

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>How the collider joins the world; a mesh overrides this with its tiles.</summary>
    internal virtual ColliderBinding CreateBinding(PhysicsWorld world) => new PrimitiveBinding(world, this);

    /// <summary>The shape at its own centre, axes along the object's, sized by the object's absolute scale.</summary>
    internal virtual RigidBodyShape CreateShape(Vector3 scale) =>
        throw new NotSupportedException($"{GetType().Name} has no convex shape");

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    internal virtual Vector3 ShapeCenter => Vector3.Zero;

    /// <summary>Turns the shape's own axis (y for a capsule) onto the collider's axis.</summary>
    internal virtual Quaternion ShapeAxis => Quaternion.Identity;

    /// <summary>The size fields packed together, compared each step to notice edits.</summary>
    internal virtual Vector4 Dimensions => Vector4.Zero;

    /// <summary>A field the shape is made from was set: the world looks at this collider again before its next step.</summary>
    protected void Edited() => Binding?.MarkChanged();

    /// <summary>A new layer meets other layers: the shape goes into the world's tree again, and the layers are counted again.</summary>
    internal override void LayerChanged()
    {
        if (Binding is not { } binding) return;
        binding.MarkChanged();
        binding.World.RecountLayersNextStep();
    }

    /// <summary>The engine rejects zero sizes; a collapsed collider keeps a sliver so it can grow again.</summary>
    internal static float Size(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
