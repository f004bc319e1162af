using System.Globalization;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Data;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;
using PowderRush.Game.UI;

namespace PowderRush.Game.Shop;

/// <summary>
/// The shop: rides and outfits bought with diamonds and chosen for the next race, the special items a large
/// balance unlocks, a video for diamonds, and the player's skier turning on its stand in the chosen ride and
/// outfit. The view manager opens and closes it through the panel slot it registers in.
/// </summary>
public sealed partial class ShopView : PanelView
{
    public static ShopView? instance;

    /// <summary>An outfit was bought (the daily missions are told it directly).</summary>
    public static event Action? OutfitBought;

    /// <summary>The products listed, ordered by the stars they need; built when first needed and again after <see cref="UnlockAll"/>.</summary>
    public List<Vehicle>? vehicleList;
    public List<Skin>? skinList;
    public readonly List<VehicleButton> vehicleButtons = new();
    public readonly List<SkinButton> skinButtons = new();
    /// <summary>Make a fresh product button under a layout, as the panel's templates do.</summary>
    public Func<Transform, VehicleButton>? vehicleTemplate;
    public Func<Transform, SkinButton>? skinTemplate;
    public Transform? vehicleLayout, skinsLayout, diamondLayout;
    public GameObject? layout;
    public VehicleButton? selectedVehicleButton;
    public SkinButton? selectedSkinButton;
    /// <summary>The product presented as new at this opening, if any.</summary>
    public ProductButton? unlockedButton;
    public TKIAPButton[] iapButtons = Array.Empty<TKIAPButton>();
    public Button? videoButton;
    public Text? starLabel;
    /// <summary>Ask before a purchase.</summary>
    public bool warningPopup = true;
    public bool boughtSomething;
    public ShopPreview? preview;
    public ScrollRect? scroll;
    public ShopContentFitter? contentFitter;
    public UIAnimator? animator;
    /// <summary>Where the bursts of a purchase fly, above the list and clear of its layout.</summary>
    public Transform? effectsLayer;
    /// <summary>Builds the shop's button into the slot the menu leaves for it.</summary>
    public Action<Transform>? buildMenuButton;

    PurchaseLedger? _ledger;

    static GameManager? Director => GameManager.instance;

    protected internal override void Awake()
    {
        instance ??= this;
        Hide();
        if (UIManager.instance is { } ui) ui.shop = this;
        if (MenuView.instance?.shopButtonSlot is { } slot) buildMenuButton?.Invoke(slot);
    }

