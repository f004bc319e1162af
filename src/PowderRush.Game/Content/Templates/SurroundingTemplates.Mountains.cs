using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

public static partial class SurroundingTemplates
{
    /// <summary>Centre of the mountain rings in the scenery's frame: halfway down a long course.</summary>
    static readonly Vector2 RingCentre = new(500f, 230f);
    /// <summary>Half-axes of the near and the far ring (across, down the slope).</summary>
    static readonly Vector2 InnerRing = new(470f, 640f), OuterRing = new(760f, 880f);
    /// <summary>The course in the scenery's frame, from the start of the longest course to past the goal.</summary>
    const float CourseFrameStart = -60f, CourseFrameEnd = 540f;
    /// <summary>The far ring fades this much toward the haze, the near ring less.</summary>
    const float InnerHaze = 0.12f, OuterHaze = 0.38f;

    static void AddMountains(GameObject root, SceneryTheme theme, SceneryFitScript fit)
    {
        var group = root.CreateChild("Mountains");
        var material = SceneryMaterials.Lit("Mountains");
        fit.mountainMaterial = material;
        var noise = new MeshNoise(theme.Seed);
        AddRing(group, material, theme, fit, theme.InnerMountains, InnerRing, theme.InnerHeightMin, theme.InnerHeightMax, InnerHaze, ref noise);
        AddRing(group, material, theme, fit, theme.OuterMountains, OuterRing, theme.OuterHeightMin, theme.OuterHeightMax, OuterHaze, ref noise);
    }

    static void AddRing(GameObject group, Material material, SceneryTheme theme, SceneryFitScript fit, int count, Vector2 axes,
        float heightMin, float heightMax, float haze, ref MeshNoise noise)
    {
        float turn = noise.Range(0f, MathF.Tau);
        for (int i = 0; i < count; i++)
        {
            float a = turn + (i + noise.Signed() * 0.3f) * MathF.Tau / count;
            float stretch = noise.Range(0.92f, 1.1f);
            var at = new Vector3(RingCentre.X + MathF.Cos(a) * axes.X * stretch, 0f, RingCentre.Y + MathF.Sin(a) * axes.Y * stretch);
            // a mountain never reaches over the course: the nearer it stands, the narrower and lower it is
            float room = DistanceToCourse(at);
            float height = MathF.Min(noise.Range(heightMin, heightMax), room * 0.9f);
            var kit = new MeshKit();
            MountainMesh.AddMassif(kit, Vector3.Zero, height, MathF.Min(height * 1.3f, room * 0.55f), theme, haze, ref noise);
            var mountain = group.CreateChild("Mountain " + fit.mountains.Count, at);
            mountain.AddComponent<MeshRenderer>().Set(kit.ToMesh(mountain.Name), material);
            fit.mountains.Add((mountain.Transform, height));
        }
    }

    static float DistanceToCourse(Vector3 at)
    {
        float z = Math.Clamp(at.Z, CourseFrameStart, CourseFrameEnd);
        return new Vector2(at.X - GoalInFrame.X, at.Z - z).Length();
    }
}
