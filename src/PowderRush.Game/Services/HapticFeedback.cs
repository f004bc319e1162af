using PowderRush.Engine.Haptics;

namespace PowderRush.Game.Services;

/// <summary>
/// The race's impacts on the player's gamepad: light for a pickup or a takedown, medium for a landing or a
/// shove, heavy for a crash. Each is given only while the settings' vibration switch, stored under
/// "vibrateOn", is on; the switch is read at every impact, so turning it off is felt at once.
/// </summary>
public static class HapticFeedback
{
    /// <summary>A tap for small rewards: the high motor alone, briefly.</summary>
    public static readonly Rumble LightRumble = new(0f, 0.35f, 0.06f);
    /// <summary>A thud for a landing or a shove: both motors, short.</summary>
    public static readonly Rumble MediumRumble = new(0.45f, 0.55f, 0.12f);
    /// <summary>The crash: both motors hard, long enough to feel the fall.</summary>
    public static readonly Rumble HeavyRumble = new(1f, 0.8f, 0.35f);

    public static void Light() => Impact(HapticImpact.Light);

    public static void Medium() => Impact(HapticImpact.Medium);

    public static void Heavy() => Impact(HapticImpact.Heavy);

    /// <summary>Gives the impact when vibration is on and a pad can feel it; returns whether it was given.</summary>
    public static bool Impact(HapticImpact impact) => PlayerSettings.vibrateOn && HapticsDevice.Play(RumbleOf(impact));

    public static Rumble RumbleOf(HapticImpact impact) => impact switch
    {
        HapticImpact.Light => LightRumble,
        HapticImpact.Medium => MediumRumble,
        _ => HeavyRumble,
    };
}
