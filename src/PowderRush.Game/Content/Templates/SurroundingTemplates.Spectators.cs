/*
 * Fills the stands and the sides of the chute with figures, all drawn from two shared meshes, one
 * standing and one cheering. A single noise sequence seeded from the theme decides which seats
 * stay empty, who cheers and how each figure is shifted and turned, so the order of the draws
 * determines the whole crowd. Each figure gets a spectator script with colour lists to choose from
 * and a body whose material slots match those the script paints. Chute figures are also handed to
 * the scenery fit, while those on the stands are not.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Content.Scenery;
using PowderRush.Game.Course;

namespace PowderRush.Game.Content.Templates;

/// <summary>The crowd: figures on the stands and along the last stretch of the chute, each dressing itself when it appears.</summary>
public static partial class SurroundingTemplates
{
    const float SeatSpacing = 1.4f;
    /// <summary>
    /// Compared with one noise draw per seat, so it is a chance and not an exact count.
    /// </summary>
    const float EmptySeatShare = 0.22f;
    const float CheeringShare = 0.4f;
    /// <summary>Figures standing behind each barrier of the chute before the goal.</summary>
    const int ChuteFigures = 8;

    static readonly Color[] SkinTones =
        { Color.FromHex("#FFE0C9"), Color.FromHex("#F5D0B5"), Color.FromHex("#E8B48F"), Color.FromHex("#C98E66"), Color.FromHex("#A86B4A"), Color.FromHex("#7A4B32") };
    static readonly Color[] HatColours =
        { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange, Color.white, Color.FromHex("#FF5CCB") };
    static readonly Color[] JacketColours =
        { Palette.Red, Palette.Blue, Palette.Yellow, Palette.Green, Palette.Orange, Palette.Purple, Color.FromHex("#1FB5A8") };
    static readonly Color[] TrimColours = { Color.white, Palette.Coal, Palette.Yellow, Palette.Glow };
    /// <summary>
    /// Not among the colour lists given to the spectator, so it is set directly on the trousers'
    /// material.
    /// </summary>
    static readonly Color Pants = Color.FromHex("#2B2D33");

    static GameObject AddCrowd(GameObject finish, SceneryTheme theme, SceneryFitScript fit)
    {
        var crowd = finish.CreateChild("Spectators");
        var standing = FigureMesh(cheering: false);
        var cheering = FigureMesh(cheering: true);
        // Every draw moves this sequence on, so adding, removing or reordering a draw below
        // changes all the figures after it, those along the chute included.
        var noise = new MeshNoise(theme.Seed * 5 + 1);
        int n = 0;
        // With z from 4.8 to 25.5 in steps of 1.4, the last seat is at 24.4. That makes 15 seats a
        // step and 90 in all, before the empty ones are left out.
        for (int side = -1; side <= 1; side += 2)
            for (int step = 0; step < StandSteps; step++)
                for (float z = StandFrom + 0.8f; z <= StandTo - 0.5f; z += SeatSpacing)
                {
                    // Skipping comes before n is raised, so the figures' names stay numbered
                    // without gaps.
                    if (noise.Next() < EmptySeatShare) continue;
                    var mesh = noise.Next() < CheeringShare ? cheering : standing;
                    // turned toward the course and a little uphill, watching the racers come in
                    float yaw = side > 0 ? -112f : 112f;
                    // The shift is along the row only; across it the figure stays on the centre of
                    // its step.
                    var at = SeatPosition(side, step, z + noise.Signed() * 0.2f);
                    AddFigure(crowd, "Spectator " + n++, at, yaw + noise.Signed() * 15f, mesh, theme);
                }
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < ChuteFigures; i++)
            {
                // Eight places 5 m apart, from z = -40 to -5, each moved a little so the row looks
                // uneven. All lie uphill of the goal line.
                float z = -40f + i * 5f + noise.Signed();
                // Signed distance from the path's middle, starting 1.5 m beyond the chute's half
                // width so that figures stay behind the barrier.
                float beside = side * (ChuteMesh.HalfWidth + 1.5f + noise.Next() * 1.2f);
                var figure = AddFigure(crowd, "Spectator " + n++, new Vector3(beside, 0f, z), side > 0 ? -100f : 100f,
                    noise.Next() < CheeringShare ? cheering : standing, theme);
                // The sideways distance is stored beside the transform, so the fit has the
                // figure's place relative to the path as well as its position in the finish's
                // frame.
                fit.alongPath.Add((figure.Transform, beside));
            }
        return crowd;
    }

    /// <summary>A figure: the behaviour on the standing point, the bobbing body under it.</summary>
    static GameObject AddFigure(GameObject crowd, string name, Vector3 at, float yaw, Mesh mesh, SceneryTheme theme)
    {
        var figure = crowd.CreateChild(name, at);
        figure.Transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        var spectator = figure.AddComponent<SpectatorScript>();
        // ToList makes a new list for each figure, so a change to one figure's choices leaves the
        // shared arrays and the other figures alone.
        spectator.skinColors = SkinTones.ToList();
        spectator.hatColors = HatColours.ToList();
        spectator.jacketColorsA = JacketColours.Append(theme.BannerColorA).Append(theme.AccentColor).ToList();
        spectator.jacketColorsB = TrimColours.Append(theme.BannerColorB).ToList();
        figure.CreateChild("Body").AddComponent<MeshRenderer>().Set(mesh, FigureMaterials());
        return figure;
    }

    /// <summary>Hat, jacket, skin, trousers and jacket trim, in the slots the spectator paints.</summary>
    static Material[] FigureMaterials()
    {
        // The four named slots and the literal 3 must cover 0 to 4 between them. If two clashed,
        // one entry would be overwritten and another left null.
        var materials = new Material[5];
        materials[SpectatorScript.HatSlot] = SceneryMaterials.Lit("Hat");
        materials[SpectatorScript.JacketSlotA] = SceneryMaterials.Lit("Jacket");
        materials[SpectatorScript.SkinSlot] = SceneryMaterials.Lit("Skin");
        materials[3] = new Material("Trousers", Pants);
        materials[SpectatorScript.JacketSlotB] = SceneryMaterials.Lit("Jacket Trim");
        return materials;
    }

    /// <summary>A small blocky person, 1.85 m to the pompom, standing or with both arms up.</summary>
    static Mesh FigureMesh(bool cheering)
    {
        var kit = new MeshKit();
        var white = Color.white;
        for (int side = -1; side <= 1; side += 2)
        {
            // Slot 3 is the trousers' place in FigureMaterials, so both literals must change
            // together. The legs reach 0.78, where the jacket begins.
            kit.AddBox(new Pose(new Vector3(side * 0.1f, 0.39f, 0f)), new Vector3(0.15f, 0.78f, 0.18f), white, 3);
            // Raised arms are centred at 1.62 and lean outward at the top, so the hands end near
            // 1.9, above the pompom. Lowered arms lean the other way, with the hands away from the
            // hips.
            var arm = cheering
                ? new Pose(new Vector3(side * 0.34f, 1.62f, 0f), new Vector3(0f, 0f, -side * 18f))
                : new Pose(new Vector3(side * 0.29f, 1.06f, 0f), new Vector3(0f, 0f, side * 8f));
            kit.AddBox(arm, new Vector3(0.12f, 0.56f, 0.14f), white, SpectatorScript.JacketSlotB);
        }
        kit.AddBox(new Pose(new Vector3(0f, 1.09f, 0f)), new Vector3(0.44f, 0.62f, 0.27f), white, SpectatorScript.JacketSlotA);
        // A band 0.01 proud of the jacket on each side, so the trim shows instead of being hidden
        // inside it.
        kit.AddBox(new Pose(new Vector3(0f, 1.22f, 0f)), new Vector3(0.46f, 0.12f, 0.29f), white, SpectatorScript.JacketSlotB);
        kit.AddCylinder(new Pose(new Vector3(0f, 1.41f, 0f)), 0.14f, 0.14f, 0.28f, 6, white, SpectatorScript.SkinSlot);
        // The hat starts at 1.62 while the head ends at 1.69, and this overlap closes the seam
        // between them.
        kit.AddCylinder(new Pose(new Vector3(0f, 1.62f, 0f)), 0.155f, 0.11f, 0.14f, 6, white, SpectatorScript.HatSlot);
        kit.AddBox(new Pose(new Vector3(0f, 1.8f, 0f)), new Vector3(0.09f, 0.09f, 0.09f), white, SpectatorScript.HatSlot);
        return kit.ToMesh(cheering ? "Spectator Cheering" : "Spectator", 5);
    }
}
