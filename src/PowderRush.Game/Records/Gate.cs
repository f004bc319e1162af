using System.Numerics;
using System.Text.Json.Serialization;

namespace PowderRush.Game.Records;

/// <summary>A gate to pass: two poles or a ring, at a distance down the slope.</summary>
public sealed class Gate : PathItem
{
    public enum GateType
    {
        Poles = 0,
        Ring = 1,
    }

    public GateType gateType;
    [JsonIgnore] public Vector3 position;
    [JsonIgnore] public int gateNumber;
    [JsonIgnore] public int gateCount;
    /// <summary>Height of a ring above the snow.</summary>
    public float dy;

    public Gate() { }

    public Gate(GateType type, float z)
    {
        gateType = type;
        this.z = z;
        dy = type == GateType.Ring ? 0.75f : 0f;
    }
}
