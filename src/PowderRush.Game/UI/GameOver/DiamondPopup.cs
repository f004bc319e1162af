namespace PowderRush.Game.UI;

/// <summary>Hands out a diamond gift and counts it into the balance.</summary>
public sealed class DiamondPopup : ViewScript
{
    public static DiamondPopup? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Show(float diamonds, string title, string text) => Show();
}
