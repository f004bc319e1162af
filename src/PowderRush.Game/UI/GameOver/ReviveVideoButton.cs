using System.Collections;
using System.Globalization;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// The revive offer: pops in a second after the crash, then a ring and a big number count five seconds
/// down. The offer stays tappable after the count-down; its end only tells the view to show its hint.
/// </summary>
public sealed class ReviveVideoButton : Component
{
    public const float CountdownSeconds = 5f;

    public Button? button;
    public Text? countLabel;
    public Image? progress;
    public UIAnimator? anim;

    public void Show()
    {
        if (!GameObject.activeInHierarchy) return;
        button?.GameObject.SetActive(false);
        StopSequence(nameof(Show_CR));
        StartSequence(Show_CR(), nameof(Show_CR));
        StopSequence(nameof(CountDown_CR));
    }

    public void Hide() => button?.GameObject.SetActive(false);

    public void ReviveButtonTapped()
    {
        StopSequence(nameof(CountDown_CR));
        Hide();
        GameOverView.instance?.VideoButtonTapped();
    }

    IEnumerator Show_CR()
    {
        yield return new WaitForSeconds(1f);
        if (countLabel != null) countLabel.text = Whole(CountdownSeconds);
        if (progress != null) progress.fillAmount = 1f;
        button?.GameObject.SetActive(true);
        anim?.Play("ShowOnce");
        yield return new WaitForSeconds(1f);
        StartSequence(CountDown_CR(), nameof(CountDown_CR));
    }

    IEnumerator CountDown_CR()
    {
        float elapsed = 0f;
        while (elapsed < CountdownSeconds)
        {
            float left = CountdownSeconds - elapsed;
            if (progress != null) progress.fillAmount = left / CountdownSeconds;
            if (countLabel != null) countLabel.text = Whole(left);
            yield return null;
            elapsed = MathF.Min(CountdownSeconds, elapsed + Time.deltaTime);
        }
        if (progress != null) progress.fillAmount = 0f;
        if (countLabel != null) countLabel.text = "";
        GameOverView.instance?.ReviveCountdownDone();
    }

    static string Whole(float seconds) => ((int)seconds).ToString(CultureInfo.InvariantCulture);
}
