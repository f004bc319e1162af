/*
 * Tests the temporary camera effects: shake, high-speed view and bump. Each test builds a
 * CameraScene, starts an effect on its camera and advances the headless game by frames or seconds,
 * checking limits on the way and the return to rest at the end. CameraScene's skiers are inactive,
 * so the tests set speed, thrust and velocity themselves and the camera reads those values.
 */
using System.Numerics;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Cameras;

[Collection("Global state")]
public sealed class CameraEffectTests
{
    [Fact]
    public void A_shake_swings_the_lens_within_its_strength_and_dies_away_by_its_end()
    {
        using var s = new CameraScene();
        var lens = s.Cam.mainCamera;
        s.Cam.CameraShake(1f, 0.5f, 1f);

        float peakX = 0, peakY = 0, late = 0;
        for (int frame = 1; frame <= 60; frame++)
        {
            s.Game.RunFrames(1);
            var shift = lens.lensShift;
            // At strength 1 the limits are 0.1 sideways and 0.05 vertically; the 1e-6 only absorbs
            // float rounding.
            Assert.True(MathF.Abs(shift.X) <= 0.1f + 1e-6f && MathF.Abs(shift.Y) <= 0.05f + 1e-6f, $"shift {shift} at frame {frame}");
            peakX = MathF.Max(peakX, MathF.Abs(shift.X));
            peakY = MathF.Max(peakY, MathF.Abs(shift.Y));
            if (frame >= 51) late = MathF.Max(late, shift.Length());
        }
        // Without a minimum for the peaks, a shake that never moved the lens would pass the limits
        // above.
        Assert.True(peakX > 0.04f && peakY > 0.02f, $"peaks {peakX}, {peakY}");
        Assert.True(late < 0.005f, $"still shaking by {late} near the end");

        var last = lens.lensShift;
        Assert.True(last.Length() < 1e-3f, $"left at {last}");
        s.Seconds(1f);
        // Once finished, the effect must stop writing to the lens, so another second changes
        // nothing.
        Assert.Equal(last, lens.lensShift);
    }

    [Fact]
    public void A_new_shake_replaces_the_running_one()
    {
        using var s = new CameraScene();
        s.Cam.CameraShake(1f, 0.5f, 1f);
        s.Seconds(0.2f);
        s.Cam.CameraShake(0.1f, 0.5f, 1f);
        for (int frame = 0; frame < 30; frame++)
        {
            s.Game.RunFrames(1);
            // Strength 0.1 allows a tenth of the former limit, 0.01. If the first shake still ran
            // beside the new one, its larger swings would break this.
            Assert.True(MathF.Abs(s.Cam.mainCamera.lensShift.X) <= 0.01f + 1e-6f, $"the strong shake still runs: {s.Cam.mainCamera.lensShift}");
        }
    }

    /// <summary>The free camera's effect is shorter (three quarters of the time asked for) and wides less.</summary>
    [Theory]
    [InlineData(CameraViewType.behind, 3f, 110f, 3f)]
    [InlineData(CameraViewType.free, 3f, 96f, 2.25f)]
    [InlineData(CameraViewType.behind, 4f, 110f, 4f)]
    public void The_high_speed_effect_widens_the_view_and_times_out(CameraViewType mode, float asked, float peakFov, float lasts)
    {
        using var s = new CameraScene();
        s.Player.thrust = 0.5f;
        s.Cam.cameraType = mode;
        float fov0 = s.Cam.mainCamera.fieldOfView;
        float damping0 = s.Cam.damping;

        s.Cam.StartHighSpeedEffect(asked);
        // The checkpoints are fractions of the real duration: peak at 35 %, on the way back at 70
        // %, over at 100 % plus 0.1 s. For the free camera asked for 3 s, that is 0.79, 1.58 and
        // 2.35 s.
        s.Seconds(0.35f * lasts);
        Assert.Equal(peakFov, s.Cam.mainCamera.fieldOfView, 1);
        Assert.Equal(0.25f, s.Cam.damping, 3);
        Assert.Equal(1f, s.Cam.speedImage!.color.a, 2);
        Assert.Equal(s.Cam.startPos.Z * 0.4f, s.Cam.mainCamPos.Z, 2);

        s.Seconds(0.35f * lasts);
        Assert.InRange(s.Cam.mainCamera.fieldOfView, fov0 + 5f, peakFov - 5f);

        s.Seconds(0.3f * lasts + 0.1f);
        // Exact equality: the effect must end on the original values, since a small remainder
        // would add up over repeated effects.
        Assert.Equal(fov0, s.Cam.mainCamera.fieldOfView);
        Assert.Equal(damping0, s.Cam.damping);
        Assert.Equal(0f, s.Cam.speedImage.color.a);
        Assert.Equal(s.Cam.RestOffset(s.Player), s.Cam.mainCamPos);
    }

    [Fact]
    public void A_second_high_speed_effect_restarts_it_from_the_current_view()
    {
        using var s = new CameraScene();
        float fov0 = s.Cam.mainCamera.fieldOfView;
        s.Cam.StartHighSpeedEffect(3f);
        s.Seconds(1.5f);
        s.Cam.StartHighSpeedEffect(3f);
        // 3.5 s after the first start, the first effect's 3 s are over but the second is only 2 s
        // in, so the view must still be wide.
        s.Seconds(2f);
        Assert.True(s.Cam.mainCamera.fieldOfView > fov0 + 20f, $"field of view {s.Cam.mainCamera.fieldOfView} after the first effect's end");
        s.Seconds(1.2f);
        // The second effect began from a widened view, yet it has to return to the resting field
        // of view and not to the one it started from.
        Assert.Equal(fov0, s.Cam.mainCamera.fieldOfView);
    }

    [Fact]
    public void A_bump_leans_at_most_half_a_metre_toward_the_opponent_and_returns_within_four_seconds()
    {
        using var s = new CameraScene();
        // 15 m above the snow, the minimum height over the slope cannot push the camera and
        // distort the measured lean.
        var at = s.SnowAt(0, 60) + new Vector3(0, 15f, 0);
        s.Player.Transform.position = at;
        s.Player.rigidbody!.velocity = new Vector3(0, 0, 10f);
        s.Player.speed = 10f;
        s.Cam.Reset();
        s.State = GameState.running;
        s.Steps(200);
        var opponent = s.AddSkier("Opponent", at + new Vector3(3f, 0, 0));

        s.Cam.BumpEffect(opponent);
        float lean = 0;
        for (int frame = 0; frame < 320; frame++)
        {
            s.Game.RunFrames(1);
            // The skier heads along +Z, so the opponent 3 m along +X is on the positive side of
            // the camera's local X axis.
            var side = s.CamTransform.localPosition - s.Cam.mainCamPos;
            Assert.True(side.Length() <= 0.5f + 1e-4f, $"leaned {side} at frame {frame}");
            Assert.True(s.Cam.bumpPos.X >= 0f, "leaned away from the opponent");
            lean = MathF.Max(lean, side.X);
            if (frame == 59) Assert.Equal(0.5f, s.Cam.bumpPos.X, 2);
        }
        Assert.True(lean > 0.45f, $"leaned only {lean}");
        Assert.Equal(Vector3.Zero, s.Cam.bumpPos);
        s.Steps(2);
        Assert.True((s.CamTransform.localPosition - s.Cam.mainCamPos).Length() < 1e-5f);
    }
}
