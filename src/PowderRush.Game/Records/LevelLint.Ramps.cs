using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Records;

/// <summary>Ramps: a clear run-up to the lip, and a landing on open snow, not in the trees or on an obstacle.</summary>
public static partial class LevelLint
{
    /// <summary>A flight off a ramp comes down within this distance past the lip.</summary>
    public const float LandingReach = 32f;
    /// <summary>A landing skier comes down within this much either side of the line it took off along.</summary>
    const float LandingHalfWidth = 1.5f;
    /// <summary>The skier lines up for a ramp over this distance before its foot.</summary>
    const float RunUp = 10f;

    /// <summary>
    /// A ramp as the course places it: its foot on the centre line, its lip (the model's length grown by the
    /// ramp's scale, along its heading), its half width, and the heading as metres across per metre down.
    /// </summary>
    internal readonly record struct RampShape(float FootX, float FootZ, float LipX, float LipZ, float HalfWidth, float Heading)
    {
        /// <summary>Where the line through foot and lip runs at z, in world x.</summary>
        public float LineAt(float z) => FootX + Heading * (z - FootZ);
    }

    internal static RampShape ShapeOf(LevelData level, PathItem ramp)
    {
        float k = ramp.length / RampModel.Length;
        float scale = 0.5f * k + 0.5f;
        float yaw = ramp.rotation * MathF.PI / 180f;
        float reach = RampModel.Length * scale;
        float footX = level.PathAt(ramp.z) + ramp.x;
        return new RampShape(footX, ramp.z, footX + reach * MathF.Sin(yaw), ramp.z + reach * MathF.Cos(yaw),
            RampModel.HalfWidth * scale, MathF.Tan(yaw));
    }

    static IEnumerable<(PathItem Item, int Index, RampShape Shape)> RampShapes(LevelData level)
    {
        for (int i = 0; i < level.pathItems.Count; i++)
            if (level.pathItems[i].IsRamp) yield return (level.pathItems[i], i, ShapeOf(level, level.pathItems[i]));
    }

    static bool UnderAFlight(LevelData level, PathItem hole) =>
        RampShapes(level).Any(r => hole.z > r.Shape.LipZ && hole.z < r.Shape.LipZ + LandingReach
                                   && MathF.Abs(hole.x - r.Shape.LineAt(hole.z)) < hole.length + LandingHalfWidth);

    static IEnumerable<(string, string)> Ramps(LevelData level)
    {
        var solid = SolidObstacles(level).ToList();
        foreach (var (item, i, shape) in RampShapes(level))
        {
            string field = $"pathItems[{i}]";
            if (LandsInTrees(level, shape) is float at)
                yield return (field, $"the ramp at z {M(item.z)} lands among the trees: at z {M(at)} its flight runs "
                    + $"{M(MathF.Abs(shape.LineAt(at) - level.PathAt(at)))} m off the path, where trees stand from {M(level.treeDistMin)} m");
            foreach (var block in solid)
            {
                float z = (block.Top + block.Bottom) / 2;
                float line = shape.LineAt(z) - level.PathAt(z);
                bool onRunUp = block.Bottom > item.z - RunUp && block.Top < shape.LipZ
                               && block.Right > line - shape.HalfWidth - 0.5f && block.Left < line + shape.HalfWidth + 0.5f;
                bool onLanding = z > shape.LipZ && z < shape.LipZ + LandingReach
                                 && block.Right > line - LandingHalfWidth && block.Left < line + LandingHalfWidth;
                if (onRunUp) yield return (block.Field, $"the {block.What} at z {M(z)} stands in the way of the ramp at z {M(item.z)}");
                if (onLanding) yield return (block.Field, $"the ramp at z {M(item.z)} lands on the {block.What} at z {M(z)}");
            }
        }
    }

    /// <summary>The first distance past the lip where the flight's landing strip reaches the trees, or none.</summary>
    static float? LandsInTrees(LevelData level, RampShape shape)
    {
        for (float z = shape.LipZ; z <= shape.LipZ + LandingReach && z < level.terrainLength; z += 1f)
            if (MathF.Abs(shape.LineAt(z) - level.PathAt(z)) + LandingHalfWidth > TreesFrom(level)) return z;
        return null;
    }
}
