using System.Globalization;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Data;
using PowderRush.Game.UI;

namespace PowderRush.Game.Missions;

/// <summary>
/// One row of the mission panel: the kind's picture on the difficulty's colour, the title, the progress
/// bar with its count, and the reward. It is open, claimable (a tap claims it) or claimed (dimmed, with a
/// video offer to double the reward while one can be shown).
/// </summary>
public sealed partial class MissionButton : Component
{
    const float ClaimedOpacity = 0.7f;

    public Image? missionImage, difficultyImage;
    /// <summary>The bar's fill; its right anchor is the progress.</summary>
    public RectTransform? progressTRN;
    public GameObject? claimObject, rewardObject, progressObject, doubleObject;
    /// <summary>The bar's fill, tinted with the difficulty's colour.</summary>
    public Image? progressFill;
    /// <summary>The tick shown on a claimed row.</summary>
    public GameObject? claimedObject;
    public Image? doubleImage;
    public Text? diamondsLabel, title, progressLabel, difficultyLabel;
    public StarParty? starParty;
    public AudioSource? audioSource;
    /// <summary>Ticks as the bar climbs a step.</summary>
    public AudioSource? stepSource;
    public Button? button, doubleButton;
    /// <summary>Dims the claimed row; the double offer lies outside it and stays bright.</summary>
    public CanvasGroup? canvasGroup;
    public UIAnimator? anim, doubleAnim;
    public Color disabledColor = new(0.7f, 0.7f, 0.7f);
    /// <summary>The double offer's own colour, given back when a row shows a new mission.</summary>
    public Color doubleColor = Color.white;

    public MissionInfo? mission;
    /// <summary>The step count the row shows; it lags the mission's until the panel has shown the catch-up.</summary>
    public int currentStep;

    /// <summary>
    /// Fills the row from its mission. A row that already shows this very mission keeps the step it shows,
    /// so the progress made since can be caught up when the panel opens.
    /// </summary>
    public void Init(MissionInfo newMission, bool hidden)
    {
        if (!newMission.IsSameMission(mission)) currentStep = newMission.currentStep;
        mission = newMission;
        if (title != null) title.text = TitleLines(title, ShownTitle(newMission).ToUpperInvariant());
        if (diamondsLabel != null) diamondsLabel.text = newMission.reward.ToString(CultureInfo.InvariantCulture);
        if (difficultyLabel != null) difficultyLabel.text = Texts.Upper(MissionLook.DifficultyName(newMission.difficulty));
        ShowStep(currentStep);
        var view = MissionView.instance;
        if (missionImage != null) missionImage.sprite = view?.IconOf(newMission);
        var colour = view?.ColorOf(newMission) ?? Color.white;
        if (difficultyImage != null) difficultyImage.color = colour;
        if (progressFill != null) progressFill.color = colour;
        if (difficultyLabel != null) difficultyLabel.color = colour;
        if (doubleImage != null) doubleImage.color = doubleColor;
        UpdateButton(newMission);
        if (hidden) HideNow();
    }

    /// <summary>Sets what the row offers: nothing while open, the claim when done, the doubling once claimed.</summary>
    public void UpdateButton(MissionInfo? newMission)
    {
        if (newMission != null) mission = newMission;
        if (mission == null) return;
        // the claim waits until the row has shown the goal reached, so a catch-up ends on it
        bool claimable = mission.isClaimable && currentStep >= mission.numberOfSteps, claimed = mission.isRewarded;
        SetInteractable(claimable);
        if (canvasGroup != null) canvasGroup.alpha = claimed ? ClaimedOpacity : 1f;
        claimObject?.SetActive(claimable);
        rewardObject?.SetActive(!claimed);
        progressObject?.SetActive(!claimable);
        claimedObject?.SetActive(claimed);
        bool offerDouble = claimed && !mission.isDoubled && (MissionView.instance?.videoAvailable ?? false);
        bool wasOffered = doubleObject?.activeSelf ?? false;
        doubleObject?.SetActive(offerDouble);
        if (doubleButton != null) doubleButton.interactable = offerDouble;
        if (offerDouble && !wasOffered) ShowDouble();
    }

    /// <summary>The row's own button works only while a reward waits; the double offer has its own.</summary>
    public void SetInteractable(bool on)
    {
        if (button != null) button.interactable = on && mission is { isClaimable: true } && currentStep >= mission.numberOfSteps;
        if (doubleButton != null) doubleButton.interactable = on && mission is { isRewarded: true, isDoubled: false };
    }

    public void UpdateProgress(float progress)
    {
        if (progressTRN == null) return;
        progressTRN.anchorMax = new System.Numerics.Vector2(Math.Clamp(progress, 0f, 1f), progressTRN.anchorMax.Y);
    }

    public void Show() => anim?.Play("Show");

    public void Hide() => anim?.Play("Hide");

    public void HideNow() => anim?.Play("HideNow");

    public void ShowDouble() => doubleAnim?.Play("Show");

    /// <summary>A tap on the row: claims a waiting reward; on a claimed row, asks for the doubling.</summary>
    public void Clicked()
    {
        doubleAnim?.Play("Idle");
        if (mission == null || MissionView.instance is not { } view) return;
        if (mission.isClaimable)
        {
            view.ClaimReward(mission);
        }
        else if (mission.isRewarded && !mission.isDoubled)
        {
            SetInteractable(false);
            if (doubleImage != null) doubleImage.color = disabledColor;
            view.DoubleReward(mission);
        }
    }

    /// <summary>The bar and the count at a step.</summary>
    void ShowStep(int step)
    {
        if (mission == null) return;
        int steps = Math.Max(1, mission.numberOfSteps);
        UpdateProgress(step / (float)steps);
        if (progressLabel != null) progressLabel.text = Count(step, mission.numberOfSteps);
    }

    /// <summary>A title too wide for its line is broken at the space nearest its middle, so it stays large enough to read.</summary>
    static string TitleLines(Text label, string text)
    {
        float width = label.rectTransform.sizeDelta.X;
        // a little too wide is left to shrink; only a long title takes two lines
        if (Text.measure(text, label.fontSize, label.bold).X <= width * 1.15f) return text;
        int best = -1;
        for (int i = text.IndexOf(' '); i >= 0; i = text.IndexOf(' ', i + 1))
            if (best < 0 || Math.Abs(i - text.Length / 2) < Math.Abs(best - text.Length / 2)) best = i;
        return best < 0 ? text : text[..best] + "\n" + text[(best + 1)..];
    }

    /// <summary>The title in the player's language: its key looked up, then its numbers filled in.</summary>
    static string ShownTitle(MissionInfo mission) =>
        mission.titleValues is { Length: > 0 } values ? Texts.Format(mission.titleKey, values) : Texts.Localized(mission.titleKey);

    static string Count(int step, int steps) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", step, steps);
}
