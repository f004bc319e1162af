using System.Numerics;

namespace PowderRush.Game.Util;

/// <summary>Where a line crosses a segment: the point, the line's parameter there, and whether the segment holds it.</summary>
public class HitVector
{
    public bool inside;
    public float time;
    public Vector2 position;
}
