using System.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Game.App;
using PowderRush.Game.Content.Sounds;

namespace PowderRush.Desktop;

/// <summary>The game without a window: frames of 1/60 s back to back, until the frame limit or Ctrl+C.</summary>
public sealed class HeadlessHost
{
    /// <summary>How many frames a benchmark times when no limit is given.</summary>
    public const int BenchFrames = 600;

    readonly HostOptions _options;
    volatile bool _stop;

    public HeadlessHost(HostOptions options) => _options = options;

    public bool Autoplay => _options.Autoplay;

    public int Run()
    {
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            _stop = true;
        };
        // no window: the effects that only show are left out
        Drawing.SceneIsDrawn = false;
        // the sounds are made on worker threads, as in the window: the race does not stop at the goal for its fanfare
        GameSounds.PreloadInBackground();
        if (_options.Bench && _options.Autoplay) return BotBench.Run(_options);
        using var game = HeadlessGame.Start(_options.ToGameOptions(WindowHost.DefaultWidth, WindowHost.DefaultHeight));
        if (_options.Bench) CourseBench.Print();
        int? limit = _options.Frames ?? (_options.Bench ? BenchFrames : null);
        var update = new FrameTimes("update");
        for (int frame = 0; !_stop && (limit is not int n || frame < n); frame++)
        {
            long start = Stopwatch.GetTimestamp();
            game.RunFrames(1);
            update.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        if (_options.Bench) Console.WriteLine("Headless frames, CPU time per frame: " + update.Summary());
        return 0;
    }
}
