using System.Collections;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// A screen panel: its container switches on and off, and while shown it listens to the score, level and
/// diamond changes the view manager broadcasts. A view brought back with <see cref="ShowNow"/> keeps what
/// it showed before.
/// </summary>
public abstract class ViewScript : Component
{
    public GameObject? container;
    public Text? scoreLabel, levelLabel, titleLabel, instructionsLabel;
    public IconLabel? diamondLabel;
    public Image? fade;
    /// <summary>
    /// The slot of the mission shortcut: an empty object the daily missions fill when they wake. It shows
    /// only while the missions are open to the player.
    /// </summary>
    public GameObject? missionButton;
    public bool active;
    /// <summary>
    /// Last values received, used as starting points for counting; price holds the diamond balance.
    /// </summary>
    public float score, price, level;

    public virtual void Show()
    {
        container?.SetActive(true);
        var ui = UIManager.instance;
        if (ui != null)
        {
            Unsubscribe(ui);
            if (diamondLabel != null) { ui.ChangeDiamonds += UpdateDiamonds; ui.WarnDiamonds += DiamondWarning; }
            if (scoreLabel != null) ui.ChangeScore += UpdateScore;
            if (levelLabel != null) ui.ChangeLevel += UpdateLevel;
        }
        if (fade != null)
        {
            StopSequence("ShowFade");
            StartSequence(ShowFade(), "ShowFade");
        }
        missionButton?.SetActive(UIManager.instance?.missionPanel?.CheckShowMission() ?? false);
        active = true;
    }

    public virtual void Show(string text)
    {
        if (instructionsLabel != null) instructionsLabel.text = Texts.Upper(text);
        // Calls the overridable Show last, so a subclass can replace the text just set, as
        // BossView does.
        Show();
    }

    /// <summary>
    /// Neither subscribes nor fades, so a view brought back after Hide receives no broadcasts until
    /// the next full Show.
    /// </summary>
    public void ShowNow()
    {
        container?.SetActive(true);
        active = true;
    }

    /// <summary>
    /// Leaves score, level and price untouched, so a later animated update counts on from the old
    /// values.
    /// </summary>
    public virtual void Hide()
    {
        container?.SetActive(false);
        if (UIManager.instance is { } ui) Unsubscribe(ui);
        active = false;
    }

    public virtual void Tapped() { }

    public virtual void Pressed() { }

    void Unsubscribe(UIManager ui)
    {
        ui.ChangeDiamonds -= UpdateDiamonds;
        ui.WarnDiamonds -= DiamondWarning;
        ui.ChangeScore -= UpdateScore;
        ui.ChangeLevel -= UpdateLevel;
    }

    public void UpdateScore(float newScore, bool animated)
    {
        if (scoreLabel != null) CountOrSet(scoreLabel, score, newScore, animated);
        score = newScore;
    }

    public void UpdateLevel(float newLevel, bool animated)
    {
        if (levelLabel != null) CountOrSet(levelLabel, level, newLevel, animated);
        level = newLevel;
    }

    public void UpdateDiamonds(float diamonds, bool animated)
    {
        if (diamondLabel != null)
        {
            // Only an animated value that has not dropped is counted: 50 to 80 counts up, while 80
            // to 50 is set at once.
            if (diamonds < price || !animated) diamondLabel.text = diamonds.FormatScore();
            else diamondLabel.Count(price, diamonds);
        }
        price = diamonds;
    }

    public void DiamondWarning() => diamondLabel?.ShowWarning();

    void CountOrSet(Text label, float from, float to, bool animated)
    {
        if (to < from || !animated) label.text = to.FormatScore();
        else StartSequence(CountLabel(new LabelCount(label, from, to)));
    }

    /// <summary>Counts a label up over a second, overshooting a little before it settles.</summary>
    IEnumerator CountLabel(LabelCount count)
    {
        const float duration = 1f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            count.label.text = TKLerp.EaseOutBack(count.start, count.end, elapsed, 1f, duration).FormatScore();
            yield return WaitForEndOfFrame.Instance;
            elapsed = MathF.Min(duration, elapsed + Time.deltaTime);
        }
        // The loop never draws the full duration. With frames of 0.3 s it draws at 0, 0.3, 0.6 and
        // 0.9, then elapsed is capped at 1 and it ends, so the exact end value is written here.
        count.label.text = count.end.FormatScore();
    }

    /// <summary>Dims the screen behind the view to half over a second.</summary>
    IEnumerator ShowFade()
    {
        const float duration = 1f;
        var image = fade!;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            image.alpha = TKLerp.EaseInOut(0f, 0.5f, t, duration);
            yield return WaitForEndOfFrame.Instance;
        }
        // The loop stops before drawing t at the full duration, so the final dimming is set here.
        image.alpha = 0.5f;
    }
}
