/*
 * Scatters a theme's trees, ice spires and chalets over the valley sides and adds them to the kit
 * that already holds the valley and the chute. AddTo seeds one noise sequence and hands it by ref
 * to the three steps in turn, so their order matters: a different number of trees also moves every
 * spire and chalet. Positions come from the ValleyMesh in world space, and origin is subtracted to
 * make them local to the mesh.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Game.Content.Scenery;

/// <summary>Trees, ice spires and chalets stood on the valley sides, all on the ground the valley mesh draws.</summary>
public static class ValleyDressing
{
    static readonly Color Ice = Color.FromHex("#BFE9FF");
    static readonly Color IceDeep = Color.FromHex("#8CCBEB");

    public static void AddTo(MeshKit kit, ValleyMesh valley, CourseGround ground, SceneryTheme theme, Vector3 origin)
    {
        // Seeded from the theme alone, so the same theme draws the same numbers on every build;
        // AlpineValley's seed of 11 gives 1070.
        var noise = new MeshNoise(theme.Seed * 97 + 3);
        AddTrees(kit, valley, ground, theme, origin, ref noise);
        AddSpires(kit, valley, ground, theme, origin, ref noise);
        AddChalets(kit, valley, ground, theme, origin, ref noise);
    }

    static void AddTrees(MeshKit kit, ValleyMesh valley, CourseGround ground, SceneryTheme theme, Vector3 origin, ref MeshNoise noise)
    {
        for (int i = 0; i < theme.FlankTrees; i++)
        {
            int side = noise.Next() < 0.5f ? 0 : 1;
            float z = noise.Range(-100f, ground.SurfaceEnd + 200f);
            // thicker near the fences, thinning out up the valley sides
            float d = 56f + 170f * MathF.Pow(noise.Next(), 1.6f);
            var foot = valley.PointAt(side, z, d) - origin;
            // Trees further out are taller: the distance adds about 1.1 m at d = 56 and 4.5 m at d
            // = 226.
            float height = noise.Range(6f, 10f) + d * 0.02f;
            FlankTree.Add(kit, foot, height, theme, noise.Next() < theme.SnowyTrees, ref noise);
        }
    }

    static void AddSpires(MeshKit kit, ValleyMesh valley, CourseGround ground, SceneryTheme theme, Vector3 origin, ref MeshNoise noise)
    {
        for (int i = 0; i < theme.IceSpires; i++)
        {
            int side = noise.Next() < 0.5f ? 0 : 1;
            float z = noise.Range(-60f, ground.SurfaceEnd + 250f);
            float d = noise.Range(70f, 260f);
            // Sunk two metres because the ground is sampled only here, while the shards are
            // shifted sideways and tilted.
            var foot = valley.PointAt(side, z, d) - origin - new Vector3(0f, 2f, 0f);
            // The cast drops the fraction, so a draw of 0.5 gives 2 + 1 = 3 shards.
            int shards = 2 + (int)(noise.Next() * 3f);
            for (int s = 0; s < shards; s++)
            {
                var at = foot + new Vector3(noise.Signed() * 5f, 0f, noise.Signed() * 5f);
                float tall = noise.Range(10f, 28f) * (s == 0 ? 1f : 0.6f);
                var tilt = new Vector3(noise.Signed() * 10f, noise.Range(0f, 360f), noise.Signed() * 10f);
                kit.AddCone(new Pose(at, tilt), tall * noise.Range(0.14f, 0.22f), tall, 5, s == 0 ? Ice : IceDeep);
            }
        }
    }

    static void AddChalets(MeshKit kit, ValleyMesh valley, CourseGround ground, SceneryTheme theme, Vector3 origin, ref MeshNoise noise)
    {
        for (int i = 0; i < theme.Chalets; i++)
        {
            // Alternates sides, so five chalets stand three on side 0 and two on side 1.
            int side = i % 2;
            float z = ground.Length + noise.Range(-90f, 90f);
            float d = noise.Range(62f, 95f);
            float width = noise.Range(6f, 8f), depth = noise.Range(5f, 7f);
            // the lowest corner, so no corner of the floor hangs in the air
            float y = float.MaxValue;
            for (int k = 0; k < 4; k++)
                y = MathF.Min(y, valley.HeightAt(side, z + ((k & 1) == 0 ? -depth : depth) * 0.5f, d + ((k & 2) == 0 ? -width : width) * 0.5f));
            var foot = new Vector3(valley.PointAt(side, z, d).X, y, z) - origin;
            // the door looks at the course
            float yaw = ValleyMesh.SideSign(side) > 0 ? 90f : -90f;
            Chalet.Add(kit, new Pose(foot, new Vector3(0f, yaw + noise.Signed() * 15f, 0f)), width, depth, noise.Range(3f, 3.8f));
        }
    }
}
