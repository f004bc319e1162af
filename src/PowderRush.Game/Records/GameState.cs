/*
 * Names the states of GameManager, which starts in loading and enters stageError when a pack or
 * every stage fails to load.
 */
namespace PowderRush.Game.Records;

/// <summary>The race director's state.</summary>
public enum GameState
{
    loading = 0,
    touchToStart = 1,
    running = 2,
    levelCompleted = 3,
    nextLevel = 4,
    gameOverMissedGate = 5,
    gameOverCrashed = 6,
    waitRespawn = 7,
    revived = 8,
    bossIntro = 9,
    missions = 10,
    interstitial = 11,
    stageError = 12,
}
