using PowderRush.Engine.Audio;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>
/// The pause panel over a race: resume, restart, settings and home. While it shows, game time stands
/// still, presses do not reach the race and the sound fades out; resuming puts back the time scale and
/// the sound as they were, so the race goes on exactly where it stopped.
/// </summary>
public sealed class PauseView : Component
{
    public const float FadeSeconds = 0.3f;

    public static PauseView? instance;

    public GameObject? panel;
    public RectTransform? card;
    public Button? resumeButton, restartButton, settingsButton, homeButton;

    public bool isOpen { get; private set; }

    float _timeScaleBefore = 1f;
    bool _touchPausedBefore;
    AudioMixerSnapshot? _soundBefore;

    protected internal override void Awake() => instance = this;

    protected internal override void Start() => panel?.SetActive(isOpen);

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        if (isOpen) Time.timeScale = _timeScaleBefore;
        instance = null;
    }

    /// <summary>A race is under way: the states in which the skiers move or wait for the press after a revive.</summary>
    public static bool InRace() => GameManager.instance is { state: GameState.running or GameState.revived };

    protected internal override void Update()
    {
        bool settings = UIManager.instance?.settings != null;
        if (settingsButton != null && settingsButton.GameObject.activeSelf != settings)
        {
            settingsButton.GameObject.SetActive(settings);
            PauseLayout.Stack(this);
        }
        if (!isOpen)
        {
            if (TouchInput.GetKeyDown(InputKeys.Pause) && InRace()) Open();
        }
        else if (TouchInput.GetKeyDown(InputKeys.Pause) || TouchInput.GetKeyDown(InputKeys.Back))
        {
            // the back key closes the settings first when they lie over the panel
            if (UIManager.instance?.settings is { active: true } open) open.Back();
            else Resume();
        }
    }

    /// <summary>Opens the panel if a race is under way; the window losing its focus calls this too.</summary>
    public void Open()
    {
        if (isOpen || !InRace()) return;
        isOpen = true;
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        _touchPausedBefore = MouseManager.paused;
        MouseManager.paused = true;
        MouseManager.instance?.OnRelease();
        var mixer = AudioEngine.Instance.Mixer;
        _soundBefore = mixer.targetSnapshot;
        mixer.TransitionTo(AudioMixer.AllOff, FadeSeconds);
        panel?.SetActive(true);
        if (TouchInput.LastDevice != InputDevice.Pointer) MenuFocus.instance?.Focus(resumeButton);
    }

    public void Resume() => Close();

    /// <summary>The same level from its start, the race begun at once.</summary>
    public void Restart()
    {
        if (!Close() || GameManager.instance is not { } gm) return;
        gm.RefreshLevel(false);
        if (gm.state is GameState.touchToStart or GameState.bossIntro) gm.TouchBegan();
    }

    /// <summary>Back to the menu of the level the race was on.</summary>
    public void Home()
    {
        if (!Close()) return;
        GameManager.instance?.RefreshLevel(false);
    }

    bool Close()
    {
        if (!isOpen) return false;
        isOpen = false;
        panel?.SetActive(false);
        Time.timeScale = _timeScaleBefore;
        MouseManager.paused = _touchPausedBefore;
        // the sound comes back as it was, unless something else has set it since
        var mixer = AudioEngine.Instance.Mixer;
        if (_soundBefore != null && mixer.targetSnapshot.name == AudioMixer.AllOff) mixer.TransitionTo(_soundBefore, FadeSeconds);
        _soundBefore = null;
        MenuFocus.instance?.Focus(null);
        return true;
    }
}
