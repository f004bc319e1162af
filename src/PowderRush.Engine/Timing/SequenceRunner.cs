/*
 * Drives iterators one yield at a time. Start runs a routine to its first yield at once, and Tick
 * later resumes those whose phase and conditions match. Advance turns the yielded object into wait
 * fields on the Sequence, which Ready then checks. Stopping only sets IsDone, and Tick removes
 * finished sequences after its loop.
 */
using System.Collections;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Timing;

/// <summary>Advances timed sequences at their wait points: each frame, after a physics step, at the end of the frame.</summary>
public sealed class SequenceRunner
{
    readonly List<Sequence> _running = new();

    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        var s = new Sequence(owner, routine, name);
        // Added before the first step, so a routine that stops its owner's sequences during that
        // step finds itself too.
        _running.Add(s);
        Advance(s);
        return s;
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var s in _running)
            if (s.Owner == owner && s.Name == name) s.IsDone = true;
    }

    internal void Stop(Sequence s) => s.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (s.Owner == owner) s.IsDone = true;
    }

    internal void Clear() => _running.Clear();

    /// <summary>Advances every sequence waiting in this phase whose wait is over.</summary>
    internal void Tick(Sequence.Phase phase)
    {
        int count = _running.Count;
        // The count is taken beforehand, so sequences started during the loop are left for a later
        // Tick. The second bound covers a routine that clears the list.
        for (int i = 0; i < count && i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.IsDone || s.WaitPhase != phase) continue;
            // A sequence already advanced this frame, by Start or in a physics step, must wait for
            // the next one.
            if (phase == Sequence.Phase.Frame && s.LastFrameAdvanced == Time.frameCount) continue;
            if (!Ready(s)) continue;
            Advance(s);
        }
        _running.RemoveAll(s => s.IsDone);
    }

    static bool Ready(Sequence s)
    {
        // A stopped or failed sequence is also done, so it releases whoever waits for it.
        if (s.WaitingFor != null && !s.WaitingFor.IsDone) return false;
        if (s.WaitWhile != null && s.WaitWhile()) return false;
        return Time.time >= s.WakeGameTime && Time.realtimeSinceStartup >= s.WakeRealTime;
    }

    static void Advance(Sequence s)
    {
        // Old waits are cleared before resuming, so yielding null or an unrecognised object simply
        // means the next frame.
        s.WaitingFor = null;
        s.WaitWhile = null;
        s.WakeGameTime = s.WakeRealTime = float.NegativeInfinity;
        s.WaitPhase = Sequence.Phase.Frame;
        s.LastFrameAdvanced = Time.frameCount;
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Error($"sequence {s.Name ?? s.Routine.GetType().Name} on '{s.Owner.GameObject.Name}' failed: {ex}");
            s.IsDone = true;
            return;
        }
        if (!more) { s.IsDone = true; return; }
        switch (s.Routine.Current)
        {
            // Yielding 0.5 seconds at game time 2.0 resumes in the first Frame tick at 2.5 or
            // later.
            case WaitForSeconds w: s.WakeGameTime = Time.time + w.Seconds; break;
            case WaitForSecondsRealtime w: s.WakeRealTime = Time.realtimeSinceStartup + w.Seconds; break;
            case WaitForFixedUpdate: s.WaitPhase = Sequence.Phase.Fixed; break;
            case WaitForEndOfFrame: s.WaitPhase = Sequence.Phase.EndOfFrame; break;
            case WaitWhile w: s.WaitWhile = w.Condition; break;
            case Sequence other: s.WaitingFor = other; break;
            case IEnumerator nested: s.WaitingFor = s.Owner.StartSequence(nested); break;
        }
    }
}
