using System.Diagnostics;

namespace PowderRush.Desktop.Bench;

/// <summary>
/// Measures frames as they are drawn: each frame's working time, the wall and processor time of the
/// measured stretch, and what the renderer drew, then sums them up as <see cref="FrameFigures"/>.
/// The first frames upload every mesh and texture and are left out.
/// </summary>
public sealed class FrameMeter
{
    readonly int _warmUp;
    readonly FrameTimes _work = new("frame"), _interval = new("interval");
    readonly List<int> _draws = new(), _triangles = new();
    int _seen;
    long _wallStart, _lastEnd;
    TimeSpan _cpuStart;
    double? _firstFrameSeconds;

    public FrameMeter(int warmUpFrames) => _warmUp = warmUpFrames;

    /// <summary>One frame drawn: its working milliseconds and the renderer's counts.</summary>
    public void Frame(double workMs, int draws, int triangles)
    {
        long now = Stopwatch.GetTimestamp();
        _firstFrameSeconds ??= ProcessGauge.SinceStart().TotalSeconds;
        _seen++;
        if (_seen == _warmUp)
        {
            _wallStart = now;
            _cpuStart = ProcessGauge.ProcessorTime;
        }
        else if (_seen > _warmUp)
        {
            _work.Add(workMs);
            _interval.Add((now - _lastEnd) * 1000.0 / Stopwatch.Frequency);
            _draws.Add(draws);
            _triangles.Add(triangles);
        }
        _lastEnd = now;
    }

    public FrameFigures Figures(string window, string pacing)
    {
        double wall = (_lastEnd - _wallStart) / (double)Stopwatch.Frequency;
        double cpu = (ProcessGauge.ProcessorTime - _cpuStart).TotalSeconds;
        var (resident, peak) = ProcessGauge.ResidentBytes();
        const double Mb = 1024 * 1024;
        double medianInterval = _interval.Median;
        return new FrameFigures(window, pacing, _work.Count,
            wall > 0 ? _work.Count / wall : 0, medianInterval > 0 ? 1000.0 / medianInterval : 0,
            _work.Median, _work.Percentile(95), wall > 0 ? cpu / wall : 0, _work.Count > 0 ? cpu * 1000 / _work.Count : 0, resident / Mb, peak / Mb, GC.GetGCMemoryInfo().TotalCommittedBytes / Mb,
            Median(_draws), Median(_triangles), _firstFrameSeconds ?? 0);
    }

    static int Median(List<int> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
