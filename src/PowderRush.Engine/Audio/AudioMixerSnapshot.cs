namespace PowderRush.Engine.Audio;

/// <summary>A named state of the mixer: one volume (linear gain, 0..1) per group.</summary>
public sealed class AudioMixerSnapshot
{
    readonly float[] _volumes;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, float[] volumes)
    {
        this.mixer = mixer;
        this.name = name;
        _volumes = volumes;
    }

    public string name { get; }
    public AudioMixer mixer { get; }

    /// <summary>The volume this state gives the group.</summary>
    public float GetVolume(string group) => _volumes[mixer.FindGroup(group).Index];

    internal float this[int groupIndex] => _volumes[groupIndex];

    /// <summary>Moves the mixer to this state over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => mixer.TransitionTo(this, seconds);

    public override string ToString() => name;
}
