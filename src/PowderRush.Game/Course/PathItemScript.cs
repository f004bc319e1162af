using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>A placed path item; its edge marker is where a ramp ends (the skiers take off there).</summary>
public class PathItemScript : Component
{
    public Transform? edge;
}
