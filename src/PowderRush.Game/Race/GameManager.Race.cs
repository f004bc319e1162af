using System.Globalization;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>The player's skier; none between levels.</summary>
    public SkierScript? player;

    /// <summary>Turns the held touch into press and release events and counts race steps.</summary>
    protected internal override void FixedUpdate()
    {
        if (instance != this) return;
        if (MouseManager.mouseButton && !touching)
        {
            touching = true;
            player?.TouchBegan();
            TouchBegan();
        }
        else if (!MouseManager.mouseButton && touching)
        {
            touching = false;
            player?.TouchEnded();
        }
        if (state == GameState.running) frameCounter++;
        if (state is GameState.running or GameState.gameOverCrashed) UpdateCrown();
    }

    /// <summary>What a new press does, by state.</summary>
    public void TouchBegan()
    {
        switch (state)
        {
            case GameState.bossIntro:
                BossIntroCut?.Invoke();
                state = GameState.running;
                StartGameLevel();
                Announce();
                break;
            case GameState.touchToStart:
            case GameState.revived:
                state = GameState.running;
                StartGameLevel();
                Announce();
                break;
            case GameState.gameOverMissedGate:
            case GameState.gameOverCrashed:
                EndGameLevel();
                SetupLevel(CurrentLevel(), true, false);
                break;
        }
    }

    /// <summary>The race starts: every skier is released and the race clock starts.</summary>
    public void StartGameLevel()
    {
        frameCounter = 0;
        foreach (var enemy in enemySkiers) enemy.StartGameLevel();
        player?.StartGameLevel();
        gameLevel.terrain.UpdateMeshCollider();
        TKAnalyticsManager.instance?.LevelStart(playerData.level, playerData.stageIndex);
        // a race starts in the player's own sound, whatever an ad before it left behind
        SoundMix.RestoreAfterBreak();
        startRaceTime = Time.time;
        if (levelData != null && levelData.snowballAmout > 0) ResumeSnowballs();
    }

    public void Crashed()
    {
        state = GameState.gameOverCrashed;
        Announce();
        TKAnalyticsManager.instance?.LevelFailed(playerData.level, playerData.stageIndex, 2);
        HapticFeedback.Heavy();
    }

    public void MissedGate(Gate gate)
    {
        state = GameState.gameOverMissedGate;
        TKAnalyticsManager.instance?.LevelFailed(playerData.level, playerData.stageIndex, 1);
        Announce();
    }

    /// <summary>A skier reached the goal; the player's arrival is ranked by the skiers already in.</summary>
    public int EnterGoal(SkierScript skier)
    {
        if (!skier.isComputer)
        {
            float raceTime = Time.time - startRaceTime;
            Log.Info("Time: " + raceTime.ToString(CultureInfo.InvariantCulture));
            int place = playersInGoal;
            placeInGoal = place + 1;
            AddScoreForPlaceInGoal(place);
            if (place == 0) gameLevel.surroundingScript?.GoalParty();
            state = GameState.levelCompleted;
            PlayerFinished?.Invoke(place);
            Announce();
            TKAnalyticsManager.instance?.LevelCompleted(playerData.level, playerData.stageIndex, playerData.stars,
                player?.flipCount ?? 0, (int)playerData.score, raceTime);
            AskForReviewOnce();
        }
        playersInGoal++;
        return playersInGoal;
    }

    /// <summary>Every skier goes back to the player's last safe point; the next touch resumes the race.</summary>
    public void Revive()
    {
        if (player == null) return;
        // a video's reward that comes after the player tapped the crashed race away finds a new course: nothing to revive
        if (state is not (GameState.gameOverCrashed or GameState.gameOverMissedGate))
        {
            Log.Info("Revive ignored: the race is not over (" + state + ")");
            return;
        }
        float z = player.safeZ;
        player.Revive(z);
        foreach (var enemy in enemySkiers) enemy.Revive(z);
        playersInGoal = 0;
        state = GameState.revived;
        Announce();
        FieldRevived?.Invoke();
    }

    /// <summary>From the fourth start of the app on, the first goal reached asks for a store review, once per installation.</summary>
    static void AskForReviewOnce()
    {
        if (PlayerPrefs.GetInt("session", 0) <= 3 || PlayerPrefs.GetInt("ask_for_review", 0) != 0) return;
        PlayerPrefs.SetInt("ask_for_review", 1);
        NativeReviewRequest.RequestReview();
    }
}
