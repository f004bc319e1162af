namespace PowderRush.Game.Records;

/// <summary>A large ramp; a path item with nothing of its own.</summary>
public sealed class BigJump : PathItem
{
    public BigJump() { }

    public BigJump(PathItemType jumpType, float z, float height, float length) : base(jumpType, z, height, length) { }
}
