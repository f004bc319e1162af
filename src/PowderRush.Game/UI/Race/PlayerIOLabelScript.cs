using System.Collections;
using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Race;
using PowderRush.Game.Skier;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The name tag over a skier: its place in the race, an opponent's flag and nickname, and on a boss level
/// the boss's health bar. Near tags are full size, far ones shrink to a tenth; a skier behind the camera
/// has no tag on screen.
/// </summary>
public sealed class PlayerIOLabelScript : Component
{
    /// <summary>Beyond this distance from the camera a tag is at its smallest.</summary>
    public const float FadeDistance = 50f, FarScale = 0.1f, BossBarScale = 1.2f;

    public Transform? target;
    public SkierScript? skier;
    public Text placeLabel = null!, nameLabel = null!;
    public Image flag = null!;
    public GameObject meter = null!;
    public Image healthImage = null!, healthBg = null!;
    public float health = 1f;
    public bool isComputer, isBoss;
    public Vector3 currentPos, targetPos;
    public Vector2 sizeDelta;

    RectTransform rect => GetComponent<RectTransform>()!;

    /// <summary>Follows a skier and listens for its health; <paramref name="index"/> is kept for callers and does nothing.</summary>
    public void Init(SkierScript skier, int index, bool isComputer)
    {
        if (this.skier != null) this.skier.HealthChanged -= SetHealth;
        skier.HealthChanged += SetHealth;
        target = skier.Transform;
        this.skier = skier;
        this.isComputer = isComputer;
        isBoss = GameManager.instance?.levelData?.isBossLevel ?? false;
        if (GameView.instance?.rewardContainer is { } container) Transform.SetParent(container.Transform, false);
        Transform.localScale = Vector3.One;
        rect.rotation = 0f;
        placeLabel.text = "";
        sizeDelta = RaceProjection.CanvasSize();
        meter.SetActive(false);
        ShowIdentity(isComputer && skier.info != null);
        if (isComputer && skier.info != null)
        {
            flag.sprite = FlagSprites.For(skier.info.flag);
            nameLabel.text = skier.info.name;
        }
        if (isBoss)
        {
            ShowIdentity(false);
            placeLabel.GameObject.SetActive(false);
            meter.Transform.localScale = new Vector3(BossBarScale, BossBarScale, 1f);
        }
        health = 1f;
    }

    /// <summary>Layers the tag in race order and shows the place: none for the leader, "2nd", "3rd", "4th"…</summary>
    public void SetPlace(int place)
    {
        Transform.SetSiblingIndex(place - 1);
        if (isComputer) ShowIdentity(true);
        if (place == 1) ShowIdentity(false);
        placeLabel.text = PlaceText(place);
    }

    public static string PlaceText(int place) => place switch
    {
        1 => "",
        2 => Texts.Localized("2nd"),
        3 => Texts.Localized("3rd"),
        _ => Texts.Format("{0}th", place),
    };

    protected internal override void OnDestroy()
    {
        if (skier != null) skier.HealthChanged -= SetHealth;
    }

    protected internal override void LateUpdate()
    {
        if (target != null && !target.GameObject.IsDestroyed) Follow(target);
        rect.anchoredPosition = new Vector2(currentPos.X, currentPos.Y);
    }

    void Follow(Transform followed)
    {
        var camera = Camera.main;
        float lift = isBoss ? 1.4f : 1.2f;
        if (camera == null || !RaceProjection.Project(followed.position + new Vector3(0f, lift, 0f), out var p, out bool behind)) return;
        var toSkier = followed.position - camera.Transform.position;
        float d = Math.Clamp(toSkier.Length(), 0f, FadeDistance);
        float s = TKLerp.EaseInOutCubic(1f, FarScale, d, FadeDistance);
        Transform.localScale = new Vector3(s, s, 1f);
        if (behind) p = RaceProjection.OffScreen;
        else p.Y += 10f;
        targetPos = currentPos = new Vector3(p, 0f);
    }

    /// <summary>Shows the boss's health; other levels have no bar.</summary>
    public void SetHealth(float newHealth)
    {
        if (!isBoss) return;
        newHealth = Math.Clamp(newHealth, 0f, 1f);
        meter.SetActive(true);
        if (!meter.activeInHierarchy) return;
        StopSequence("SetHealth_CR");
        if (newHealth >= 1f)
        {
            health = 1f;
            ShowBar(health);
            return;
        }
        StartSequence(SetHealth_CR(newHealth), "SetHealth_CR");
    }

    IEnumerator SetHealth_CR(float newHealth)
    {
        const float duration = 0.5f;
        float from = health;
        float s = isBoss ? BossBarScale : 1f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            health = TKLerp.EaseInOutCubic(from, newHealth, t, duration);
            ShowBar(health);
            float pop = TKLerp.EaseOutBounce(2f * s, s, t, duration);
            meter.Transform.localScale = new Vector3(pop, pop, 1f);
            yield return null;
        }
        health = newHealth;
        ShowBar(health);
        meter.Transform.localScale = new Vector3(s, s, 1f);
    }

    void ShowBar(float shown)
    {
        healthImage.Transform.localScale = new Vector3(shown, 1f, 1f);
        healthBg.Transform.localScale = new Vector3(1f - shown, 1f, 1f);
    }

    void ShowIdentity(bool on)
    {
        nameLabel.GameObject.SetActive(on);
        flag.GameObject.SetActive(on);
    }
}
