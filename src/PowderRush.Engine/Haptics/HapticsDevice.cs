namespace PowderRush.Engine.Haptics;

/// <summary>
/// The game's one haptics device. The window host plugs in its gamepad; without one every rumble is
/// dropped, so the game gives its impacts the same way with or without a pad.
/// </summary>
public static class HapticsDevice
{
    static IHapticsBackend _backend = NullHapticsBackend.Instance;

    public static IHapticsBackend Backend => _backend;

    /// <summary>Rumbles go to <paramref name="backend"/> from now on.</summary>
    public static void Use(IHapticsBackend backend) => _backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>Back to no device (the window closed, a test ended).</summary>
    public static void Reset() => _backend = NullHapticsBackend.Instance;

    /// <summary>Gives the rumble when a device can feel it; returns whether it did.</summary>
    public static bool Play(Rumble rumble)
    {
        var backend = _backend;
        if (!backend.CanRumble) return false;
        backend.Play(rumble.Clamped());
        return true;
    }
}
