using PowderRush.Engine.Storage;

namespace PowderRush.Game.Services;

/// <summary>
/// The player's three switches as stored: sound, music and vibration, each 1 (on, the default) or 0.
/// The settings view writes them; the race, the haptics and the mixer read them from here, below the screens.
/// </summary>
public static class PlayerSettings
{
    public const string SoundKey = "soundOn", MusicKey = "musicOn", VibrateKey = "vibrateOn";

    public static bool soundOn
    {
        get => PlayerPrefs.GetInt(SoundKey, 1) == 1;
        set => PlayerPrefs.SetInt(SoundKey, value ? 1 : 0);
    }

    public static bool musicOn
    {
        get => PlayerPrefs.GetInt(MusicKey, 1) == 1;
        set => PlayerPrefs.SetInt(MusicKey, value ? 1 : 0);
    }

    /// <summary>Asked before every haptic impact.</summary>
    public static bool vibrateOn
    {
        get => PlayerPrefs.GetInt(VibrateKey, 1) == 1;
        set => PlayerPrefs.SetInt(VibrateKey, value ? 1 : 0);
    }
}
