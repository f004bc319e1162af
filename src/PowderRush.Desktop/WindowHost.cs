using System.Diagnostics;
using System.Runtime.InteropServices;
using PowderRush.Desktop.Audio;
using PowderRush.Desktop.Bench;
using PowderRush.Desktop.Haptics;
using PowderRush.Desktop.Input;
using PowderRush.Desktop.Rendering;
using PowderRush.Desktop.Text;
using PowderRush.Desktop.UI;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Haptics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.App;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Tools;
using Raylib_cs;

namespace PowderRush.Desktop;

/// <summary>
/// The game in a window of any size (portrait by default, landscape shows a wider view), input fed before
/// each frame, the scene drawn between the frame's update and its end. Scripted runs (a frame limit) step
/// fixed 1/60 s frames.
/// The bench holds 60 frames a second as a player's window does, or draws uncapped when asked.
/// </summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const string Title = "Powder Rush";
    /// <summary>Frames left out of the timing summary: the first ones upload every mesh and texture.</summary>
    const int WarmUpFrames = 10;

    readonly HostOptions _options;
    InputBridge _input = null!;
    readonly FocusPause _focus = new();
    WindowPlacer _placer = null!;
    readonly DebugOverlay _debug = new();
    readonly RaceOverlay _race = new();
    readonly FrameMeter _meter = new(WarmUpFrames);
    readonly LevelMemory _levelMemory = new();
    readonly FramePacer? _pacer;
    readonly RaceSeries? _series;

    readonly FrameTimes _update = new("update"), _draw = new("draw"), _frame = new("frame"), _overlay = new("overlay draw");
    /// <summary>Each frame's update, draw and total milliseconds by the game's frame number, kept while benchmarking a tour.</summary>
    readonly Dictionary<int, (double update, double draw, double total)> _byFrame = new();

    public WindowHost(HostOptions options)
    {
        _options = options;
        if (options.Bench && !options.Uncapped) _pacer = new FramePacer(60);
        if (options.Series is int races) _series = new RaceSeries(races);
    }

    /// <summary>True when a bot should drive the player.</summary>
    public bool Autoplay => _options.Autoplay;

    public int Run()
    {
        // uncapped when scripted or measuring: the frame rate must not hide the cost of a frame (the bench paces itself)
        bool uncapped = _options.Scripted || _options.Bench;
        var flags = ConfigFlags.ResizableWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // the window has one sample: the renderer multisamples into a picture of its own when the quality step asks
        if (!OpenWindow(flags, DefaultWidth, DefaultHeight))
        {
            Console.Error.WriteLine("The window could not be opened.");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        _placer = new WindowPlacer(_options, _options.DataDir ?? PowderRush.Engine.Storage.AppPaths.DataDir);
        _placer.Place();
        using var source = new RaylibInputSource();
        _input = new InputBridge(source);
        AudioEngine.Instance.UseBackend(RaylibAudioBackend.Open(AudioEngine.Instance));
        HapticsDevice.Use(new GamepadHaptics());
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        try
        {
            return Play();
        }
        finally
        {
            _placer.Remember();
            _race.Dispose();
            HapticsDevice.Reset();
            AudioEngine.Instance.CloseBackend();
            Raylib.CloseWindow();
        }
    }

    static bool OpenWindow(ConfigFlags flags, int width, int height)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        return Raylib.IsWindowReady();
    }

    int Play()
    {
        using var renderer = new SceneRenderer();
        GameSounds.PreloadInBackground();
        var fonts = HostFonts.Choose(_options.ToGameOptions(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        using var runtime = GameRuntime.Boot(fonts.options);
        if (HostLauncher.ContentProblem() is int failed) return failed;
        fonts.Tell();
        if (_options.Quality is int step) QualitySettings.SetQualityLevel(step);
        using var text = new TextRenderer(fonts.choice, LocalizationManager.instance?.ShownTexts() ?? []);
        using var ui = new UiRenderer(text, renderer.Targets);
        bool shotTaken = false;
        using var moment = ShotMoment.Parse(_options.ShotOn);
        // asked to end from outside (a log-out, Ctrl-C), the game closes as from its window, keeping the window's place
        bool ending = false;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; ending = true; });
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; ending = true; });
        for (int frame = 1; _options.Frames is not int limit || frame <= limit; frame++)
        {
            if (ending || Raylib.WindowShouldClose() || ScreenTour.instance is { finished: true } || _series is { Done: true }) break;
            bool due = moment?.Due() ?? frame == _options.Frames;
            if (_series != null && frame % _options.DrawEvery != 0) { StepUndrawn(runtime); continue; }
            shotTaken |= RunFrame(runtime, renderer, text, ui, frame, due ? _options.ScreenshotPath : null);
            if (shotTaken && moment != null) break;
        }
        if (moment != null && !shotTaken)
        {
            Console.Error.WriteLine($"The moment '{_options.ShotOn}' did not come within the frame limit; no screenshot written.");
            return 1;
        }
        if (_options.ScreenshotPath != null && !shotTaken)
            shotTaken = RunFrame(runtime, renderer, text, ui, int.MaxValue, _options.ScreenshotPath);
        if (_options.Bench)
        {
            PrintTimings(renderer);
            // after the frames: building every level beside the game would delay the first frame and swell the memory measured
            CourseBench.Print();
        }
        if (_options.ScreenshotPath != null && !shotTaken)
        {
            Console.Error.WriteLine($"Could not write the screenshot {_options.ScreenshotPath}.");
            return 1;
        }
        return 0;
    }

    /// <summary>One frame; returns whether it wrote the screenshot it was asked for.</summary>
    bool RunFrame(GameRuntime runtime, SceneRenderer renderer, TextRenderer text, UiRenderer ui, int frame, string? screenshotPath)
    {
        long start = Stopwatch.GetTimestamp();
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        TouchInput.ScreenWidth = Raylib.GetScreenWidth();
        TouchInput.ScreenHeight = Raylib.GetScreenHeight();
        _input.Feed();
        // a scripted run's pictures must not depend on where the window manager put the focus
        if (!_options.Scripted) _focus.Update(runtime, _input.Last.Focused, _input.Last.Minimized);
        _placer.Track();
        float dt = _options.Scripted ? HeadlessGame.FrameSeconds : Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
        runtime.Loop.BeginFrame(dt);
        int gameFrame = PowderRush.Engine.Timing.Time.frameCount;
        long updated = Stopwatch.GetTimestamp();

        Raylib.BeginDrawing();
        renderer.Render(runtime.Scene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _race.Draw(renderer, text, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        long overlayStart = Stopwatch.GetTimestamp();
        if (Canvas.main is { } canvas) ui.Draw(canvas, Raylib.GetScreenHeight());
        double overlayMs = Milliseconds(overlayStart, Stopwatch.GetTimestamp());
        _debug.Draw(text, renderer.Stats);
        renderer.FinishFrame();
        bool shot = screenshotPath != null && Screenshot.Save(screenshotPath);
        TakeTourShot();
        Raylib.EndDrawing();
        long drawn = Stopwatch.GetTimestamp();

        runtime.Loop.EndFrame();
        runtime.ReloadIfAsked();
        _levelMemory.Observe(GameManager.instance?.levelData);
        if (GameManager.instance is { } gm) _series?.Observe(gm);
        long end = Stopwatch.GetTimestamp();
        _meter.Frame(Milliseconds(start, end), renderer.Stats.Draws, renderer.Stats.Triangles);
        _pacer?.Wait();
        if (frame > WarmUpFrames)
        {
            _update.Add(Milliseconds(start, updated) + Milliseconds(drawn, end));
            _draw.Add(Milliseconds(updated, drawn));
            _frame.Add(Milliseconds(start, end));
            _overlay.Add(overlayMs);
        }
        if (_options.Bench && _options.TourDir != null)
            _byFrame[gameFrame] = (Milliseconds(start, updated) + Milliseconds(drawn, end), Milliseconds(updated, drawn), Milliseconds(start, end));
        return shot;
    }

    /// <summary>A frame of the series that is stepped but not drawn.</summary>
    void StepUndrawn(GameRuntime runtime)
    {
        runtime.Loop.BeginFrame(HeadlessGame.FrameSeconds);
        runtime.Loop.EndFrame();
        _levelMemory.Observe(GameManager.instance?.levelData);
        if (GameManager.instance is { } gm) _series?.Observe(gm);
    }

    /// <summary>Writes the picture the screen tour asks for this frame.</summary>
    void TakeTourShot()
    {
        // The folder is checked first, so a pending shot is not taken from the tour when there is
        // nowhere to write it.
        if (_options.TourDir is not string dir || ScreenTour.instance?.TakePendingShot() is not string name) return;
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name + ".png");
        Console.WriteLine(Screenshot.Save(path) ? $"tour: {path}" : $"tour: could not write {path}");
    }

    void PrintTimings(SceneRenderer renderer)
    {
        Console.WriteLine($"Course view, CPU time per frame (first {WarmUpFrames} frames left out):");
        foreach (var t in new[] { _update, _draw, _overlay, _frame }) Console.WriteLine("  " + t.Summary());
        var window = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
        var pacing = (_pacer != null ? "60 a second" : "uncapped") + $", msaa {renderer.Screen.Samples}";
        foreach (var line in FrameFigures.Table([_meter.Figures(window, pacing)])) Console.WriteLine(line);
        if (_series != null) Console.WriteLine(_series.Summary());
        if (_levelMemory.Trims > 0) Console.WriteLine(_levelMemory.Summary());
        if (ScreenTour.instance is not { } tour) return;
        foreach (var (name, frame) in tour.marks)
            if (_byFrame.TryGetValue(frame, out var t))
                Console.WriteLine(FormattableString.Invariant($"Tour, the frame in which the {name}: {t.total:0.0} ms (update {t.update:0.0} ms, draw {t.draw:0.0} ms)"));
        Console.WriteLine(FormattableString.Invariant($"Tour, the shop's own components while it was open: {tour.shopUpdateMs:0.000} ms a frame"));
    }

    /// <summary>
    /// The 1000.0 forces floating-point division, keeping fractions: 25,000 ticks at 10,000,000 per
    /// second is 2.5 ms.
    /// </summary>
    static double Milliseconds(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
