namespace PowderRush.Engine.Physics;

/// <summary>
/// Discrete finds contacts at the step's positions; Continuous also sweeps the step's motion so small or
/// fast bodies (skiers at full speed, debris) do not pass through thin geometry. Continuous costs more.
/// </summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
}
