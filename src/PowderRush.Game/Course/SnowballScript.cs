using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>
/// Marks a rolling snowball. It has no logic of its own: its rigid body rolls it down the slope once the
/// race starts, and a skier that meets it crashes.
/// </summary>
public sealed class SnowballScript : Component
{
}
