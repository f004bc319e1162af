using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.Course;

/// <summary>Ramps on the path and the authored obstacles.</summary>
public sealed partial class GameUniverse
{
    /// <summary>The ramp model is 4.2 m long at scale 1.</summary>
    const float RampModelLength = 4.2f;
    /// <summary>Ground samples this far either side of the ramp's centre line.</summary>
    const float RampHalfWidth = 2f;
    /// <summary>The landing is measured this far past the flight section.</summary>
    const float LandingReach = 4f;
    /// <summary>A lift's cable hangs this high above its foot.</summary>
    const float LiftHeight = 5.8f;

    /// <summary>A ramp for every jump; holes are shaped by the terrain alone.</summary>
    public void PlacePathItems()
    {
        foreach (var item in levelData.pathItems)
        {
            if (!item.IsRamp) continue;
            var ramp = Make("Jump");
            if (ramp == null) continue;
            if (Find<JumpScript>(ramp) is { } script) rampScripts[item] = script;
            Adopt(ramp);

            float a = terrain.pathAtZ(item.z) + item.x;
            float z = item.z;
            float h0 = SampleAcross(jumpStart, a, z);
            float k = item.length / RampModelLength;
            ramp.Transform.localScale = new Vector3(0.5f * k + 0.5f, k, 0.5f * k + 0.5f);
            var foot = terrain.GetTerrainPos(a, z);
            ramp.Transform.position = new Vector3(foot.X, h0 - 0.1f, foot.Z);
            float reach = item.length + LandingReach;
            float h1 = SampleAcross(jumpEnd, a, z + reach);
            // the ramp pitches with the mean slope over its length
            float pitch = TKMath.GetAngle(reach, h0 - h1, false);
            ramp.Transform.localRotation = MathEx.Euler(pitch, item.rotation, 0f);
            ClearTreesOn(ramp.Transform);
        }
    }

    /// <summary>Ground points right of, on and left of the centre line; the lowest height of the three.</summary>
    float SampleAcross(Vector3[] into, float a, float z)
    {
        into[0] = terrain.GetTerrainPos(a + RampHalfWidth, z);
        into[1] = terrain.GetTerrainPos(a, z);
        into[2] = terrain.GetTerrainPos(a - RampHalfWidth, z);
        return MathF.Min(into[0].Y, MathF.Min(into[1].Y, into[2].Y));
    }

    public void PlaceObstacles()
    {
        if (levelData.obstacles == null) return;
        foreach (var obstacle in levelData.obstacles) PlaceObstacle(obstacle);
    }

    void PlaceObstacle(Obstacle obstacle)
    {
        var obj = Make(ObstacleTemplate(obstacle.type));
        if (obj == null) return;
        Adopt(obj);
        var t = obj.Transform;
        t.localRotation = MathEx.Euler(0f, obstacle.rotation, 0f);
        var p = terrain.GetTerrainPos(terrain.pathAtZ(obstacle.z) + obstacle.x, obstacle.z);
        switch (obstacle.type)
        {
            case ObstacleType.RockWall:
                t.localRotation = MathEx.Euler(obstacle.angle, obstacle.rotation, 0f);
                t.localScale = new Vector3(obstacle.scale);
                // a rock wall's height is absolute
                t.position = new Vector3(p.X, obstacle.y, p.Z);
                break;
            case ObstacleType.Avalanche:
                t.position = p;
                Find<AvalancheScript>(obj)?.Init(obstacle.y, obstacle.scale);
                break;
            case ObstacleType.Lift:
                t.position = p + new Vector3(0f, LiftHeight, 0f);
                Find<LiftScript>(obj)?.Init(obstacle.angle, obstacle.rotation, obstacle.count);
                break;
            default:
                t.localScale = new Vector3(obstacle.scale);
                t.position = p;
                break;
        }
    }

    public static string ObstacleTemplate(ObstacleType type) => type switch
    {
        ObstacleType.SmallRock => "rocksmall",
        ObstacleType.SmallHouse => "DestructibleHouse",
        ObstacleType.Snowman => "DestructibleSnowman",
        ObstacleType.Banner => "DestructibleBanner",
        ObstacleType.FirTree => "FirBig",
        ObstacleType.Lift => "Lift",
        ObstacleType.Avalanche => "Avalanche",
        ObstacleType.RockWall => "RockWall",
        ObstacleType.TurnSign => "TurnSign",
        _ => "DestructibleHouse",
    };
}
