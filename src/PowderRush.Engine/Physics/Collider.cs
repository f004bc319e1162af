using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>Base of every collider. A trigger reports overlaps and pushes nothing.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public Rigidbody? attachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
}
