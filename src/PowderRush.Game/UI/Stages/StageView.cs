namespace PowderRush.Game.UI;

/// <summary>The stage strip with its level buttons.</summary>
public sealed class StageView : ViewScript
{
    public static StageView? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }

    public void Open() => Show();

    public void Close() => Hide();

    public void UnlockLevel(int unlockedLevel) => Show();
}
