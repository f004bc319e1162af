using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Data;
using PowderRush.Game.Records;

namespace PowderRush.Game.Services;

/// <summary>
/// Where the game reports its play: level starts, completions and failures go to the publisher and,
/// with the named events of the shop, the landings and the milestones, to the runtime's analytics file.
/// An administrator's device and a development build keep their play out of the file; the publisher is
/// told in every case. The same service counts the days since installation (in its other half).
/// </summary>
public sealed partial class TKAnalyticsManager : Component
{
    public static TKAnalyticsManager? instance;

    /// <summary>Set to 1 by the hidden level picker on a tester's device.</summary>
    public const string AdminKey = "xr_tiqnp_318";
    const string Prefix = "TKAnalyticsManager->";

    public bool isAdmin;
    /// <summary>Whole days since installation, 0 on the install day.</summary>
    public int day;
    /// <summary>Nothing sets it; the day count runs at every start without waiting on it.</summary>
    public bool fbInitialized;
    /// <summary>The player's data, handed over by the race director: the publisher hears its score.</summary>
    public TKPlayerData? playerData;

    /// <summary>Whether events reach the analytics file: not from a tester's device, not from a development build.</summary>
    public bool recordsEvents => !isAdmin && !BuildSettings.isDevelopmentBuild;

    protected internal override void Awake() => instance = this;

    protected internal override void Start()
    {
        isAdmin = PlayerPrefs.GetInt(AdminKey, 0) == 1;
        // the day runs at every start: a returning player is paid its reward the moment the game opens
        UpdateCurrentDay();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (!paused) UpdateCurrentDay();
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LevelStart(int level, int stage)
    {
        Log.Info("log event: LevelStart: level " + Number(level) + " day " + Number(day));
        QuenbyKit.OnGameStarted();
        Record("LevelStart", new Dictionary<string, object?> { ["level"] = LevelNumber(level, stage) });
    }

    public void LevelCompleted(int level, int stage, int stars, int flips, int score, float raceTime)
    {
        QuenbyKit.OnGameFinished(true, playerData?.totalScore ?? score, null);
        int id = LevelNumber(level, stage);
        LogEvent("LevelCompleted", new Dictionary<string, object?>
        {
            ["level"] = id, ["day"] = day, ["stars"] = stars, ["flips"] = flips, ["score"] = score, ["time"] = raceTime,
        }, "LevelCompleted:" + id.ToString("D3", CultureInfo.InvariantCulture) + ":stars:" + Number(stars), 0f);
    }

    public void LevelFailed(int level, int stage, int failType)
    {
        Log.Info("Level failed:" + Number(level) + " failType:" + Number(failType));
        QuenbyKit.OnGameFinished(false, playerData?.totalScore ?? 0f, null);
    }

    /// <summary>A named event with its values; the long name, where there is one, goes with them.</summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, object?>? parameters, string? longEventName, float eventValue)
    {
        Log.Info(Prefix + eventName);
        var values = parameters == null ? new Dictionary<string, object?>() : new Dictionary<string, object?>(parameters);
        if (!string.IsNullOrEmpty(longEventName)) values["longName"] = longEventName;
        Record(eventName, values);
    }

    public void LogEvent(string eventName) => LogEvent(eventName, null, null, 0f);

    public void LogGAEvent(string longEventName)
    {
        Log.Info(Prefix + longEventName);
        Record(longEventName, null);
    }

    public void ReportFPS(float fps)
    {
        Log.Info("Report FPS:" + fps.ToString(CultureInfo.InvariantCulture));
        Record("FPS", new Dictionary<string, object?> { ["fps"] = fps });
    }

    public void UnlockAvatar(int skinID, bool seen)
    {
        if (!recordsEvents) return;
        var values = new Dictionary<string, object?> { ["skinID"] = skinID };
        if (!seen) Record("UnlockAvatar", values);
        Log.Info("log event: UnlockAvatar " + string.Join(", ", values.Select(v => "[" + v.Key + ", " + v.Value + "]")));
    }

    void Record(string name, IReadOnlyDictionary<string, object?>? values)
    {
        if (recordsEvents) Analytics.CustomEvent(name, values);
    }

    /// <summary>The level as the reports number it: the level in its stage plus ten for every stage before.</summary>
    static int LevelNumber(int level, int stage) => level + stage * GameGlobals.levelsPerStage;

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
