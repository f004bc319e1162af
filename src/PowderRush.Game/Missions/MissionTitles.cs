using System.Globalization;
using PowderRush.Game.Data;
using PowderRush.Game.Util;

namespace PowderRush.Game.Missions;

/// <summary>
/// A mission's title: the key the shown text is looked up by (the English format with its place-holders,
/// one key per wording) and the numbers filled in after the lookup, so a translation words each form its
/// own way; and the English title with its numbers written in, for the log and the tests.
/// </summary>
public static class MissionTitles
{
    extension(MissionInfo mission)
    {
        /// <summary>The English title with its numbers filled in.</summary>
        public string title
        {
            get
            {
                var (key, values) = Title(mission);
                return values.Length > 0 ? string.Format(CultureInfo.InvariantCulture, key, values) : key;
            }
        }

        /// <summary>The title's key: its English format, place-holders and all.</summary>
        public string titleKey => Title(mission).key;

        /// <summary>What fills the key's place-holders, in order (none for a title without a number).</summary>
        public object[] titleValues => Title(mission).values;
    }

    static (string key, object[] values) Title(MissionInfo mission)
    {
        int steps = mission.numberOfSteps;
        bool one = steps == 1;
        int param1 = mission.param1 ?? 0;
        return mission.missionType switch
        {
            MissionType.CompleteLevels => (TextKey.Of("Complete {0} levels"), [steps]),
            MissionType.PerfectLandings => one ? (TextKey.Of("Make a perfect landing"), []) : (TextKey.Of("Make {0} perfect landings"), [steps]),
            MissionType.MakeFlips => FlipTitle(param1, one, steps),
            MissionType.PassGates => (TextKey.Of("Go through {0} gates"), [steps]),
            MissionType.HitGates => one ? (TextKey.Of("Hit a gate post"), []) : (TextKey.Of("Hit {0} gate posts"), [steps]),
            MissionType.CollectSnowflakes => (TextKey.Of("Collect {0} snowflakes"), [steps]),
            MissionType.CollectAirTime => (TextKey.Of("Collect {0} points of Air Time"), [steps]),
            MissionType.GetStars => (TextKey.Of("Get {0} stars"), [steps]),
            MissionType.WinningStreak => (TextKey.Of("Win {0} races in a row"), [steps]),
            MissionType.BuySkin => one ? (TextKey.Of("Buy a new outfit"), []) : (TextKey.Of("Buy {0} outfits"), [steps]),
            MissionType.FindForgottenSnowflakes => one
                ? (TextKey.Of("Find the last snowflake on level {0}"), [param1 + 1])
                : (TextKey.Of("Pick {0} snowflakes on level {1}"), [steps, param1 + 1]),
            // the boss's name is a name: it goes into the title as it stands
            MissionType.BeatBoss => (TextKey.Of("Beat {0} on level {1}"), [mission.param2 ?? "", param1]),
            _ => ("No such Mission", []),
        };
    }

    static (string key, object[] values) FlipTitle(int flips, bool one, int steps) => flips switch
    {
        <= 2 => one ? (TextKey.Of("Make a double flip"), []) : (TextKey.Of("Make {0} double flips"), [steps]),
        3 => one ? (TextKey.Of("Make a triple flip"), []) : (TextKey.Of("Make {0} triple flips"), [steps]),
        _ => one ? (TextKey.Of("Make a quadruple flip"), []) : (TextKey.Of("Make {0} quadruple flips"), [steps]),
    };
}
