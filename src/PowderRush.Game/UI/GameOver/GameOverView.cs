namespace PowderRush.Game.UI;

/// <summary>The game-over screen with its revive offer.</summary>
public sealed class GameOverView : ViewScript
{
    public static GameOverView? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }
}
