using System.Collections;
using System.Globalization;
using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The floating score label, its title and points on one line: rises from the player's skier, glides into its
/// slot in the stack of live labels (the newest lowest) and fades over the last fifth of its life. It runs in real time, so it
/// keeps moving while a tip holds the game.
/// </summary>
public sealed class RewardLabelScript : Component
{
    /// <summary>Every label alive, oldest first; the order decides the slots.</summary>
    public static readonly List<RewardLabelScript> labels = new();

    /// <summary>The stack's slots: the newest label at 280, each older one 80 higher.</summary>
    public const float Margin = 30f, SlotStep = 80f, SlotBase = 200f;
    /// <summary>The widest a label's line is drawn, and the space between its title and its points.</summary>
    public const float LineWidth = 760f, PointsGap = 22f;

    public Transform? target;
    public Text titleLabel = null!, scoreLabel = null!;
    public AudioSource? audioSource;
    public AudioClip? scoreClip, bonusClip;
    public Vector3 currentPos, targetPos;
    public Vector2 sizeDelta;

    RectTransform rect => GetComponent<RectTransform>()!;

    /// <summary>Starts the label rising from a target.</summary>
    public void Init(Transform target, string title, int score, float duration, bool bonus)
    {
        this.target = target;
        if (GameView.instance?.rewardContainer is { } container) Transform.SetParent(container.Transform, false);
        Transform.localScale = Vector3.One;
        rect.rotation = 0f;
        titleLabel.text = title;
        if (score > 0) scoreLabel.text = "+" + score.ToString(CultureInfo.InvariantCulture);
        LayOutOnOneLine();
        if (audioSource != null) audioSource.clip = bonus ? bonusClip : scoreClip;
        sizeDelta = RaceProjection.CanvasSize();
        ShowTexts(false);
        if (!GameObject.activeInHierarchy)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        if (GameManager.instance is not { noScoreSound: true }) audioSource?.Play();
        StartSequence(ShowReward(duration), "ShowReward");
    }

    IEnumerator ShowReward(float duration)
    {
        labels.Add(this);
        if (!TargetAlive())
        {
            Remove();
            yield break;
        }
        RaceProjection.Project(target!.position + Vector3.UnitY, out var start, out _);
        start.Y += 50f;
        targetPos = currentPos = Clamp(new Vector3(start, 0f));
        if (GameManager.instance is not { hideScore: true }) ShowTexts(true);
        var colour = titleLabel.color;
        for (float elapsed = 0f; elapsed < duration; elapsed += Time.unscaledDeltaTime)
        {
            targetPos.Y = (labels.Count - labels.IndexOf(this)) * SlotStep + SlotBase;
            targetPos = Clamp(targetPos);
            currentPos = 0.95f * currentPos + 0.05f * targetPos;
            float p = TKMath.ProgressInIntervall(elapsed / duration, 0.8f, 1f);
            float alpha = TKLerp.EaseOutQuad(1f, 0f, p * duration, duration);
            titleLabel.color = scoreLabel.color = colour with { a = alpha };
            yield return null;
        }
        Remove();
    }

    protected internal override void LateUpdate()
    {
        if (!TargetAlive())
        {
            Remove();
            return;
        }
        rect.anchoredPosition = new Vector2(currentPos.X, currentPos.Y);
    }

    protected internal override void OnDestroy() => labels.Remove(this);

    bool TargetAlive() => target != null && !target.GameObject.IsDestroyed;

    void Remove()
    {
        labels.Remove(this);
        GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Puts the title and its points side by side, the pair centred; a line too long for <see cref="LineWidth"/>
    /// shrinks as a whole, so title and points keep their sizes to each other.
    /// </summary>
    void LayOutOnOneLine()
    {
        bool points = scoreLabel.text.Length > 0;
        float title = Measure(titleLabel), score = points ? Measure(scoreLabel) : 0f;
        float gap = points && title > 0f ? PointsGap : 0f;
        float shrink = MathF.Min(1f, LineWidth / MathF.Max(1f, title + gap + score));
        float left = -(title + gap + score) * shrink * 0.5f;
        _halfLine = -left;
        Place(titleLabel, left, title * shrink);
        Place(scoreLabel, left + (title + gap) * shrink, score * shrink);
    }

    static float Measure(Text text) => text.text.Length > 0 ? Text.measure(text.shownText, text.fontSize, text.bold).X : 0f;

    /// <summary>A text's box from <paramref name="left"/>, just as wide as its text: best fit shrinks it by the line's share.</summary>
    static void Place(Text text, float left, float width) =>
        text.rectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2(MathF.Max(1f, width), SlotStep), new Vector2(left + width * 0.5f, 0f));

    void ShowTexts(bool on) => titleLabel.enabled = scoreLabel.enabled = on;

    /// <summary>Half the drawn width of the label's line.</summary>
    float _halfLine;

    /// <summary>Keeps the whole line on the screen, not just its middle: a skier near the edge would push half of it off.</summary>
    Vector3 Clamp(Vector3 p)
    {
        float hx = MathF.Max(0f, sizeDelta.X / 2f - Margin - _halfLine), hy = sizeDelta.Y / 2f - Margin;
        return new Vector3(Math.Clamp(p.X, -hx, hx), Math.Clamp(p.Y, -hy, hy), p.Z);
    }
}
