using PowderRush.Engine.Audio;

namespace PowderRush.Game.Services;

/// <summary>
/// The one owner of the mixer's state: the player's choice from the sound and music switches, and the
/// silence of a sponsor break over it. The break's card and the settings both speak through here, so a
/// break always mutes everything and afterwards brings back exactly what the switches say, whichever of
/// them asks first or twice.
/// </summary>
public static class SoundMix
{
    public const float MuteSeconds = 1f, RestoreSeconds = 0.25f;

    /// <summary>True from a break's start until the last break on screen has ended.</summary>
    public static bool muted { get; private set; }

    static AudioMixer Mixer => AudioEngine.Instance.Mixer;

    /// <summary>The state the switches ask for: both on, music only, sound only or none.</summary>
    public static string ChosenState(bool soundOn, bool musicOn) => (soundOn, musicOn) switch
    {
        (true, true) => AudioMixer.On,
        (false, true) => AudioMixer.SoundOff,
        (true, false) => AudioMixer.MusicOff,
        _ => AudioMixer.AllOff,
    };

    public static string chosenState => ChosenState(PlayerSettings.soundOn, PlayerSettings.musicOn);

    /// <summary>A switch changed: the mixer follows at once, unless a break holds the silence (its end brings the new choice).</summary>
    public static void Apply()
    {
        if (!muted) Mixer.TransitionTo(chosenState, 0f);
    }

    /// <summary>A break begins: everything fades out over a second.</summary>
    public static void MuteForBreak()
    {
        if (muted) return;
        muted = true;
        Mixer.TransitionTo(AudioMixer.AllOff, MuteSeconds);
    }

    /// <summary>
    /// A break ended (or a race starts): the player's choice comes back over a quarter second. A break
    /// still on screen, as when a second request was turned away under it, keeps the silence.
    /// </summary>
    public static void RestoreAfterBreak()
    {
        if (QuenbyKit.presenter is { showing: true }) return;
        muted = false;
        Mixer.TransitionTo(chosenState, RestoreSeconds);
    }

    /// <summary>A new game starts with no break on screen.</summary>
    public static void Reset() => muted = false;
}
