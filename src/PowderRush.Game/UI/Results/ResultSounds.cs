using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;

namespace PowderRush.Game.UI;

/// <summary>
/// The result screen's sounds, made from the game's own: the crowd by stars earned (a groan, a polite
/// cheer, a cheer, a roar), the dull sound of a star missed and a chime per lit star that climbs with
/// each one, and the fanfare when the earned stars pop again.
/// </summary>
public static class ResultSounds
{
    static readonly Lazy<AudioClip[]> crowd = new(() =>
    {
        var cheer = GameSounds.Get(GameSounds.CrowdCheer);
        return
        [
            GameSounds.Get(GameSounds.CrowdAww1),
            Reshaped(cheer, "crowd_cheer_polite", gain: 0.4f, pitch: 1f, seconds: 2.2f),
            Reshaped(cheer, "crowd_cheer_warm", gain: 0.7f, pitch: 1f, seconds: 3.2f),
            Reshaped(cheer, "crowd_cheer_roar", gain: 1f, pitch: 1.04f, seconds: 4f),
        ];
    });

    static readonly Lazy<AudioClip[]> stars = new(() =>
    {
        var chime = GameSounds.Get(GameSounds.Star);
        return
        [
            Reshaped(chime, "star_dark", gain: 0.6f, pitch: 0.5f, seconds: float.MaxValue),
            chime,
            Reshaped(chime, "star_second", gain: 1f, pitch: 1.1225f, seconds: float.MaxValue),
            Reshaped(chime, "star_third", gain: 1f, pitch: 1.2599f, seconds: float.MaxValue),
        ];
    });

    /// <summary>Index by stars earned; index 3 also for a boss level.</summary>
    public static AudioClip[] CrowdClips => crowd.Value;

    /// <summary>Index 0 a missed star; 1, 2, 3 the first, second and third lit star.</summary>
    public static AudioClip[] StarClips => stars.Value;

    public static AudioClip Fanfare => GameSounds.Get(GameSounds.Unlock);

    /// <summary>
    /// A clip played at another speed (higher and shorter above 1), scaled, cut to a length, with a short
    /// fade in and a long fade out so a cut loop ends on silence.
    /// </summary>
    public static AudioClip Reshaped(AudioClip source, string name, float gain, float pitch, float seconds)
    {
        var input = source.Data;
        int length = (int)Math.Min((input.Length - 1) / pitch, Math.Min(seconds, 60f) * AudioClip.SampleRate);
        var output = new float[Math.Max(1, length)];
        int fadeIn = Math.Min(output.Length, AudioClip.SampleRate / 50);
        int fadeOut = Math.Max(1, Math.Min(output.Length / 3, AudioClip.SampleRate * 3 / 4));
        for (int i = 0; i < output.Length; i++)
        {
            float at = i * pitch;
            int k = (int)at;
            float frac = at - k;
            float sample = input[k] + (input[Math.Min(k + 1, input.Length - 1)] - input[k]) * frac;
            float envelope = Math.Min(1f, Math.Min((i + 1f) / fadeIn, (output.Length - i) / (float)fadeOut));
            output[i] = Math.Clamp(sample * gain * envelope, -1f, 1f);
        }
        return AudioClip.FromSamples(name, output);
    }
}
