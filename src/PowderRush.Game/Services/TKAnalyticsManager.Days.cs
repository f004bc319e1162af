using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;

namespace PowderRush.Game.Services;

/// <summary>
/// The days since installation and the gifts for coming back: 50 snowflakes on the first new day, 100
/// from the third day, 250 from the seventh. Each gift is given once per installation, on the first new
/// day that reaches it; a player who skips a milestone is not paid it later.
/// </summary>
public sealed partial class TKAnalyticsManager
{
    /// <summary>Day numbers count whole local days from this midnight.</summary>
    public static readonly DateTime DayZero = new(2018, 10, 31, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The local time now; tests and tools put their own clock here before the game starts.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    /// <summary>A new day's gift is due, in snowflakes; the view manager opens the diamond pop-up with it.</summary>
    public static event Action<int>? DailyRewardDue;

    /// <summary>The whole local days from <see cref="DayZero"/> to a local time, the fraction cut off.</summary>
    public static int DayNumber(DateTime local) => (int)Math.Floor((local - DayZero).TotalDays);

    public void UpdateCurrentDay()
    {
        int today = DayNumber(now());
        int lastDay = KnownDay("lastDay", today);
        int installDay = InstallDay(today);
        day = today - installDay;
        Log.Info("day:" + day);
        if (lastDay == today) return;
        PlayerPrefs.SetInt("lastDay", today);
        Log.Info("NewDay:" + day);
        int reward = ChooseReward(day);
        if (reward > 0) DailyRewardDue?.Invoke(reward);
    }

    /// <summary>A stored day, or today stored as that day on the first run.</summary>
    static int KnownDay(string key, int today)
    {
        if (PlayerPrefs.HasKey(key)) return PlayerPrefs.GetInt(key, today);
        PlayerPrefs.SetInt(key, today);
        return today;
    }

    int InstallDay(int today)
    {
        if (PlayerPrefs.HasKey("installDay")) return PlayerPrefs.GetInt("installDay", today);
        PlayerPrefs.SetInt("installDay", today);
        int level = PlayerPrefs.GetInt("level", 1), stage = PlayerPrefs.GetInt("stage", 0);
        if (level + stage * GameGlobals.levelsPerStage == 1)
        {
            string version = BuildSettings.instance.version;
            Log.Info("NewUser:" + version);
            LogEvent("NewUser", new Dictionary<string, object?> { ["app_version"] = version }, null, 0f);
        }
        return today;
    }

    /// <summary>The gift of the highest milestone reached and not yet paid; paying it marks the lower ones paid too.</summary>
    static int ChooseReward(int day)
    {
        if (day >= 7 && PlayerPrefs.GetInt("d7", 0) == 0) return Pay(250, "d7", "d3", "d1");
        if (day >= 3 && PlayerPrefs.GetInt("d3", 0) == 0) return Pay(100, "d3", "d1");
        if (day >= 1 && PlayerPrefs.GetInt("d1", 0) == 0) return Pay(50, "d1");
        return 0;
    }

    static int Pay(int reward, params string[] milestones)
    {
        foreach (var key in milestones) PlayerPrefs.SetInt(key, 1);
        return reward;
    }
}
