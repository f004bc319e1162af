using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    public void OpenStages()
    {
        StageView.instance?.Open();
        HideBGView();
    }

    public void CloseStages()
    {
        StageView.instance?.Close();
        ShowBGView();
        // Views subscribe to ChangeLevel in ViewScript.Show, so the level is broadcast after
        // ShowBGView, not before it.
        UpdateLevel();
    }

    public void UnlockLevel(int levelIndex)
    {
        StageView.instance?.UnlockLevel(levelIndex);
        HideBGView();
    }

    public void OpenDiamondPopup(float diamonds, string title, string text)
    {
        DiamondPopup.instance?.Show(diamonds, title, text);
        HideBGView();
    }

    public void CloseDiamondPopup()
    {
        DiamondPopup.instance?.Hide();
        ShowBGView();
    }

    public void OpenShop()
    {
        shop?.Open();
        HideBGView();
        UpdateDiamonds(false);
    }

    /// <summary>Closing over the menu or the boss intro builds the level again, so a new vehicle or outfit rides in it.</summary>
    public void CloseShop()
    {
        shop?.Close();
        if (oldState is GameState.touchToStart or GameState.bossIntro) GameManager.instance?.RefreshLevel(false);
        ShowBGView();
    }

    /// <summary>Esc on the desktop closes the panel on top, as the back gesture does on a phone.</summary>
    protected internal override void Update()
    {
        if (!Engine.Input.TouchInput.GetKeyDown("Escape")) return;
        if (missionPanel is { active: true }) CloseMission();
        else if (DiamondPopup.instance is { active: true }) CloseDiamondPopup();
        else if (StageView.instance is { active: true }) CloseStages();
        else if (shop is { active: true }) shop.Back();
        else if (settings is { active: true }) settings.Back();
    }

    /// <summary>Hides the view of the current state while a full-screen panel covers it.</summary>
    public void HideBGView()
    {
        // Runs ahead of the switch, so the reward layer goes off in every state; in ShowBGView the
        // touchToStart case alone switches it on again.
        ShowRewards(false);
        switch (oldState)
        {
            case GameState.touchToStart:
                HideView(MenuView.instance);
                HideCrossPromo();
                break;
            case GameState.levelCompleted:
                HideView(LevelCompleteView.instance);
                break;
            case GameState.gameOverMissedGate:
            case GameState.gameOverCrashed:
                HideView(GameOverView.instance);
                break;
            case GameState.bossIntro:
                HideView(BossView.instance);
                break;
        }
    }

    /// <summary>Brings back the view of the current state, as it was, once a panel closes.</summary>
    public void ShowBGView()
    {
        switch (oldState)
        {
            case GameState.touchToStart:
                if (DiamondPopup.instance is { active: true } || missionPanel is { active: true }) break;
                MenuView.instance?.Show();
                ShowRewards(true);
                break;
            case GameState.levelCompleted:
                LevelCompleteView.instance?.ShowNow();
                break;
            case GameState.gameOverMissedGate:
            case GameState.gameOverCrashed:
                GameOverView.instance?.ShowNow();
                break;
            case GameState.bossIntro:
                BossView.instance?.Show();
                break;
        }
    }
}
