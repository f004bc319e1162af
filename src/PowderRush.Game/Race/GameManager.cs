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
        _refusedCohort = null;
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
        LoadVehiclePack();
        LoadSkinPack();
        if (vehiclePack == null || skinPack == null)
        {
            EnterContentError(contentProblem!);
            return;
        }
        if (!LoadNearestStage())
        {
            EnterContentError("No stage of levels could be loaded from " + ContentStore.FullPath(StageFolder() + "Stage0") + " and its neighbours.");
            return;
        }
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
        SaveProgress();
        localDB?.Dispose();
        instance = null;
        if (SkierScript.race == this) SkierScript.race = null;
    }

    /// <summary>The level the player data points at: element level − 1 of the stage's list.</summary>
    LevelData CurrentLevel() => stage!.levels![playerData.level - 1];

    /// <summary>
    /// Why the game cannot be played with its content (a pack or every stage missing or broken), or none. The host
    /// shows it and exits with a code of its own rather than leave a race that never starts.
    /// </summary>
    public string? contentProblem;

    void EnterContentError(string problem)
    {
        contentProblem = problem;
        Log.Error(problem);
        state = GameState.stageError;
        Announce();
    }

    /// <summary>
    /// Loads the stored stage, or the nearest one that loads (the one before first); the level is clamped to the
    /// stage and moved to its nearest playable one. Nothing is stored: that waits for the player to move on.
    /// </summary>
    bool LoadNearestStage()
    {
        int wanted = playerData.stageIndex;
        for (int d = 0; d < GameGlobals.numberOfStages; d++)
            foreach (int s in new[] { wanted - d, wanted + d })
            {
                if (s < 0 || s >= GameGlobals.numberOfStages || (d == 0 && s != wanted)) continue;
                if (LoadStage(s) is not { } loaded || loaded.NearestPlayable(Math.Clamp(playerData.level, 1, loaded.levels!.Count) - 1) is not int n) continue;
                if (s != wanted) Log.Info($"Stage {wanted} cannot be played; stage {s} is played instead");
                int storedLevel = playerData.level;
                stage = loaded;
                playerData.stageIndex = s;
                playerData.level = n + 1;
                if (s == wanted && n + 1 != Math.Clamp(storedLevel, 1, loaded.levels.Count))
                    Log.Info($"Level {storedLevel} of stage {s} cannot be played; level {n + 1} is played instead");
                return true;
            }
        return false;
    }

    void OnPause(bool paused)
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
