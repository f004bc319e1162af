namespace PowderRush.Game.UI;

/// <summary>
/// A full-screen panel that a later folder builds (the shop): the view manager opens and closes it through
/// the slot it registers in when it wakes, without knowing its type.
/// </summary>
public abstract class PanelView : ViewScript
{
    public abstract void Open();

    public abstract void Close();

    /// <summary>The back key: closes what lies on top inside the panel, else the panel itself.</summary>
    public abstract void Back();
}
