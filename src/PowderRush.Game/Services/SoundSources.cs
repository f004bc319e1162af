using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Services;

/// <summary>The audio sources course objects and effects make for themselves when their template brought none.</summary>
public static class SoundSources
{
    /// <summary>The object's own source, or a new one heard in the world: fading with distance, on the effects bus.</summary>
    public static AudioSource InWorld(GameObject owner, string group = AudioMixer.Effects, float volume = 1f)
    {
        var source = owner.GetComponent<AudioSource>();
        if (source != null) return source;
        source = owner.AddComponent<AudioSource>();
        source.spatialBlend = 1f;
        source.outputGroup = group;
        source.volume = volume;
        return source;
    }

    /// <summary>A new source heard the same everywhere (music, interface).</summary>
    public static AudioSource Flat(GameObject owner, string group)
    {
        var source = owner.AddComponent<AudioSource>();
        source.spatialBlend = 0f;
        source.outputGroup = group;
        return source;
    }
}
