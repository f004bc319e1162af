/*
 * Builds the menu's shop button while the scene holds back waking, so that ShopButton finds its
 * pictures, label and animator assigned when it first refreshes. ShopLayout hands Build to the
 * view as a delegate.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Shop;

/// <summary>The shop's round button for the menu's slot: rays and a "new" tag behind and over it while a product waits.</summary>
public static class ShopButtonLayout
{
    public static void Build(Transform slot)
    {
        var scene = slot.GameObject.Scene;
        scene.BeginDeferredAwake();
        try { Make(slot); }
        finally { scene.EndDeferredAwake(); }
    }

    /// <summary>
    /// The rays are made first and the tag last, so the rays lie behind the round button and the
    /// tag over it.
    /// </summary>
    static void Make(Transform slot)
    {
        var holder = Widgets.Fill(slot, "ShopButton");
        var rays = Widgets.Icon(holder.Transform, "Rays", ProductIcons.Rays, UiTheme.Gold.WithAlpha(0.9f)).At(0.5f, 0.5f, 290f, 290f);
        var face = Widgets.RoundButton(holder.Transform, "Shop", UiIcons.Shop, UiTheme.Orange, 170f).At(0.5f, 0.5f, 170f, 170f);
        var shop = holder.GameObject.AddComponent<ShopButton>();
        shop.rayImage = rays;
        // Found by position: the picture must stay the round button's first child, or ShopButton
        // would swap the wrong image or none.
        shop.iconImage = face.Transform.children[0].GameObject.GetComponent<Image>();
        shop.iconSprite = UiIcons.Shop;
        shop.anim = face.GameObject.AddComponent<UIAnimator>();
        var tag = Widgets.Panel(holder.Transform, "New", UiTheme.Red, 26f, shadow: false).At(0.5f, 1f, 130f, 54f, 0f, -6f);
        tag.raycastTarget = false;
        var label = tag.GameObject.AddComponent<Text>();
        label.text = Texts.Upper("New");
        label.fontSize = 34f;
        label.color = Color.white;
        shop.newLabel = label;
        face.OnClick(shop.Tapped);
    }
}
