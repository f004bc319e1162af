using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>The figure's animation parameters (bools, floats, triggers, states played directly).</summary>
public sealed class SkierAnimator : Component
{
    readonly Dictionary<string, bool> _bools = new();
    readonly Dictionary<string, float> _floats = new();
    readonly HashSet<string> _triggers = new();

    public string? playedState;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetTrigger(string name) => _triggers.Add(name);
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);
    public void Play(string state) => playedState = state;

    /// <summary>Back to the rest pose with every parameter cleared.</summary>
    public void Rebind()
    {
        _bools.Clear();
        _floats.Clear();
        _triggers.Clear();
        playedState = null;
    }
}
