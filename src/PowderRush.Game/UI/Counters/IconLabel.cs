/*
 * Shows a whole number and animates its changes through named sequences. Count stores the range,
 * then restarts the number and scale sequences; ShowWarning restarts one that recolours the label
 * and scales the icon. The two effects write different properties, so they can overlap, but both
 * play sound through PlayFromStart and share its current source index.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// A number with its icon (the diamond balance): counts from one value to another with ticks, a bounce
/// and a star burst, and flashes red when the player cannot afford something.
/// </summary>
public sealed class IconLabel : Component
{
    public Text label = null!;
    public AudioSource[] audioSources = Array.Empty<AudioSource>();
    public AudioClip? shortClip, longClip, warningClip;
    public Transform? icon;
    public StarParty? party;

    public float start, end;
    public int audioIndex;
    public AudioSource? audioSource;
    public Color normalColor;
    bool _colorTaken;

    public string text
    {
        get => label.text;
        set => label.text = value;
    }

    protected internal override void OnEnable()
    {
        // The resting colour is read only once: enabling the widget again halfway through a
        // warning would otherwise store a reddish tint as normal.
        if (_colorTaken) return;
        normalColor = label.color;
        _colorTaken = true;
    }

    public void Count(float from, float to)
    {
        start = from;
        end = to;
        // An inactive widget only stores the range; its text stays as it was and no sequence
        // starts.
        if (!isActiveAndEnabled) return;
        Restart("CountLabel", CountLabel());
        Restart("Scale_CR", Scale_CR());
        party?.Show();
        PlayFromStart(0, longClip);
    }

    public void ShowWarning()
    {
        if (!isActiveAndEnabled) return;
        Restart("Warning_CR", Warning_CR());
        PlayFromStart(0, warningClip);
    }

    /// <summary>A tester's shortcut: with left Alt held, a tap on the counter adds 50 diamonds.</summary>
    public void Tapped()
    {
        if (!TouchInput.GetKey("LeftAlt") || GameManager.instance is not { } gm) return;
        gm.playerData.AddDiamonds(50);
        UIManager.instance?.UpdateDiamonds(true);
    }

    void Restart(string sequenceName, IEnumerator routine)
    {
        // Stopping the old run first keeps two copies of a sequence from writing the same property
        // in turn.
        StopSequence(sequenceName);
        StartSequence(routine, sequenceName);
    }

    void PlayFromStart(int index, AudioClip? clip)
    {
        // With no sources or no clip, the index stays unchanged. Otherwise the index must lie
        // inside the array, and whatever that source was playing is replaced.
        if (audioSources.Length == 0 || clip == null) return;
        audioIndex = index;
        audioSource = audioSources[index];
        audioSource.clip = clip;
        audioSource.time = 0f;
        audioSource.Play();
    }

    /// <summary>
    /// Text that is not a plain integer reads as the lowest int, so the next counted value ranks as
    /// a rise.
    /// </summary>
    int Shown() => int.TryParse(label.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : int.MinValue;

    IEnumerator CountLabel()
    {
        const float duration = 3f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            int whole = (int)TKLerp.EaseInOutCubic(start, end, t, duration);
            // Compared before the text is overwritten, so a tick sounds only when the whole number
            // rises; counting down is silent. Ticks rotate through the sources: with three, 0 is
            // followed by 1, 2, then 0 again.
            if (whole > Shown() && audioSources.Length > 0) PlayFromStart((audioIndex + 1) % audioSources.Length, shortClip);
            label.text = whole.ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        // The loop stops once three seconds have passed without drawing that moment, so the exact
        // end value is written here.
        label.text = ((int)end).ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator Scale_CR()
    {
        const float duration = 1f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            float s = TKLerp.EaseOutBounce(1.2f, 1f, t, duration);
            Transform.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
        Transform.localScale = Vector3.One;
    }

    IEnumerator Warning_CR()
    {
        const float duration = 1f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            // Starts from red and the stored colour, not the label's current one, so a restarted
            // warning still ends on the normal colour.
            label.color = TKLerp.EaseInCubic(Color.red, normalColor, t, duration);
            if (icon != null)
            {
                float s = TKLerp.EaseOutBounce(1.5f, 1f, t, duration);
                icon.localScale = new Vector3(s, s, 1f);
            }
            yield return null;
        }
        label.color = normalColor;
        if (icon != null) icon.localScale = Vector3.One;
    }
}
