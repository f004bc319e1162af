namespace PowderRush.Game.UI;

/// <summary>The boss level's intro.</summary>
public sealed class BossView : ViewScript
{
    public static BossView? instance;

    protected internal override void Awake() { instance ??= this; Hide(); }

    protected internal override void OnDestroy() { if (instance == this) instance = null; }
}
