/*
 * Checks the free camera mode through a CameraScene: how drags and zoom input change its angles
 * and distance, and which skier it follows. FreeScene sets up a running race with the mouse
 * paused, then each drag case plays one gesture over several frames and compares the camera's
 * values, its pivot and its own transform. The second-finger flag and the mouse pause are static,
 * so the drag test puts both back when it ends.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Game.Cameras;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Tests.Game.Cameras;

[Collection("Global state")]
public sealed class FreeCameraTests
{
    /// <summary>
    /// The player is lifted before Reset, and the two steps then let the free mode run before a
    /// test reads or drives it.
    /// </summary>
    static CameraScene FreeScene()
    {
        var s = new CameraScene();
        MouseManager.paused = true; // the touches here only drive the camera, not the race start
        s.Player.Transform.position += new Vector3(0, 15f, 0); // high enough that the slope never lifts the camera
        s.Cam.Reset();
        s.Cam.cameraType = CameraViewType.free;
        s.State = GameState.running;
        s.Steps(2);
        return s;
    }

    /// <summary>Drags in screen pixels (y down): one finger turns the view, two fingers or the wheel move it nearer or further.</summary>
    [Theory]
    [InlineData(1, 200f, -100f, 0f, 40f, 10f, 10f)]
    [InlineData(1, 0f, -2000f, 0f, 90f, 0f, 10f)]
    [InlineData(1, -60f, 1000f, 0f, 0f, -3f, 10f)]
    [InlineData(2, 0f, -100f, 0f, 35f, 0f, 15f)]
    [InlineData(2, 50f, -2000f, 0f, 35f, 0f, 50f)]
    [InlineData(2, 0f, 1000f, 0f, 35f, 0f, 1f)]
    [InlineData(0, 0f, 0f, 40f, 35f, 0f, 12f)]
    public void Finger_drags_turn_and_zoom_the_free_view_within_their_limits(
        int fingers, float dx, float dy, float wheel, float rotX, float rotY, float rotZ)
    {
        // From 35, 0 and 10, a one-finger pixel is worth 0.05 degrees: dx 200 gives rotY 10, dy
        // -100 gives rotX 40, and dy -2000 would give 135 but stops at 90.
        using var s = FreeScene();
        try
        {
            if (fingers > 0)
            {
                // Set before the press, so the first frames of the gesture already count as
                // two-fingered.
                FreeCameraTouches.secondFingerDown = fingers > 1;
                s.Game.Press(270, 480);
                s.Game.RunFrames(2);
                s.Game.MoveTo(270 + dx * 0.5f, 480 + dy * 0.5f);
                s.Game.RunFrames(2);
                s.Game.MoveTo(270 + dx, 480 + dy);
                s.Game.RunFrames(3);
                s.Game.Release();
            }
            if (wheel != 0) FreeCameraTouches.AddZoomDrag(wheel);
            FreeCameraTouches.secondFingerDown = false;
            s.Game.RunFrames(3);

            Assert.Equal(rotX, s.Cam.rotX, 3);
            Assert.Equal(rotY, s.Cam.rotY, 3);
            Assert.Equal(rotZ, s.Cam.rotZ, 3);
            Assert.True(Quaternion.Dot(MathEx.Euler(rotX, rotY, 0), s.Pivot.rotation) > 0.99999f, $"pivot angles {s.Pivot.eulerAngles}");
            Assert.Equal(new Vector3(0, 0, -rotZ), s.CamTransform.localPosition);
            // The camera keeps its own 15 degree tilt on top of the pivot's angles.
            Assert.Equal(15f, s.CamTransform.localEulerAngles.X, 2);
        }
        finally
        {
            FreeCameraTouches.secondFingerDown = false;
            MouseManager.paused = false;
        }
    }

    [Theory]
    [InlineData(CameraViewType.free, true)]
    [InlineData(CameraViewType.behind, false)]
    public void A_tapped_skier_is_followed_only_in_the_free_mode(CameraViewType mode, bool follows)
    {
        using var s = new CameraScene();
        var other = s.AddSkier("Opponent", s.SnowAt(4f, 80f) + new Vector3(0, 1f, 0));
        s.Cam.cameraType = mode;
        s.Cam.DidTapSkier(other);
        Assert.Same(follows ? other : s.Player, s.Cam.targetSkier);

        s.State = GameState.running;
        s.Steps(400);
        var followed = follows ? other : s.Player;
        Assert.True(Vector3.Distance(s.Pivot.position, followed.Transform.position) < 6f, $"pivot at {s.Pivot.position}");
    }
}
