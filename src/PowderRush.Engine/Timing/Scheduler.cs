/*
 * Keeps pending calls in a list that Tick scans against game time. Cancelling only marks an entry,
 * and Tick removes marked entries after its pass, so a running call may schedule or cancel others
 * without disturbing the loop.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Timing;

/// <summary>Scheduled calls (Invoke, InvokeRepeating) in game time, cancelled by their method's name.</summary>
public sealed class Scheduler
{
    sealed class Entry
    {
        public required Component Owner;
        public required Action Call;
        public required string Name;
        public float Due;
        /// <summary>
        /// Above zero the call repeats; otherwise it runs once.
        /// </summary>
        public float Interval;
        public bool Cancelled;
    }

    readonly List<Entry> _entries = new();

    internal void Schedule(Component owner, Action call, float delay, float interval) =>
        _entries.Add(new Entry { Owner = owner, Call = call, Name = call.Method.Name, Due = Time.time + Math.Max(0f, delay), Interval = interval });

    internal void Cancel(Component owner, string name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    internal bool IsScheduled(Component owner, string name) =>
        _entries.Exists(e => !e.Cancelled && e.Owner == owner && e.Name == name);

    internal void Clear() => _entries.Clear();

    /// <summary>Runs the calls that are due, in the order they fall due.</summary>
    internal void Tick()
    {
        // The due calls are copied first, so one scheduled during this pass waits for the next
        // Tick even with zero delay.
        var due = _entries.FindAll(e => !e.Cancelled && e.Due <= Time.time);
        due.Sort((a, b) => a.Due.CompareTo(b.Due));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            if (!e.Owner.isActiveAndEnabled && e.Owner.Destroyed) { e.Cancelled = true; continue; }
            // Updated before the call, so the call can cancel its own repeats. The next time
            // counts from the due time: due at 1.0 with interval 0.5 and run at 1.2, it is next
            // due at 1.5.
            if (e.Interval > 0) e.Due += e.Interval; else e.Cancelled = true;
            try { e.Call(); }
            catch (Exception ex) { Log.Error($"scheduled call {e.Name} on '{e.Owner.GameObject.Name}' failed: {ex}"); }
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
