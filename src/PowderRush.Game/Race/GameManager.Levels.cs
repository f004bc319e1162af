using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;
using PowderRush.Game.Util;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>Builds a level (course, player, opponents, snowballs) and enters its waiting state.</summary>
    public void SetupLevel(LevelData levelDataIn, bool updateCollider, bool waitForInterstitial)
    {
        Log.Info("••• SetupLevel , wait for interstitial: " + (waitForInterstitial ? "True" : "False"));
        var cam = Camera.main;
        if (cam != null) cam.backgroundColor = stage!.skyColor;
        RenderSettings.fogColor = stage!.skyColor;
        RemovePlayerLabels();
        var light = MainLight();
        if (light != null) light.color = stage.lightColor;

        levelData = levelDataIn;
        BriefCourse();
        gameLevel.SetupGameLevel(levelData, stage, optimize?.isHighEnd ?? showSpectators, updateCollider);
        TKRandom.SetSeed(playerData.GetLevelID());
        PlayerIOManager.instance?.Reset();
        SetupPlayerSkier();
        gameLevel.player = player?.Transform;
        if (player != null && QuenbyKit.GetPlayerCohort() == "PlayerIO" && !levelData.isBossLevel) AddPlayerLabel(player, 0, false);
        AddEnemies();
        LevelSetUp?.Invoke(levelData);
        playersInGoal = 0;
        playerData.ResetScore();
        SetupSnowballs();
        // the course's hundreds of trees, rocks and props join the physics world with the build, not in the race's first frame
        PowderRush.Engine.Physics.Physics.SyncColliders();

        if (waitForInterstitial)
        {
            state = GameState.interstitial;
            Announce();
            Invoke(FailSafe, 5f);
        }
        else
        {
            AnnounceRaceStart();
        }
    }

    /// <summary>What the course needs to know of the player's progress before it is built.</summary>
    internal void BriefCourse()
    {
        int levelID = playerData.GetLevelID();
        gameLevel.skinPack = skinPack;
        gameLevel.placeAllDiamonds = recordVideo;
        gameLevel.collectedDiamonds = new HashSet<int>(localDB.GetCollectedDiamonds(levelID).Select(d => d.diamond_index));
        gameLevel.terrain.firstLevel = levelID == 0;
    }

    /// <summary>The player's skier, made from the chosen vehicle's template and dressed in the chosen skin.</summary>
    void SetupPlayerSkier()
    {
        if (vehiclePack == null || skinPack == null) return;
        int vi = Math.Clamp(playerData.vehicleIndex, 0, vehiclePack.vehicleList.Count - 1);
        int si = Math.Clamp(playerData.skinIndex, 0, skinPack.skinList.Count - 1);
        var vehicle = vehiclePack.vehicleList[vi];
        var template = PrefabManager.instance?.getPrefab(vehicle.prefab);
        if (template == null)
        {
            Log.Info("could not load from resources: " + vehicle.prefab);
            return;
        }
        var go = template.Instantiate();
        player = go.GetComponent<SkierScript>();
        go.Name = "Player";
        player?.SetupPlayer(playerData.GetLevelID(), vehicle, 0, 0);
        player?.SetupSkin(skinPack.skinList[si]);
    }

    /// <summary>A level marked for snowballs without an amount gets 22, and keeps them until the app restarts.</summary>
    void SetupSnowballs()
    {
        if (levelData!.snowballAmout == 0 && levelData.isSnowBallLevel)
        {
            levelData.snowballAmout = 22;
            levelData.isSnowBallLevel = false;
        }
        if (levelData.snowballAmout > 0) AddSnowballs(levelData.snowballAmout, levelData.snowballSpread);
    }

    /// <summary>The boss intro on a boss level, otherwise the wait for the first touch.</summary>
    void AnnounceRaceStart()
    {
        if (levelData != null && levelData.isBossLevel && enemySkiers.Count > 0)
        {
            state = GameState.bossIntro;
            Announce();
            BossIntroStarted?.Invoke(enemySkiers[0]);
            SetCrownSkier(enemySkiers[0]);
            enemySkiers[0].BossMove();
        }
        else
        {
            state = GameState.touchToStart;
            Announce();
            SetCrownSkier(null);
        }
    }

    /// <summary>Tears the level down: snowballs, opponents, course and player.</summary>
    public void EndGameLevel()
    {
        TellRaceLeft();
        RemoveSnowballs();
        RemoveComputerCars();
        gameLevel.Clear();
        if (player != null)
        {
            player.Remove();
            GameObject.Destroy(player.GameObject);
        }
        player = null;
        gameLevel.player = null;
        levelData = null;
    }

    /// <summary>A race torn down unfinished (going, waiting for the touch after a revive, or over) is news for the missions.</summary>
    void TellRaceLeft()
    {
        if (state is not (GameState.running or GameState.revived or GameState.gameOverCrashed or GameState.gameOverMissedGate)) return;
        float length = levelData?.terrainLength ?? 0f;
        float come = player != null && length > 0f ? Math.Clamp(player.Transform.position.Z / length, 0f, 1f) : 0f;
        RaceLeft?.Invoke(state, come);
    }

    public void RefreshLevel(bool waitForInterstitial)
    {
        EndGameLevel();
        SetupLevel(CurrentLevel(), true, waitForInterstitial);
    }

    public void RetryButtonTapped()
    {
        bool shown = TKAdsManager.instance?.ShowIntersitialIfReady() ?? false;
        Log.Info("••• RetryButtonTapped, wait for interstitial: " + (shown ? "True" : "False"));
        RefreshLevel(shown);
    }

    public void ContinueButtonTapped()
    {
        bool shown = TKAdsManager.instance?.ShowIntersitialIfReady() ?? false;
        Log.Info("••• Continue button tapped, wait for interstitial: " + (shown ? "True" : "False"));
        int next = playerData.GetLevelID() + 1;
        if (playerData.level >= GameGlobals.levelsPerStage && !CheckIfStageExists(playerData.stageIndex + 1))
        {
            Log.Info("Problem –\u00A0last level in last stage");
            next--;
        }
        if (!GoToLevel(next, shown)) RefreshLevel(shown);
    }

    public void HomeButtonTapped()
    {
        EndGameLevel();
        SetupLevel(CurrentLevel(), true, false);
        state = GameState.touchToStart;
        Announce();
        if (levelData != null) LevelSetUp?.Invoke(levelData);
    }

    public void UnlockedStage()
    {
        EndGameLevel();
        SetupLevel(CurrentLevel(), true, false);
    }

    /// <summary>Makes a stage the current one; one that does not load changes nothing and answers false.</summary>
    public bool SwitchToStage(int stageIndex)
    {
        var loaded = LoadStage(stageIndex);
        if (loaded == null) return false;
        stage = loaded;
        playerData.stageIndex = stageIndex;
        PlayerPrefs.SetInt("stage", stageIndex);
        return true;
    }

    public void SwitchToLevelID(int levelID) => GoToLevel(levelID, false);

    /// <summary>
    /// Builds a level and makes it the player's place; a level that cannot be played sends the player to the
    /// nearest one of its stage that can, with a line saying so. The stored stage and level change only once the
    /// new level is built. When the level's stage does not load nothing changes and the answer is false.
    /// </summary>
    bool GoToLevel(int levelID, bool waitForInterstitial)
    {
        int s = levelID / GameGlobals.levelsPerStage;
        int n = levelID % GameGlobals.levelsPerStage;
        var target = playerData.stageIndex == s && stage != null ? stage : LoadStage(s);
        int? playable = target?.NearestPlayable(Math.Min(n, target.levels!.Count - 1));
        if (target == null || playable is not int good)
        {
            Log.Info($"Level {levelID + 1} cannot be played: its stage {s} does not load; the player stays on level {playerData.GetLevelID() + 1}");
            return false;
        }
        if (good != n) Log.Info($"Level {levelID + 1} cannot be played; level {s * GameGlobals.levelsPerStage + good + 1} is played instead");
        if (levelData != null) EndGameLevel();
        stage = target;
        playerData.stageIndex = s;
        playerData.level = good + 1;
        SetupLevel(stage.levels![good], true, waitForInterstitial);
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt("stage", s);
            PlayerPrefs.SetInt("level", playerData.level);
        }
        return true;
    }

    public void SwitchToLevel(int level, LevelData? levelDataIn, bool updateCollider)
    {
        levelDataIn ??= new LevelData(level, 0, 0);
        playerData.level = level;
        PlayerPrefs.SetInt("level", level);
        if (levelData != null) EndGameLevel();
        SetupLevel(levelDataIn, updateCollider, false);
    }

    /// <summary>The boss fly-over is over: the boss waits with everyone else for the first touch.</summary>
    public void EnterTouchToStartAfterBossIntro()
    {
        state = GameState.touchToStart;
        Announce();
    }

    /// <summary>Leaves the interstitial wait if the ad never reported back.</summary>
    public void FailSafe()
    {
        if (state == GameState.interstitial) AnnounceRaceStart();
    }

    public void InterstitialFinished()
    {
        CancelInvoke(nameof(FailSafe));
        if (state is GameState.touchToStart or GameState.bossIntro or GameState.interstitial) AnnounceRaceStart();
    }
}
