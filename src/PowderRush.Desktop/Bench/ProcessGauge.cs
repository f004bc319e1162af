using System.Diagnostics;
using System.Globalization;

namespace PowderRush.Desktop.Bench;

/// <summary>
/// The process as the machine sees it: processor time over every thread (the software rasteriser's
/// among them), resident memory now and at its peak, and how long ago the process started.
/// </summary>
public static class ProcessGauge
{
    public static TimeSpan ProcessorTime => Environment.CpuUsage.TotalTime;

    public static (long now, long peak) ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64, self.PeakWorkingSet64);
    }

    /// <summary>
    /// How long the process has run: the machine's uptime less the uptime at which the process began, read
    /// from the kernel's own clock (a start time taken from the wall clock drifts in containers). Elsewhere
    /// the runtime's start time is used.
    /// </summary>
    public static TimeSpan SinceStart()
    {
        if (FromProc() is TimeSpan t) return t;
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    /// <summary>Clock ticks a second of the kernel's process times; Linux reports them in hundredths.</summary>
    const double ClockTicks = 100.0;

    static TimeSpan? FromProc()
    {
        try
        {
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            var stat = File.ReadAllText("/proc/self/stat");
            // the fields after the command's closing parenthesis; the start time is the 22nd field of the line
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var started = long.Parse(fields[19], CultureInfo.InvariantCulture) / ClockTicks;
            return TimeSpan.FromSeconds(uptime - started);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }
}
