using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Cameras;

/// <summary>
/// Shows the whole course while no skier is there to follow: the camera flies slowly down the path from
/// behind the start line, looking ahead along it, and starts over at the goal.
/// </summary>
public sealed class CourseFlyover : Component
{
    /// <summary>Metres per second along the path.</summary>
    public float speed = 9f;
    public float height = 6f;
    public float lookAhead = 24f;
    public float distance;
    LevelData? _level;

    /// <summary>Only flies while nothing else drives the camera.</summary>
    public static Func<bool>? suppressed;

    protected internal override void LateUpdate()
    {
        if (suppressed?.Invoke() ?? false) return;
        var gm = GameManager.instance;
        var level = gm?.levelData;
        if (gm == null || level == null) return;
        if (!ReferenceEquals(level, _level)) { _level = level; distance = 0; }
        distance += speed * Time.deltaTime;
        if (distance > level.terrainLength + 10) distance = 0;
        Place(gm.gameLevel.terrain, distance - 12f, level.terrainLength);
    }

    /// <summary>Puts the camera at z along the course, above the path, looking down the slope.</summary>
    public void Place(TerrainScript terrain, float z, float terrainLength)
    {
        var at = terrain.PosAtZPath(z);
        var ahead = terrain.PosAtZPath(MathF.Min(z + lookAhead, terrainLength + 20));
        Transform.position = at + new Vector3(0, height, 0);
        Transform.LookAt(ahead + new Vector3(0, 1f, 0));
    }
}
