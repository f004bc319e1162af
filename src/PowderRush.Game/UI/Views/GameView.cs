using PowderRush.Engine.Scene;
using PowderRush.Game.Race;

namespace PowderRush.Game.UI;

/// <summary>The race display: score, level and diamonds, the floating labels and name tags.</summary>
public sealed class GameView : ViewScript
{
    public static GameView? instance;
    /// <summary>The label layer for score labels and name tags; the view manager switches it apart from the view.</summary>
    public GameObject? rewardContainer;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Show(bool tapText)
    {
        base.Show();
        instructionsLabel?.GameObject.SetActive(tapText);
        HudParts.Enter(container);
        if (GameManager.instance is { recordVideo: true }) container?.SetActive(false);
    }
}