    protected internal override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (UIManager.instance is { } ui && ui.shop == this) ui.shop = null;
    }

    /// <summary>
    /// Before the race director builds its first level: an interrupted purchase is finished or undone, the
    /// removal of ads is passed on to the publisher, and the pictures are painted in the background.
    /// </summary>
    protected internal override void Start()
    {
        if (Director is not { } gm) return;
        Ledger(gm)?.Recover();
        if (gm.playerData.noAdsIAP && !QuenbyKit.IsPremium()) QuenbyKit.EnablePremium();
    }

    bool _warmed;

    /// <summary>Once the packs are loaded, the stand is made ready for the first opening.</summary>
    protected internal override void Update()
    {
        if (_warmed || preview == null || Director is not { vehiclePack: { } vehicles, skinPack: { } skins } gm) return;
        _warmed = true;
        EnsureLists();
        var data = gm.playerData;
        preview.Warm(vehicles.vehicleList[Math.Clamp(data.vehicleIndex, 0, vehicles.vehicleList.Count - 1)],
            skins.skinList[Math.Clamp(data.skinIndex, 0, skins.skinList.Count - 1)], data);
    }

    PurchaseLedger? Ledger(GameManager? gm) =>
        _ledger ??= gm?.localDB != null && gm.playerData != null ? new PurchaseLedger(gm.playerData, gm.localDB) : null;

    public static bool Owns(Vehicle v) => Director?.localDB.IsVehicleUnlocked(v.index) ?? v.index == 0;

    public static bool Owns(Skin s) => Director?.localDB.IsSkinUnlocked(s.index) ?? s.index == 0;

    public static Texture2D? PictureOf(TKProduct product) => product switch
    {
        Vehicle v when !string.IsNullOrEmpty(v.sprite) => ProductIcons.Vehicle(v.sprite),
        Skin s => SkinButton.PictureOf(s),
        _ => null,
    };

    /// <summary>Lists the products the packs hold: shown ones and owned ones, by the stars they need.</summary>
    bool EnsureLists()
    {
        if (vehicleList != null && skinList != null) return true;
        if (Director is not { vehiclePack: { } vehicles, skinPack: { } skins }) return false;
        vehicleList = ShopCatalog.Listed(vehicles.vehicleList, Owns);
        skinList = ShopCatalog.Listed(skins.skinList, Owns);
        ProductIcons.PaintInBackground(Pictures());
        return true;
    }

    IEnumerable<Func<Texture2D>> Pictures()
    {
        foreach (var v in vehicleList!) if (!string.IsNullOrEmpty(v.sprite)) yield return () => ProductIcons.Vehicle(v.sprite);
        foreach (var s in skinList!) yield return () => SkinButton.PictureOf(s);
        yield return () => ProductIcons.Helmet;
        yield return () => ProductIcons.Pads;
        yield return () => ProductIcons.Jetpack;
        yield return () => ProductIcons.NoAds;
    }

    public override void Open()
    {
        boughtSomething = false;
        TKAnalyticsManager.instance?.LogEvent("OpenShop");
        if (Director is not { } gm || !EnsureLists()) return;
        int stars = gm.localDB.GetStarSum();
        if (starLabel != null) starLabel.text = stars.ToString(CultureInfo.InvariantCulture);
        var presented = TestUnlockedProduct();
        unlockedButton = null;
        MakeVehicleButtons(gm.playerData, stars, presented);
        MakeSkinButtons(gm.playerData, stars, presented);
        Show();
        layout?.SetActive(true);
        contentFitter?.Fit();
        if (unlockedButton != null)
        {
            StartSequence(ScrollToCell_CR(), nameof(ScrollToCell_CR));
            unlockedStarsNeeded = unlockedButton.starsNeeded;
        }
        Setup();
        ShowInUse();
    }

    void MakeVehicleButtons(TKPlayerData player, int stars, TKProduct? presented)
    {
        int presentedBefore = unlockedStarsNeeded;
        foreach (var v in vehicleList!)
        {
            if (vehicleTemplate == null || vehicleLayout == null) return;
            var button = vehicleTemplate(vehicleLayout);
            bool locked = MarkIfPresented(button, v, presented) || stars < v.starsNeeded;
            button.Init(v, locked, player.vehicleIndex == v.index);
            if (!locked && v.starsNeeded > presentedBefore) button.Unlock();
            if (button.selected) selectedVehicleButton = button;
            vehicleButtons.Add(button);
        }
    }

    void MakeSkinButtons(TKPlayerData player, int stars, TKProduct? presented)
    {
        int presentedBefore = unlockedStarsNeeded;
        foreach (var s in skinList!)
        {
            if (skinTemplate == null || skinsLayout == null) return;
            var button = skinTemplate(skinsLayout);
            bool locked = MarkIfPresented(button, s, presented) || stars < s.starsNeeded;
            button.Init(s, locked, player.skinIndex == s.index);
            if (!locked && s.starsNeeded > presentedBefore) button.Unlock();
            if (button.selected) selectedSkinButton = button;
            skinButtons.Add(button);
        }
    }

    /// <summary>The product presented as new starts locked: its unlock plays once the list has scrolled to it.</summary>
    bool MarkIfPresented(ProductButton button, TKProduct product, TKProduct? presented)
    {
        if (!ReferenceEquals(product, presented)) return false;
        unlockedButton = button;
        return true;
    }

    public override void Show()
    {
        CheckForVideo();
        base.Show();
        animator?.Play("Show");
    }

    public override void Close()
    {
        if (!boughtSomething) TKAnalyticsManager.instance?.LogEvent("LeftShop");
        StopSequence(nameof(ScrollToCell_CR));
        ShopPopup.instance?.Hide();
        Hide();
        foreach (var b in vehicleButtons) GameObject.Destroy(b.GameObject);
        foreach (var b in skinButtons) GameObject.Destroy(b.GameObject);
        vehicleButtons.Clear();
        skinButtons.Clear();
        selectedVehicleButton = null;
        selectedSkinButton = null;
        unlockedButton = null;
        layout?.SetActive(false);
        preview?.Hide();
    }

    /// <summary>Back closes the question first, then the shop.</summary>
    public override void Back()
    {
        if (ShopPopup.instance is { active: true } popup) popup.CancelTapped();
        else UIManager.instance?.CloseShop();
    }

    /// <summary>The preview shows the ride and outfit in use, with the gear that is switched on.</summary>
    public void ShowInUse()
    {
        if (Director is not { vehiclePack: { } vehicles, skinPack: { } skins } gm) return;
        var data = gm.playerData;
        preview?.Show(vehicles.vehicleList[Math.Clamp(data.vehicleIndex, 0, vehicles.vehicleList.Count - 1)],
            skins.skinList[Math.Clamp(data.skinIndex, 0, skins.skinList.Count - 1)], data);
    }
}
