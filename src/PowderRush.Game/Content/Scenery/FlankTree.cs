/*
 * Builds one low-poly fir straight into the caller's kit, from the trunk up. The noise comes in by
 * ref, so each tree moves the caller's sequence on and the next one differs; adding or removing a
 * draw here changes everything placed afterwards.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>A distant fir for the valley sides: a short trunk and three stacked cones, the top one snowy on some.</summary>
public static class FlankTree
{
    public static void Add(MeshKit kit, Vector3 foot, float height, SceneryTheme theme, bool snowy, ref MeshNoise noise)
    {
        float trunk = height * 0.16f;
        // The trunk starts half a metre under the foot and is lengthened by as much, so its top
        // still meets the lowest cone.
        kit.AddCylinder(new Pose(foot - new Vector3(0f, 0.5f, 0f)), height * 0.05f, height * 0.04f, trunk + 0.5f, 5, theme.TrunkColor,
            capTop: false, capBottom: false);
        var green = Color.Lerp(theme.FoliageColor, theme.FoliageColor * 0.8f, noise.Next());
        green.a = 1f;
        float y = trunk;
        for (int tier = 0; tier < 3; tier++)
        {
            float radius = height * (0.3f - tier * 0.07f);
            float tall = height * (0.42f - tier * 0.06f);
            bool white = snowy && tier == 2;
            var color = white ? theme.FoliageSnowColor : Color.Lerp(green, theme.FoliageSnowColor, snowy ? 0.25f : 0f);
            kit.AddCone(new Pose(foot + new Vector3(0f, y, 0f), new Vector3(0f, noise.Range(0f, 60f), 0f)), radius, tall, 6, color);
            // Each cone starts 55% up the one below, so they overlap: a height of 10 puts the
            // bases at 1.6, 3.91 and 5.89 and the tip at 8.89.
            y += tall * 0.55f;
        }
    }
}
