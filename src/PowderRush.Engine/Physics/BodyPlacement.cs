using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>Puts an engine body at a new pose in one move.</summary>
internal static class BodyPlacement
{
    /// <summary>
    /// The engine's own refresh of the turned inertia, which its pose properties run before they put every
    /// shape back into the broad phase. Null if the engine ever stops having it: every placement then takes
    /// the full way.
    /// </summary>
    static readonly Action<RigidBody>? RefreshWorldInertia = typeof(RigidBody)
        .GetMethod("UpdateWorldInertia", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
        ?.CreateDelegate<Action<RigidBody>>();

    /// <summary>
    /// Sets the pose as the engine's properties would: turned inertia, cached contact points dropped, the body
    /// kept awake, its shapes' bounds refreshed. The properties also take each shape out of the broad phase's
    /// tree and put it back, searching the tree for its pairs both ways, several microseconds a shape; a steered
    /// skier and its plate are placed every step. An awake body whose shapes stay inside the margin the tree
    /// keeps around them needs none of that: the tree's pairs still hold, and the step looks at the margins
    /// again at its end. Only a body that leaves its margins, or sleeps, goes back into the tree here.
    /// </summary>
    public static void Place(this RigidBody body, in JVector position, in JQuaternion orientation)
    {
        ref var data = ref body.Data;
        data.Orientation = orientation;
        if (RefreshWorldInertia == null || !body.IsActive)
        {
            body.Position = position;
            return;
        }
        data.Position = position;
        if (!StaysWithinTreeMargins(body))
        {
            body.Position = position;
            return;
        }
        RefreshWorldInertia(body);
        foreach (var arbiter in body.Contacts) arbiter.Handle.Data.UsageMask = 0;
        body.SetActivationState(true);
    }

    /// <summary>Refreshes each shape's bounds and tells whether all still lie within their margin in the tree.</summary>
    static bool StaysWithinTreeMargins(RigidBody body)
    {
        var nodes = body.World.DynamicTree.Nodes;
        foreach (RigidBodyShape shape in body.Shapes)
        {
            shape.UpdateWorldBoundingBox(0f);
            int node = ((IDynamicTreeProxy)shape).NodePtr;
            if (node < 0 || node >= nodes.Length) return false;
            var margin = nodes[node].ExpandedBox;
            var bounds = shape.WorldBoundingBox;
            // the full way refreshes every shape's bounds again
            if (!margin.Contains(bounds)) return false;
        }
        return true;
    }
}
