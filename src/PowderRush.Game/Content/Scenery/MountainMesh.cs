using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>
/// Low-poly peaks: stacked, wobbling rings of faces that narrow to a summit, rock below the snow line and
/// snow above it (and on the flatter faces a little below it). A massif is a main peak with shoulders.
/// </summary>
public static class MountainMesh
{
    /// <summary>Heights of the rings as shares of the summit height.</summary>
    static readonly float[] RingHeights = { -0.08f, 0.28f, 0.55f, 0.8f };

    /// <summary>Adds one peak standing on <paramref name="foot"/> (its base circle there, its summit <paramref name="height"/> above).</summary>
    public static void AddPeak(MeshKit kit, Vector3 foot, float radius, float height, int sides, SceneryTheme theme, float haze, ref MeshNoise noise)
    {
        // every ring shares one turn, so ridges run straight up the mountain instead of twisting
        float turn = noise.Range(0f, MathF.Tau);
        var rings = new Vector3[RingHeights.Length][];
        for (int k = 0; k < RingHeights.Length; k++)
            rings[k] = Ring(foot, radius, height, RingHeights[k], sides, turn, theme.Jaggedness, ref noise);
        float lean = theme.Jaggedness * 0.12f * radius;
        var summit = foot + new Vector3(noise.Signed() * lean, height, noise.Signed() * lean);

        for (int k = 0; k + 1 < rings.Length; k++)
            for (int i = 0; i < sides; i++)
            {
                int j = (i + 1) % sides;
                Face(kit, rings[k][i], rings[k + 1][i], rings[k][j], foot.Y, height, theme, haze, ref noise);
                Face(kit, rings[k + 1][i], rings[k + 1][j], rings[k][j], foot.Y, height, theme, haze, ref noise);
            }
        var top = rings[^1];
        for (int i = 0; i < sides; i++)
            Face(kit, top[i], summit, top[(i + 1) % sides], foot.Y, height, theme, haze, ref noise);
    }

    /// <summary>
    /// A main peak with two lower shoulders leaning on it, the way real summits stand in groups. The whole
    /// group spreads about one and a half <paramref name="radius"/> from the foot.
    /// </summary>
    public static void AddMassif(MeshKit kit, Vector3 foot, float height, float radius, SceneryTheme theme, float haze, ref MeshNoise noise)
    {
        AddPeak(kit, foot, radius, height, 9, theme, haze, ref noise);
        for (int s = 0; s < 2; s++)
        {
            float angle = noise.Range(0f, MathF.Tau);
            float reach = radius * noise.Range(0.55f, 0.85f);
            var shoulder = foot + new Vector3(MathF.Cos(angle) * reach, 0f, MathF.Sin(angle) * reach);
            float h = height * noise.Range(0.45f, 0.7f);
            AddPeak(kit, shoulder, MathF.Min(h * noise.Range(1.1f, 1.4f), radius * 0.6f), h, 7, theme, haze, ref noise);
        }
    }

    static Vector3[] Ring(Vector3 foot, float radius, float height, float share, int sides, float turn, float jag, ref MeshNoise noise)
    {
        var ring = new Vector3[sides];
        float r = radius * (1f - MathF.Max(share, 0f));
        for (int i = 0; i < sides; i++)
        {
            float a = turn + (i + noise.Signed() * 0.2f) * MathF.Tau / sides;
            float wobble = 1f + noise.Signed() * (0.08f + 0.2f * jag);
            float dy = share > 0f ? noise.Signed() * jag * 0.03f * height : 0f;
            ring[i] = foot + new Vector3(MathF.Cos(a) * r * wobble, share * height + dy, MathF.Sin(a) * r * wobble);
        }
        return ring;
    }

    /// <summary>One face, snow or rock by its height and steepness, faded toward the haze colour.</summary>
    static void Face(MeshKit kit, Vector3 a, Vector3 b, Vector3 c, float footY, float height, SceneryTheme theme, float haze, ref MeshNoise noise)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        float share = ((a.Y + b.Y + c.Y) / 3f - footY) / height;
        // flatter faces hold snow further down the mountain
        float line = theme.SnowLine + noise.Signed() * 0.08f - MathF.Max(0f, normal.Y - 0.45f) * 0.5f;
        var color = share > line ? Color.Lerp(theme.SnowColor, theme.SnowShadeColor, noise.Next() * 0.45f + (1f - normal.Y) * 0.4f)
                                 : Color.Lerp(theme.RockColor, theme.RockColor * 0.75f, noise.Next());
        color.a = 1f;
        kit.AddTriangle(Pose.Identity, a, b, c, Color.Lerp(color, theme.HazeColor, haze));
    }
}
