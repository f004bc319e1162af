using System.Globalization;

namespace PowderRush.Desktop.Bench;

/// <summary>
/// What a measured stretch of frames cost: frames a second, the frame's working time (the pacing's wait
/// left out), processor cores (process processor time over wall time) and processor time a frame, memory
/// (resident, its peak, and the part the runtime's collector holds), draw calls and triangles.
/// </summary>
public sealed record FrameFigures(string Window, string Pacing, int Frames, double FramesPerSecond, double MedianFramesPerSecond,
    double MedianMs, double Percentile95Ms, double Cores, double ProcessorMsPerFrame, double ResidentMb, double PeakResidentMb, double ManagedMb, int DrawCalls, int Triangles,
    double FirstFrameSeconds)
{
    public static readonly string[] Columns =
    [
        "window", "pacing", "frames", "frames a second", "median frames a second", "frame median ms", "frame 95th ms", "cores", "processor ms a frame",
        "memory MB", "peak memory MB", "managed MB", "draw calls", "triangles", "first frame s",
    ];

    public string[] Cells()
    {
        static string F(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
        return
        [
            Window, Pacing, Frames.ToString(CultureInfo.InvariantCulture), F(FramesPerSecond, "0.0"), F(MedianFramesPerSecond, "0.0"),
            F(MedianMs, "0.00"), F(Percentile95Ms, "0.00"), F(Cores, "0.00"), F(ProcessorMsPerFrame, "0.0"), F(ResidentMb, "0"), F(PeakResidentMb, "0"), F(ManagedMb, "0"),
            DrawCalls.ToString(CultureInfo.InvariantCulture), Triangles.ToString(CultureInfo.InvariantCulture), F(FirstFrameSeconds, "0.00"),
        ];
    }

    /// <summary>A table of one header line, a rule and one line per row, each column as wide as its widest cell.</summary>
    public static IEnumerable<string> Table(IReadOnlyList<FrameFigures> rows)
    {
        var cells = rows.Select(r => r.Cells()).ToList();
        var widths = Columns.Select((c, i) => cells.Select(r => r[i].Length).Append(c.Length).Max()).ToArray();
        string Line(IReadOnlyList<string> row) => "| " + string.Join(" | ", row.Select((c, i) => c.PadLeft(widths[i]))) + " |";
        yield return Line(Columns);
        yield return "|" + string.Join("|", widths.Select(w => new string('-', w + 2))) + "|";
        foreach (var row in cells) yield return Line(row);
    }
}
