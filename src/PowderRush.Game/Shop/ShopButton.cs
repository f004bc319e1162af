using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;

namespace PowderRush.Game.Shop;

/// <summary>
/// The shop's button on the main menu. While a newly reached product waits to be presented it shows that
/// product's picture in a burst of rays with "new" over it; otherwise the plain shop picture.
/// </summary>
public sealed class ShopButton : Component
{
    /// <summary>Degrees a second the rays turn.</summary>
    const float RaySpeed = 40f;

    public Image? iconImage, rayImage;
    public Texture2D? iconSprite;
    public Text? newLabel;
    public UIAnimator? anim;

    /// <summary>The product presented now, or none while the button is plain.</summary>
    public TKProduct? shownProduct { get; private set; }

    protected internal override void OnEnable() => Refresh();

    public void Refresh()
    {
        var shop = ShopView.instance;
        if (shop == null) return;
        shownProduct = shop.TestUnlockedProduct();
        bool waiting = shownProduct != null;
        anim?.Play(waiting ? "Show" : "Idle");
        if (iconImage != null) iconImage.sprite = waiting ? ShopView.PictureOf(shownProduct!) : iconSprite;
        rayImage?.GameObject.SetActive(waiting);
        newLabel?.GameObject.SetActive(waiting);
    }

    protected internal override void Update()
    {
        if (rayImage == null || !rayImage.GameObject.activeSelf) return;
        rayImage.rectTransform.rotation += RaySpeed * Time.unscaledDeltaTime;
    }

    public void Tapped() => UI.UIManager.instance?.OpenShop();
}
