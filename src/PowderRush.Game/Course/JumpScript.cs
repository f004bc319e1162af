namespace PowderRush.Game.Course;

/// <summary>A ramp. The ramp itself does nothing; skiers read its edge marker.</summary>
public sealed class JumpScript : PathItemScript
{
}
