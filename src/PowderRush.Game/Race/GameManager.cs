using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Course;
using PowderRush.Game.Data;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Race;

/// <summary>
/// The race director: owns the race state, the current stage, the packs, the progress database, the
/// player's data and the level being raced. Builds a level, starts the race on the first touch, ends it
/// at the goal or on a crash, grants a revive and moves between levels and stages, announcing every
/// change of state.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>The course builder, set when the main scene is made.</summary>
    public GameUniverse gameLevel = null!;
    public GameState state = GameState.loading;
    public Stage? stage;
    public VehiclePack? vehiclePack;
    public SkinPack? skinPack;
    public LocalDB localDB = null!;
    public TKPlayerData playerData = null!;
    public LevelData? levelData;
    public bool touching;
    public int frameCounter;
    public int playersInGoal;
    public int placeInGoal;
    public float startRaceTime;
    public float pauseTime;
    public bool hideScore;
    public bool noScoreSound;
    bool _recordVideo;

    /// <summary>Presentation mode for filming; stored under "recordVideo".</summary>
    public bool recordVideo
    {
        get => _recordVideo;
        set
        {
            _recordVideo = value;
            PlayerPrefs.SetInt("recordVideo", value ? 1 : 0);
        }
    }

    /// <summary>Whether spectators are shown; the device tuning turns them off on slow machines.</summary>
    public bool showSpectators = true;
    /// <summary>The frame-rate watch of the scene: its quality step decides whether a new course has spectators.</summary>
    public OptimizeFPS? optimize;

    protected internal override void Awake()
    {
        if (instance != null) return;
        instance = this;
        SkierScript.race = this;
        Time.targetFrameRate = 60;
        playerData = new TKPlayerData();
        levelData = null;
        Log.Info("••••InitLocalDB()");
        localDB = new LocalDB("LocalDB.db") { stageExists = CheckIfStageExists };
        localDB.UpdateLevelStats(0, 0, 0);
        PlayerPrefs.SetInt("session", PlayerPrefs.GetInt("session", 0) + 1);
        OptimizeFPS.SpectatorsToggled += ToggleSpectators;
    }

    protected internal override void Start()
    {
        if (instance != this) return;
        if (TKAnalyticsManager.instance is { } analytics) analytics.playerData = playerData;
        _recordVideo = PlayerPrefs.GetInt("recordVideo", 0) == 1;
        stage = LoadStage(playerData.stageIndex);
        if (stage == null)
        {
            playerData.stageIndex--;
            stage = LoadStage(playerData.stageIndex);
        }
        if (stage == null)
        {
            state = GameState.stageError;
            Announce();
            return;
        }
        if (playerData.level > stage.levels!.Count) playerData.level = stage.levels.Count;
        LoadVehiclePack();
        LoadSkinPack();
        SetupLevel(CurrentLevel(), true, false);
        Announce();
        var ads = TKAdsManager.instance;
        if (ads != null)
        {
            ads.InterstitialFinished += InterstitialFinished;
            ads.InterstitialFailed += InterstitialFinished;
        }
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        OptimizeFPS.SpectatorsToggled -= ToggleSpectators;
        var ads = TKAdsManager.instance;
        if (ads != null)
        {
            ads.InterstitialFinished -= InterstitialFinished;
            ads.InterstitialFailed -= InterstitialFinished;
        }
        localDB?.Dispose();
        instance = null;
        if (SkierScript.race == this) SkierScript.race = null;
    }

    /// <summary>The level the player data points at: element level − 1 of the stage's list.</summary>
    LevelData CurrentLevel() => stage!.levels![playerData.level - 1];

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            pauseTime = Time.realtimeSinceStartup;
            int n = PlayerPrefs.GetInt("session_number", 0);
            PlayerPrefs.SetInt("session_number", n + 1);
            if (n == 0) TKAnalyticsManager.instance?.LogGAEvent("PlayedLevelBeforeEndFirstSession:Level" + playerData.GetLevelAsPaddedString());
            return;
        }
        if (Time.realtimeSinceStartup - pauseTime > 900f)
        {
            playerData.successRatio *= 0.9f;
            Log.Info("Success Ratio:" + playerData.successRatio.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Shows or hides the spectators of the current scenery.</summary>
    public void ToggleSpectators(bool show)
    {
        showSpectators = show;
        var spectators = gameLevel.surroundingScript?.spectators;
        spectators?.SetActive(show);
    }

    /// <summary>The scene's sun, found by its name.</summary>
    static Light? MainLight() => GameObject.Find("Directional Light")?.GetComponent<Light>();
}
