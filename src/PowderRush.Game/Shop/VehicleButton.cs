using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Records;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>A ride in the shop's list: its picture, name and what it is like, and its price or whether it is in use.</summary>
public sealed class VehicleButton : ProductButton
{
    public Vehicle vehicle = null!;
    public Text? title, text, priceLabel;
    public Image? diamondIcon;

    public void Init(Vehicle vehicle, bool locked, bool selected)
    {
        this.vehicle = vehicle;
        if (title != null) title.text = Texts.Upper(vehicle.title);
        if (text != null) text.text = Texts.Localized(vehicle.description);
        this.selected = selected;
        Init(vehicle);
        if (ShopView.Owns(vehicle))
        {
            lockObject?.SetActive(false);
            if (priceLabel != null) priceLabel.text = Texts.Upper(selected ? "In Use" : "Use");
            if (diamondsLabel != null) diamondsLabel.text = "";
            diamondIcon?.GameObject.SetActive(false);
            buyButton?.SetActive(true);
            Lock(false);
            return;
        }
        if (priceLabel != null) priceLabel.text = "";
        diamondIcon?.GameObject.SetActive(true);
        Lock(locked);
        // the lock's cover hides the price until the stars are reached
        buyButton?.SetActive(vehicle.price != 0);
    }

    protected override Texture2D? Picture() => string.IsNullOrEmpty(vehicle.sprite) ? null : ProductIcons.Vehicle(vehicle.sprite);

    public void Tapped() => ShopView.instance?.SelectVehicle(this);
}
