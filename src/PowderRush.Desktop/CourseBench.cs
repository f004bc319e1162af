using PowderRush.Game.Tools;

namespace PowderRush.Desktop;

/// <summary>The level build phase of <c>--bench</c>: every level built once, its times summarised.</summary>
public static class CourseBench
{
    /// <summary>Builds every level beside the running game (which it leaves as it was) and prints the times.</summary>
    public static void Print()
    {
        var result = CourseBenchmark.Run(0, HostCommandLine.LevelCount - 1);
        Console.WriteLine(Describe(result));
    }

    public static string Describe(CourseBenchmarkResult r) => FormattableString.Invariant(
        $"Level build over {r.Levels} levels: median {r.MedianMs:0.0} ms, worst {r.WorstMs:0.0} ms; surface collider at the race start: median {r.ColliderMedianMs:0.0} ms, worst {r.ColliderWorstMs:0.0} ms");
}
