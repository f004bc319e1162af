using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Services;

namespace PowderRush.Game.UI;

/// <summary>The home button's picture: the newer layout's icon for the "NewUI" cohort, the classic one otherwise.</summary>
public sealed class HomeButtonScript : Component
{
    public Image? icon;
    public Texture2D? oldIcon, newIcon;

    protected internal override void OnEnable()
    {
        if (icon != null) icon.sprite = QuenbyKit.GetPlayerCohort() == "NewUI" ? newIcon : oldIcon;
    }
}
