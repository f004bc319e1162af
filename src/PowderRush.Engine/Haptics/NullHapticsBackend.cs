namespace PowderRush.Engine.Haptics;

/// <summary>No device to rumble: headless runs, tests, a desktop without a pad. Every rumble is dropped.</summary>
public sealed class NullHapticsBackend : IHapticsBackend
{
    public static readonly NullHapticsBackend Instance = new();

    public string Name => "none";

    public bool CanRumble => false;

    public void Play(Rumble rumble) { }
}
