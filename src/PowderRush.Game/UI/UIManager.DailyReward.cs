using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

public sealed partial class UIManager
{
    /// <summary>A new day's gift: the diamond pop-up credits it and counts it into the balance.</summary>
    void GiveDailyReward(int diamonds) =>
        OpenDiamondPopup(diamonds, Texts.Upper("A new day, a new reward!"), Texts.Format("You just received {0} diamonds!", diamonds).ToUpperInvariant());
}
