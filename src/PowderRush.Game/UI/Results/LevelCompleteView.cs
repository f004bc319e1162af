namespace PowderRush.Game.UI;

/// <summary>The result screen after the goal.</summary>
public sealed class LevelCompleteView : ViewScript
{
    public static LevelCompleteView? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }
}
