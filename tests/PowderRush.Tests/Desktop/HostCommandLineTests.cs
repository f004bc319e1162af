/*
 * Tests the desktop command line from raw arguments to the options the game receives. Apart from
 * the Invoke and browser tests, each goes through the local Parse helper, which returns either
 * bound HostOptions or the parser's messages; ToGameOptions is then checked for what passes on to
 * the game. Invoke is tested with a delegate in place of the real run. The error tests match parts
 * of messages, so the tables here also hold the wording a player reads.
 */
using PowderRush.Desktop;

namespace PowderRush.Tests.Desktop;

public sealed class HostCommandLineTests
{
    static (HostOptions? Options, IReadOnlyList<string> Errors) Parse(params string[] args)
    {
        var line = new HostCommandLine();
        var result = line.Parse(args);
        var errors = result.Errors.Select(e => e.Message).ToList();
        // Bind runs only on a parse without errors; otherwise Options is null, so a test asserts
        // that the errors are empty before it uses options.
        return (errors.Count == 0 ? line.Bind(result) : null, errors);
    }

    [Fact]
    public void NoOptionsPlayTheGameInAWindowUntilItCloses()
    {
        var (options, errors) = Parse();

        Assert.Empty(errors);
        // Equality goes by value here, so one option whose default on the command line differs
        // from the one in HostOptions fails the test.
        Assert.Equal(new HostOptions(), options);
        Assert.False(options!.Scripted);
    }

    [Fact]
    public void EveryOptionReachesTheHostAndTheGame()
    {
        var (options, errors) = Parse("--headless", "--autoplay", "--level", "12", "--frames", "240", "--data-dir", "saves",
            "--cohort", "NewUI", "--lang", "de", "--bench", "--interstitials", "--fall-after", "6.5");

        Assert.Empty(errors);
        Assert.Equal(new HostOptions
        {
            Headless = true, Autoplay = true, LevelId = 12, Frames = 240, DataDir = "saves", Cohort = "NewUI",
            Language = "de", Bench = true, Interstitials = true, FallAfter = 6.5f,
        }, options);
        var game = options!.ToGameOptions(540, 960);
        // The last two values come from the arguments of ToGameOptions, not from the command line.
        Assert.Equal((12, "saves", "NewUI", "de", true, 540, 960),
            (game.LevelId, game.DataDir, game.Cohort, game.Language, game.Interstitials, game.ScreenWidth, game.ScreenHeight));
        Assert.NotNull(game.AttachDrivers);
        Assert.True(options.Scripted);
    }

    [Fact]
    public void TheScreenshotPathIsKeptAsGiven()
    {
        var (options, errors) = Parse("--level", "0", "--frames", "1", "--screenshot", "shots/level0.png");

        Assert.Empty(errors);
        Assert.Equal("shots/level0.png", options!.ScreenshotPath);
    }

