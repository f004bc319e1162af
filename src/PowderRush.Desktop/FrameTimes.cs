namespace PowderRush.Desktop;

/// <summary>Milliseconds of one phase over a run (update or draw), summarised by median and percentile.</summary>
public sealed class FrameTimes
{
    readonly List<double> _samples = new();

    public FrameTimes(string phase) => Phase = phase;

    public string Phase { get; }
    public int Count => _samples.Count;

    public void Add(double milliseconds) => _samples.Add(milliseconds);

    public double Median => Percentile(50);

    public double Worst => _samples.Count == 0 ? 0 : _samples.Max();

    /// <summary>The nearest-rank percentile: the smallest sample that at least p % of samples do not exceed.</summary>
    public double Percentile(double p)
    {
        if (_samples.Count == 0) return 0;
        if (p is < 0 or > 100) throw new ArgumentOutOfRangeException(nameof(p));
        var sorted = _samples.ToArray();
        Array.Sort(sorted);
        int rank = Math.Max(1, (int)Math.Ceiling(p / 100.0 * sorted.Length));
        return sorted[rank - 1];
    }

    public string Summary() =>
        FormattableString.Invariant($"{Phase}: median {Median:0.00} ms, 95th percentile {Percentile(95):0.00} ms, worst {Worst:0.00} ms over {Count} frames");
}
