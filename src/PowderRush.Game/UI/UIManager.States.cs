/*
 * Maps each newly announced race state to the views it shows and hides, then broadcasts the
 * figures they display. StateDidChange calls Enter after filtering out repeats and clearing
 * MouseManager.paused, and records the new state only once Enter returns, so oldState still holds
 * the previous state in here. Views are reached through their static instances, and one that does
 * not exist is skipped. A case touches only the views it names; others stay as they were.
 */
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    /// <summary>Shows and hides the views that go with a newly announced race state.</summary>
    void Enter(GameState newState)
    {
        switch (newState)
        {
            case GameState.touchToStart:
                HideView(GameOverView.instance);
                // Besides hiding the tip, this sets Time.timeScale back to 1, so a tip that
                // stopped the race cannot leave game time frozen behind the menu.
                HideTips();
                HideView(GameView.instance);
                MenuView.instance?.Show();
                ShowRewards(true);
                HideView(BossView.instance);
                HideView(LevelCompleteView.instance);
                UpdateAll();
                break;
            case GameState.running:
                HideView(MenuView.instance);
                HideView(GameOverView.instance);
                GameView.instance?.Show(false);
                HideView(BossView.instance);
                UpdateScore();
                UpdateDiamonds(false);
                UpdateLevel();
                break;
            case GameState.levelCompleted:
                HideView(GameView.instance);
                LevelCompleteView.instance?.Show(TextKey.Of("Level passed"));
                break;
            case GameState.nextLevel:
                // Only the level number is broadcast; no view is switched until another state is
                // announced.
                UpdateLevel();
                break;
            case GameState.gameOverMissedGate:
            case GameState.gameOverCrashed:
                HideView(GameView.instance);
                // Both failures share this branch and differ only in title: gameOverCrashed gives
                // "Game Over", gameOverMissedGate gives "Missed gate".
                GameOverView.instance?.Show(newState == GameState.gameOverCrashed ? TextKey.Of("Game Over") : TextKey.Of("Missed gate"));
                UpdateAll();
                break;
            case GameState.revived:
                HideView(GameOverView.instance);
                HideView(LevelCompleteView.instance);
                HideTips();
                GameView.instance?.Show(true);
                HideView(MenuView.instance);
                HideView(BossView.instance);
                UpdateAll();
                break;
            case GameState.bossIntro:
                HideView(GameOverView.instance);
                HideView(LevelCompleteView.instance);
                HideTips();
                HideView(GameView.instance);
                HideView(MenuView.instance);
                BossView.instance?.Show();
                UpdateAll();
                break;
            case GameState.interstitial:
                HideView(GameOverView.instance);
                HideView(LevelCompleteView.instance);
                HideTips();
                HideView(GameView.instance);
                HideView(MenuView.instance);
                HideView(BossView.instance);
                // Must be set here, since StateDidChange clears the flag before calling Enter; the
                // next announcement releases it.
                MouseManager.paused = true;
                break;
            case GameState.stageError:
                GameOverView.instance?.Show(TextKey.Of("Problem loading Stage"));
                break;
        }
    }
}