    /// <summary>
    /// The row with "1\n2" holds a real line break, and its message must show it as a backslash and
    /// an n, which keeps the error on one line.
    /// </summary>
    [Theory]
    [InlineData("--level=200", "--level must be between 0 and 199")]
    [InlineData("--level=-1", "--level must be between 0 and 199")]
    [InlineData("--frames=0", "--frames must be at least 1")]
    [InlineData("--fall-after=-1", "--fall-after must not be negative")]
    [InlineData("--level=twelve", "--level: 'twelve' is not a whole number")]
    [InlineData("--level=abc", "--level: 'abc' is not a whole number")]
    [InlineData("--frames=1.5", "--frames: '1.5' is not a whole number")]
    [InlineData("--fall-after=soon", "--fall-after: 'soon' is not a number of seconds")]
    [InlineData("--level=1\n2", "--level: '1\\n2' is not a whole number")]
    [InlineData("--quality=ultra", "--quality takes high or low")]
    [InlineData("--colour", "--colour")]
    [InlineData("--region=at", "'at' is not a two-letter country code")]
    [InlineData("--region=AUT", "'AUT' is not a two-letter country code")]
    [InlineData("--monkey", "--monkey is a soak without a window")]
    [InlineData("--window=1280", "--window: '1280' is not a size WxH")]
    [InlineData("--window=1280x-720", "is not a size WxH")]
    [InlineData("--window=100x720", "is not a size WxH with sides of 200 to 16384 pixels")]
    public void BadValuesAreErrorsThatNameTheProblem(string arg, string expectedInMessage)
    {
        // The split makes two arguments of a row: "--level=-1" arrives as "--level" and "-1", so a
        // leading minus must still be read as part of a value. A row without "=" stays one
        // argument.
        var (options, errors) = Parse(arg.Split('='));

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains(expectedInMessage));
        // the player reads the option and the value, never the parser's names of types
        Assert.DoesNotContain(errors, e => e.Contains("System.") || e.Contains("Nullable"));
    }

    /// <summary>
    /// The separator may be a capital X, and outer spaces are dropped. A square is not landscape:
    /// 800x800 expects false.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720, true)]
    [InlineData("540X960", 540, 960, false)]
    [InlineData(" 800x800 ", 800, 800, false)]
    public void AWindowSizeAndFullScreenReachTheHost(string size, int width, int height, bool landscape)
    {
        var (options, errors) = Parse("--window", size, "--fullscreen");

        Assert.Empty(errors);
        Assert.Equal(new WindowSize(width, height), options!.Window);
        Assert.Equal(landscape, options.Window!.Value.IsLandscape);
        Assert.True(options.Fullscreen);
        Assert.False(options.Scripted);
    }

    [Theory]
    [InlineData("--window", "1280x720")]
    [InlineData("--fullscreen", null)]
    public void AWindowSizeWithoutAWindowIsAnError(string option, string? value)
    {
        // --fullscreen takes no value, so its row passes null and the argument list is one
        // shorter.
        var (_, errors) = Parse(value == null ? ["--headless", option] : ["--headless", option, value]);

        Assert.Contains("--window and --fullscreen need a window; leave out --headless", errors);
    }

    [Fact]
    public void AScreenshotWithoutAWindowIsAnError()
    {
        var (_, errors) = Parse("--headless", "--screenshot", "shot.png");

        Assert.Contains("--screenshot needs a window; leave out --headless", errors);
    }

    [Fact]
    public void TheBenchTakesItsWindowPacingSeriesAndQualityStep()
    {
        var (options, errors) = Parse("--bench", "--autoplay", "--uncapped", "--window", "1280x720", "--series", "200",
            "--draw-every", "10", "--quality", "Low");

        Assert.Empty(errors);
        // The name "Low" is accepted with its capital and becomes quality step 1.
        Assert.Equal((true, new WindowSize(1280, 720), 200, 10, 1), (options!.Uncapped, options.Window, options.Series, options.DrawEvery, options.Quality));
        Assert.True(options.Scripted);
    }

    /// <summary>
    /// Uncapped is refused without --bench or with --headless; a series is refused without
    /// --autoplay or with --frames. The last two rows leave those conflicts out, so the lower bound
    /// of 1 is what they test.
    /// </summary>
    [Theory]
    [InlineData("--uncapped", "--uncapped measures the window")]
    [InlineData("--bench --headless --uncapped", "--uncapped measures the window")]
    [InlineData("--bench --series 5", "--series races in the window")]
    [InlineData("--bench --autoplay --series 5 --frames 100", "--series races in the window")]
    [InlineData("--bench --autoplay --series 0", "--series must be at least 1")]
    [InlineData("--bench --autoplay --series 5 --draw-every 0", "--draw-every must be at least 1")]
    public void TheWindowBenchOptionsNeedTheWindowBenchAndSensibleValues(string args, string expected)
    {
        var (_, errors) = Parse(args.Split(' '));

        Assert.Contains(errors, e => e.StartsWith(expected));
    }

    [Fact]
    public void InvokeRunsTheGameWithTheParsedOptionsAndReturnsItsExitCode()
    {
        HostOptions? seen = null;

        // The delegate answers 7, not a usual 0 or 1, to show that its code is passed on; seen
        // stays null if Invoke does not call it.
        int code = new HostCommandLine().Invoke(new[] { "--headless", "--frames", "3" }, o => { seen = o; return 7; });

        Assert.Equal(7, code);
        Assert.Equal(new HostOptions { Headless = true, Frames = 3 }, seen);
    }

    [Fact]
    public void TheRegionOptionReachesTheGame()
    {
        // Upper case matters: "at" is refused as a region in the table of bad values.
        var (options, errors) = Parse("--region", "SE");
        Assert.Empty(errors);
        Assert.Equal("SE", options!.ToGameOptions(540, 960).Region);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyARunWithAWindowOpensPagesInTheDesktopsBrowser(bool headless, bool desktopBrowser)
    {
        var game = new HostOptions { Headless = headless }.ToGameOptions(540, 960);
        // The type test is false for null as well, so a headless run may have no browser or
        // another kind.
        Assert.Equal(desktopBrowser, game.Browser is DesktopBrowser);
    }
}
