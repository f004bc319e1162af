using System.Collections;
using PowderRush.Engine.Timing;
using PowderRush.Game.Data;
using PowderRush.Game.Util;

namespace PowderRush.Game.Missions;

public sealed partial class MissionButton
{
    /// <summary>A whole mission fills in this long, whatever its step count.</summary>
    const float FillSeconds = 2f;
    /// <summary>Ticks come no closer than this, so a long run of small steps does not buzz.</summary>
    const float TickGap = 0.09f;

    /// <summary>How long the row takes to catch up from the step it shows to the mission's.</summary>
    public static float CatchUpSeconds(int shownStep, MissionInfo mission) =>
        Math.Max(0, mission.currentStep - shownStep) * FillSeconds / Math.Max(1, mission.numberOfSteps);

    /// <summary>Starts the catch-up again for the row's mission, if the row is on screen.</summary>
    public void UpdateMission(MissionInfo newMission, float delay)
    {
        StopSequence(nameof(ShowProgress_CR));
        mission = newMission;
        if (GameObject.activeInHierarchy) StartSequence(ShowProgress_CR(delay), nameof(ShowProgress_CR));
    }

    /// <summary>
    /// The bar climbs from the step it shows to the mission's, each step eased in and out, the count going up
    /// with it. A cleared mission drops at once. A mission that reaches its goal here bursts and chimes.
    /// </summary>
    public IEnumerator ShowProgress_CR(float delay)
    {
        var shown = mission!;
        int from = currentStep, to = shown.currentStep, steps = Math.Max(1, shown.numberOfSteps);
        yield return new WaitForSecondsRealtime(delay);
        float stepSeconds = FillSeconds / steps, sinceTick = TickGap;
        for (int step = from; step < to; step++)
        {
            for (float t = 0f; t < stepSeconds; t += Time.unscaledDeltaTime)
            {
                UpdateProgress(TKLerp.EaseInOutCubic(step, step + 1, t, stepSeconds) / steps);
                yield return null;
            }
            currentStep = step + 1;
            ShowStep(currentStep);
            sinceTick += stepSeconds;
            if (sinceTick >= TickGap && currentStep < to) { stepSource?.Play(); sinceTick = 0f; }
        }
        currentStep = to;
        ShowStep(to);
        if (to >= shown.numberOfSteps && from < shown.numberOfSteps && !shown.isRewarded)
        {
            starParty?.Show();
            audioSource?.Play();
        }
        UpdateButton(shown);
    }
}
