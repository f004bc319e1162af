using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;

namespace PowderRush.Game.Services;

/// <summary>
/// The publisher's services, as a local publisher: no ad network behind it. It reports ads available only
/// when the game's settings say so (for playing and testing the ad flows), hands them to a presenter that
/// draws an in-game sponsor break, takes the player cohort from the command line, and keeps the premium
/// flag in stored preferences.
/// </summary>
public static class QuenbyKit
{
    const string PremiumKey = "publisher_premium";

    /// <summary>Draws an interstitial or rewarded break; until one is set, breaks finish by the clock alone.</summary>
    public interface IAdPresenter
    {
        void ShowInterstitial(Action closed);
        void ShowRewarded(Action<bool> finished);
        /// <summary>A break is on screen now (a presenter that draws nothing never holds one).</summary>
        bool showing => false;
    }

    /// <summary>The cohorts a tester can choose among; none (the default variant) comes first.</summary>
    public static readonly IReadOnlyList<string?> Cohorts = new string?[] { null, "NewUI", "EasyBrawl", "VideoStages", "PlayerIO" };

    /// <summary>Opens the consent screen; the game's consent pop-up puts itself here.</summary>
    public static Action? consentScreen;
    /// <summary>Opens the cohort chooser; the game's small chooser panel puts itself here.</summary>
    public static Action? cohortMenu;

    static string? _cohort;
    static readonly List<(float due, Action done)> Pending = new();
    static float _clock;

    /// <summary>When on, interstitials are offered (off unless a setting turns them on).</summary>
    public static bool interstitialsEnabled;
    /// <summary>When on, rewarded videos are offered.</summary>
    public static bool rewardedEnabled;
    /// <summary>Seconds a break lasts when no presenter draws it.</summary>
    public static float unattendedBreakSeconds = 2f;
    public static IAdPresenter? presenter;

    public static int gamesStarted { get; private set; }
    public static int gamesFinished { get; private set; }
    public static int bannerShows { get; private set; }

    /// <summary>Resets everything to a fresh start with the given cohort (from the --cohort option).</summary>
    public static void Configure(string? cohort, bool interstitials, bool rewarded)
    {
        _cohort = string.IsNullOrWhiteSpace(cohort) ? null : cohort;
        interstitialsEnabled = interstitials;
        rewardedEnabled = rewarded;
        presenter = null;
        consentScreen = null;
        cohortMenu = null;
        Pending.Clear();
        _clock = 0;
        gamesStarted = gamesFinished = bannerShows = 0;
    }

    public static string? GetPlayerCohort() => _cohort;

    /// <summary>A level's race started: the publisher only hears of it (here, as a line in the log).</summary>
    public static void OnGameStarted()
    {
        gamesStarted++;
        Log.Info("publisher: game started");
    }

    /// <summary>A level's race ended, won or lost, with the player's score and any extra properties.</summary>
    public static void OnGameFinished(bool levelComplete, float score, IReadOnlyDictionary<string, object?>? properties = null)
    {
        gamesFinished++;
        Log.Info("publisher: game finished, level complete: " + (levelComplete ? "True" : "False")
            + ", score: " + score.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + (properties is { Count: > 0 } ? ", " + string.Join(", ", properties.Select(p => p.Key + "=" + p.Value)) : ""));
    }

    public static void ShowBanner()
    {
        if (!IsPremium()) bannerShows++;
    }

    public static void HideBanner() { }

    public static void ShowCrossPromo() { }

    public static void HideCrossPromo() { }

    public static bool IsInterstitialAvailable() => interstitialsEnabled && !IsPremium();

    public static void ShowInterstitial(Action completion, bool doNotIgnoreConditions = false)
    {
        Log.Info("••• publisher: interstitial shown");
        if (presenter != null) presenter.ShowInterstitial(completion);
        else Pending.Add((_clock + unattendedBreakSeconds, completion));
    }

    public static bool IsRewardedVideoAvailable() => rewardedEnabled;

    public static void ShowRewardedVideo(Action<bool> completion)
    {
        Log.Info("••• publisher: rewarded video shown");
        if (presenter != null) presenter.ShowRewarded(completion);
        else Pending.Add((_clock + unattendedBreakSeconds, () => completion(true)));
    }

    /// <summary>Turns the player into another cohort's; only the cohort chooser does this while the game runs.</summary>
    public static void SetPlayerCohort(string? cohort)
    {
        _cohort = string.IsNullOrWhiteSpace(cohort) ? null : cohort;
        Log.Info($"publisher: cohort is now '{_cohort ?? "none"}'");
    }

    public static void ShowGDPRSettings()
    {
        if (consentScreen != null) consentScreen();
        else Log.Info("publisher: no consent screen here; nothing is shared");
    }

    public static void ShowCohortDebugMenu()
    {
        if (cohortMenu != null) cohortMenu();
        else Log.Info($"publisher: cohort is '{_cohort ?? "none"}' (choose one with --cohort)");
    }

    public static bool IsPremium() => PlayerPrefs.GetInt(PremiumKey, 0) == 1;

    public static void EnablePremium() => PlayerPrefs.SetInt(PremiumKey, 1);

    /// <summary>Advances breaks nobody draws, in real seconds; their callbacks run on the main thread here.</summary>
    public static void Tick(float realSeconds)
    {
        _clock += realSeconds;
        for (int i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].due > _clock) continue;
            var done = Pending[i].done;
            Pending.RemoveAt(i--);
            done();
        }
    }
}
