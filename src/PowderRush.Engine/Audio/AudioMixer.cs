using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Audio;

/// <summary>
/// The game's buses and their named states. A transition glides every group's volume from where it is
/// now to the target state over real time, so a fade still finishes while game time stands still
/// (a paused race, an ad). Shares the engine's lock: the mixing thread reads the volumes.
/// </summary>
public sealed class AudioMixer
{
    public const string Master = "Master", Music = "Music", Effects = "Effects", Vehicle = "Vehicle", UI = "UI";
    public const string On = "On", MusicOff = "MusicOff", SoundOff = "SoundOff", AllOff = "AllOff";

    readonly object _gate;
    readonly AudioMixerGroup[] _groups;
    readonly AudioMixerSnapshot[] _snapshots;
    readonly float[] _from, _to;
    double _start;
    float _duration;
    Func<double> _clock = DefaultClock;

    internal AudioMixer(object gate)
    {
        _gate = gate;
        var master = new AudioMixerGroup(Master, 0, null);
        _groups = [master, new(Music, 1, master), new(Effects, 2, master), new(Vehicle, 3, master), new(UI, 4, master)];
        _snapshots =
        [
            new(this, On, [1, 1, 1, 1, 1]),
            new(this, MusicOff, [1, 0, 1, 1, 1]),
            new(this, SoundOff, [1, 1, 0, 0, 0]),
            new(this, AllOff, [0, 0, 0, 0, 0]),
        ];
        _from = new float[_groups.Length];
        _to = new float[_groups.Length];
        Reset();
    }

    public IReadOnlyList<AudioMixerGroup> groups => _groups;
    public IReadOnlyList<AudioMixerSnapshot> snapshots => _snapshots;
    /// <summary>The state of the latest transition (reached or still under way).</summary>
    public AudioMixerSnapshot targetSnapshot { get; private set; } = null!;

    /// <summary>True while a transition is still gliding.</summary>
    public bool InTransition
    {
        get { lock (_gate) return Progress(_clock()) < 1f; }
    }

    /// <summary>The real-time clock transitions run on; offline rendering swaps in its own.</summary>
    internal Func<double> Clock
    {
        get => _clock;
        set { lock (_gate) _clock = value; }
    }

    static double DefaultClock() => Time.realtimeSinceStartup;

    public AudioMixerGroup FindGroup(string name) =>
        TryFindGroup(name) ?? throw new ArgumentException($"The mixer has no group \"{name}\".", nameof(name));

    public AudioMixerGroup? TryFindGroup(string name) => Array.Find(_groups, g => g.name == name);

    public AudioMixerSnapshot? FindSnapshot(string name) => Array.Find(_snapshots, s => s.name == name);

    public void TransitionTo(string snapshotName, float seconds) =>
        TransitionTo(FindSnapshot(snapshotName) ?? throw new ArgumentException($"The mixer has no state \"{snapshotName}\".", nameof(snapshotName)), seconds);

    /// <summary>Glides to <paramref name="snapshot"/> over <paramref name="seconds"/> of real time (0 or less: at once).</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (snapshot.mixer != this) throw new ArgumentException("The state belongs to another mixer.", nameof(snapshot));
        lock (_gate)
        {
            double now = _clock();
            for (int g = 0; g < _groups.Length; g++)
            {
                _from[g] = VolumeAt(g, now);
                _to[g] = snapshot[g];
            }
            _start = now;
            _duration = Math.Max(0f, seconds);
            targetSnapshot = snapshot;
        }
    }

    /// <summary>The group's own volume right now (not scaled by "Master").</summary>
    public float GetVolume(string group)
    {
        int g = FindGroup(group).Index;
        lock (_gate) return VolumeAt(g, _clock());
    }

    /// <summary>Sets one group's volume at once; a transition under way goes on for the other groups.</summary>
    public void SetVolume(string group, float volume)
    {
        int g = FindGroup(group).Index;
        lock (_gate) _from[g] = _to[g] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Back to "On" at once.</summary>
    internal void Reset()
    {
        lock (_gate)
        {
            targetSnapshot = _snapshots[0];
            for (int g = 0; g < _groups.Length; g++) _from[g] = _to[g] = _snapshots[0][g];
            _duration = 0f;
        }
    }

    /// <summary>Each group's volume times the master's, for the mixing pass. Caller holds the lock.</summary>
    internal void EffectiveGains(Span<float> gains)
    {
        double now = _clock();
        float master = VolumeAt(0, now);
        gains[0] = master;
        for (int g = 1; g < _groups.Length; g++) gains[g] = VolumeAt(g, now) * master;
    }

    float VolumeAt(int group, double now)
    {
        float k = Progress(now);
        return _from[group] + (_to[group] - _from[group]) * k;
    }

    float Progress(double now) =>
        _duration <= 0f ? 1f : (float)Math.Clamp((now - _start) / _duration, 0.0, 1.0);
}
