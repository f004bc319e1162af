using System.Globalization;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>
/// The local publisher's ads, drawn in the game: a full-screen sponsor card over everything with a
/// count-down and a close button. A rewarded break watched to its end earns the reward and closing it
/// forfeits it; an interstitial is the same card, shorter, with nothing to earn. The count runs on the
/// real clock so a slowed or stopped game cannot stretch it. The sound fades out while it shows and the player's
/// own choice of sound and music comes back after it.
/// </summary>
public sealed class SponsorBreak : Component, QuenbyKit.IAdPresenter
{
    public const float RewardedSeconds = 3f, InterstitialSeconds = 2f;
    const float MuteSeconds = 1f, UnmuteSeconds = 0.25f;

    public static SponsorBreak? instance;

    public GameObject? container;
    public Text? countLabel, captionLabel;
    public Image? progress;
    public Button? closeButton;
    public UIAnimator? entry;

    Action<bool>? _finished;
    float _startedAt, _duration;
    bool _pausedTouchBefore;

    /// <summary>A break is on screen.</summary>
    public bool showing => _finished != null;

    protected internal override void Awake()
    {
        instance ??= this;
        container?.SetActive(false);
        if (closeButton != null) closeButton.onClick += Close;
    }

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (QuenbyKit.presenter == this) QuenbyKit.presenter = null;
    }

    public void ShowRewarded(Action<bool> finished) =>
        Begin(RewardedSeconds, Texts.Localized("Your reward in"), finished);

    public void ShowInterstitial(Action closed) =>
        Begin(InterstitialSeconds, Texts.Localized("Back to the slopes in"), _ => closed());

    void Begin(float seconds, string caption, Action<bool> finished)
    {
        if (showing)
        {
            // one break at a time: a second request ends unwatched at once
            finished(false);
            return;
        }
        _finished = finished;
        _duration = seconds;
        _startedAt = Time.realtimeSinceStartup;
        if (captionLabel != null) captionLabel.text = caption;
        ShowCount(seconds);
        container?.SetActive(true);
        entry?.Play("Show");
        _pausedTouchBefore = MouseManager.paused;
        MouseManager.paused = true;
        SoundMix.MuteForBreak();
    }

    protected internal override void Update()
    {
        if (!showing) return;
        float left = _duration - (Time.realtimeSinceStartup - _startedAt);
        if (left > 0f) ShowCount(left);
        else End(true);
    }

    /// <summary>The close button: the break ends before its time and earns nothing.</summary>
    public void Close()
    {
        if (showing) End(false);
    }

    void ShowCount(float left)
    {
        if (progress != null) progress.fillAmount = Math.Clamp(left / _duration, 0f, 1f);
        if (countLabel != null) countLabel.text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
    }

    void End(bool watched)
    {
        var finished = _finished!;
        _finished = null;
        container?.SetActive(false);
        MouseManager.paused = _pausedTouchBefore;
        SoundMix.RestoreAfterBreak();
        finished(watched);
    }
}
