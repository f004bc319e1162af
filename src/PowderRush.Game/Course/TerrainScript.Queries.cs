using System.Numerics;
using System.Runtime.InteropServices;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.Course;

/// <summary>
/// The height function. Every skier asks it several times per physics step, so nothing here allocates:
/// lists are read as spans and the terms that depend on z alone are worked out once per distance
/// (<see cref="SlopeRow"/>), which lets a mesh row share them across its 101 vertices.
/// </summary>
public sealed partial class TerrainScript
{
    const float TwoPi = 6.2831855f;
    /// <summary>Beyond this the banks of the banked-edge road have faded to nothing (2π/3).</summary>
    const float BankReach = 2.0943952f;

    /// <summary>x of the path centre at distance z.</summary>
    public float pathAtZ(float z) => levelData.PathAt(z);

    /// <summary>The ground point at (x, z).</summary>
    public Vector3 GetTerrainPos(float x, float z)
    {
        var row = RowAt(z);
        return new Vector3(x, HeightAt(in row, x), z);
    }

    /// <summary>The ground point under the path centre at z.</summary>
    public Vector3 PosAtZPath(float z) => GetTerrainPos(pathAtZ(z), z);

    /// <summary>The upward unit normal of the ground at (x, z), from two short steps across and down the slope.</summary>
    public Vector3 GetTerrainNormal(float x, float z)
    {
        // the point and its neighbour across share the terms of their distance
        var row = RowAt(z);
        var p = new Vector3(x, HeightAt(in row, x), z);
        var across = Vector3.Normalize(new Vector3(x + 0.01f, HeightAt(in row, x + 0.01f), z) - p);
        var down = Vector3.Normalize(GetTerrainPos(x, z + 0.01f) - p);
        return Vector3.Normalize(Vector3.Cross(down, across));
    }

    /// <summary>The hills: bumps that grow away from the road, long swells down the slope, ridges across it, and the height points.</summary>
    public float TerrainType1(float x, float z, float distToPath) =>
        Hills(x, distToPath, HillWaveAlongZ(z), SwellAt(z), HeightPointsAt(z));

    float Hills(float x, float distToPath, float waveAlongZ, float swell, float heightPoints)
    {
        var d = levelData;
        float a = MathF.Max(MathF.Min(10f, distToPath), d.halfRoadWidth);
        float h = d.a1 * ((a + d.o1) / 5f) * MathF.Sin(TwoPi / d.w1 * x) * waveAlongZ
                  + swell
                  + d.a4 * MathF.Cos(x * 0.35f * MathF.PI / grid + 2.8f);
        return h + heightPoints;
    }

    float HillWaveAlongZ(float z) => MathF.Cos(TwoPi / levelData.w1 * z);

    float SwellAt(float z) => levelData.a3 * MathF.Sin(levelData.ph3 + TwoPi / levelData.w3 * z);

    /// <summary>The authored height points joined smoothly; with one point its partner lies 4000 m further down.</summary>
    float HeightPointsAt(float z)
    {
        var points = CollectionsMarshal.AsSpan(levelData.heightPoints);
        if (points.Length == 0) return 0f;
        // a single point's partner 4000 m further down has the same height
        if (points.Length == 1) return points[0].Y;
        int k = 1;
        while (k < points.Length && !(z < points[k].Z)) k++;
        if (k == points.Length) k = points.Length - 1;
        return LevelData.SmoothStep(points[k - 1].Y, points[k].Y, points[k - 1].Z, points[k].Z, z);
    }

    static float Ease(float a, float b, float t) => TKLerp.EaseInOut(a, b, t, 1f);

    /// <summary>Everything of the ground height at a distance z that does not depend on x.</summary>
    readonly struct SlopeRow
    {
        public readonly float z;
        public readonly float path;
        /// <summary>Start ramp × hill fade: how much of the hills shows.</summary>
        public readonly float hillWeight;
        /// <summary>Start ramp × finish ramp: how much of the road profile shows.</summary>
        public readonly float roadWeight;
        /// <summary>The descent with the flattened finish.</summary>
        public readonly float baseHeight;
        public readonly float waveAlongZ;
        public readonly float swell;
        public readonly float heightPoints;

        public SlopeRow(float z, float path, float hillWeight, float roadWeight, float baseHeight, float waveAlongZ, float swell, float heightPoints)
        {
            this.z = z;
            this.path = path;
            this.hillWeight = hillWeight;
            this.roadWeight = roadWeight;
            this.baseHeight = baseHeight;
            this.waveAlongZ = waveAlongZ;
            this.swell = swell;
            this.heightPoints = heightPoints;
        }
    }

