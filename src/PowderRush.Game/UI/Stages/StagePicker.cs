using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The strip of stage cards: dragged, flung or stepped with the arrows, it settles on one card, and the
/// sun takes the colour of the stage in view on the way.
/// </summary>
public sealed class StagePicker : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The strip holding the cards side by side.</summary>
    public RectTransform rTRN = null!;
    public List<StageScript> stages = new();
    public float speedX, speedFactor, magnetFactor;
    public float width, magnetStep;
    /// <summary>The card the strip settles on.</summary>
    public int index;
    /// <summary>While free, the card to settle on follows wherever the strip is.</summary>
    public bool free;
    /// <summary>Slides the strip left, onto the next card; shown while there is one.</summary>
    public GameObject? leftButton;
    /// <summary>Slides the strip right, back to the previous card; shown while there is one.</summary>
    public GameObject? rightButton;
    public GameObject? closeButton;
    public Light? light;
    /// <summary>Strip units per screen pixel of finger movement.</summary>
    public float scale;
    public Vector2 pos;

    const string SlowDownName = "SlowDown", MagnetName = "Magnet", UnlockName = "Unlock_CR";

    int count => stages.Count;

    /// <summary>The card whose unlock is under way; −1 while none is.</summary>
    int _unlocking = -1;

    public void Init()
    {
        light ??= GameObject.Find("Directional Light")?.GetComponent<Light>();
        rTRN.anchorMax = new Vector2(count, rTRN.anchorMax.Y);
        if (PlayerPrefs.GetInt("all_unlocked", 0) == 1) UnlockEverything();
        var db = GameManager.instance?.localDB;
        for (int i = 0; i < count; i++)
        {
            var card = stages[i];
            card.rTRN.anchorMin = new Vector2((float)i / count, card.rTRN.anchorMin.Y);
            card.rTRN.anchorMax = new Vector2((float)(i + 1) / count, card.rTRN.anchorMax.Y);
            bool locked = db?.GetLevelStats(i * GameGlobals.levelsPerStage) == null;
            card.Init(locked);
        }
        scale = StripWidth() * 0.125f / Math.Max(1, TouchInput.ScreenWidth);
    }

    /// <summary>The administration menu's shortcut: every level recorded with three stars, and a few diamonds.</summary>
    static void UnlockEverything()
    {
        var gm = GameManager.instance;
        if (gm != null)
        {
            int last = GameGlobals.levelsPerStage * GameGlobals.numberOfStages - 1;
            for (int id = 0; id <= last; id++)
            {
                gm.localDB.UnlockLevel(id);
                if (id < last) gm.localDB.UpdateLevelStats(id, 50, 3);
            }
            gm.playerData.AddDiamonds(50);
        }
        PlayerPrefs.SetInt("all_unlocked", 0);
    }

    public void Setup()
    {
        width = StripWidth();
        pos = rTRN.anchoredPosition;
        magnetStep = width / Math.Max(1, count);
        pos.X = -magnetStep * index;
        rTRN.anchoredPosition = pos;
        UpdateButtons();
        foreach (var card in stages) card.UpdateLevels();
    }

    public void UpdateButtons()
    {
        leftButton?.SetActive(index < count - 1);
        rightButton?.SetActive(index > 0);
        closeButton?.SetActive(true);
    }

    public void LeftButtonTapped() => StepTo(Math.Max(0, index - 1));

    public void RightButtonTapped() => StepTo(Math.Min(count - 1, index + 1));

    void StepTo(int card)
    {
        free = false;
        index = card;
        StopSequence(SlowDownName);
        StopSequence(MagnetName);
        StartSequence(Magnet(), MagnetName);
    }

    public void OnBeginDrag(PointerEventData e) => Dragged(e);

    public void OnDrag(PointerEventData e) => Dragged(e);

    /// <summary>The finger carries the strip; the magnet lets go until the finger does.</summary>
    void Dragged(PointerEventData e)
    {
        free = false;
        speedFactor = 1f;
        magnetFactor = 0f;
        speedX = FingerPixels(e) * scale;
        StopSequence(SlowDownName);
        StopSequence(MagnetName);
        UpdateScroll();
    }

    /// <summary>A released strip keeps some of the finger's speed, then the nearest card pulls it in.</summary>
    public void OnEndDrag(PointerEventData e)
    {
        free = true;
        speedX = FingerPixels(e) * scale * 2f;
        StartSequence(SlowDown(), SlowDownName);
        StartSequence(Magnet(), MagnetName);
    }

    /// <summary>The touch's horizontal movement since the last event, in screen pixels.</summary>
    static float FingerPixels(PointerEventData e) => e.delta.X * (Canvas.main?.scaleFactor ?? 1f);

    public void UpdateScroll()
    {
        if (magnetStep <= 0f || count == 0) return;
        if (free) index = Math.Clamp(-(int)MathF.Round(pos.X / magnetStep), 0, count - 1);
        BlendLight();
        pos.X += speedX * speedFactor + Time.deltaTime * ((-magnetStep * index - pos.X) * 0.5f) * 60f * magnetFactor;
        rTRN.anchoredPosition = pos;
        UpdateButtons();
    }

    /// <summary>The sun between the two stages in view, weighted by how far the strip lies between their cards.</summary>
    void BlendLight()
    {
        if (light == null) return;
        float f = Math.Clamp(-pos.X / magnetStep, 0f, count - 1);
        int from = (int)MathF.Floor(f), to = (int)MathF.Ceiling(f);
        light.color = TKLerp.EaseInOutCubic(LightColor(from), LightColor(to), f - from, 1f);
    }

    Color LightColor(int card) => stages[card].stage?.lightColor ?? light!.color;

    IEnumerator SlowDown()
    {
        const float duration = 0.5f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            speedFactor = TKLerp.EaseOutCubic(1f, 0f, t, duration);
            yield return WaitForEndOfFrame.Instance;
            UpdateScroll();
        }
        speedFactor = 0f;
        UpdateScroll();
    }

    IEnumerator Magnet()
    {
        const float duration = 2f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            magnetFactor = TKLerp.EaseOutCubic(0f, 1f, t, duration);
            UpdateScroll();
            yield return null;
        }
        magnetFactor = 1f;
        UpdateScroll();
        free = true;
    }

    /// <summary>Shows a newly opened stage: the strip starts on the card before it and glides over.</summary>
    public void Unlock(int stageIndex)
    {
        Setup();
        index = Math.Clamp(stageIndex, 0, Math.Max(0, count - 1));
        free = false;
        pos.X = -magnetStep * Math.Max(0, stageIndex - 1);
        rTRN.anchoredPosition = pos;
        leftButton?.SetActive(false);
        rightButton?.SetActive(false);
        closeButton?.SetActive(false);
        if (index < count) stages[index].Hide();
        StopSequence(SlowDownName);
        StopSequence(MagnetName);
        StopSequence(UnlockName);
        _unlocking = index;
        StartSequence(Unlock_CR(index), UnlockName);
    }

    /// <summary>
    /// A view closed during the glide still takes the card's lock off, quietly, or the stage would stay shut
    /// until the next start; its buttons come back when the view next opens.
    /// </summary>
    protected internal override void OnDisable()
    {
        if (_unlocking >= 0 && _unlocking < count) stages[_unlocking].lockImage?.SetActive(false);
        _unlocking = -1;
    }

    IEnumerator Unlock_CR(int stageIndex)
    {
        const float duration = 1f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            magnetFactor = TKLerp.EaseOutCubic(0f, 1f, t, duration);
            UpdateScroll();
            yield return null;
        }
        magnetFactor = 1f;
        _unlocking = -1;
        if (stageIndex < count) stages[stageIndex].Unlock();
        UpdateScroll();
        free = true;
    }

    float StripWidth() => AnchoredSize.Of(rTRN).X;
}
