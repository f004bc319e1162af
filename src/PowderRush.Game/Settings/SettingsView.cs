using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;
using PowderRush.Game.Util;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>
/// The settings: sound, music and vibration switches kept in the stored preferences, the build's version,
/// the consent question again, and, once the administration menu opened them, the camera options and the
/// cohort chooser. The mixer follows the switches at once and goes silent for a sponsor break.
/// </summary>
public sealed partial class SettingsView : PanelView
{
    public const string StartCohort = "start";

    public static SettingsView? instance;

    bool _soundOn, _musicOn, _vibrateOn;

    public Image? soundIcon, musicIcon, vibrateIcon;
    public Texture2D? soundOnSprite, soundOffSprite, musicOnSprite, musicOffSprite, vibrateOnSprite, vibrateOffSprite;
    public Text? soundLabel, musicLabel, vibrateLabel, versionLabel;
    public AudioMixerSnapshot allOnSnapshot = null!, soundOffSnapshot = null!, musicOffSnapshot = null!, allOffSnapshot = null!;
    /// <summary>The mixer's state that matches the switches.</summary>
    public AudioMixerSnapshot currentSnapshot = null!;
    public GameObject? cameraButton, cohortDebugButton, vibrateButton;
    /// <summary>The administration menu's switch for the window's frame facts; shown with the other two.</summary>
    public GameObject? frameRateSwitch;
    /// <summary>The card the buttons sit on: it grows by the administration rows while they show.</summary>
    public RectTransform? card;
    public float cardHeight, adminCardHeight;
    /// <summary>The publisher's cohort when the view started; "start" until then.</summary>
    public string? cohort = StartCohort;

    public bool soundOn
    {
        get => _soundOn;
        set
        {
            _soundOn = PlayerSettings.soundOn = value;
            Show(value, soundIcon, value ? soundOnSprite : soundOffSprite, soundLabel, value ? TextKey.Of("Sound ON") : TextKey.Of("Sound OFF"));
            UpdateSound();
        }
    }

    public bool musicOn
    {
        get => _musicOn;
        set
        {
            _musicOn = PlayerSettings.musicOn = value;
            Show(value, musicIcon, value ? musicOnSprite : musicOffSprite, musicLabel, value ? TextKey.Of("Music ON") : TextKey.Of("Music OFF"));
            UpdateSound();
        }
    }

    public bool vibrateOn
    {
        get => _vibrateOn;
        set
        {
            _vibrateOn = PlayerSettings.vibrateOn = value;
            Show(value, vibrateIcon, value ? vibrateOnSprite : vibrateOffSprite, vibrateLabel, value ? TextKey.Of("Vibrate ON") : TextKey.Of("Vibrate OFF"));
        }
    }

    protected internal override void Awake()
    {
        instance ??= this;
        var mixer = AudioEngine.Instance.Mixer;
        allOnSnapshot = mixer.FindSnapshot(AudioMixer.On)!;
        soundOffSnapshot = mixer.FindSnapshot(AudioMixer.SoundOff)!;
        musicOffSnapshot = mixer.FindSnapshot(AudioMixer.MusicOff)!;
        allOffSnapshot = mixer.FindSnapshot(AudioMixer.AllOff)!;
        currentSnapshot = allOnSnapshot;
        if (UIManager.instance is { } ui) ui.settings = this;
        Hide();
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (TKAdsManager.instance is { } ads) Listen(ads, false);
    }

    protected internal override void Start()
    {
        soundOn = PlayerSettings.soundOn;
        musicOn = PlayerSettings.musicOn;
        vibrateOn = PlayerSettings.vibrateOn;
        if (versionLabel != null) versionLabel.text = Texts.Format("Version {0}", BuildSettings.instance.version);
        if (TKAdsManager.instance is { } ads) Listen(ads, true);
        ShowAdminButtons(false);
        cohort = QuenbyKit.GetPlayerCohort();
        vibrateButton?.SetActive(true);
    }

    /// <summary>Every ad mutes the game; its end, failed or not, brings the player's sound back.</summary>
    void Listen(TKAdsManager ads, bool on)
    {
        ads.RewardedVideoStarted -= RewardedVideoStarted;
        ads.InterstitialStarted -= RewardedVideoStarted;
        ads.RewardedVideoFinished -= RewardedVideoFinished;
        ads.RewardedVideoFailed -= RewardedVideoFinished;
        ads.InterstitialFinished -= RewardedVideoFinished;
        ads.InterstitialFailed -= RewardedVideoFinished;
        if (!on) return;
        ads.RewardedVideoStarted += RewardedVideoStarted;
        ads.InterstitialStarted += RewardedVideoStarted;
        ads.RewardedVideoFinished += RewardedVideoFinished;
        ads.RewardedVideoFailed += RewardedVideoFinished;
        ads.InterstitialFinished += RewardedVideoFinished;
        ads.InterstitialFailed += RewardedVideoFinished;
    }

    /// <summary>The mixer's state for the switches, taken at once (a break on screen keeps its silence and ends in it).</summary>
    public void UpdateSound()
    {
        currentSnapshot = (_soundOn, _musicOn) switch
        {
            (true, true) => allOnSnapshot,
            (false, true) => soundOffSnapshot,
            (true, false) => musicOffSnapshot,
            _ => allOffSnapshot,
        };
        SoundMix.Apply();
    }

    void ShowAdminButtons(bool on)
    {
        cameraButton?.SetActive(on);
        cohortDebugButton?.SetActive(on);
        frameRateSwitch?.SetActive(on);
        if (card != null) card.sizeDelta = card.sizeDelta with { Y = on ? adminCardHeight : cardHeight };
    }

    public void RewardedVideoStarted() => SoundMix.MuteForBreak();

    public void RewardedVideoFinished() => SoundMix.RestoreAfterBreak();

    /// <summary>A switch's picture and caption, and the face they sit on lit green while on, grey while off.</summary>
    static void Show(bool on, Image? icon, Texture2D? sprite, Text? label, string key)
    {
        if (icon != null && sprite != null) icon.sprite = sprite;
        if (label != null) label.text = Texts.Upper(key);
        if (icon?.Transform.parent?.GameObject.GetComponent<Image>() is { } face) face.color = on ? UiTheme.Green : UiTheme.SoftInk;
    }
}
