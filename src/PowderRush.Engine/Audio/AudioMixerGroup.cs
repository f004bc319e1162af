namespace PowderRush.Engine.Audio;

/// <summary>One bus of the mixer. Every group but "Master" feeds "Master", so the master volume scales them all.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, int index, AudioMixerGroup? parent)
    {
        this.name = name;
        Index = index;
        this.parent = parent;
    }

    public string name { get; }
    public AudioMixerGroup? parent { get; }
    internal int Index { get; }

    public override string ToString() => name;
}
