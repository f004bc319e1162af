using PowderRush.Engine.Scene;
using PowderRush.Game.Cameras;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Settings;

/// <summary>
/// The camera options over the settings: a button per viewing mode that switches the live camera (for
/// this run only), and three switches for filming: the interface hidden, the floating score hidden, and
/// the score's sound off.
/// </summary>
public sealed class CamerasView : ViewScript
{
    public static CamerasView? instance;

    public CameraButton[] buttons = [];
    public GameObject? hideIcon, scoreIcon, soundIcon;

    static GameManager? Director => GameManager.instance;

    protected internal override void Awake()
    {
        instance ??= this;
        foreach (var button in buttons) button.clickEvent += SetCameraTypeTapped;
        Hide();
    }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    /// <summary>The filming cohort starts with the interface hidden.</summary>
    protected internal override void Start()
    {
        if (QuenbyKit.GetPlayerCohort() == "VideoStages" && Director is { } gm) gm.recordVideo = true;
    }

    /// <summary>Opened from the settings, it takes the settings card's place, so one card and one close button show.</summary>
    public override void Show()
    {
        base.Show();
        SettingsCard()?.SetActive(false);
        foreach (var button in buttons) button.Reset();
        var gm = Director;
        hideIcon?.SetActive(gm is { recordVideo: true });
        scoreIcon?.SetActive(gm is { hideScore: true });
        soundIcon?.SetActive(gm is { noScoreSound: true });
    }

    public override void Hide()
    {
        base.Hide();
        SettingsCard()?.SetActive(true);
    }

    static GameObject? SettingsCard() => SettingsView.instance?.card?.GameObject;

    public void SetCameraTypeTapped(CameraViewType cameraType)
    {
        if (CameraScript.instance is { } camera) camera.cameraType = cameraType;
        foreach (var button in buttons) button.Reset();
    }

    public void HideUITapped()
    {
        if (Director is not { } gm) return;
        gm.recordVideo = !gm.recordVideo;
        hideIcon?.SetActive(gm.recordVideo);
    }

    public void HideScoreTapped()
    {
        if (Director is not { } gm) return;
        gm.hideScore = !gm.hideScore;
        scoreIcon?.SetActive(gm.hideScore);
    }

    public void NoScoreTapped()
    {
        if (Director is not { } gm) return;
        gm.noScoreSound = !gm.noScoreSound;
        soundIcon?.SetActive(gm.noScoreSound);
    }
}
