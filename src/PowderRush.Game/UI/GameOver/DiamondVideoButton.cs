using System.Collections;
using System.Globalization;
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The bouncing offer to watch a video for more diamonds: it springs in from a quarter of its size and
/// then nudges the player every two seconds. The view that shows it pays the reward itself.
/// </summary>
public sealed class DiamondVideoButton : Component
{
    public Text? diamondLabel;
    public Button? button;

    public void Show(int diamonds)
    {
        Hide();
        if (button != null) button.interactable = true;
        if (diamondLabel != null) diamondLabel.text = diamonds.ToString(CultureInfo.InvariantCulture);
        if (!isActiveAndEnabled) return;
        StopSequence(nameof(Show_CR));
        StopSequence(nameof(Bounce_CR));
        StartSequence(Show_CR(), nameof(Show_CR));
    }

    public void Hide()
    {
        StopSequence(nameof(Show_CR));
        button?.GameObject.SetActive(false);
    }

    public IEnumerator Show_CR()
    {
        if (button == null) yield break;
        SetScale(0.25f);
        button.GameObject.SetActive(true);
        foreach (var step in Scale(TKLerp.EaseOutBounce, 0.25f, 1f, 0.5f)) yield return step;
        StartSequence(Bounce_CR(), nameof(Bounce_CR));
    }

    public IEnumerator Bounce_CR()
    {
        while (true)
        {
            yield return new WaitForSeconds(2f);
            foreach (var step in Scale(TKLerp.EaseInCubic, 1f, 1.1f, 0.15f)) yield return step;
            foreach (var step in Scale(TKLerp.EaseOutBounce, 1.1f, 1f, 0.25f)) yield return step;
        }
    }

    /// <summary>
    /// One eased change of the button's size, a step per frame, landing exactly on the end size. It runs
    /// inside the calling sequence, so stopping that sequence stops the change too.
    /// </summary>
    IEnumerable<object?> Scale(Func<float, float, float, float, float> curve, float from, float to, float duration)
    {
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            SetScale(curve(from, to, t, duration));
            yield return null;
        }
        SetScale(to);
    }

    void SetScale(float s)
    {
        if (button != null) button.Transform.localScale = new Vector3(s, s, 1f);
    }
}
