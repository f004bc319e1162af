using System.Collections;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Missions;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Tools;

/// <summary>
/// Walks through every screen of the game with the autoplay bot at the wheel: the day's missions, the
/// menu, the stage strip, a race, its result, the next level with a mission's reward waiting, a crash, the
/// revive offer and its sponsor break, a second result, and the missions catching up and a reward claimed.
/// Where the missions are not open yet (below their level) their stops are left out. At each stop it
/// records the views showing and asks the host for a picture.
/// </summary>
public sealed class ScreenTour : Component
{
    public static ScreenTour? instance;

    public readonly List<TourStop> stops = new();
    /// <summary>The picture the host should take this frame, if any.</summary>
    public string? pendingShot;
    public bool finished;
    /// <summary>Frames to give up after, so a stuck tour ends instead of hanging.</summary>
    public int frameBudget = 60 * 60 * 6;

    int _frames;

    /// <summary>The tour in the main scene; it needs a bot to race for it.</summary>
    public static ScreenTour Attach() => new GameObject("ScreenTour").AddComponent<ScreenTour>();

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected internal override void Start() => StartSequence(Script(), "Script");

    protected internal override void Update()
    {
        if (++_frames > frameBudget) finished = true;
    }

    /// <summary>Hands the pending picture's name to the host once.</summary>
    public string? TakePendingShot()
    {
        var shot = pendingShot;
        pendingShot = null;
        return shot;
    }

    IEnumerator Script()
    {
        var gm = GameManager.instance!;
        var ui = UIManager.instance!;
        Bot(false);
        yield return Until(() => gm.state == GameState.touchToStart);
        yield return Frames(45);
        if (MissionsShowing())
        {
            // a new day brings the day's set up over the menu, the rows coming in one by one
            yield return Frames(90);
            yield return Stop("01-missions-new-set");
            ui.CloseMission();
            yield return Frames(30);
        }
        yield return Stop("02-menu");

        ui.OpenStages();
        yield return Frames(150);
        yield return Stop("03-stages");
        ui.CloseStages();
        yield return Until(() => gm.state == GameState.touchToStart);

        Bot(true);
        yield return Until(() => gm.state == GameState.running);
        yield return Frames(300);
        yield return Stop("04-race");
        yield return Until(() => gm.state is GameState.levelCompleted or GameState.gameOverCrashed);
        yield return Frames(330);
        yield return Stop("05-level-complete");

        gm.ContinueButtonTapped();
        yield return Until(() => gm.state is GameState.touchToStart or GameState.bossIntro);
        bool missions = FinishEasyMission();
        yield return Until(() => gm.state == GameState.running);
        yield return Frames(150);
        if (missions) yield return Stop("06-race-mission-waiting");
        gm.player?.TakeFall();
        yield return Until(() => gm.state == GameState.gameOverCrashed);
        yield return Frames(150);
        yield return Stop("07-game-over");

        yield return Until(() => ReviveButton() != null || _frames > frameBudget);
        foreach (var step in Revive(gm)) yield return step;
        yield return Until(() => gm.state is GameState.levelCompleted or GameState.gameOverCrashed);
        yield return Frames(330);
        yield return Stop("10-result-after-revive");
        if (missions) foreach (var step in ClaimMission(gm, ui)) yield return step;
        finished = true;
    }

    /// <summary>
    /// Back on the menu the panel opens: the row whose mission was done in the meantime catches up and bursts;
    /// then its reward is claimed and the row dims.
    /// </summary>
    IEnumerable<object?> ClaimMission(GameManager gm, UIManager ui)
    {
        // the bot would race on, and close the panel to do it
        Bot(false);
        if (StageView.instance is { active: true }) ui.CloseStages();
        gm.ContinueButtonTapped();
        yield return Until(() => gm.state is GameState.touchToStart or GameState.bossIntro);
        yield return Frames(30);
        ui.OpenMission();
        yield return Frames(90);
        yield return Stop("11-missions-catching-up");
        yield return Frames(150);
        MissionView.instance?.buttons[0].button?.Click();
        yield return Frames(60);
        yield return Stop("12-missions-claimed");
        ui.CloseMission();
    }

    static bool MissionsShowing() => UIManager.instance?.missionPanel is { active: true };

    /// <summary>
    /// The tour cannot wait for the bot to land the easy mission's flips or the like, so it hands the mission
    /// the race's news of them, the way the race reports them. False when the missions are not open yet.
    /// </summary>
    static bool FinishEasyMission()
    {
        if (MissionView.instance is not { dailyMissions.Count: > 0 } view) return false;
        var easy = view.dailyMissions[0];
        view.StepCompleted(easy.missionType, easy.numberOfSteps - easy.currentStep, easy.param1 ?? 0);
        return easy.isClaimable;
    }

    /// <summary>Takes the revive offer: the sponsor break shows, then the race goes on.</summary>
    IEnumerable<object?> Revive(GameManager gm)
    {
        var offer = ReviveButton();
        if (offer == null) yield break;
        offer.Click();
        yield return Frames(60);
        yield return Stop("08-sponsor-break");
        yield return Until(() => gm.state == GameState.revived);
        yield return Frames(20);
        yield return Stop("09-revived");
    }

    /// <summary>The game over's revive button, once its offer is showing.</summary>
    Button? ReviveButton()
    {
        foreach (var button in GameObject.Scene.FindObjectsOfType<Button>())
            if (button.isActiveAndEnabled && button.name.Contains("Revive", StringComparison.Ordinal)) return button;
        return null;
    }

    void Bot(bool on)
    {
        if (AutoplayBot.instance is { } bot) bot.enabled = on;
    }

    static IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++) yield return null;
    }

    static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>Records the views showing and asks for a picture, then gives the host a frame to take it.</summary>
    IEnumerator Stop(string name)
    {
        stops.Add(new TourStop(name, ShowingViews()));
        pendingShot = name;
        yield return null;
        yield return null;
    }

    /// <summary>The names of the views showing now, and a lit mission shortcut, for the record of each stop.</summary>
    public List<string> ShowingViews()
    {
        var list = new List<string>();
        foreach (var view in GameObject.Scene.FindObjectsOfType<ViewScript>())
            if (view.active) list.Add(view.GetType().Name);
        if (TipManager.instance is { visible: true }) list.Add(nameof(TipManager));
        if (SponsorBreak.instance is { showing: true }) list.Add(nameof(SponsorBreak));
        foreach (var shortcut in GameObject.Scene.FindObjectsOfType<MissionViewButton>())
            if (shortcut.lit) list.Add("MissionShortcutLit");
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
