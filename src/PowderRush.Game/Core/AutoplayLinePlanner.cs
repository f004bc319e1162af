using System.Numerics;
using PowderRush.Engine;

namespace PowderRush.Game.Core;

/// <summary>
/// Picks the bot's line beside the path for the next seconds. Each candidate is a lane to ride now and
/// a lane to ride after that; the planner rides both in a simple model of the skis (the motion bends toward
/// where the skis point only a little each step) and keeps the pair that stays clear of every tree core,
/// nearest the path and nearest the lane it rode before.
/// </summary>
public sealed class AutoplayLinePlanner
{
    /// <summary>A tree or rock: where it stands and the radius of its solid core.</summary>
    public readonly record struct Obstacle(float X, float Z, float Radius);

    /// <summary>What the skis do: how much of the motion turns toward the heading per physics step, on and off the road.</summary>
    public readonly record struct Skis(float Grip, float HalfRoadWidth, bool DeepOffRoad);

    public const float SkierRadius = 0.5f;
    const float StepSeconds = 0.04f;
    const float PhysicsStep = 0.02f;
    const float FirstLaneSeconds = 0.7f;
    const float HorizonSeconds = 2.6f;
    const float WantedClearance = 0.7f;
    const float FlyingHeight = 0.15f;
    const float Gravity = 9.81f;
    static readonly float[] NearLanes = Lanes(6f, 0.4f);
    static readonly float[] FarLanes = Lanes(6f, 1f);

    readonly List<Obstacle> _obstacles = new();
    Func<float, float, float>? _groundAt;

    /// <summary>The smallest gap between the skier and a tree core the chosen line keeps (negative: a hit).</summary>
    public float PlannedClearance { get; private set; }

    static float[] Lanes(float half, float step)
    {
        var lanes = new List<float>();
        for (float l = -half; l <= half + 1e-3f; l += step) lanes.Add(MathF.Round(l, 2));
        return lanes.ToArray();
    }

    public void SetObstacles(IEnumerable<Obstacle> obstacles)
    {
        _obstacles.Clear();
        _obstacles.AddRange(obstacles);
        _obstacles.Sort((a, b) => a.Z.CompareTo(b.Z));
    }

    /// <summary>
    /// The heading (degrees, 0 straight down the course) that takes the skier at (x, z), moving at
    /// <paramref name="moving"/> degrees, toward the given lane beside the path: pointing past the wanted
    /// direction by what the motion still lags behind it.
    /// </summary>
    public static float HeadingFor(Func<float, float> pathAt, float x, float z, float moving, float speed, float lane)
    {
        float ahead = MathF.Max(5f, 0.6f * speed);
        float lineX = pathAt(z + ahead) + lane;
        float wanted = MathF.Atan2(lineX - x, ahead) * MathEx.Rad2Deg;
        return Math.Clamp(wanted + 3f * (wanted - moving), -75f, 75f);
    }

    /// <summary>The lane to ride now, from the skier's place and horizontal motion.</summary>
    /// <param name="groundAt">The snow's height at (x, z): the skis only turn the motion while they touch it.</param>
    /// <param name="aboveGround">How high the skier flies over the snow now.</param>
    public float Plan(Func<float, float> pathAt, Func<float, float, float> groundAt, Vector3 pos, Vector3 velocity, float aboveGround,
        Skis skis, float currentLane)
    {
        var flat = new Vector2(velocity.X, velocity.Z);
        float speed = MathF.Max(flat.Length(), 3f);
        float moving = flat.LengthSquared() > 1f ? MathF.Atan2(flat.X, flat.Y) * MathEx.Rad2Deg : 0f;
        _groundAt = groundAt;
        float y = groundAt(pos.X, pos.Z) + MathF.Max(0f, aboveGround);
        var start = new Ride(pos.X, pos.Z, moving, y, velocity.Y, float.MaxValue, -1f, 0f);
        float bestLane = currentLane, bestCost = float.MaxValue, bestClearance = 0f;
        foreach (float near in NearLanes)
        {
            var first = Simulate(pathAt, start, near, speed, skis, 0f, FirstLaneSeconds);
            float pairCost = float.MaxValue, pairClearance = 0f;
            foreach (float far in FarLanes)
            {
                var whole = Simulate(pathAt, first, far, speed, skis, FirstLaneSeconds, HorizonSeconds);
                float cost = Cost(whole) + 0.15f * MathF.Abs(far - near);
                if (cost < pairCost) { pairCost = cost; pairClearance = whole.MinClearance; }
            }
            pairCost += 0.6f * MathF.Abs(near - currentLane) + 0.3f * MathF.Abs(near);
            if (pairCost < bestCost) { bestCost = pairCost; bestLane = near; bestClearance = pairClearance; }
        }
        PlannedClearance = bestClearance;
        return bestLane;
    }

