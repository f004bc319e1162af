using PowderRush.Game.App;
using PowderRush.Game.Tools;

namespace PowderRush.Desktop;

/// <summary>Everything the command line decides about a run of the game.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    /// <summary>A bot drives the player; the host keeps the wish for whoever provides the bot.</summary>
    public bool Autoplay { get; init; }
    public int? LevelId { get; init; }
    /// <summary>Stop after this many frames; none runs until the window closes (or forever headless).</summary>
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>A race moment ("flip", "crash", ...) at which the screenshot is taken instead of the last frame.</summary>
    public string? ShotOn { get; init; }
    public string? DataDir { get; init; }
    public string? Cohort { get; init; }
    public string? Language { get; init; }
    /// <summary>The device's region (a two-letter country code); none takes the country of the locale.</summary>
    public string? Region { get; init; }
    public bool Bench { get; init; }
    public bool Interstitials { get; init; }
    /// <summary>Where the screen tour writes its pictures; none plays normally.</summary>
    public string? TourDir { get; init; }
    /// <summary>With the bot: the player takes a fall this many seconds into the race.</summary>
    public float? FallAfter { get; init; }
    /// <summary>The bot's benchmark races every level with the guided first jump still to do, as on level 1.</summary>
    public bool GuidedJumpEveryLevel { get; init; }
    /// <summary>The bot's benchmark races each vehicle of the pack and prints its handling.</summary>
    public bool Vehicles { get; init; }
    /// <summary>Write the menu theme into this WAV file and stop, without starting the game.</summary>
    public string? RenderMusicPath { get; init; }
    /// <summary>With --headless: play every level (or the --level) in one game with random input, or the bot with --autoplay, and count faults.</summary>
    public bool Monkey { get; init; }
    /// <summary>The window's size; none takes the remembered one, or most of the screen's height the first time.</summary>
    public WindowSize? Window { get; init; }
    public bool Fullscreen { get; init; }

    /// <summary>The bench in a window draws as fast as it can instead of holding 60 frames a second.</summary>
    public bool Uncapped { get; init; }
    /// <summary>Race this many levels one after another in the window, tapping on past each result.</summary>
    public int? Series { get; init; }
    /// <summary>Draw one frame in this many (the game steps every frame); a long series stays affordable.</summary>
    public int DrawEvery { get; init; } = 1;

    /// <summary>The quality step to start on (0 high, 1 low); none keeps the game's own choice.</summary>
    public int? Quality { get; init; }

    /// <summary>A run with a frame limit is scripted: it steps fixed 1/60 s frames so its pictures repeat.</summary>
    public bool Scripted => Frames.HasValue || TourDir != null || Series.HasValue;

    public GameOptions ToGameOptions(int screenWidth, int screenHeight) => new()
    {
        DataDir = DataDir,
        LevelId = LevelId,
        Cohort = Cohort,
        Language = Language ?? DeviceLocale.FromEnvironment(),
        Region = Region ?? DeviceLocale.CountryOf(DeviceLocale.FromEnvironment()),
        // a run without a window opens no browser; the page it would open goes to the log
        Browser = Headless ? null : new DesktopBrowser(),
        ScreenWidth = screenWidth,
        ScreenHeight = screenHeight,
        Interstitials = Interstitials,
        AttachDrivers = AttachDrivers,
    };

    /// <summary>The bot, and the tour it races for, as the command line asks.</summary>
    void AttachDrivers()
    {
        if (Autoplay || TourDir != null) AutoplayBot.Attach(FallAfter);
        if (TourDir != null) ScreenTour.Attach();
    }
}
