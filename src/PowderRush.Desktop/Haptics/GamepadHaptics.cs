using PowderRush.Engine.Haptics;
using Raylib_cs;

namespace PowderRush.Desktop.Haptics;

/// <summary>
/// Rumbles the first connected gamepad through the window library's vibration call. With no pad
/// connected nothing can be felt and the game's impacts are dropped. The window library's desktop build
/// on top of its usual windowing layer has the call but cannot drive the motors (it logs a warning
/// instead); a build on a layer with rumble drives them. The warning is kept out of the log, as the
/// game would otherwise write it at every impact.
/// </summary>
public sealed class GamepadHaptics : IHapticsBackend
{
    /// <summary>Raylib looks at this many pad slots.</summary>
    const int PadSlots = 4;

    public string Name => FirstPad() is int pad ? Raylib.GetGamepadName_(pad) : "no gamepad";

    public bool CanRumble => FirstPad() != null;

    public void Play(Rumble rumble)
    {
        if (FirstPad() is not int pad) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.SetGamepadVibration(pad, rumble.LowMotor, rumble.HighMotor, rumble.Seconds);
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    static int? FirstPad()
    {
        for (int pad = 0; pad < PadSlots; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return null;
    }
}
