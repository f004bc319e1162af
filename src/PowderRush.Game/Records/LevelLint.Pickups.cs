using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Records;

/// <summary>Gates and snowflakes: each must be reachable on the snow, not behind a hole or inside something solid.</summary>
public static partial class LevelLint
{
    /// <summary>After riding round a hole a skier needs this far to get back onto the line.</summary>
    const float HoleRecovery = 20f;
    /// <summary>A ring is passed within this of its centre; a pole gate within its half width × 0.75 + 0.6.</summary>
    const float RingWindow = 1.3f;
    /// <summary>A snowflake this close to something solid is inside it for a skier's reach.</summary>
    const float PickupReach = 0.4f;
    /// <summary>Towers of a chair lift stand this far apart along its line.</summary>
    const float LiftSpan = 30f;

    static IEnumerable<(string, string)> Gates(LevelData level)
    {
        float poleHalf = level.halfGateWidth > 0f ? level.halfGateWidth : level.halfRoadWidth;
        for (int i = 0; i < level.gateList.Count; i++)
        {
            var gate = level.gateList[i];
            float window = gate.gateType == Gate.GateType.Ring ? RingWindow : poleHalf * 0.75f + 0.6f;
            float x = level.PathAt(gate.z);
            for (int h = 0; h < level.pathItems.Count; h++)
            {
                var hole = level.pathItems[h];
                if (hole.type != PathItemType.Hole) continue;
                bool inLine = MathF.Abs(x - hole.x) < hole.length + window;
                bool behind = gate.z > hole.z - hole.length - 1f && gate.z < hole.z + hole.length + HoleRecovery;
                if (inLine && behind)
                    yield return ($"gateList[{i}]", $"the gate at z {M(gate.z)} lies behind the hole at z {M(hole.z)} (pathItems[{h}]): "
                        + $"its window cannot be reached without riding through the hole");
            }
        }
    }

    static IEnumerable<(string, string)> Diamonds(LevelData level)
    {
        var solid = SolidObstacles(level).ToList();
        var ramps = RampShapes(level).ToList();
        for (int i = 0; i < level.diamondList.Count; i++)
        {
            var d = level.diamondList[i];
            string field = $"diamondList[{i}]";
            if (MathF.Abs(d.dx) + PickupReach > TreesFrom(level) - TreeClearance)
                yield return (field, $"the snowflake at z {M(d.z)} lies {M(MathF.Abs(d.dx))} m off the path, among the trees from {M(level.treeDistMin)} m");
            foreach (var block in solid)
            {
                bool inside = d.dx > block.Left - PickupReach && d.dx < block.Right + PickupReach
                              && d.z > block.Top - PickupReach && d.z < block.Bottom + PickupReach && d.dy < block.Height;
                if (inside) yield return (field, $"the snowflake at z {M(d.z)} is inside the {block.What} ({block.Field})");
            }
            foreach (var (item, r, shape) in ramps)
            {
                float x = level.PathAt(d.z) + d.dx;
                float t = (d.z - shape.FootZ) / (shape.LipZ - shape.FootZ);
                bool onDeck = t > -0.1f && t < 1f && MathF.Abs(x - shape.LineAt(d.z)) < shape.HalfWidth;
                float surface = RampModel.LipHeight * item.length / RampModel.Length * t * t;
                if (onDeck && d.dy < surface + PickupReach)
                    yield return (field, $"the snowflake at z {M(d.z)} is inside the ramp at z {M(item.z)} (pathItems[{r}])");
            }
        }
    }

    /// <summary>A lift's towers stand beside the course, its cable overhead: a tower on the line is a post in the way.</summary>
    static IEnumerable<(string, string)> Lifts(LevelData level)
    {
        var obstacles = level.obstacles ?? new List<Obstacle>();
        float half = LineHalfWidth(level);
        for (int i = 0; i < obstacles.Count; i++)
        {
            var lift = obstacles[i];
            if (lift.type != ObstacleType.Lift) continue;
            float yaw = lift.rotation * MathF.PI / 180f, pitch = lift.angle * MathF.PI / 180f;
            float footX = level.PathAt(lift.z) + lift.x;
            for (int k = 0; k < lift.count; k++)
            {
                float run = LiftSpan * k * MathF.Cos(pitch);
                float x = footX + run * MathF.Sin(yaw), z = lift.z + run * MathF.Cos(yaw);
                if (MathF.Abs(x - level.PathAt(z)) < half + 1f)
                    yield return ($"obstacles[{i}]", $"tower {k + 1} of the lift at z {M(lift.z)} stands on the line at z {M(z)}");
            }
        }
    }
}
