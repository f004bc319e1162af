using PowderRush.Engine.Scene;

namespace PowderRush.Game.UI;

/// <summary>The race display: score, level and diamonds, the floating labels and name tags.</summary>
public sealed class GameView : ViewScript
{
    public static GameView? instance;
    public GameObject? rewardContainer;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Show(bool tapText)
    {
        base.Show();
        instructionsLabel?.GameObject.SetActive(tapText);
        if (Core.GameManager.instance is { recordVideo: true }) container?.SetActive(false);
    }
}
