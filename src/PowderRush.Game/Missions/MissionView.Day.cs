using System.Collections;
using PowderRush.Engine.Timing;
using PowderRush.Game.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.Missions;

public sealed partial class MissionView
{
    /// <summary>The day count this check found, stored once the day's set is.</summary>
    int _daysFound;

    /// <summary>
    /// Whether a new day began since the last check: the day count from the first midnight has gone past the
    /// stored one. Restarts the count-down to the next midnight.
    /// </summary>
    public bool TestNewDay()
    {
        var now = GameClock.Now;
        nextDate = MissionDay.NextMidnight(now);
        _daysFound = MissionDay.DaysAt(now);
        bool newDay = MissionDay.daysSinceInstall < _daysFound;
        StopSequence("CountDown");
        if (SecondsLeft() >= 1) StartSequence(CountDown(), "CountDown");
        return newDay;
    }

    void CommitDay() => MissionDay.daysSinceInstall = _daysFound;

    /// <summary>Whole seconds to the next midnight, the part of a second cut off.</summary>
    int SecondsLeft() => (int)(nextDate - GameClock.Now).TotalSeconds;

    /// <summary>
    /// Counts down to midnight once a second on the real clock (a paused game does not hold the day back),
    /// then checks the day: a clock put back does not get a new set at its midnight.
    /// </summary>
    IEnumerator CountDown()
    {
        int left = SecondsLeft();
        while (left > 0)
        {
            left = SecondsLeft();
            ShowTimeLeft(left);
            yield return new WaitForSecondsRealtime(1f);
        }
        if (TestNewDay()) BeginNewDay(openPanel: false);
    }

    void ShowTimeLeft(int seconds)
    {
        if (timeLabel != null) timeLabel.text = Texts.Format("New in {0}", Math.Max(0, seconds).ToTimeLeft());
    }
}
