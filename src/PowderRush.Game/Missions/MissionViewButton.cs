using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.UI;

namespace PowderRush.Game.Missions;

/// <summary>
/// The mission shortcut on another view: a round button that opens the mission panel, and that lights up
/// with the picture of a mission whose reward waits, on rays that turn behind it.
/// </summary>
public sealed class MissionViewButton : Component
{
    const float RaySpin = 24f;

    public Image? iconImage, difficultyImage, bgImage, rayImage;
    /// <summary>The plain picture of the missions, shown while nothing waits.</summary>
    public Image? baseImage;
    /// <summary>The red dot that calls for attention while a reward waits.</summary>
    public GameObject? alertObject;
    public UIAnimator? anim;
    public Color bgColor = new(1f, 0.8f, 0.16f);
    /// <summary>Whether a reward waits now.</summary>
    public bool lit;

    MissionView? _heard;

    protected internal override void OnEnable()
    {
        Invoke(UpdateButton, 0.5f);
        _heard = MissionView.instance;
        if (_heard != null) _heard.UpdateButtons += UpdateButton;
    }

    protected internal override void OnDisable()
    {
        CancelInvoke(nameof(UpdateButton));
        if (_heard != null) _heard.UpdateButtons -= UpdateButton;
        _heard = null;
    }

    public void UpdateButton()
    {
        if (MissionView.instance is not { } view) return;
        var waiting = view.CheckFinishedMission();
        bool wasLit = lit;
        lit = waiting != null;
        if (lit && !wasLit && anim != null && anim.GameObject.activeInHierarchy) anim.Play("Show");
        if (!lit && wasLit && anim != null && anim.GameObject.activeInHierarchy) anim.Play("Idle");
        if (iconImage != null)
        {
            iconImage.sprite = waiting != null ? view.IconOf(waiting) : null;
            iconImage.enabled = lit;
        }
        if (baseImage != null) baseImage.enabled = !lit;
        if (rayImage != null) rayImage.enabled = lit;
        alertObject?.SetActive(lit);
        if (difficultyImage != null) difficultyImage.color = waiting != null ? view.ColorOf(waiting) : Color.white;
        if (bgImage != null) bgImage.color = lit ? bgColor : Color.white;
    }

    public void Clicked() => UIManager.instance?.OpenMission();

    /// <summary>The rays turn slowly while a reward waits.</summary>
    protected internal override void Update()
    {
        if (lit && rayImage != null) rayImage.rectTransform.rotation += RaySpin * Time.unscaledDeltaTime;
    }
}
