using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>Puts an engine body at a new pose in one move.</summary>
internal static class BodyPlacement
{
    /// <summary>
    /// The turn goes into the body's data and the place through its property, which refreshes the body's
    /// bounds, contacts and waking once for both. Setting each property would put every shape back into the
    /// broad phase twice: a steered skier and its plate are placed every step.
    /// </summary>
    public static void Place(this RigidBody body, in JVector position, in JQuaternion orientation)
    {
        body.Data.Orientation = orientation;
        body.Position = position;
    }
}
