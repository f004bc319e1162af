namespace PowderRush.Game.App;

/// <summary>How a game is started: by the window host from its command line, or by tests and tools.</summary>
public sealed record GameOptions
{
    /// <summary>The writable data folder; none keeps the default (or POWDERRUSH_DATA_DIR).</summary>
    public string? DataDir { get; init; }
    /// <summary>A level ID (0 .. 199) to switch to once the game has started.</summary>
    public int? LevelId { get; init; }
    /// <summary>The publisher's player cohort.</summary>
    public string? Cohort { get; init; }
    /// <summary>The device's region, a two-letter country code ("AT"); none or empty for a region the host does not know.</summary>
    public string? Region { get; init; }
    /// <summary>Opens pages in the desktop's browser; none only logs them.</summary>
    public Services.WebBrowser? Browser { get; init; }
    /// <summary>The device language (two letters or an English name).</summary>
    public string? Language { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    /// <summary>Offers interstitials between levels (off unless asked for).</summary>
    public bool Interstitials { get; init; }
    /// <summary>Offers rewarded videos (the sponsor break).</summary>
    public bool RewardedVideos { get; init; } = true;
    /// <summary>Echo the game's log lines to the console.</summary>
    public bool LogToConsole { get; init; } = true;
    /// <summary>
    /// Attaches what drives the game from outside, the way a player does (a bot, a tour of the screens):
    /// called once the main scene's objects exist, before the race director wakes. The game itself knows
    /// nothing of them.
    /// </summary>
    public Action? AttachDrivers { get; init; }
    /// <summary>The local time the day count reads; none is the machine's clock.</summary>
    public Func<DateTime>? Clock { get; init; }
    /// <summary>The graphics interface the host draws with, for the frame-rate watch's first step; none is the desktop's.</summary>
    public string? GraphicsInterface { get; init; }
    /// <summary>Where authored content lies; none is the folder beside the executable.</summary>
    public string? ContentRoot { get; init; }
}
