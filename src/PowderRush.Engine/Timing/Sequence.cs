using System.Collections;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Timing;

/// <summary>A running timed sequence: an iterator advanced on the main thread, owned by a component.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    public Component Owner { get; }
    public string? Name { get; }
    internal IEnumerator Routine { get; }
    public bool IsDone { get; internal set; }

    internal enum Phase { Frame, Fixed, EndOfFrame }
    internal Phase WaitPhase { get; set; } = Phase.Frame;
    internal float WakeGameTime { get; set; } = float.NegativeInfinity;
    internal float WakeRealTime { get; set; } = float.NegativeInfinity;
    internal Sequence? WaitingFor { get; set; }
    internal Func<bool>? WaitWhile { get; set; }
    /// <summary>A sequence is first advanced when it is started; the next advance is the next frame.</summary>
    internal int LastFrameAdvanced { get; set; } = -1;
}
