using System.Globalization;
using PowderRush.Game.Data;

namespace PowderRush.Game.Missions;

/// <summary>
/// A mission's title in English with its numbers written in: the key the shown text is looked up by, so a
/// translation can word each count its own way.
/// </summary>
public static class MissionTitles
{
    extension(MissionInfo mission)
    {
        public string title => Title(mission);
    }

    static string Title(MissionInfo mission)
    {
        int steps = mission.numberOfSteps;
        bool one = steps == 1;
        int param1 = mission.param1 ?? 0;
        return mission.missionType switch
        {
            MissionType.CompleteLevels => Fill("Complete {0} levels", steps),
            MissionType.PerfectLandings => one ? "Make a perfect landing" : Fill("Make {0} perfect landings", steps),
            MissionType.MakeFlips => FlipTitle(param1, one, steps),
            MissionType.PassGates => Fill("Go through {0} gates", steps),
            MissionType.HitGates => one ? "Hit a gate post" : Fill("Hit {0} gate posts", steps),
            MissionType.CollectSnowflakes => Fill("Collect {0} snowflakes", steps),
            MissionType.CollectAirTime => Fill("Collect {0} points of Air Time", steps),
            MissionType.GetStars => Fill("Get {0} stars", steps),
            MissionType.WinningStreak => Fill("Win {0} races in a row", steps),
            MissionType.BuySkin => one ? "Buy a new outfit" : Fill("Buy {0} outfits", steps),
            MissionType.FindForgottenSnowflakes => one
                ? Fill("Find the last snowflake on level {0}", param1 + 1)
                : Fill("Pick {0} snowflakes on level {1}", steps, param1 + 1),
            MissionType.BeatBoss => Fill("Beat {0} on level {1}", mission.param2 ?? "", param1),
            _ => "No such Mission",
        };
    }

    static string FlipTitle(int flips, bool one, int steps) => flips switch
    {
        <= 2 => one ? "Make a double flip" : Fill("Make {0} double flips", steps),
        3 => one ? "Make a triple flip" : Fill("Make {0} triple flips", steps),
        _ => one ? "Make a quadruple flip" : Fill("Make {0} quadruple flips", steps),
    };

    static string Fill(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
