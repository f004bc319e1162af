using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>An outfit in the shop's grid: the figure in its colours, and its price until it is owned.</summary>
public sealed class SkinButton : ProductButton
{
    public Skin skin = null!;
    /// <summary>The outfit's name, shown only when it has no picture.</summary>
    public Text? title;

    public void Init(Skin skin, bool locked, bool selected)
    {
        this.skin = skin;
        this.selected = selected;
        Init(skin);
        if (ShopView.Owns(skin))
        {
            lockObject?.SetActive(false);
            buyButton?.SetActive(false);
            Lock(false);
        }
        else
        {
            Lock(locked);
            // the lock's cover hides the price until the stars are reached
            buyButton?.SetActive(skin.price != 0);
        }
        if (title != null)
        {
            title.text = Texts.Localized(skin.title);
            title.GameObject.SetActive(image?.sprite == null);
        }
    }

    protected override Texture2D? Picture() => PictureOf(skin);

    public static Texture2D PictureOf(Skin s) =>
        ProductIcons.Outfit(s.shoeColor, s.pantsColor, s.gogglesColor, s.helmetColor, s.jacketColorA, s.jacketColorB);

    public void Tapped() => ShopView.instance?.SelectSkin(this);
}
