/*
 * Tests an authored level against fixed ranges and reports the first value that falls outside, as
 * a field path and a message. Fault sends every value through its local Check, which stops
 * recording after the first failure. Single values and list lengths come first, and only when they
 * pass are the list elements visited, so the loops run over bounded lists and can use
 * terrainLength as a proven limit. The order of the checks therefore decides which of several
 * faults is named.
 */
using System.Globalization;
using System.Numerics;

namespace PowderRush.Game.Records;

/// <summary>
/// The sane range of every count, length, position and depth of an authored level. The shipped levels sit well
/// inside them (at most 772 trees, 141 obstacles, 16 gates, 10 snowballs, a snow depth of 0.1 m, a course of
/// 980 m); a value outside makes a level that takes minutes a frame, never ends or breaks the physics, so such
/// a level is refused at load with its field named.
/// </summary>
public static class LevelBounds
{
    public const int MaxTerrainLength = 3000;
    public const int MaxTrees = 3000;
    /// <summary>
    /// Limits both the enemyNum setting and the length of the enemies list, as MaxDiamonds does for
    /// diamondNum and diamondList.
    /// </summary>
    public const int MaxOpponents = 8;
    public const int MaxSnowballs = 60;
    public const int MaxGates = 100;
    public const int MaxPathItems = 100;
    public const int MaxDiamonds = 300;
    public const int MaxObstacles = 600;
    public const int MaxCurvePoints = 200;
    public const float MaxSnowDepth = 2f;
    /// <summary>How far from the path anything may be placed or any wave may reach, in metres.</summary>
    public const float MaxReach = 500f;

