namespace PowderRush.Engine.Haptics;

/// <summary>
/// Where a rumble goes: the host's gamepad, or nowhere. The game asks only whether a rumble can be felt
/// and gives one; how the pad's motors are driven is the host's business.
/// </summary>
public interface IHapticsBackend
{
    /// <summary>A short name for the log ("none", the pad's name).</summary>
    string Name { get; }

    /// <summary>True while a device that can rumble is connected.</summary>
    bool CanRumble { get; }

    /// <summary>Runs the motors for the rumble's seconds; a new rumble replaces one still running.</summary>
    void Play(Rumble rumble);
}
