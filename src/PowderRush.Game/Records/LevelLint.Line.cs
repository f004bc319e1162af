namespace PowderRush.Game.Records;

/// <summary>The line down the slope: solid obstacles and holes must always leave a way through.</summary>
public static partial class LevelLint
{
    /// <summary>Things this close down the slope stand in the same row: a skier is longer than the gap between them.</summary>
    const float RowReach = 1.5f;

    /// <summary>
    /// Something a skier cannot ride through, as offsets from the path: across from left to right, down the
    /// slope from top to bottom, and how high it stands (a hole stands nowhere).
    /// </summary>
    internal readonly record struct Block(string Field, string What, float Left, float Right, float Top, float Bottom, float Height = 0f);

    /// <summary>The solid obstacles of the level as blocks, with the field each comes from.</summary>
    internal static IEnumerable<Block> SolidObstacles(LevelData level)
    {
        var obstacles = level.obstacles ?? new List<Obstacle>();
        for (int i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (ObstacleFootprint.Of(o.type) is not { } footprint) continue;
            var (across, down) = footprint.Extents(o.scale, o.rotation);
            yield return new Block($"obstacles[{i}]", o.type.ToString(), o.x - across, o.x + across, o.z - down, o.z + down,
                footprint.Height * o.scale);
        }
    }

    /// <summary>The holes a skier meets on the snow; one under a ramp's flight is flown over.</summary>
    static IEnumerable<Block> HolesOnTheSnow(LevelData level)
    {
        for (int i = 0; i < level.pathItems.Count; i++)
        {
            var hole = level.pathItems[i];
            if (hole.type != PathItemType.Hole || UnderAFlight(level, hole)) continue;
            float x = hole.x - level.PathAt(hole.z);
            yield return new Block($"pathItems[{i}]", "hole", x - hole.length, x + hole.length, hole.z - hole.length, hole.z + hole.length);
        }
    }

    static IEnumerable<(string, string)> Line(LevelData level)
    {
        var blocks = SolidObstacles(level).Concat(HolesOnTheSnow(level)).ToList();
        float half = LineHalfWidth(level);
        foreach (var block in blocks)
        {
            if (block.Right < -half || block.Left > half) continue;
            var row = blocks.Where(b => b.Bottom > block.Top - RowReach && b.Top < block.Bottom + RowReach).ToList();
            float gap = WidestGap(row, -half, half);
            if (gap < SkierGap)
                yield return (block.Field, $"the {block.What} at z {M((block.Top + block.Bottom) / 2)} and what stands beside it leave no line: "
                    + $"the widest way through within {M(half)} m of the path is {M(MathF.Max(gap, 0f))} m, a skier needs {M(SkierGap)} m");
        }
    }

    /// <summary>The widest free stretch between <paramref name="left"/> and <paramref name="right"/> that no block of the row covers.</summary>
    internal static float WidestGap(IEnumerable<Block> row, float left, float right)
    {
        float widest = 0f, free = left;
        foreach (var b in row.OrderBy(b => b.Left))
        {
            if (b.Left > free) widest = MathF.Max(widest, MathF.Min(b.Left, right) - free);
            free = MathF.Max(free, b.Right);
            if (free >= right) return widest;
        }
        return MathF.Max(widest, right - free);
    }
}