    SlopeRow RowAt(float z)
    {
        var d = levelData;
        float length = d.terrainLength;
        float slope = d.slopeGradient;
        float goal = d.goalLength;
        // 0 up to 3 m behind the start line, 1 from 14 m on
        float start = Ease(0f, 1f, (z + 3f) / 17f);
        float hillFade = z >= length - 40f ? Ease(1f, 0f, (z - length + 40f) / 40f) : 1f;
        float roadFadeStart = length - d.gateFreeFinish - 40f;
        float roadFade = z >= roadFadeStart ? Ease(1f, 0f, (z - roadFadeStart) / 40f) : 1f;
        // bends the descent into a level plane at −S × L from the goal on
        float finish = z >= length - goal ? Ease(0f, 1f, (z - (length - goal)) / goal) * slope * (z - length) : 0f;
        float baseHeight = finish - start * slope * z;
        return new SlopeRow(z, pathAtZ(z), start * hillFade, start * roadFade, baseHeight,
            HillWaveAlongZ(z), SwellAt(z), HeightPointsAt(z));
    }

    float HeightAt(in SlopeRow row, float x)
    {
        float d = MathF.Max(MathF.Abs(x - row.path), 0.01f);
        float hillDistance = d;
        float road = RoadProfile(x, d, row.path, row.roadWeight, ref hillDistance);
        float height = SinkIntoHoles(row.baseHeight, x, row.z);
        return height + road + row.hillWeight * Hills(x, hillDistance, row.waveAlongZ, row.swell, row.heightPoints);
    }

    /// <summary>The road's cross-section; the rounded trough hands the hills its scaled distance instead of the plain one.</summary>
    float RoadProfile(float x, float d, float p, float weight, ref float hillDistance)
    {
        var level = levelData;
        float hw = level.halfRoadWidth;
        float amplitude = level.roadAmplitude;
        switch (level.pathType)
        {
            case 1:
            {
                float theta = d * 3f / hw;
                hillDistance = theta;
                return -weight * amplitude * MathF.Sin(theta) / theta;
            }
            case 2:
                return BankedEdges(x, p, weight, hw);
            case 3:
            {
                float q = 0.7f * hw;
                if (d <= q) return -weight * amplitude;
                float u = 4f * (d - q);
                return -weight * amplitude * MathF.Sin(u) / u;
            }
            case 4:
            {
                float q = 0.9f * hw;
                if (d <= q) return 5f * weight * amplitude;
                float u = 4f * (d - q);
                return 5f * weight * amplitude * MathF.Sin(u) / u;
            }
            default:
                return 0f;
        }
    }

    /// <summary>A bank on the outer edge: on the right when the path is right of the centre line, on the left otherwise.</summary>
    static float BankedEdges(float x, float p, float weight, float hw)
    {
        float right = x - (p + hw);
        float left = x - (p - hw);
        if (right == 0f) right = 0.0001f;
        if (left == 0f) left = 0.0001f;
        float term = 0f;
        if (MathF.Abs(right) < BankReach) term = 0.7f * weight * MathF.Max(0f, p / 5f) * MathF.Sin(1.5f * right) / right;
        if (MathF.Abs(left) < BankReach) term = 0.7f * weight * MathF.Max(0f, -p / 5f) * MathF.Sin(1.5f * left) / left;
        return term;
    }

    /// <summary>The ground sunk by every hole around (x, z); a hole's x is absolute, not from the path.</summary>
    float SinkIntoHoles(float height, float x, float z)
    {
        foreach (var item in CollectionsMarshal.AsSpan(levelData.pathItems))
        {
            if (item.type != PathItemType.Hole) continue;
            float dz = z - item.z;
            float dx = x - item.x;
            float distSq = dz * dz + dx * dx;
            float radiusSq = item.length * item.length;
            if (distSq < radiusSq) height -= 0.4f * MathF.Sqrt(radiusSq - distSq);
        }
        return height;
    }
}
