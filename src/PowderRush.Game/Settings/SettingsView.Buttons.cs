using PowderRush.Engine.Storage;
using PowderRush.Game.Race;
using PowderRush.Game.Services;
using PowderRush.Game.Shop;
using PowderRush.Game.UI;

namespace PowderRush.Game.Settings;

public sealed partial class SettingsView
{
    /// <summary>The camera options over the settings, and the cohort chooser; both built with the view.</summary>
    public CamerasView? camerasView;
    public CohortChooser? cohortChooser;

    public override void Open() => Show();

    public override void Close() => Hide();

    /// <summary>The back key closes the chooser or the camera options on top, else the settings.</summary>
    public override void Back()
    {
        if (cohortChooser is { isOpen: true }) cohortChooser.Hide();
        else if (camerasView is { active: true }) camerasView.Hide();
        else UIManager.instance?.CloseSettings();
    }

    public override void Hide()
    {
        base.Hide();
        camerasView?.Hide();
        cohortChooser?.Hide();
        if (cohort == StartCohort) return;
        var now = QuenbyKit.GetPlayerCohort();
        if (now == cohort) return;
        // the new cohort's variant is made when the game starts: start it again
        cohort = now;
        SceneLoader.LoadScene(SceneLoader.Main);
    }

    public void SoundButtonTapped() => soundOn = !soundOn;

    public void VibrateButtonTapped() => vibrateOn = !vibrateOn;

    public void MusicButtonTapped()
    {
        musicOn = !musicOn;
        if (MusicPlayer.instance is not { } music) return;
        if (musicOn) music.Play(); else music.Stop();
    }

    public void GDPRButtonTapped() => QuenbyKit.ShowGDPRSettings();

    public void CameraButtonTapped() => camerasView?.Show();

    public void CohortDebugButtonTapped() => QuenbyKit.ShowCohortDebugMenu();

    public void CloseButtonTapped() => UIManager.instance?.CloseSettings();

    /// <summary>
    /// The administration menu: the settings with the camera options and the cohort chooser, every level
    /// won with three stars, every ride and outfit owned, and no more ads.
    /// </summary>
    public void ShowAdmin()
    {
        ShowAdminButtons(true);
        if (!active) UIManager.instance?.OpenSettings();
        PlayerPrefs.SetInt("all_unlocked", 1);
        StageView.instance?.stagePicker.Init();
        if (GameManager.instance is { } gm) gm.playerData.noAdsIAP = true;
        if (!QuenbyKit.IsPremium()) QuenbyKit.EnablePremium();
        ShopView.instance?.UnlockAll();
    }
}