    /// <summary>The first value out of its range, or none.</summary>
    public static (string Field, string Message)? Fault(LevelData l)
    {
        (string, string)? found = null;
        // Shares found with the whole method, so calls after the first failure do nothing. Both
        // limits are inclusive: a treeNum of 3000 passes, and 3001 gives "3001 lies outside 0 …
        // 3000".
        void Check(string field, double value, double min, double max)
        {
            if (found != null) return;
            // Must come before the range test, because NaN compares false with both limits and
            // would pass it.
            if (!double.IsFinite(value)) found = (field, "is not a finite number");
            else if (value < min || value > max) found = (field, $"{N(value)} lies outside {N(min)} … {N(max)}");
        }

        // Checked first because the positions along the course are later measured against it.
        Check("terrainLength", l.terrainLength, 60, MaxTerrainLength);
        Check("slopeGradient", l.slopeGradient, 0.01, 1.5);
        Check("treeNum", l.treeNum, 0, MaxTrees);
        Check("diamondNum", l.diamondNum, 0, MaxDiamonds);
        Check("enemyNum", l.enemyNum, 0, MaxOpponents);
        Check("enemyDifficulty", l.enemyDifficulty, 0, 3);
        Check("snowballAmout", l.snowballAmout, 0, MaxSnowballs);
        Check("snowballSpread", l.snowballSpread, 0, 10);
        Check("snowDepth", l.snowDepth, 0, MaxSnowDepth);
        Check("halfRoadWidth", l.halfRoadWidth, 0.1, 20);
        Check("halfGateWidth", l.halfGateWidth, 0, 20);
        Check("roadAmplitude", l.roadAmplitude, 0, 10);
        Check("pathType", l.pathType, 0, 10);
        Check("treeDistMin", l.treeDistMin, 0, MaxReach);
        Check("treeDistMax", l.treeDistMax, 0, MaxReach);
        Check("fogStart", l.fogStart, 0, 10000);
        Check("fogEnd", l.fogEnd, 0, 10000);
        Check("gateFreeFinish", l.gateFreeFinish, 0, MaxTerrainLength);
        Check("maxScore", l.maxScore, 0, 1e7);
        Check("maxAirTimeScore", l.maxAirTimeScore, 0, 1e7);
        Check("_goalLength", l._goalLength, 0, 300);
        foreach (var (field, value) in new[] { ("a0", l.a0), ("a1", l.a1), ("a3", l.a3), ("a4", l.a4), ("o1", l.o1) })
            Check(field, value, -100, 100);
        // The lower limit of 1 keeps out zero and negative values, unlike the group above, which
        // may take either sign.
        foreach (var (field, value) in new[] { ("w0", l.w0), ("w1", l.w1), ("w3", l.w3) })
            Check(field, value, 1, 10000);
        Check("ph0", l.ph0, -1000, 1000);
        Check("ph3", l.ph3, -1000, 1000);
        Check("gateList", l.gateList.Count, 0, MaxGates);
        Check("pathItems", l.pathItems.Count, 0, MaxPathItems);
        Check("diamondList", l.diamondList.Count, 0, MaxDiamonds);
        // Only obstacles and decorationItems may be null, and then count as empty; the other lists
        // are read directly and must exist.
        Check("obstacles", l.obstacles?.Count ?? 0, 0, MaxObstacles);
        Check("enemies", l.enemies.Count, 0, MaxOpponents);
        Check("turnPoints", l.turnPoints.Count, 0, MaxCurvePoints);
        Check("heightPoints", l.heightPoints.Count, 0, MaxCurvePoints);
        // The weights pair up by index with the 11 decoration names, so a longer list would have
        // entries without a name; a shorter one passes.
        Check("decorationItems", l.decorationItems?.Count ?? 0, 0, GameGlobals.decorations.Length);
        // Leaves before any element is read, so an oversized list is never walked and
        // terrainLength is known to lie within 60 to 3000.
        if (found != null) return found;

        // These two calls have no early stop of their own; after a fault they run on without
        // effect, over at most 200 points each.
        CheckPoints("turnPoints", l.turnPoints, l, Check);
        CheckPoints("heightPoints", l.heightPoints, l, Check);
        // The loop ends after the first faulty element, and the index in the field name tells the
        // author which one: a third gate beyond the course end is reported as "gateList[2].z".
        for (int i = 0; i < l.gateList.Count && found == null; i++)
        {
            Check($"gateList[{i}].z", l.gateList[i].z, 0, l.terrainLength);
            Check($"gateList[{i}].x", l.gateList[i].x, -MaxReach, MaxReach);
            Check($"gateList[{i}].dy", l.gateList[i].dy, -50, 50);
        }
        for (int i = 0; i < l.pathItems.Count && found == null; i++)
        {
            var p = l.pathItems[i];
            Check($"pathItems[{i}].z", p.z, 0, l.terrainLength);
            Check($"pathItems[{i}].x", p.x, -MaxReach, MaxReach);
            Check($"pathItems[{i}].height", p.height, 0, 30);
            Check($"pathItems[{i}].length", p.length, 0, 100);
            Check($"pathItems[{i}].maxFlips", p.maxFlips, 0, 10);
            Check($"pathItems[{i}].rotation", p.rotation, -360, 360);
        }
        for (int i = 0; i < l.diamondList.Count && found == null; i++)
        {
            var d = l.diamondList[i];
            Check($"diamondList[{i}].z", d.z, 0, l.terrainLength);
            Check($"diamondList[{i}].dx", d.dx, -MaxReach, MaxReach);
            Check($"diamondList[{i}].dy", d.dy, -50, 50);
        }
        // A null list becomes an empty one, so the loop below needs no test of its own.
        var obstacles = l.obstacles ?? [];
        for (int i = 0; i < obstacles.Count && found == null; i++)
        {
            var o = obstacles[i];
            Check($"obstacles[{i}].z", o.z, 0, l.terrainLength);
            Check($"obstacles[{i}].x", o.x, -MaxReach, MaxReach);
            Check($"obstacles[{i}].y", o.y, -5000, 5000);
            Check($"obstacles[{i}].scale", o.scale, 0, 50);
            Check($"obstacles[{i}].count", o.count, 0, 50);
            Check($"obstacles[{i}].rotation", o.rotation, -720, 720);
            Check($"obstacles[{i}].angle", o.angle, -90, 90);
        }
        for (int i = 0; i < l.enemies.Count && found == null; i++)
        {
            Check($"enemies[{i}].difficulty", l.enemies[i].difficulty, 0, 3);
            // The indices are held to a fixed 0 to 100; the sizes of the vehicle and skin packs
            // play no part here.
            Check($"enemies[{i}].vehicleIndex", l.enemies[i].vehicleIndex, 0, 100);
            Check($"enemies[{i}].skinIndex", l.enemies[i].skinIndex, 0, 100);
        }
        // Each weight is bounded on its own and may be 0; their sum is not looked at.
        for (int i = 0; i < (l.decorationItems?.Count ?? 0) && found == null; i++)
            Check($"decorationItems[{i}]", l.decorationItems![i], 0, 1e6);
        return found;
    }

    /// <summary>
    /// Takes the caller's Check as a delegate, so a fault found here lands in the same found
    /// variable and the first-fault rule still holds.
    /// </summary>
    static void CheckPoints(string list, List<Vector3> points, LevelData l, Action<string, double, double, double> check)
    {
        for (int i = 0; i < points.Count; i++)
        {
            check($"{list}[{i}].x", points[i].X, -MaxReach, MaxReach);
            check($"{list}[{i}].y", points[i].Y, -MaxReach, MaxReach);
            // Unlike the other two coordinates, this one may not be negative and ends with the
            // course.
            check($"{list}[{i}].z", points[i].Z, 0, l.terrainLength);
        }
    }

    /// <summary>
    /// Formats numbers the same way in every locale, with at most three decimals: 0.12345 prints as
    /// 0.123 and 60 as 60.
    /// </summary>
    static string N(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
