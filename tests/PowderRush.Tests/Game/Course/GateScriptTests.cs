/*
 * Checks the colours a gate's materials take: the current stage's two colours when it first runs,
 * the default stage's when there is no course, and one single colour once it is passed or missed.
 * The tests make gates from templates, run a frame so that the colours are applied, and read every
 * material back through Paint.
 */
using PowderRush.Engine;
using PowderRush.Game.Course;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class GateScriptTests
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    static Color[] Paint(GateScript gate) => gate.renderer!.materials.Select(m => m.color).ToArray();

    [Theory]
    [InlineData("Gate")]
    [InlineData("RingGate")]
    [InlineData("GateBroken")]
    public void A_gate_takes_the_current_stage_colours_when_it_appears(string path)
    {
        using var scene = new CourseObjectScene();
        var course = scene.Course(new Stage { color1 = Red, color2 = Blue });
        var gate = scene.Make(path).GetComponent<GateScript>()!;
        // Swapped after the gate was made but before its first frame, so the gate must read the
        // stage when it starts and not when it is created.
        course.stage = new Stage { color1 = Blue, color2 = Red };

        scene.RunFrames(1);

        Assert.Equal(new[] { Blue, Red }, Paint(gate));
    }

    [Fact]
    public void Without_a_course_a_gate_keeps_the_default_stage_colours()
    {
        using var scene = new CourseObjectScene();
        var gate = scene.Make("Gate").GetComponent<GateScript>()!;

        scene.RunFrames(1);

        var defaults = new Stage();
        Assert.Equal(new[] { defaults.color1, defaults.color2 }, Paint(gate));
    }

    [Fact]
    public void Passing_or_missing_repaints_only_that_gate_in_one_colour()
    {
        using var scene = new CourseObjectScene();
        scene.Course(new Stage { color1 = Red, color2 = Blue });
        var passed = scene.Make("Gate").GetComponent<GateScript>()!;
        var missed = scene.Make("RingGate").GetComponent<GateScript>()!;
        // A second gate from the same template as the passed one: if the two shared their
        // materials, painting one would recolour the other.
        var untouched = scene.Make("Gate").GetComponent<GateScript>()!;
        scene.RunFrames(1);

        passed.Passed();
        missed.Missed();

        // Both materials take the same colour, so the two stage colours are gone from that gate.
        Assert.All(Paint(passed), c => Assert.Equal(passed.passedColor, c));
        Assert.All(Paint(missed), c => Assert.Equal(missed.missedColor, c));
        Assert.Equal(new[] { Red, Blue }, Paint(untouched));
    }
}
