using System.Numerics;
using System.Runtime.InteropServices;

namespace PowderRush.Game.Records;

/// <summary>
/// Where the path runs: the record alone answers it, so the slope, the course builder and the content lint
/// all read the same line.
/// </summary>
public sealed partial class LevelData
{
    /// <summary>
    /// x of the path centre at distance z: the turn points joined along 3t² − 2t³, held at the last one; a
    /// level without turn points swings along a sine that grows to full width over the first 50 m.
    /// </summary>
    public float PathAt(float z)
    {
        var points = CollectionsMarshal.AsSpan(turnPoints);
        if (points.Length == 0) return SinusPath(z);
        var p0 = points[0];
        var p1 = points.Length > 1 ? points[1] : p0 + new Vector3(0f, 0f, 4000f);
        if (z < 0f) z = 0f;
        if (z > p1.Z && points.Length > 1)
        {
            p0 = points[^2];
            p1 = points[^1];
        }
        for (int k = 1; k < points.Length; k++)
        {
            if (z < points[k].Z)
            {
                p0 = points[k - 1];
                p1 = points[k];
                break;
            }
        }
        return SmoothStep(p0.X, p1.X, p0.Z, p1.Z, z);
    }

    float SinusPath(float z)
    {
        float amplitude = z < 50f ? a0 * z / 50f : a0;
        return amplitude * MathF.Sin(ph0 + TwoPi / w0 * z);
    }

    /// <summary>From va at za to vb at zb along 3t² − 2t³, held at the ends.</summary>
    internal static float SmoothStep(float va, float vb, float za, float zb, float z)
    {
        float t = Math.Clamp((z - za) / (zb - za), 0f, 1f);
        return va + (vb - va) * (3f * t * t - 2f * t * t * t);
    }
}
