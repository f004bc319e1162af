/*
 * Stores what a level says of one snowflake; position and index are kept out of the JSON, so they
 * must be filled in after loading.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace PowderRush.Game.Records;

/// <summary>A collectible snowflake on the course.</summary>
public sealed class Diamond
{
    [JsonIgnore] public Vector3 position;
    [JsonIgnore] public int index;
    public float dy;
    public float dx;
    public float z;

    public Diamond() { }

    public Diamond(float z, float dx, float dy)
    {
        this.z = z;
        this.dx = dx;
        this.dy = dy;
    }
}
