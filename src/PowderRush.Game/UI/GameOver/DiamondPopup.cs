using System.Collections;
using System.Globalization;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// Hands out a diamond gift: the gift is credited the moment the pop-up opens, then after a second the
/// balance counts up while the "+N" counts down to zero, and the pop-up closes by itself three seconds later.
/// </summary>
public sealed class DiamondPopup : ViewScript
{
    const float CountSeconds = 3f;

    public static DiamondPopup? instance;

    public Text? textLabel, addedDiamondsLabel;
    public float addedDiamonds;
    /// <summary>A touch closes the pop-up early only once the balance has started counting.</summary>
    public bool canClose;
    /// <summary>The card's entrance, played each time a gift opens.</summary>
    public UIAnimator? entry;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Show(float diamonds, string title, string text)
    {
        Show();
        entry?.Play("Show");
        addedDiamonds = diamonds;
        if (titleLabel != null) titleLabel.text = title;
        if (textLabel != null) textLabel.text = text;
        if (addedDiamondsLabel != null) addedDiamondsLabel.text = Whole(diamonds);
        UIManager.instance?.UpdateDiamonds(false);
        GameManager.instance?.playerData.AddDiamonds((int)diamonds);
        StopSequence(nameof(DiamondCount));
        StartSequence(DiamondCount(), nameof(DiamondCount));
        canClose = false;
    }

    IEnumerator DiamondCount()
    {
        yield return new WaitForSeconds(1f);
        canClose = true;
        UIManager.instance?.UpdateDiamonds(true);
        for (float t = 0f; t < CountSeconds; t += Time.deltaTime)
        {
            if (addedDiamondsLabel != null) addedDiamondsLabel.text = Whole(TKLerp.EaseInOutCubic(addedDiamonds, 0f, t, CountSeconds));
            yield return null;
        }
        if (addedDiamondsLabel != null) addedDiamondsLabel.text = "0";
        yield return new WaitForSeconds(3f);
        UIManager.instance?.CloseDiamondPopup();
    }

    public override void Pressed()
    {
        if (canClose) StopSequence(nameof(DiamondCount));
        UIManager.instance?.CloseDiamondPopup();
    }

    static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
