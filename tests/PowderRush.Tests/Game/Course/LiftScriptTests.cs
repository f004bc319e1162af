/*
 * Checks the chair lift: the spacing of its parts, the motion of the chairs, the line's direction
 * and the riders' clothes. The Lift helper places a lift and calls Init, which creates the parts;
 * running the scene then moves each part's upLift and downLift along the line. Parts stand 30 m
 * apart and chairs travel at 3 m/s, the figures behind the times and distances expected here.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class LiftScriptTests
{
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    static LiftScript Lift(CourseObjectScene scene, float pitch, float heading, int parts)
    {
        var lift = scene.Make("Lift");
        lift.Transform.position = new Vector3(4f, 5.8f, 50f);
        var script = lift.GetComponent<LiftScript>()!;
        script.Init(pitch, heading, parts);
        return script;
    }

    [Fact]
    public void Ten_chairs_thirty_metres_apart_span_three_hundred_metres_and_ride_it_in_a_hundred_seconds()
    {
        using var scene = new CourseObjectScene();
        var lift = Lift(scene, 0f, 0f, 10);
        var origin = lift.Transform.position;

        Assert.Equal(10, lift.liftParts.Count);
        // The line is as long as the parts times their spacing, 10 * 30 m, and each part carries
        // that whole length as its travel.
        Assert.All(lift.liftParts, p => Assert.Equal(300f, p.totalLiftVector.Length(), 3));
        var starts = lift.liftParts.Select(p => p.upLift!.position).ToArray();
        for (int i = 0; i < 10; i++) AssertNear(origin + new Vector3(0, 0, 30f * i), starts[i], 1e-3f);

        scene.RunSeconds(10f);
        // 3 m/s toward the lift's end: each chair has moved to where its neighbour was (chair 1 has just
        // reached the end and started over at the far end)
        AssertNear(origin + new Vector3(0, 0, 300f), lift.liftParts[1].upLift!.position, 0.05f);
        // For example, chair 2 starts at 60 m and after 10 seconds at 3 m/s is at 30 m, where
        // chair 1 began. Chair 0 starts right at the turning point and is left out of both loops.
        for (int i = 2; i < 10; i++) AssertNear(starts[i - 1], lift.liftParts[i].upLift!.position, 0.05f);

        // With the 10 seconds already run this makes 100, one full trip of 300 m, so the chairs
        // are back where they began.
        scene.RunSeconds(90f);
        for (int i = 1; i < 10; i++) AssertNear(starts[i], lift.liftParts[i].upLift!.position, 0.05f);
    }

    [Fact]
    public void The_returning_chair_mirrors_its_partner_along_the_line()
    {
        using var scene = new CourseObjectScene();
        var lift = Lift(scene, 0f, 30f, 4);
        var part = lift.liftParts[2];
        // When one chair is as far from the start as the other is from the end, their positions
        // always add up to start plus end.
        var ends = part.startPos + part.endPos;

        for (int frame = 0; frame < 3000; frame++)
        {
            scene.RunFrames(1);
            if (part.progress > 1f) continue; // the frame a chair starts over
            AssertNear(ends, part.upLift!.position + part.downLift!.position, 0.01f);
            Assert.InRange(part.progress, 0f, 1f);
        }
    }

    [Fact]
    public void A_pitched_and_turned_line_runs_along_the_lift_while_its_towers_stand_upright()
    {
        using var scene = new CourseObjectScene();
        var lift = Lift(scene, 15f, 90f, 3);

        Assert.Equal(new Vector3(15f, 90f, 0f), lift.angle);
        Assert.True(MathF.Abs(Quaternion.Dot(MathEx.Euler(15f, 90f, 0f), lift.Transform.rotation)) > 0.9999f);
        var forward = lift.Transform.forward;
        for (int i = 0; i < 3; i++)
        {
            var part = lift.liftParts[i];
            // The spacing is measured along the pitched line itself and not along its level
            // projection.
            AssertNear(lift.Transform.position + forward * (30f * i), part.Transform.position, 1e-3f);
            AssertNear(Vector3.UnitY, part.pole!.up, 1e-4f);
            AssertNear(Vector3.UnitY, part.upLift!.up, 1e-4f);
            Assert.Same(lift.Transform, part.Transform.parent);
        }
        // The chairs run against the lift's forward direction, toward its origin, and the vector
        // has unit length.
        AssertNear(-forward, lift.liftParts[0].move, 1e-5f);
    }

    [Fact]
    public void Riders_wear_one_whole_skin_each_and_about_one_chair_in_four_rides_empty()
    {
        // A fixed seed makes the random choice of riders the same on each run.
        using var scene = new CourseObjectScene(seed: 3);
        var skins = new SkinPack();
        // No colour occurs twice within or across the two skins, so a rider dressed from both
        // would be noticed.
        skins.skinList.Add(new Skin { helmetColor = new Color(1, 0, 0), shoeColor = new Color(0, 1, 0), pantsColor = new Color(0, 0, 1), jacketColorA = new Color(1, 1, 0), gogglesColor = new Color(0, 1, 1), jacketColorB = new Color(1, 0, 1) });
        skins.skinList.Add(new Skin { helmetColor = new Color(0.2f, 0, 0), shoeColor = new Color(0, 0.2f, 0), pantsColor = new Color(0, 0, 0.2f), jacketColorA = new Color(0.2f, 0.2f, 0), gogglesColor = new Color(0, 0.2f, 0.2f), jacketColorB = new Color(0.2f, 0, 0.2f) });
        scene.Course(skins: skins);
        var lifts = Enumerable.Range(0, 10).Select(_ => Lift(scene, 0f, 0f, 10)).ToList();

        scene.RunFrames(1);

        // Inactive objects are included because an empty chair is one whose rider has been
        // switched off.
        var riders = lifts.SelectMany(l => l.GetComponentsInChildren<LiftManScript>(true)).ToList();
        // Ten lifts of ten parts make 100 parts with two riders each, one going up and one coming
        // down.
        Assert.Equal(200, riders.Count);
        var seated = riders.Where(r => r.GameObject.activeSelf).ToList();
        // A quarter of 200 is 50; the band leaves room for chance.
        Assert.InRange(riders.Count - seated.Count, 30, 70);
        var worn = new HashSet<int>();
        foreach (var rider in seated)
        {
            var m = rider.model!.materials;
            // The helmet in material 1 identifies the skin, and the other materials must then
            // match that same skin.
            int skin = skins.skinList.FindIndex(s => s.helmetColor == m[1].color);
            Assert.True(skin >= 0, "a rider's helmet is in no skin's colour");
            var s = skins.skinList[skin];
            // Material 0 is not part of the skin and is skipped. The helmet colour is expected
            // twice, in materials 1 and 5.
            Assert.Equal(new[] { s.helmetColor, s.shoeColor, s.pantsColor, s.jacketColorA, s.helmetColor, s.gogglesColor, s.jacketColorB },
                m.Skip(1).Select(x => x.color).ToArray());
            worn.Add(skin);
        }
        // Both skins must turn up, which rules out everyone wearing the same one.
        Assert.Equal(2, worn.Count);
    }
}
