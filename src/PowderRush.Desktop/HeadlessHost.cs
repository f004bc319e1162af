using System.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Game.App;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Tools;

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

    /// <summary>--monkey: every level (or the one given) in one game, random input or the bot, and the faults counted.</summary>
    int RunSoak()
    {
        int first = _options.LevelId ?? 0;
        int last = _options.LevelId ?? HostCommandLine.LevelCount - 1;
        var dir = _options.DataDir ?? Directory.CreateTempSubdirectory("powderrush-soak").FullName;
        var r = MonkeySoak.Run(first, last, dir, _options.Autoplay, _options.Frames ?? 600, report: Console.WriteLine);
        Console.WriteLine(r.Summary(_options.Autoplay));
        foreach (var fault in r.Faults) Console.WriteLine("  " + fault);
        return r.Clean ? 0 : 1;
    }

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
        if (_options.Monkey) return RunSoak();
        using var game = HeadlessGame.Start(_options.ToGameOptions(WindowHost.DefaultWidth, WindowHost.DefaultHeight));
        if (HostLauncher.ContentProblem() is int failed) return failed;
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
