namespace PowderRush.Game.Records;

/// <summary>A feature on the path: a ramp, a large ramp, or a gap in the snow.</summary>
public enum PathItemType
{
    Jump = 0,
    BigJump = 1,
    Hole = 2,
}
