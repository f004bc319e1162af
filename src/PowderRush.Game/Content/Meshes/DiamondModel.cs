using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Meshes;

/// <summary>The collectible snowflake: six branched arms around a hexagonal crystal, standing upright.</summary>
public static class DiamondModel
{
    /// <summary>Height of the flake's centre above its origin, so it clears the snow.</summary>
    public const float CentreY = 0.6f;
    public const float ArmLength = 0.55f;
    const float Thickness = 0.07f;

    public static Mesh Flake(string name)
    {
        var kit = new MeshKit();
        var centre = new Vector3(0f, CentreY, 0f);
        // a hexagonal prism whose axis looks down z, the way the flake faces
        kit.AddCylinder(new Pose(centre - new Vector3(0f, 0f, Thickness * 0.75f), new Vector3(90f, 0f, 0f)), 0.15f, 0.15f, Thickness * 1.5f, 6, Palette.Ice);
        for (int arm = 0; arm < 6; arm++)
        {
            float angle = arm * 60f;
            var spin = MathEx.Euler(0f, 0f, angle);
            Vector3 Along(float d) => centre + Vector3.Transform(new Vector3(0f, d, 0f), spin);
            kit.AddBox(new Pose(Along(ArmLength * 0.5f), new Vector3(0f, 0f, angle)), new Vector3(Thickness, ArmLength, Thickness), Palette.Glow);
            foreach (float side in new[] { -1f, 1f })
            {
                var twigRoot = Vector3.Transform(new Vector3(0f, ArmLength * 0.55f, 0f), spin);
                var twigDir = MathEx.Euler(0f, 0f, angle + side * 45f);
                var twigMid = centre + twigRoot + Vector3.Transform(new Vector3(0f, 0.09f, 0f), twigDir);
                kit.AddBox(new Pose(twigMid, new Vector3(0f, 0f, angle + side * 45f)), new Vector3(Thickness * 0.8f, 0.18f, Thickness * 0.8f), Palette.Glow);
            }
            kit.AddIcosphere(Along(ArmLength), Thickness * 0.9f, 0, Palette.Snow);
        }
        return kit.ToMesh(name);
    }
}
