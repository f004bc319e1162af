using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.UI;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Missions;

/// <summary>
/// The daily missions: the controller that opens them to the player, starts a new set each day (or for a
/// video once a set is all claimed), hands the race's and the shop's news to the missions of each kind and
/// pays their rewards; and the panel that shows the three of them, easy, medium and hard.
/// </summary>
public sealed partial class MissionView : MissionPanel
{
    public static MissionView? instance;

    /// <summary>The rows of the panel: easy, medium, hard.</summary>
    public MissionButton[] buttons = [];
    public Button? videoButton;
    /// <summary>The line the new-set offer covers while it shows.</summary>
    public GameObject? offerHint;
    public Text? timeLabel;
    /// <summary>One picture per kind, by the kind's value.</summary>
    public Texture2D[] missionIcons = [];
    /// <summary>Easy, medium, hard.</summary>
    public Color[] difficultyColor = [];
    public UIAnimator? videoButtonAnim, videoAnim;
    /// <summary>The card's entrance, played each time the panel opens.</summary>
    public UIAnimator? entry;

    /// <summary>The current set, easy, medium, hard; empty until the missions first open to the player.</summary>
    public List<MissionInfo> dailyMissions = new();
    public int currentMissionID;
    /// <summary>Raised when the panel hides, and when a mission is done, so the shortcuts light or go out.</summary>
    public event Action? UpdateButtons;
    public MissionInfo? doubledMission;
    /// <summary>The next local midnight, where the count-down ends.</summary>
    public DateTime nextDate;
    /// <summary>Whether a rewarded video could be shown when last asked.</summary>
    public bool videoAvailable;

    protected internal override void Awake()
    {
        if (instance != null) return;
        instance = this;
        currentMissionID = PlayerPrefs.GetInt("missionID", 1);
        if (UIManager.instance is { } ui) ui.missionPanel = this;
        MissionShortcutLayout.FillSlots(GameObject.Scene);
        Listen(true);
        Hide();
    }

    /// <summary>Once everything is awake: a payment a kill cut short is finished before anything else is paid.</summary>
    protected internal override void Start()
    {
        if (instance == this && GameManager.instance is { } gm) MissionPayout.Settle(gm.playerData, gm.localDB);
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        Listen(false);
        if (UIManager.instance is { } ui && ui.missionPanel == this) ui.missionPanel = null;
        instance = null;
    }

    /// <summary>
    /// Whether the missions are open to the player: from the level with ID <see cref="GameGlobals.mission_at_level"/>
    /// on. The first check of a new day starts the day's set and opens the panel with it.
    /// </summary>
    public override bool CheckShowMission()
    {
        if (GameManager.instance is not { } gm) return false;
        int highest = Math.Max(gm.playerData.GetLevelID(), PlayerPrefs.GetInt("highestLevelID", 0));
        PlayerPrefs.SetInt("highestLevelID", highest);
        if (highest < GameGlobals.mission_at_level) return false;
        if (TestNewDay()) BeginNewDay(openPanel: true);
        else SetupDailyMissions(false, false);
        return true;
    }

    /// <summary>Reads the current set (choosing it if it is new) and fills the rows, hidden when they are to appear one by one.</summary>
    public void SetupDailyMissions(bool forceNew, bool newDay)
    {
        PrepareSet(forceNew);
        InitButtons(newDay);
    }

    /// <summary>The first mission of the set, in order, that is done and waits to be claimed.</summary>
    public MissionInfo? CheckFinishedMission() => dailyMissions.FirstOrDefault(m => m.isClaimable);

    public Texture2D? IconOf(MissionInfo mission) =>
        mission.missionTypeInt >= 0 && mission.missionTypeInt < missionIcons.Length ? missionIcons[mission.missionTypeInt] : null;

    public Color ColorOf(MissionInfo mission) =>
        mission.difficulty >= 1 && mission.difficulty <= difficultyColor.Length ? difficultyColor[mission.difficulty - 1] : Color.white;

    void PrepareSet(bool forceNew)
    {
        if (GameManager.instance is not { } gm) return;
        Log.Info("Setup Daily missions with mission ID:" + currentMissionID);
        PlayerPrefs.SetInt("missionID", currentMissionID);
        dailyMissions = MissionSetChooser.Prepare(gm.localDB, currentMissionID, forceNew, new DirectorFacts(gm));
    }

    void InitButtons(bool hidden)
    {
        for (int i = 0; i < buttons.Length && i < dailyMissions.Count; i++) buttons[i].Init(dailyMissions[i], hidden);
    }

    /// <summary>
    /// Moves on to the next set, opening the panel with it or, at midnight, changing the rows in place: a reward still waiting in the set that goes is paid first, then the new set
    /// is chosen and stored, and only then is the day counted, so a kill at any point loses neither.
    /// </summary>
    void BeginNewDay(bool openPanel)
    {
        PayWaitingRewards();
        currentMissionID += 1;
        PrepareSet(false);
        CommitDay();
        UpdateButtons?.Invoke();
        if (!openPanel)
        {
            // the rows still show the old set; they go and the new ones come in their place
            StartSequence(ShowNewMissions_CR(), nameof(ShowNewMissions_CR));
            return;
        }
        InitButtons(true);
        StopSequence(nameof(ShowMissions_CR));
        StartSequence(ShowMissions_CR(0f), nameof(ShowMissions_CR));
    }

    /// <summary>A done mission of the outgoing set that was never claimed is paid, not lost with its set.</summary>
    void PayWaitingRewards()
    {
        if (GameManager.instance is not { } gm) return;
        bool paid = false;
        for (int difficulty = 1; difficulty <= 3; difficulty++)
        {
            if (gm.localDB.GetMissionInfo(currentMissionID, difficulty) is not { isClaimable: true } waiting) continue;
            paid |= MissionPayout.PayClaim(waiting, gm.playerData, gm.localDB);
            Log.Info("Unclaimed mission paid as its set ends: " + waiting.title);
        }
        if (paid) UIManager.instance?.UpdateDiamonds(true);
    }
}
