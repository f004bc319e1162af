/*
 * Declares the options, checks them, and turns an accepted command line into a HostOptions for the
 * host to run. The constructor registers the options and two layers of checks: validators on
 * single options for their own value, and validators on the root for combinations. Invoke ties it
 * together: it sets the action, parses, and lets the parser either report the errors or call Bind
 * and the given run function. Number options go through WholeNumber or Seconds for their
 * conversion, while their range checks read the raw token through Given, so each mistake is
 * reported by the step that owns it.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using PowderRush.Desktop.Bench;
using PowderRush.Game.Records;
using PowderRush.Game.Tools;

namespace PowderRush.Desktop;

/// <summary>The game's command line: its options, their checks, and the run they start.</summary>
public sealed class HostCommandLine
{
    readonly Option<bool> _headless = new("--headless") { Description = "Run without a window, frames of 1/60 s as fast as the machine allows" };
    readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let a bot drive the player" };
    /// <summary>
    /// Nullable so that a missing option differs from level 0: BotBench.Run takes null as all
    /// levels and 0 as the first one alone.
    /// </summary>
    readonly Option<int?> _level = new("--level") { Description = "Start on this level ID", HelpName = "ID", CustomParser = WholeNumber };
    /// <summary>
    /// Null leaves the limit to the host: HeadlessHost times 600 frames in a benchmark and
    /// otherwise runs until it is stopped.
    /// </summary>
    readonly Option<int?> _frames = new("--frames") { Description = "Stop after this many frames", HelpName = "N", CustomParser = WholeNumber };
    readonly Option<string?> _screenshot = new("--screenshot") { Description = "Write a PNG of the last frame", HelpName = "FILE" };
    readonly Option<string?> _dataDir = new("--data-dir") { Description = "Keep progress, preferences and the log in this folder", HelpName = "DIR" };
    readonly Option<string?> _cohort = new("--cohort") { Description = "The publisher's player cohort", HelpName = "NAME" };
    readonly Option<string?> _lang = new("--lang") { Description = "The device language", HelpName = "NAME" };
    readonly Option<string?> _region = new("--region")
    {
        Description = "The device's region as a two-letter country code (AT, SE, US); without it the country of the locale",
        HelpName = "CODE",
    };
    readonly Option<bool> _bench = new("--bench") { Description = "Print per-phase timings (level build, frame time)" };
    readonly Option<bool> _interstitials = new("--interstitials") { Description = "Offer the in-game sponsor break between levels" };
    readonly Option<string?> _shotOn = new("--shot-on")
    {
        Description = "Take the --screenshot at a race moment instead of the last frame: " + string.Join(", ", ShotMoment.Names),
        HelpName = "MOMENT",
    };

    /// <summary>
    /// Seconds accepts fractions such as 2.5 and refuses NaN and infinity; the sign is checked by a
    /// validator in the constructor.
    /// </summary>
    readonly Option<float?> _fallAfter = new("--fall-after")
    {
        CustomParser = Seconds,
        Description = "With --autoplay: the player takes a fall this many seconds into the race (pictures of a crash)",
        HelpName = "SECONDS",
    };

    readonly Option<bool> _guidedEveryLevel = new("--guided-jump-every-level")
    {
        Description = "With --headless --autoplay --bench: race every level with the guided first jump still to do (by default only level 1 has it)",
    };

    readonly Option<bool> _vehicles = new("--vehicles")
    {
        Description = "With --headless --autoplay --bench: race every tenth level (or the --level) on each vehicle of the pack and print its finishes, top speed and turn rate",
    };

    readonly Option<bool> _monkey = new("--monkey")
    {
        Description = "With --headless: play every level (or the --level) in one game with random taps, holds, drags, buttons and Esc (the bot with --autoplay), --frames N a level (600 by default), and count exceptions, NaN positions, illegal state changes and lowered stars or best scores",
    };

    readonly Option<string?> _tour = new("--tour")
    {
        Description = "Walk through every screen with the bot playing and write a PNG of each into DIR",
        HelpName = "DIR",
    };

    readonly Option<bool> _uncapped = new("--uncapped") { Description = "With --bench in a window: draw as fast as the machine allows instead of 60 frames a second" };

    readonly Option<int?> _series = new("--series")
    {
        Description = "With --bench --autoplay in a window: race this many levels one after another from --level, then print the memory at each start",
        HelpName = "N",
    };

    /// <summary>
    /// Not nullable, unlike the other numbers: the default of 1 means that every frame is drawn,
    /// and the validator keeps zero and negative values out.
    /// </summary>
    readonly Option<int> _drawEvery = new("--draw-every")
    {
        Description = "With --series: draw one frame in this many (the game still steps every frame)",
        HelpName = "K",
        DefaultValueFactory = _ => 1,
    };

    readonly Option<string?> _quality = new("--quality")
    {
        Description = "Start on a quality step: high or low (multisampling, scenery distance, particles, spectators)",
        HelpName = "STEP",
    };

    readonly Option<string?> _renderMusic = new("--render-music")
    {
        Description = "Write one round of the menu theme into a WAV file and print its length, peak and loop point, without starting the game",
        HelpName = "FILE",
    };

    readonly Option<string?> _window = new("--window")
    {
        Description = "Open a window of this size in pixels, e.g. 1280x720 (a landscape window shows a wider view)",
        HelpName = "WxH",
    };

    readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Fill the screen" };

    public HostCommandLine()
    {
        Root = new RootCommand("Powder Rush: a 3D ski racing game");
        // An option missing from this array is unknown to the parser, so a new field has to be
        // added here as well as in Bind.
        foreach (var option in new Option[] { _headless, _autoplay, _level, _frames, _screenshot, _dataDir, _cohort, _lang, _region, _bench, _interstitials, _shotOn, _fallAfter, _guidedEveryLevel, _vehicles, _tour, _renderMusic, _monkey, _window, _fullscreen, _uncapped, _series, _drawEvery, _quality })
            Root.Options.Add(option);
        _level.Validators.Add(CheckLevel);
        // Capitals are required: "AT" passes, while "at" and "AUT" are refused. A missing option
        // yields null, which does not match the pattern and passes.
        _region.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<string?>() is string code && !(code.Length == 2 && code.All(char.IsAsciiLetterUpper)))
                r.AddError($"--region: '{code}' is not a two-letter country code in capitals (AT, SE, US)");
        });
        // A null from Given does not match "is < 1", so a missing or non-numeric value passes here
        // and WholeNumber's error stands alone; --frames 0 is refused.
        _frames.Validators.Add(r => { if (Given(r) is < 1) r.AddError("--frames must be at least 1"); });
        _window.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && WindowSize.Parse(r.Tokens[0].Value) == null)
                r.AddError($"--window: '{r.Tokens[0].Value}' is not a size WxH with sides of {WindowSize.Min} to {WindowSize.Max} pixels");
        });
        // Looks at the raw token, so nothing is checked when the option is absent; a step that
        // QualityStep.Parse does not know is answered with the list of valid names.
        _quality.Validators.Add(r => { if (r.Tokens.Count == 1 && QualityStep.Parse(r.Tokens[0].Value) == null) r.AddError($"--quality takes {string.Join(" or ", QualityStep.Names)}"); });
        _series.Validators.Add(r => { if (Given(r) is < 1) r.AddError("--series must be at least 1"); });
        _drawEvery.Validators.Add(r => { if (Given(r) is < 1) r.AddError("--draw-every must be at least 1"); });
        // Text that is not a number is left to Seconds, so "abc" does not also get the message
        // about negative values.
        _fallAfter.Validators.Add(r =>
        {
            if (r.Tokens.Count == 1 && float.TryParse(r.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s < 0f)
                r.AddError("--fall-after must not be negative");
        });
        // Rules between options belong on the root, where all values can be read together. They
        // are independent ifs, so one command line can collect several errors at once.
        Root.Validators.Add(r =>
        {
            // The headless host has no picture to save, so the combination is refused up front
            // instead of ending without a file.
            if (r.GetValue(_headless) && r.GetValue(_screenshot) != null) r.AddError("--screenshot needs a window; leave out --headless");
            if (r.GetValue(_shotOn) is string moment && ShotMoment.Parse(moment) == null)
                r.AddError($"--shot-on: '{moment}' is not one of {string.Join(", ", ShotMoment.Names)}");
            // A moment without a file would have nowhere to write its picture. The reverse is
            // allowed: --screenshot alone takes the last frame.
            if (r.GetValue(_shotOn) != null && r.GetValue(_screenshot) == null) r.AddError("--shot-on needs --screenshot FILE");
            if (r.GetValue(_headless) && (r.GetValue(_window) != null || r.GetValue(_fullscreen)))
                r.AddError("--window and --fullscreen need a window; leave out --headless");
            if (r.GetValue(_tour) != null && r.GetValue(_headless)) r.AddError("--tour takes pictures and needs a window; leave out --headless");
            // True when --bench is missing or --headless is present; either one leaves no window
            // benchmark to uncap.
            if (r.GetValue(_uncapped) && (!r.GetValue(_bench) || r.GetValue(_headless)))
                r.AddError("--uncapped measures the window: give it with --bench, without --headless");
            // A series ends after its number of races, so a frame limit would compete with that;
            // it also needs the bot to drive and a window to draw in.
            if (r.GetValue(_series) != null && (!r.GetValue(_bench) || !r.GetValue(_autoplay) || r.GetValue(_headless) || r.GetValue(_frames) != null))
                r.AddError("--series races in the window: give it with --bench --autoplay, without --headless or --frames");
            // HeadlessHost looks at --bench with --autoplay before it looks at --monkey, so
            // allowing both would run the benchmark in place of the soak.
            if (r.GetValue(_monkey) && (!r.GetValue(_headless) || r.GetValue(_bench)))
                r.AddError("--monkey is a soak without a window: give it with --headless, without --bench");
            // Written as one negated "all three", because BotBench.Run is reached just when
            // headless, autoplay and bench are set together.
            if (r.GetValue(_vehicles) && !(r.GetValue(_headless) && r.GetValue(_autoplay) && r.GetValue(_bench)))
                r.AddError("--vehicles is a benchmark of the bot: give it with --headless --autoplay --bench");
        });
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Level IDs run from 0 to LevelCount - 1; the range check here, the course benchmark and the
    /// soak all take their last level from this count.
    /// </summary>
    public static int LevelCount => GameGlobals.levelsPerStage * GameGlobals.numberOfStages;

    /// <summary>
    /// Parsing alone runs nothing: errors are collected in the result, and the action waits for
    /// Invoke.
    /// </summary>
    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>
    /// Copies each option into its property, where a missing switch becomes false and a missing
    /// nullable value stays null. Quality and window are converted from text here by the same Parse
    /// methods that their validators use, so check and conversion agree on what is valid.
    /// </summary>
    public HostOptions Bind(ParseResult result) => new()
    {
        Headless = result.GetValue(_headless),
        Autoplay = result.GetValue(_autoplay),
        LevelId = result.GetValue(_level),
        Frames = result.GetValue(_frames),
        ScreenshotPath = result.GetValue(_screenshot),
        DataDir = result.GetValue(_dataDir),
        Cohort = result.GetValue(_cohort),
        Language = result.GetValue(_lang),
        Region = result.GetValue(_region),
        Bench = result.GetValue(_bench),
        Interstitials = result.GetValue(_interstitials),
        ShotOn = result.GetValue(_shotOn),
        TourDir = result.GetValue(_tour),
        FallAfter = result.GetValue(_fallAfter),
        GuidedJumpEveryLevel = result.GetValue(_guidedEveryLevel),
        Vehicles = result.GetValue(_vehicles),
        Uncapped = result.GetValue(_uncapped),
        Series = result.GetValue(_series),
        DrawEvery = result.GetValue(_drawEvery),
        Quality = result.GetValue(_quality) is string step ? QualityStep.Parse(step) : null,
        RenderMusicPath = result.GetValue(_renderMusic),
        Monkey = result.GetValue(_monkey),
        Window = WindowSize.Parse(result.GetValue(_window)),
        Fullscreen = result.GetValue(_fullscreen),
    };

    /// <summary>Parses, then runs the game with the options; help and parse errors end the run the usual way.</summary>
    public int Invoke(IReadOnlyList<string> args, Func<HostOptions, int> run)
    {
        // The action is called when the parsed line is invoked without errors, so Bind sees values
        // that have passed the validators. Setting it again replaces the former one, so a later
        // call uses its own run function.
        Root.SetAction(result => run(Bind(result)));
        // With errors present the parser picks its own error action in place of the one set above,
        // and run is not called.
        var parsed = Parse(args);
        // a mistyped option gets its error and a hint, not the whole help page
        if (parsed.Action is ParseErrorAction error) error.ShowHelp = false;
        // Gives back run's exit code, or the parser's own when it printed help or errors.
        return parsed.Invoke();
    }

    /// <summary>A whole number, or an error that says so in the player's words (not the parser's type names).</summary>
    static int? WholeNumber(ArgumentResult r)
    {
        // Anything but exactly one token becomes an empty string, which fails to parse and ends in
        // the error below.
        var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // A sign is allowed, so -3 converts here and is turned down by the range validators; 1.5
        // and numbers too large for an int take the error path.
        if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        r.AddError($"{OptionName(r)}: '{Shown(token)}' is not a whole number");
        return null;
    }

    /// <summary>
    /// The counterpart of WholeNumber for fractions: the invariant culture makes the point the
    /// decimal sign on any machine, so 2.5 reads the same everywhere.
    /// </summary>
    static float? Seconds(ArgumentResult r)
    {
        var token = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // TryParse also accepts "NaN" and "Infinity", which are no usable moment in a race, hence
        // the finite check.
        if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)) return value;
        r.AddError($"{OptionName(r)}: '{Shown(token)}' is not a number of seconds");
        return null;
    }

    /// <summary>
    /// Takes the name from the option that owns the argument, so one parser can serve several
    /// options and still name the right one.
    /// </summary>
    static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "option";

    /// <summary>A value as it is echoed back: control characters escaped and cut short.</summary>
    static string Shown(string token) => PowderRush.Engine.Diagnostics.Log.Clean(token.Length > 40 ? token[..40] + "…" : token);

    static void CheckLevel(OptionResult r)
    {
        // The upper bound is exclusive: with 100 levels, 99 passes and 100 is refused. Given
        // returns null for a missing or unreadable number, which skips the check.
        if (Given(r) is int id && (id < 0 || id >= LevelCount))
            r.AddError($"--level must be between 0 and {LevelCount - 1}");
    }

    /// <summary>The whole number given to an option; none when it is missing or not a number (the parser reports that itself).</summary>
    static int? Given(OptionResult r) =>
        r.Tokens.Count == 1 && int.TryParse(r.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;
}
