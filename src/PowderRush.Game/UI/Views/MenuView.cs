namespace PowderRush.Game.UI;

/// <summary>The main menu over the waiting course.</summary>
public sealed class MenuView : ViewScript
{
    public static MenuView? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }
}
