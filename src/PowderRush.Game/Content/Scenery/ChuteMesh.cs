using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>
/// The barriers lining the last stretch and the run-out: upright posts and banner boards that follow the
/// ground from post to post, in the theme's two banner colours.
/// </summary>
public static class ChuteMesh
{
    /// <summary>Distance of the barriers from the path centre.</summary>
    public const float HalfWidth = 12f;
    /// <summary>The chute starts this far before the goal and runs on this far past it.</summary>
    public const float Before = 45f, After = 28f;
    const float PostStep = 3f;
    const float BoardLow = 0.2f, BoardHigh = 1.1f;
    static readonly Color Post = Color.FromHex("#F4F4F4");

    public static void AddTo(MeshKit kit, CourseGround ground, SceneryTheme theme, Vector3 origin)
    {
        for (int sign = -1; sign <= 1; sign += 2)
        {
            Vector3? previous = null;
            int board = 0;
            for (float z = ground.Length - Before; z <= ground.Length + After; z += PostStep)
            {
                float x = ground.PathX(z) + sign * HalfWidth;
                var foot = new Vector3(x, ground.GroundY(x, z), z) - origin;
                kit.AddBox(new Pose(foot + new Vector3(0f, 0.6f, 0f)), new Vector3(0.12f, 1.4f, 0.12f), Post);
                if (previous is { } p) AddBoard(kit, p, foot, sign, board++ % 2 == 0 ? theme.BannerColorA : theme.BannerColorB);
                previous = foot;
            }
        }
    }

    /// <summary>One board between two posts, its front toward the path and its back toward the crowd.</summary>
    static void AddBoard(MeshKit kit, Vector3 from, Vector3 to, int sign, Color color)
    {
        var a = from + new Vector3(0f, BoardLow, 0f);
        var b = to + new Vector3(0f, BoardLow, 0f);
        var c = to + new Vector3(0f, BoardHigh, 0f);
        var d = from + new Vector3(0f, BoardHigh, 0f);
        // a, b, c, d face −x: toward the path for the right-hand barrier, away from it for the left one
        var back = Color.Lerp(color, Color.white, 0.35f);
        kit.AddQuad(Pose.Identity, a, b, c, d, sign > 0 ? color : back);
        kit.AddQuad(Pose.Identity, a, d, c, b, sign > 0 ? back : color);
    }
}
