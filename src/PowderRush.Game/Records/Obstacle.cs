
namespace PowderRush.Game.Records;

/// <summary>An authored obstacle beside or on the path.</summary>
public sealed class Obstacle
{
    public ObstacleType type;
    public float x;
    /// <summary>Absolute height of a rock wall, start height of an avalanche.</summary>
    public float y;
    public float z;
    public float scale = 1f;
    public float rotation;
    /// <summary>Tilt of a rock wall, pitch of a lift.</summary>
    public float angle;
    /// <summary>Chairs of a lift.</summary>
    public int count;

    public Obstacle() { }

    public Obstacle(ObstacleType type, float z, float x, float scale, float rotation)
    {
        this.type = type;
        this.z = z;
        this.x = x;
        this.scale = scale;
        this.rotation = rotation;
    }
}
