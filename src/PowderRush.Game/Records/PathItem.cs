using System.Text.Json.Serialization;

namespace PowderRush.Game.Records;

/// <summary>A feature on the path (ramp, big ramp, hole) at a distance down the slope.</summary>
[JsonDerivedType(typeof(PathItem), "item")]
[JsonDerivedType(typeof(BigJump), "bigJump")]
[JsonDerivedType(typeof(Gate), "gate")]
public class PathItem
{
    public float z;
    public PathItemType type;
    public float height;
    public float length;
    public int maxFlips = 2;
    public float rotation;
    public float x;

    public PathItem() { }

    public PathItem(PathItemType type, float z, float height, float length)
    {
        this.type = type;
        this.z = z;
        this.height = height;
        this.length = length;
    }

    [JsonIgnore]
    public bool IsRamp => type == PathItemType.Jump || type == PathItemType.BigJump;
}
