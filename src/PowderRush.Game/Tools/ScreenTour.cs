using System.Collections;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Missions;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Settings;
using PowderRush.Game.Shop;
using PowderRush.Game.UI;

namespace PowderRush.Game.Tools;

/// <summary>
/// Walks through every screen of the game with the autoplay bot at the wheel: the day's missions, the
/// menu, the stage strip, a race, its result, the menu again with the shop's button, the shop (its lists,
/// a purchase, the new outfit on the stand, the special gear), the next race with a mission's reward
/// waiting, a crash, the revive offer and its sponsor break, a second result, and the missions catching up
/// and a reward claimed; then the settings, the administration menu with its camera options and cohort
/// chooser, and the level picker; and, where the region asks, the consent question first. Where the
/// missions are not open yet (below their level) their stops are left out.
/// At each stop it records the views showing and asks the host for a picture.
/// </summary>
public sealed partial class ScreenTour : Component
{
    public static ScreenTour? instance;

    public readonly List<TourStop> stops = new();
    /// <summary>Frames in which the tour did something worth timing ("shop opened"), by name, for the host's benchmark.</summary>
    public readonly Dictionary<string, int> marks = new();
    /// <summary>The shop's own components' time a frame while it was open, milliseconds (its views, stand and button).</summary>
    public double shopUpdateMs;
    /// <summary>The picture the host should take this frame, if any.</summary>
    public string? pendingShot;
    public bool finished;
    /// <summary>Heard at each stop with the screen laid out as it is shown (checks of every label hang here).</summary>
    public event Action<TourStop>? StopReached;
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
        foreach (var step in Consent()) yield return step;
        WonTheLevelsBefore(gm);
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

        Bot(false);
        gm.ContinueButtonTapped();
        // the next level may open on its boss's fly-over; the menu comes after it
        yield return Until(() => gm.state == GameState.touchToStart);
        bool missions = FinishEasyMission();
        yield return Frames(45);
        yield return Stop("06-menu-with-new-product");
        foreach (var step in ShopVisit(gm, ui)) yield return step;

        Bot(true);
        yield return Until(() => gm.state == GameState.running);
        yield return Frames(150);
        if (missions) yield return Stop("12-race-mission-waiting");
        gm.player?.TakeFall();
        yield return Until(() => gm.state == GameState.gameOverCrashed);
        yield return Frames(150);
        yield return Stop("13-game-over");

        yield return Until(() => ReviveButton() != null || _frames > frameBudget);
        foreach (var step in Revive(gm)) yield return step;
        yield return Until(() => gm.state is GameState.levelCompleted or GameState.gameOverCrashed);
        yield return Frames(330);
        yield return Stop("16-result-after-revive");
        if (missions) foreach (var step in ClaimMission(gm, ui)) yield return step;
        foreach (var step in SettingsVisit(gm, ui)) yield return step;
        finished = true;
    }

    /// <summary>
    /// The shop: its rides, its outfits with the ones the stars do not reach yet, a purchase with its question,
    /// the stand wearing the new outfit, and a piece of special gear. The tour brings the balance a long career
    /// would, as a tester does, so every offer can be taken.
    /// </summary>
    IEnumerable<object?> ShopVisit(GameManager gm, UIManager ui)
    {
        gm.playerData.AddDiamonds(TesterBalance);
        marks["shop opened"] = PowderRush.Engine.Timing.Time.frameCount;
        ui.OpenShop();
        var ticks = new Dictionary<Type, long>();
        GameObject.Scene.CallbackTicks = ticks;
        yield return Frames(ShopTimedFrames);
        GameObject.Scene.CallbackTicks = null;
        shopUpdateMs = ShopTicks(ticks) * 1000.0 / System.Diagnostics.Stopwatch.Frequency / ShopTimedFrames;
        yield return Stop("07-shop-rides");
        ScrollShopTo("Outfits");
        yield return Frames(40);
        yield return Stop("08-shop-outfits");
        var outfit = FirstOffered<SkinButton>();
        if (outfit != null) outfit.Tapped();
        yield return Frames(40);
        yield return Stop("09-shop-confirm");
        ShopPopup.instance?.BuyButtonTapped();
        yield return Frames(90);
        yield return Stop("10-shop-new-outfit");
        ScrollShopTo("Gear");
        yield return Frames(20);
        ShopView.instance?.iapButtons.FirstOrDefault()?.Clicked();
        yield return Frames(60);
        yield return Stop("11-shop-gear");
        ui.CloseShop();
        yield return Until(() => gm.state == GameState.touchToStart);
    }

    /// <summary>A player who reached this level won the ones before it: their stars open the first outfits.</summary>
    static void WonTheLevelsBefore(GameManager gm)
    {
        for (int level = 0; level < gm.playerData.GetLevelID(); level++) gm.localDB.UpdateLevelStats(level, 0, 3);
    }

    const int ShopTimedFrames = 60;

    /// <summary>The time the callbacks of the shop's own types took.</summary>
    static long ShopTicks(Dictionary<Type, long> ticks) =>
        ticks.Where(t => t.Key.Namespace == typeof(ShopView).Namespace).Sum(t => t.Value);

    /// <summary>Snowflakes enough for any outfit and to unlock the special gear.</summary>
    const int TesterBalance = 6000;

    /// <summary>The first button of a product the player can buy now: not owned, its stars reached.</summary>
    T? FirstOffered<T>() where T : ProductButton
    {
        foreach (var button in GameObject.Scene.FindObjectsOfType<T>())
            if (button.isActiveAndEnabled && button.button is { interactable: true } && button.buyButton is { activeSelf: true }) return button;
        return null;
    }

    /// <summary>Scrolls the shop's list so the named section comes to its top.</summary>
    static void ScrollShopTo(string section)
    {
        if (ShopView.instance?.scroll?.content is not { } content) return;
        var target = content.Transform.children.FirstOrDefault(c => c.GameObject.Name == section)?.GameObject.GetComponent<RectTransform>();
        if (target == null) return;
        float above = 0f;
        foreach (var child in content.Transform.children)
        {
            if (child.GameObject == target.GameObject) break;
            if (child.GameObject.GetComponent<RectTransform>() is { } rt) above += rt.sizeDelta.Y + 18f;
        }
        content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X, above - 60f);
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
        yield return Stop("17-missions-catching-up");
        yield return Frames(150);
        MissionView.instance?.buttons[0].button?.Click();
        yield return Frames(60);
        yield return Stop("18-missions-claimed");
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
        yield return Stop("14-sponsor-break");
        yield return Until(() => gm.state == GameState.revived);
        yield return Frames(20);
        yield return Stop("15-revived");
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
        var stop = new TourStop(name, ShowingViews());
        stops.Add(stop);
        StopReached?.Invoke(stop);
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
        if (GDPRPopup.instance is { showing: true }) list.Add(nameof(GDPRPopup));
        if (SettingsView.instance?.cohortChooser is { isOpen: true }) list.Add(nameof(CohortChooser));
        if (LevelPicker.instance is { isOpen: true }) list.Add(nameof(LevelPicker));
        foreach (var shortcut in GameObject.Scene.FindObjectsOfType<MissionViewButton>())
            if (shortcut.lit) list.Add("MissionShortcutLit");
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
