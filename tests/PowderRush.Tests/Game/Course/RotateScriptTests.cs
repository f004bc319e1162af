/*
 * Spins a prop for a set time and compares its rotation with speed times seconds about the axis,
 * for example −30 degrees a second for 3 s gives −90.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class RotateScriptTests
{
    /// <summary>
    /// A null axis leaves the script's own default in place; the expected 45 × 2 = 90 degrees about
    /// z pins that default.
    /// </summary>
    public static IEnumerable<object[]> Turns() => new[]
    {
        new object[] { null!, 45f, 2f, MathEx.Euler(0, 0, 90) },
        new object[] { Vector3.UnitY, 90f, 1f, MathEx.Euler(0, 90, 0) },
        new object[] { Vector3.UnitX, -30f, 3f, MathEx.Euler(-90, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_prop_turns_about_its_axis_by_speed_degrees_a_second(Vector3? axis, float speed, float seconds, Quaternion expected)
    {
        using var scene = new CourseObjectScene();
        var prop = new GameObject("prop").AddComponent<RotateScript>();
        if (axis != null) prop.axis = axis.Value;
        prop.speed = speed;

        scene.RunSeconds(seconds);

        Assert.True(MathF.Abs(Quaternion.Dot(expected, prop.Transform.localRotation)) > 0.9999f,
            $"expected {expected}, got {prop.Transform.localRotation}");
    }
}
