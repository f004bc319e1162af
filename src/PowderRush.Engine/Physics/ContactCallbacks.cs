using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Tells both sides of a pair that began touching: every enabled component of each collider's object and
/// of the object of the body it belongs to. A failing callback is logged and the others still run.
/// </summary>
internal static class ContactCallbacks
{
    public static void Send(in ContactEvent e)
    {
        var a = e.Pair.A;
        var b = e.Pair.B;
        // an earlier callback of the same step may have switched one of them off
        if (!a.isActiveAndEnabled || !b.isActiveAndEnabled) return;
        var bodyA = a.attachedRigidbody;
        var bodyB = b.attachedRigidbody;
        if (e.IsTrigger)
        {
            Deliver(a, bodyA, nameof(Component.OnTriggerEnter), c => c.OnTriggerEnter(b));
            Deliver(b, bodyB, nameof(Component.OnTriggerEnter), c => c.OnTriggerEnter(a));
            return;
        }
        var velocityA = bodyA?.VelocityBeforeStep ?? default;
        var velocityB = bodyB?.VelocityBeforeStep ?? default;
        var toA = new Collision
        {
            gameObject = b.GameObject, collider = b, rigidbody = bodyB,
            impulse = e.ImpulseOnA, point = e.Point, normal = e.NormalOnA, relativeVelocity = velocityB - velocityA,
        };
        var toB = new Collision
        {
            gameObject = a.GameObject, collider = a, rigidbody = bodyA,
            impulse = -e.ImpulseOnA, point = e.Point, normal = -e.NormalOnA, relativeVelocity = velocityA - velocityB,
        };
        Deliver(a, bodyA, nameof(Component.OnCollisionEnter), c => c.OnCollisionEnter(toA));
        Deliver(b, bodyB, nameof(Component.OnCollisionEnter), c => c.OnCollisionEnter(toB));
    }

    static void Deliver(Collider side, Rigidbody? body, string what, Action<Component> call)
    {
        DeliverTo(side.GameObject, what, call);
        if (body != null && body.GameObject != side.GameObject) DeliverTo(body.GameObject, what, call);
    }

    static void DeliverTo(GameObject go, string what, Action<Component> call)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.isActiveAndEnabled) continue;
            if (GameScene.ThrowOnCallbackError) { call(c); continue; }
            try { call(c); }
            catch (Exception ex) { Log.Error($"{c.GetType().Name}.{what} on '{go.Name}' failed: {ex}"); }
        }
    }
}
