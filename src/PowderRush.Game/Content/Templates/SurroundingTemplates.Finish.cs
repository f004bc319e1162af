/*
 * Builds the finish as one mesh: the chequered line, the arch, a stand on each side, the run-out
 * flags and, if the theme asks for them, floodlights with strings of bulbs. Each helper adds its
 * shapes to the same kit, which becomes a mesh with a lit slot and a glowing slot only after the
 * last of them has run. The dimensions held as constants are shared with the crowd and the goal
 * party, so moving a step or the arch also moves the figures and confetti cannons placed by them.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;

namespace PowderRush.Game.Content.Templates;

/// <summary>The finish in its own frame: the goal line at z = 0 on the ground, the run-out toward +z.</summary>
public static partial class SurroundingTemplates
{
    /// <summary>
    /// Distance from the centre to each pillar's axis. A pillar is 0.55 in radius, so its inner
    /// side stands at 8.05, just clear of the finish line, which ends at 8.
    /// </summary>
    const float ArchHalfWidth = 8.6f;
    const float ArchBeamY = 6.9f;
    /// <summary>The stands line the run-out, this far from the path, from a few metres past the goal line.</summary>
    const float StandInner = 15f, StandFrom = 4f, StandTo = 26f, StepDepth = 1.3f, StepRise = 0.55f;
    /// <summary>
    /// Also the number of rows the crowd fills, so a step added here gets spectators too.
    /// </summary>
    const int StandSteps = 3;
    /// <summary>
    /// Mesh slot for shapes that glow; shapes added without a slot take the lit material. The order
    /// of the materials in AddFinishArea must match.
    /// </summary>
    const int LampSlot = 1;

    static readonly Color LineDark = Color.FromHex("#22262E");
    static readonly Color PostWhite = Color.FromHex("#F4F4F4");
    static readonly Color LampLight = Color.FromHex("#FFF2C4");

    static void AddFinishArea(GameObject finish, SceneryTheme theme)
    {
        var kit = new MeshKit();
        AddFinishLine(kit);
        AddArch(kit, theme);
        for (int side = -1; side <= 1; side += 2) AddStand(kit, theme, side);
        AddRunOutFlags(kit, theme);
        if (theme.Floodlights) AddFloodlights(kit, theme);
        // The mesh is given LampSlot + 1 = 2 slots even when no floodlights were added, so that it
        // matches the two materials.
        finish.CreateChild("Finish Area").AddComponent<MeshRenderer>()
            .Set(kit.ToMesh("Finish Area", LampSlot + 1), SceneryMaterials.Lit("Finish Area"), SceneryMaterials.Glow("Finish Lamps"));
    }

    /// <summary>A chequered strip across the course, a hair above the snow.</summary>
    static void AddFinishLine(MeshKit kit)
    {
        const float Square = 0.5f;
        // 32 squares of 0.5 m cover x from -8 to 8, and the two rows cover z from -0.5 to 0.5,
        // centred on the goal line. Adding row to col shifts the second row by one square, which
        // makes the chequers.
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 32; col++)
            {
                var colour = (row + col) % 2 == 0 ? LineDark : Color.white;
                var centre = new Vector3(-8f + (col + 0.5f) * Square, 0.01f, (row - 0.5f) * Square);
                kit.AddBox(new Pose(centre), new Vector3(Square, 0.02f, Square), colour);
            }
    }

    /// <summary>Two banded pillars and a banner beam with the word on its uphill face.</summary>
    static void AddArch(MeshKit kit, SceneryTheme theme)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // Four bands of 1.6 m end at 6.4, while the beam's underside is at 6.9 - 0.75 = 6.15,
            // so the pillars run into the beam and leave no gap.
            for (int band = 0; band < 4; band++)
                kit.AddCylinder(new Pose(new Vector3(side * ArchHalfWidth, band * 1.6f, 0f)), 0.55f, 0.55f, 1.6f, 8,
                    band % 2 == 0 ? theme.BannerColorA : theme.BannerColorB);
            kit.AddIcosphere(new Pose(new Vector3(side * ArchHalfWidth, ArchBeamY + 1.2f, 0f)), 0.6f, 0, theme.AccentColor);
        }
        kit.AddBox(new Pose(new Vector3(0f, ArchBeamY, 0f)), new Vector3(ArchHalfWidth * 2f + 1.2f, 1.5f, 0.7f), theme.BannerColorA);
        foreach (float dy in new[] { -0.75f, 0.75f })
            kit.AddBox(new Pose(new Vector3(0f, ArchBeamY + dy, 0f)), new Vector3(ArchHalfWidth * 2f + 1.4f, 0.18f, 0.76f), theme.AccentColor);
        // The beam's uphill face is at z = -0.35, so the word is placed 0.02 in front of it and is
        // not buried in the beam.
        BlockLetters.Write(kit, "FINISH", new Vector3(0f, ArchBeamY, -0.37f), 0.2f, theme.BannerColorB);
    }

    /// <summary>Three steps of seating, a back wall in the banner colours and a slanted canopy.</summary>
    static void AddStand(MeshKit kit, SceneryTheme theme, int side)
    {
        float length = StandTo - StandFrom, midZ = (StandFrom + StandTo) * 0.5f;
        for (int k = 0; k < StandSteps; k++)
        {
            // Each step is a solid block from the ground up, with tops at 0.55, 1.1 and 1.65.
            // SeatPosition uses the same formula, so figures stand exactly on the blocks.
            float h = StepRise * (k + 1);
            var colour = Color.Lerp(theme.StandColor, Color.white, 0.12f * k);
            kit.AddBox(new Pose(new Vector3(side * StepCentre(k), h * 0.5f, midZ)), new Vector3(StepDepth, h, length), colour);
        }
        // The steps end at 15 + 3 * 1.3 = 18.9. Adding half the wall's 0.3 thickness puts its
        // inner face flush with the last step. The sign of side is already in this value, so
        // AddCanopy must not apply it again.
        float back = side * (StandInner + StandSteps * StepDepth + 0.15f);
        kit.AddBox(new Pose(new Vector3(back, 1.9f, midZ)), new Vector3(0.3f, 3.8f, length + 0.6f), theme.BannerColorA);
        // Slightly thicker than the wall, so the stripe stands out 0.03 on both faces instead of
        // sharing a surface with it.
        kit.AddBox(new Pose(new Vector3(back, 3.4f, midZ)), new Vector3(0.36f, 0.5f, length + 0.6f), theme.BannerColorB);
        foreach (float z in new[] { StandFrom - 0.15f, StandTo + 0.15f })
            kit.AddBox(new Pose(new Vector3(side * (StandInner + StandSteps * StepDepth * 0.5f), 1.0f, z)),
                new Vector3(StandSteps * StepDepth + 0.3f, 2.0f, 0.3f), theme.StandColor);
        AddCanopy(kit, theme, side, back);
    }

    /// <summary>
    /// Distance from the path without a sign; callers multiply by side. Steps 0, 1 and 2 give
    /// 15.65, 16.95 and 18.25.
    /// </summary>
    static float StepCentre(int step) => StandInner + (step + 0.5f) * StepDepth;

    /// <summary>The crowd on the seats: where a figure on a step stands.</summary>
    static Vector3 SeatPosition(int side, int step, float z) => new(side * StepCentre(step), StepRise * (step + 1), z);

    static void AddCanopy(MeshKit kit, SceneryTheme theme, int side, float back)
    {
        float front = side * (StandInner - 0.2f);
        // Posts stand only along the front edge. The roof rises from 3.7 there to 4.4 at the back,
        // above the 3.8 m wall.
        foreach (float z in new[] { StandFrom, (StandFrom + StandTo) * 0.5f, StandTo })
            kit.AddCylinder(new Pose(new Vector3(front, 0f, z)), 0.1f, 0.1f, 3.7f, 5, PostWhite);
        var frontLow = new Vector3(front, 3.7f, StandFrom - 0.4f);
        var frontHigh = new Vector3(front, 3.7f, StandTo + 0.4f);
        var backLow = new Vector3(back, 4.4f, StandFrom - 0.4f);
        var backHigh = new Vector3(back, 4.4f, StandTo + 0.4f);
        // the roof's corners wound so its top faces the sky and its underside the crowd
        if (side > 0)
        {
            kit.AddQuad(Pose.Identity, frontLow, frontHigh, backHigh, backLow, theme.BannerColorB);
            kit.AddQuad(Pose.Identity, frontLow, backLow, backHigh, frontHigh, theme.AccentColor);
        }
        else
        {
            // Mirroring x reverses the direction in which the same corner order turns, so the two
            // orders trade places here. The upper face keeps BannerColorB and the lower one
            // AccentColor on both stands.
            kit.AddQuad(Pose.Identity, frontLow, backLow, backHigh, frontHigh, theme.BannerColorB);
            kit.AddQuad(Pose.Identity, frontLow, frontHigh, backHigh, backLow, theme.AccentColor);
        }
    }

    /// <summary>Tall feather flags along the run-out.</summary>
    static void AddRunOutFlags(MeshKit kit, SceneryTheme theme)
    {
        var colours = new[] { theme.BannerColorA, theme.BannerColorB, theme.AccentColor };
        // Runs on across both sides, so with three colours and five flags a side, the left row
        // starts at colour 0 and the right row at colour 2.
        int n = 0;
        for (int side = -1; side <= 1; side += 2)
            for (float z = 3f; z <= 27f; z += 6f)
            {
                var foot = new Vector3(side * 10.5f, 0f, z);
                kit.AddCylinder(new Pose(foot), 0.05f, 0.04f, 4.6f, 5, PostWhite);
                // the cloth flies outward from the pole, turned to face the skiers coming down
                float yaw = side > 0 ? -30f : 210f;
                kit.AddFlag(new Pose(foot + new Vector3(0f, 1.4f, 0f), new Vector3(0f, yaw, 0f)), 0.9f, 3.0f, colours[n++ % colours.Length],
                    segments: 3, wave: 0.12f);
            }
    }

    /// <summary>Four floodlight masts around the finish and strings of coloured bulbs from the arch to them.</summary>
    static void AddFloodlights(MeshKit kit, SceneryTheme theme)
    {
        var masts = new[] { new Vector3(-24f, 0f, -4f), new Vector3(24f, 0f, -4f), new Vector3(-24f, 0f, 30f), new Vector3(24f, 0f, 30f) };
        foreach (var foot in masts)
        {
            kit.AddCylinder(new Pose(foot), 0.26f, 0.18f, 15f, 6, Palette.MetalDark);
            // Heading from the mast to the point x = 0, z = 12 in the run-out. The mast at (-24,
            // -4) gives atan2(24, 16), about 56 degrees.
            float yaw = MathF.Atan2(-foot.X, 12f - foot.Z) * MathEx.Rad2Deg;
            var head = new Pose(foot + new Vector3(0f, 15.6f, 0f), new Vector3(25f, yaw, 0f));
            kit.AddBox(head, new Vector3(3.2f, 1.6f, 0.5f), Palette.MetalDark);
            // The offset is taken through the head's matrix so the lamp follows its tilt and turn.
            // The head's face is at 0.25 and the lamp spans 0.24 to 0.30, so it sits slightly sunk
            // in and still shows.
            var lamp = new Pose(Vector3.Transform(new Vector3(0f, 0f, 0.27f), head.Matrix), head.Rotation, Vector3.One);
            kit.AddBox(lamp, new Vector3(2.9f, 1.3f, 0.06f), LampLight, LampSlot);
        }
        int bulb = 0;
        for (int side = -1; side <= 1; side += 2)
        {
            var from = new Vector3(side * ArchHalfWidth, ArchBeamY + 0.8f, 0f);
            // Picks the two masts on the arch pillar's own side, so no string crosses the course.
            // A mast at x = 0 would match neither side and get no string.
            foreach (var mast in masts.Where(m => MathF.Sign(m.X) == side))
            {
                var to = mast + new Vector3(0f, 10f, 0f);
                const int Bulbs = 12;
                // Starts at 1 and stops before 12, leaving 11 bulbs and none at the two fixing
                // points.
                for (int i = 1; i < Bulbs; i++)
                {
                    float t = i / (float)Bulbs;
                    // the string sags between its ends
                    var p = Vector3.Lerp(from, to, t) - new Vector3(0f, 2.2f * 4f * t * (1f - t), 0f);
                    // The counter runs on through all the strings, so the colours do not restart
                    // at each mast. An empty PartyColors would fail here with a division by zero.
                    kit.AddBox(new Pose(p), new Vector3(0.22f, 0.28f, 0.22f), theme.PartyColors[bulb++ % theme.PartyColors.Length], LampSlot);
                }
            }
        }
    }
}
