using System.Diagnostics;

namespace PowderRush.Desktop.Bench;

/// <summary>
/// Holds frames to a steady rate by sleeping until each frame's slot, so the frame's own work can be
/// timed apart from the wait. A frame that runs late starts the next slot from now instead of catching up.
/// </summary>
public sealed class FramePacer
{
    readonly long _slotTicks;
    long _next;

    public FramePacer(int framesPerSecond) => _slotTicks = Stopwatch.Frequency / framesPerSecond;

    public void Wait()
    {
        long now = Stopwatch.GetTimestamp();
        if (_next == 0 || now > _next + _slotTicks) _next = now;
        long remaining = _next - now;
        if (remaining > 0) Thread.Sleep(TimeSpan.FromTicks(remaining * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        _next += _slotTicks;
    }
}