    /// <summary>A ride so far: the skier's place and motion, the smallest gap kept, when it first hit, and how far it strayed.</summary>
    readonly record struct Ride(float X, float Z, float Moving, float Y, float Climb, float MinClearance, float HitTime, float Stray);

    static float Cost(Ride r)
    {
        float cost = r.Stray;
        if (r.HitTime >= 0f) cost += 1000f + 400f * (HorizonSeconds - r.HitTime);
        else if (r.MinClearance < WantedClearance) cost += 60f * (WantedClearance - r.MinClearance);
        return cost;
    }

    Ride Simulate(Func<float, float> pathAt, Ride r, float lane, float speed, Skis skis, float from, float to)
    {
        float x = r.X, z = r.Z, moving = r.Moving, y = r.Y, climb = r.Climb;
        float minClear = r.MinClearance, hit = r.HitTime, stray = r.Stray;
        int steps = (int)(StepSeconds / PhysicsStep);
        for (float t = from; t < to - 1e-4f; t += StepSeconds)
        {
            float heading = HeadingFor(pathAt, x, z, moving, speed, lane);
            bool offRoad = skis.DeepOffRoad && MathF.Abs(x - pathAt(z)) > skis.HalfRoadWidth;
            float grip = offRoad ? skis.Grip * 4f : skis.Grip;
            bool flying = y > _groundAt!(x, z) + FlyingHeight;
            if (!flying) moving = Bend(moving, heading, 1f - MathF.Pow(1f - grip, steps));
            float rad = moving * MathEx.Deg2Rad;
            x += MathF.Sin(rad) * speed * StepSeconds;
            z += MathF.Cos(rad) * speed * StepSeconds;
            (y, climb) = Rise(y, climb, _groundAt(x, z), flying);
            float clear = Clearance(x, z);
            if (clear < minClear) minClear = clear;
            if (clear < 0f && hit < 0f) hit = t;
            stray += MathF.Abs(x - pathAt(z)) * StepSeconds * 0.5f;
        }
        return new Ride(x, z, moving, y, climb, minClear, hit, stray);
    }

    /// <summary>
    /// The skier's height and climb one step on: a flying skier falls until it meets the snow; one on the
    /// snow follows it, and leaves it where the slope drops away faster than gravity pulls.
    /// </summary>
    static (float y, float climb) Rise(float y, float climb, float ground, bool flying)
    {
        float fall = climb * StepSeconds - 0.5f * Gravity * StepSeconds * StepSeconds;
        if (flying || y + fall > ground + 0.05f)
        {
            y += fall;
            climb -= Gravity * StepSeconds;
            return y <= ground ? (ground, 0f) : (y, climb);
        }
        return (ground, (ground - y) / StepSeconds);
    }

    /// <summary>The motion's direction after the velocity is blended with the heading by the given share.</summary>
    static float Bend(float moving, float heading, float share)
    {
        float m = moving * MathEx.Deg2Rad, h = heading * MathEx.Deg2Rad;
        float vx = MathF.Sin(m) * (1f - share) + MathF.Sin(h) * share;
        float vz = MathF.Cos(m) * (1f - share) + MathF.Cos(h) * share;
        return MathF.Atan2(vx, vz) * MathEx.Rad2Deg;
    }

    /// <summary>The gap between the skier at (x, z) and the nearest tree core.</summary>
    float Clearance(float x, float z)
    {
        float best = float.MaxValue;
        int i = FirstAtOrAfter(z - 2f);
        for (; i < _obstacles.Count && _obstacles[i].Z < z + 2f; i++)
        {
            var o = _obstacles[i];
            float d = MathF.Sqrt((o.X - x) * (o.X - x) + (o.Z - z) * (o.Z - z)) - o.Radius - SkierRadius;
            if (d < best) best = d;
        }
        return best;
    }

    int FirstAtOrAfter(float z)
    {
        int lo = 0, hi = _obstacles.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (_obstacles[mid].Z < z) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
