/*
 * Checks where the race camera sits and looks in each view mode, how it keeps above the snow, and
 * how slope, push, jumps and the stored preference affect it. The camera is a pivot that follows
 * the skier with a lens offset from it, so tests read s.Pivot for following and s.CamTransform for
 * the offset. Each one poses the inactive skier, sets the game state to running and steps until
 * the eased motion has settled. Skier and camera are mostly raised well above the snow where the
 * height limit would interfere.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Cameras;

[Collection("Global state")]
public sealed class CameraModeTests
{
    /// <summary>
    /// Rounding can push the dot product of two unit vectors just past 1, where Acos returns NaN;
    /// the clamp prevents that.
    /// </summary>
    static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * MathEx.Rad2Deg;

    /// <summary>
    /// The skier heads 36.87° right of straight down the slope (forward (0.6, 0, 0.8)) at 5 m/s along that heading;
    /// after the pivot has settled it sits at the mode's offset and looks the mode's way.
    /// </summary>
    [Theory]
    [InlineData(CameraViewType.behind, 0.39f, 0f, 0.52f, 0.6f, 0f, 0.8f)]
    [InlineData(CameraViewType.inFront, -1f, -1f, 5f, 1f, 4f, -5f)]
    [InlineData(CameraViewType.above, -2f, 3f, 8f, 2.6f, 3f, -7.2f)]
    [InlineData(CameraViewType.fromRight, 3f, 0f, 0f, -2.4f, 1.5f, 0.8f)]
    [InlineData(CameraViewType.fromLeft, -3f, 1.5f, 0f, 3f, 1.5f, 0f)]
    [InlineData(CameraViewType.free, 0f, 0f, 4f, 0f, -0.5736f, 0.8192f)]
    public void Each_mode_settles_at_its_offset_from_the_skier_and_looks_its_way(
        CameraViewType mode, float ox, float oy, float oz, float lx, float ly, float lz)
    {
        using var s = new CameraScene();
        var at = s.SnowAt(0, 60) + new Vector3(0, 1f, 0);
        s.Player.Transform.SetPositionAndRotation(at, MathEx.Euler(0, 36.8699f, 0));
        // (3, 0, 4) has length 5 and points along the heading. Speed is set separately because the
        // inactive skier does not work it out.
        s.Player.rigidbody!.velocity = new Vector3(3f, 0, 4f);
        s.Player.speed = 5f;
        s.Cam.Reset();
        s.Cam.cameraType = mode;
        s.State = GameState.running;

        s.Steps(600);

        var offset = s.Pivot.position - at;
        Assert.True(Vector3.Distance(offset, new Vector3(ox, oy, oz)) < 0.01f, $"pivot offset {offset}");
        Assert.True(AngleBetween(s.Pivot.forward, new Vector3(lx, ly, lz)) < 0.5f, $"pivot looks along {s.Pivot.forward}");
    }

    /// <summary>A skier fallen deep under the snow drags the pivot down; the camera stays the mode's height above the slope.</summary>
    [Theory]
    [InlineData(CameraViewType.behind, 0.2f)]
    [InlineData(CameraViewType.inFront, 0.5f)]
    [InlineData(CameraViewType.above, 2f)]
    [InlineData(CameraViewType.fromRight, 0.5f)]
    [InlineData(CameraViewType.fromLeft, 0.5f)]
    [InlineData(CameraViewType.free, 1f)]
    public void The_camera_never_sinks_below_the_modes_height_above_the_slope(CameraViewType mode, float height)
    {
        using var s = new CameraScene();
        s.Player.Transform.position = s.SnowAt(0, 60) - new Vector3(0, 12f, 0);
        s.Cam.Reset();
        s.Cam.cameraType = mode;
        s.State = GameState.running;

        for (int i = 0; i < 20; i++)
        {
            s.Steps(10);
            var p = s.CamTransform.position;
            // The floor is taken under the camera itself, not under the skier, since the slope
            // differs between the two.
            float floor = s.SnowAt(p.X, p.Z).Y + height;
            // The check works both ways: with the pivot 12 m down, the camera must rest exactly on
            // the floor, neither below nor above it. Looking every 10 steps covers the time before
            // the pivot settles.
            Assert.True(MathF.Abs(p.Y - floor) < 1e-3f, $"camera at {p.Y}, slope floor {floor} after {(i + 1) * 10} steps");
        }
    }

    /// <summary>On a flat slope the camera rests at (0, 1, −2) and pulls back to (0, 1.7, −3) at a full push; a landing boost pushes it further.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, -2f)]
    [InlineData(1f, 0f, 0f, 1.7f, -3f)]
    [InlineData(0.5f, 0.25f, 0f, 1.7f, -3f)]
    [InlineData(1f, 0.5f, 0f, 2.4f, -4f)]
    public void The_chase_camera_pulls_back_with_the_push(float thrust, float boost, float x, float y, float z)
    {
        using var s = new CameraScene();
        // Replaces the 0.2 gradient that CameraScene set up, because the expected offsets hold for
        // a flat slope.
        s.Cam.Setup(0f);
        s.Player.Transform.position = s.SnowAt(0, 60) + new Vector3(0, 15f, 0);
        s.Player.thrust = thrust;
        s.Player.boost = boost;
        s.State = GameState.running;

        s.Steps(700);

        Assert.True(Vector3.Distance(s.CamTransform.localPosition, new Vector3(x, y, z)) < 0.01f, $"camera offset {s.CamTransform.localPosition}");
    }

    /// <summary>
    /// For gradient 0.5 the slope angle is atan(0.5) = 26.57°. Half of it on top of 10° gives the
    /// start pitch 23.28°, all of it on top of 15° the target 41.57°, and the height is 1.5 + 2.5 ×
    /// 0.5 = 2.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 10f, 15f)]
    [InlineData(0.5f, 2.75f, 23.28f, 41.57f)]
    public void Setup_fits_the_start_offset_and_pitch_to_the_slope(float gradient, float startY, float startPitch, float targetPitch)
    {
        using var s = new CameraScene();
        s.Cam.Setup(gradient);

        Assert.Equal(new Vector3(0, startY, -3f), s.CamTransform.localPosition);
        Assert.Equal(startPitch, s.CamTransform.localEulerAngles.X, 1);
        Assert.Equal(s.Player.Transform.position + new Vector3(0, 0.6f, -3f), s.Pivot.position);

        s.Player.Transform.position += new Vector3(0, 15f, 0);
        s.State = GameState.running;
        float before = s.CamTransform.localEulerAngles.X;
        s.Steps(100);
        float after = s.CamTransform.localEulerAngles.X;
        // After 100 steps the pitch must have moved but not passed its target, which rules out
        // both a jump and an overshoot.
        Assert.InRange(after, before + 0.1f, targetPitch);
        s.Steps(900);
        Assert.Equal(targetPitch, s.CamTransform.localEulerAngles.X, 0);
    }

    [Fact]
    public void The_chase_view_keeps_its_heading_through_a_jump_and_turns_again_after_landing()
    {
        using var s = new CameraScene();
        var at = s.SnowAt(0, 60) + new Vector3(0, 2f, 0);
        s.Player.Transform.position = at;
        s.Player.rigidbody!.velocity = new Vector3(0, 0, 10f);
        s.Player.speed = 10f;
        s.State = GameState.running;
        s.Steps(300);
        var heading = s.Pivot.rotation;

        s.Player.jumping = true;
        s.Player.Transform.rotation = MathEx.Euler(0, 60f, 0);
        // The new velocity is still 10 m/s, turned 60° to match the rotation, so the pivot has
        // every cause to turn except the jumping flag.
        s.Player.rigidbody!.velocity = new Vector3(8.66f, 0, 5f);
        s.Steps(100);
        // The dot product is the cosine of half the angle between the rotations, so this allows
        // about half a degree.
        Assert.True(Quaternion.Dot(heading, s.Pivot.rotation) > 0.99999f, "the pivot turned in the air");

        s.Player.jumping = false;
        s.Steps(100);
        // A full turn would give sin 60° = 0.87; 0.3 only asks that turning has clearly resumed.
        Assert.True(s.Pivot.forward.X > 0.3f, $"after landing the pivot still looks along {s.Pivot.forward}");
    }

    [Theory]
    [InlineData(null, CameraViewType.behind)]
    [InlineData(3, CameraViewType.fromRight)]
    [InlineData(5, CameraViewType.free)]
    public void The_camera_starts_in_the_stored_mode(int? stored, CameraViewType expected)
    {
        // The preference is written before the game starts, because the camera takes its mode at
        // start-up.
        using var s = new CameraScene(() =>
        {
            if (stored is int v) PlayerPrefs.SetInt("camera_type", v);
        });
        Assert.Equal(expected, s.Cam.cameraType);
    }
}
