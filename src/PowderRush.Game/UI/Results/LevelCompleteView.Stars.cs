using System.Collections;
using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

public sealed partial class LevelCompleteView
{
    /// <summary>The race's total score to the nearest whole diamond, a half going to the even neighbour.</summary>
    public int payout;

    static float P1 => GameGlobals.scoreForPlaceInGoal[0];
    static float P2 => GameGlobals.scoreForPlaceInGoal[1];
    static float P3 => GameGlobals.scoreForPlaceInGoal[2];

    /// <summary>Waits, brings the panel up, counts the score up star by star, pays out and makes the follow-up offer.</summary>
    public IEnumerator LightStars()
    {
        var gm = GameManager.instance;
        yield return new WaitForSeconds(GameGlobals.delayBeforeStars);
        if (gm is { recordVideo: true }) yield return new WaitForSeconds(3f);
        base.Show();
        foreach (var animator in entryAnimators) animator.Play("Show");
        float d = GameGlobals.delayBetweenStars;
        yield return new WaitForSeconds(d * 0.5f);

        float total = playerData!.totalScore;
        float shown = 0f;
        foreach (var segment in Segments(total))
        {
            float from = shown;
            for (float t = 0f; t < d; t += Time.deltaTime)
            {
                shown = segment.curve(from, segment.end, t, d);
                ShowCount(shown);
                yield return null;
            }
            shown = segment.end;
            ShowCount(shown);
            segment.effect();
        }

        payout = (int)MathF.Round(total, MidpointRounding.ToEven);
        playerData.AddDiamonds(payout);
        UIManager.instance?.UpdateDiamonds(true);
        yield return new WaitForSeconds(0.5f);
        if (active && gm != null) FollowUp(gm, total);
    }

    void ShowCount(float value)
    {
        if (scoreLabel != null) scoreLabel.text = value.FormatScore();
    }

    /// <summary>The stretches of the count-up for this result: one per star passed, then the rest of the total.</summary>
    List<StarSegment> Segments(float total)
    {
        int place = playerData!.place;
        if (levelData?.isBossLevel ?? false)
        {
            if (place != 0) return [new(total, TKLerp.EaseOutCubic, () => Dark(BossStar))];
            return
            [
                new(P1, TKLerp.LinearTween, () => Lit(BossStar, 3)),
                new(total, TKLerp.EaseOutCubic, () => Finale(BossStar)),
            ];
        }
        return place switch
        {
            0 =>
            [
                new(P3, TKLerp.EaseInCubic, () => Lit(0, 1)),
                new(P2, TKLerp.LinearTween, () => Lit(1, 2)),
                new(P1, TKLerp.LinearTween, () => Lit(2, 3)),
                new(total, TKLerp.EaseOutCubic, () => Finale(0, 1, 2)),
            ],
            1 =>
            [
                new(P3, TKLerp.EaseInCubic, () => Lit(0, 1)),
                new(P2, TKLerp.LinearTween, () => Lit(1, 2)),
                new(total, TKLerp.EaseOutCubic, () => Dark(2)),
            ],
            2 =>
            [
                new(P3, TKLerp.EaseInCubic, () => Lit(0, 1)),
                new(total, TKLerp.EaseOutCubic, () => Dark(1)),
            ],
            _ => [new(total, TKLerp.EaseInOutCubic, () => Dark(0))],
        };
    }

    /// <summary>A star lights with its chime, if its sound source is there to ring it.</summary>
    void Lit(int index, int clip)
    {
        if (!Sounding(starSource[index])) return;
        RestartStar(index, LightStar(index));
        Play(starSource[index], starClips[clip]);
    }

    /// <summary>A star not earned pulses dark with the dull sound.</summary>
    void Dark(int index)
    {
        if (!Sounding(starSource[index])) return;
        RestartStar(index, DarkStar(index));
        Play(starSource[index], starClips[0]);
    }

    /// <summary>Every earned star pops once more to the fanfare.</summary>
    void Finale(params int[] indexes)
    {
        if (!Sounding(starsSource)) return;
        foreach (int i in indexes) RestartStar(i, LightStar(i));
        starsSource!.Play();
    }

    static bool Sounding(AudioSource? source) => source != null && source.GameObject.activeInHierarchy;

    static void Play(AudioSource source, AudioClip clip)
    {
        source.clip = clip;
        source.Play();
    }

    /// <summary>One pulse per star at a time: a pop that comes again replaces the one still running.</summary>
    void RestartStar(int index, IEnumerator pulse)
    {
        string sequenceName = "Star" + index;
        StopSequence(sequenceName);
        StartSequence(pulse, sequenceName);
    }

    public IEnumerator LightStar(int index)
    {
        var star = stars[index];
        star.SetActive(true);
        startParty[index]?.Show();
        return Pulse(star.Transform);
    }

    public IEnumerator DarkStar(int index) => Pulse(starsBG[index].Transform);

    /// <summary>Up to 1.2 with a bounce, back to 1 smoothly, half a second each, one step a frame.</summary>
    static IEnumerator Pulse(Engine.Scene.Transform target)
    {
        const float half = 0.5f;
        for (float t = 0f; t < half; t += Time.deltaTime)
        {
            SetScale(target, TKLerp.EaseOutBounce(1f, 1.2f, t, half));
            yield return null;
        }
        for (float t = 0f; t < half; t += Time.deltaTime)
        {
            SetScale(target, TKLerp.EaseInOutCubic(1.2f, 1f, t, half));
            yield return null;
        }
        SetScale(target, 1f);
    }

    static void SetScale(Engine.Scene.Transform target, float s) => target.localScale = new Vector3(s, s, 1f);

    /// <summary>After the payout, the first that applies: the end-of-game popup, the unlock presentation, the double-up offer.</summary>
    void FollowUp(GameManager gm, float total)
    {
        if (IsLastLevelOfGame(gm) && PlayerPrefs.GetInt("seenNoMoreLevels", 0) != 1)
        {
            NoMoreLevelsPopup.instance?.Show();
            PlayerPrefs.SetInt("seenNoMoreLevels", 1);
        }
        else if (unlockedStage > 0 || (nextLevelID == 1 && IsNewUI()))
        {
            UIManager.instance?.UnlockLevel(nextLevelID);
        }
        else if (total > 0f && TKAdsManager.instance is { } ads && ads.RewardedVideoReady())
        {
            videoButton?.Show(payout);
        }
    }
}
