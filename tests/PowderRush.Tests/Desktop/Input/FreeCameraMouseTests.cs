/*
 * Drives the free camera with scripted right-button drags and wheel notches, and checks the angles
 * and distance it settles at. The scene is put in a running race with the free view, ScriptedInput
 * feeds the snapshots through the bridge, and idle frames follow before the values are read.
 */
using System.Numerics;
using PowderRush.Desktop.Input;
using PowderRush.Engine.Input;
using PowderRush.Game.Cameras;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Tests.Game.Cameras;

namespace PowderRush.Tests.Desktop.Input;

/// <summary>The free camera from the mouse, through the window's input path: the right button's drag turns, the wheel zooms.</summary>
[Collection("Global state")]
public sealed class FreeCameraMouseTests
{
    /// <summary>
    /// At rest the view has 35, 0 and 10. A pixel counts 0.05: 200 right gives rotY 10, 100 up
    /// takes rotX to 40, and 1000 down would subtract 50 but stops at 0. A notch takes 2 off rotZ,
    /// so -3 gives 16.
    /// </summary>
    [Theory]
    [InlineData(200f, -100f, 0f, 40f, 10f, 10f)]
    [InlineData(-60f, 1000f, 0f, 0f, -3f, 10f)]
    [InlineData(0f, 0f, 1f, 35f, 0f, 8f)]
    [InlineData(0f, 0f, -3f, 35f, 0f, 16f)]
    public void A_right_drag_turns_the_free_view_and_the_wheel_moves_it_nearer(float dx, float dy, float notches, float rotX, float rotY, float rotZ)
    {
        using var s = new CameraScene();
        MouseManager.paused = true;
        try
        {
            s.Player.Transform.position += new Vector3(0, 15f, 0);
            s.Cam.Reset();
            s.Cam.cameraType = CameraViewType.free;
            s.State = GameState.running;
            s.Steps(2);
            var input = new ScriptedInput(s.Game);
            var from = new Vector2(270f, 480f);
            if (dx != 0f || dy != 0f)
                input.Run([
                    new InputSnapshot { Mouse = from, RightDown = true },
                    new InputSnapshot { Mouse = from + new Vector2(dx, dy) * 0.5f, RightDown = true },
                    new InputSnapshot { Mouse = from + new Vector2(dx, dy), RightDown = true },
                    new InputSnapshot { Mouse = from + new Vector2(dx, dy) },
                ]);
            if (notches != 0f) input.Run([new InputSnapshot { Mouse = from, Wheel = notches }]);
            input.Idle(4);

            Assert.Equal(rotX, s.Cam.rotX, 3);
            Assert.Equal(rotY, s.Cam.rotY, 3);
            Assert.Equal(rotZ, s.Cam.rotZ, 3);
            Assert.False(TouchInput.IsDown, "the right button pressed the finger");
        }
        finally
        {
            // A static flag, so it is cleared even when an assertion fails.
            MouseManager.paused = false;
        }
    }
}
