/*
 * Pins the statistics kept over frame-time samples: nearest-rank percentiles, median, worst and
 * the summary line, with zeros for an empty run.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class FrameTimesTests
{
    static FrameTimes Of(params double[] samples)
    {
        var times = new FrameTimes("draw");
        foreach (var s in samples) times.Add(s);
        return times;
    }

    [Theory]
    [InlineData(50, 5.0)]
    [InlineData(95, 10.0)]
    [InlineData(90, 9.0)]
    [InlineData(0, 1.0)]
    [InlineData(100, 10.0)]
    public void PercentilesAreNearestRankOverTheSortedSamples(double p, double expected)
    {
        // Ten samples out of order, so sorting matters. The rank is p / 100 × 10 rounded up: 95
        // gives 9.5, rank 10, value 10; 0 is raised to rank 1.
        var times = Of(9, 1, 10, 2, 3, 8, 4, 7, 5, 6);

        Assert.Equal(expected, times.Percentile(p));
    }

    [Fact]
    public void MedianAndWorstOfAnOddRun()
    {
        var times = Of(4, 30, 5);

        Assert.Equal(5, times.Median);
        Assert.Equal(30, times.Worst);
        Assert.Contains("draw: median 5.00 ms", times.Summary());
    }

    [Fact]
    public void AnEmptyRunReportsZeroAndABadPercentileIsRefused()
    {
        var times = Of();

        Assert.Equal(0, times.Median);
        Assert.Equal(0, times.Worst);
        Assert.Throws<ArgumentOutOfRangeException>(() => Of(1).Percentile(101));
    }
}
