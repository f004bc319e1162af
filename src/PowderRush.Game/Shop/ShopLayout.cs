/*
 * Assembles the shop's object tree in code and returns the ShopView with its fields pointing into
 * it. Build holds back waking while Panel makes the header, the stand, the list, the effects layer
 * and the popups, in that order from back to front. The list stacks its sections in a column and
 * registers those that grow with ShopContentFitter, which keeps the scroll length in step with the
 * buttons they hold. Rides and outfits are not made here: the view gets VehicleRow and OutfitCell
 * as templates to call.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.Shop;

/// <summary>
/// The shop's panel: the balance, the title and a close button on top; the stand with the player's skier
/// turning on it; under it a list that scrolls through the rides, the outfits and the special gear. Built
/// into the slot the overlay leaves for it, and wired before it wakes.
/// </summary>
public static partial class ShopLayout
{
    const float Width = 1000f, TopRoom = 190f, StandHeight = 600f;
    /// <summary>
    /// Leaves (1000 - 960) / 2 = 20 free on either side of the list inside its window.
    /// </summary>
    const float ListWidth = 960f;

    /// <summary>
    /// Returns null when there is no slot. The components wake once the deferral ends, with their
    /// references assigned; the finally ends it even when Panel throws, or the scene would go on
    /// holding back.
    /// </summary>
    public static ShopView? Build(Transform? slot)
    {
        if (slot == null) return null;
        var scene = slot.GameObject.Scene;
        scene.BeginDeferredAwake();
        try { return Panel(slot); }
        finally { scene.EndDeferredAwake(); }
    }

    static ShopView Panel(Transform slot)
    {
        var root = Widgets.Fill(slot, "ShopView");
        var view = root.GameObject.AddComponent<ShopView>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;
        view.fade = Widgets.Fade(container.Transform);
        view.fade.raycastTarget = true;
        var body = Widgets.Fill(container.Transform, "Body");
        view.animator = body.GameObject.AddComponent<UIAnimator>();

        Header(view, body.Transform);
        view.preview = Stand(view, body.Transform);
        List(view, body.Transform);
        // Made after the header, stand and list so that it lies above them. ProductButton.Buy
        // moves its star burst here, away from the list's layout groups and mask.
        view.effectsLayer = Widgets.Fill(body.Transform, "Effects").Transform;
        // Put on the container and not on the body, so popups lie over the body and stay apart
        // from its animator.
        ShopPopupLayout.Build(container.Transform);
        // Handed over as a delegate: the menu's button is built when this is called, in the slot
        // the caller gives.
        view.buildMenuButton = ShopButtonLayout.Build;
        return view;
    }

    static void Header(ShopView view, Transform body)
    {
        view.diamondLabel = HudParts.DiamondCounter(body).At(0f, 1f, 330f, 100f, 60f, -70f);
        var title = HudParts.Headline(body, "Title", Texts.Upper("Shop"), UiTheme.Title, UiTheme.DeepBlue);
        title.At(0.5f, 1f, 360f, 130f, 90f, -62f);
        var close = Widgets.RoundButton(body, "Close", UiIcons.Close, UiTheme.Red, 130f).At(1f, 1f, 130f, 130f, -60f, -80f);
        // The manager is looked up at the tap, not while building; a tap without one does nothing.
        close.OnClick(() => UIManager.instance?.CloseShop());
    }

    /// <summary>A soft sky-blue card with the picture of the stand filling it, the stars on one corner and the names under the skier.</summary>
    static ShopPreview Stand(ShopView view, Transform body)
    {
        var card = Widgets.Panel(body, "StandCard", new Color(0.84f, 0.93f, 1f), 56f).At(0.5f, 1f, Width, StandHeight, 0f, -TopRoom);
        card.lip = 10f;
        card.lipColor = new Color(0.55f, 0.68f, 0.85f, 1f);
        card.raycastTarget = false;
        Widgets.Icon(card.Transform, "Flake", UiIcons.Snowflake, Color.white.WithAlpha(0.5f)).At(0f, 1f, 200f, 200f, 110f, -110f);
        Widgets.Icon(card.Transform, "Flake", UiIcons.Snowflake, Color.white.WithAlpha(0.35f)).At(1f, 0f, 150f, 150f, -100f, 150f);
        var picture = Widgets.Fill(card.Transform, "Picture").GameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        var preview = card.GameObject.AddComponent<ShopPreview>();
        preview.picture = picture;
        preview.textureWidth = 720;
        // Keeps the stand's proportions, so the picture is not stretched: 720 * 600 / 1000 = 432.
        preview.textureHeight = (int)(720 * StandHeight / Width);
        view.starLabel = StarsPill(card.Transform);
        var plate = Widgets.Panel(card.Transform, "Names", UiTheme.PanelDark, 36f, shadow: false).At(0.5f, 0f, 760f, 72f, 0f, 34f);
        plate.raycastTarget = false;
        preview.caption = Widgets.Label(plate.Transform, "Caption", "", 38f, Color.white);
        preview.caption.rectTransform.Stretch(14f);
        return preview;
    }

    static Text StarsPill(Transform card)
    {
        var pill = Widgets.Panel(card, "StarsPill", UiTheme.PanelDark, 40f, shadow: false).At(0f, 1f, 230f, 84f, 145f, -62f);
        pill.raycastTarget = false;
        Widgets.Icon(pill.Transform, "Star", UiIcons.Star, UiTheme.Gold).At(0f, 0.5f, 70f, 70f, 48f);
        var label = Widgets.Label(pill.Transform, "Stars", "0", 50f, Color.white);
        label.At(1f, 0.5f, 130f, 70f, -24f);
        return label;
    }

    /// <summary>The scrolling list under the stand: a window that takes the drags, and the sections inside it.</summary>
    static void List(ShopView view, Transform body)
    {
        // 190 + 600 + 24 = 814, the distance from the body's top to the window.
        float top = TopRoom + StandHeight + 24f;
        var window = Widgets.Fill(body, "ListWindow");
        // The window fills the body, so these are differences from the body's size: 80 narrower
        // and 814 + 30 = 844 lower in height. Moving it down by (814 - 30) / 2 = 392 turns the
        // even margins of 422 into 814 above and 30 below.
        window.sizeDelta = new Vector2(-(1080f - Width), -(top + 30f));
        window.anchoredPosition = new Vector2(0f, -(top - 30f) / 2f);
        var back = window.GameObject.AddComponent<Image>();
        back.color = UiTheme.Panel;
        back.cornerRadius = 56f;
        back.shadowColor = UiTheme.Shadow;
        window.GameObject.AddComponent<RectMask>();
        var scroll = window.GameObject.AddComponent<ScrollRect>();
        view.scroll = scroll;

        var content = Widgets.Node(window.Transform, "Content");
        // Pinned to the window's top middle, so the list grows downwards and its top stays in
        // place when the fitter changes the height.
        content.anchorMin = content.anchorMax = content.pivot = new Vector2(0.5f, 1f);
        // The height of 2000 holds until the fitter first runs and sets the real one.
        content.sizeDelta = new Vector2(ListWidth, 2000f);
        scroll.content = content;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = 18f;
        column.paddingTop = 26f;
        column.paddingBottom = 40f;
        var fitter = content.GameObject.AddComponent<ShopContentFitter>();
        // The fitter adds up the same gaps and paddings the column lays out with; values that
        // differ would leave the end of the list cut off or followed by empty room.
        fitter.spacing = column.spacing;
        fitter.paddingTop = column.paddingTop;
        fitter.paddingBottom = column.paddingBottom;
        view.layout = content.GameObject;
        view.contentFitter = fitter;

        // The column sets its children in the order they are added, so the order of these calls is
        // the order on screen.
        SectionTitle(content.Transform, TextKey.Of("Rides"), UiIcons.Star);
        view.vehicleLayout = Rows(content.Transform, fitter);
        view.vehicleTemplate = VehicleRow;
        SectionTitle(content.Transform, TextKey.Of("Outfits"), UiIcons.Star);
        view.skinsLayout = Grid(content.Transform, fitter, "Outfits", 4);
        view.skinTemplate = OutfitCell;
        SectionTitle(content.Transform, TextKey.Of("Special Gear"), UiIcons.Star);
        Items(view, content.Transform, fitter);
        // The list starts switched off; view.layout refers to this object, so it can be switched
        // on through the view.
        content.GameObject.SetActive(false);
    }

    static void SectionTitle(Transform content, string text, Engine.Rendering.Texture2D icon)
    {
        var row = Widgets.Node(content, "Section " + text);
        row.sizeDelta = new Vector2(ListWidth, 70f);
        var label = Widgets.InkLabel(row.Transform, "Title", Texts.Upper(text), 50f, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch();
        // Narrower by 40 and moved right by 20, so the text starts 40 in from the left and still
        // ends at the row's right edge.
        label.rectTransform.sizeDelta = new Vector2(-40f, 0f);
        label.rectTransform.anchoredPosition = new Vector2(20f, 0f);
        label.color = UiTheme.DeepBlue;
        var rule = Widgets.Panel(row.Transform, "Rule", new Color(0.85f, 0.9f, 0.97f), 3f, shadow: false).At(1f, 0.5f, 520f, 6f, -20f);
        rule.raycastTarget = false;
    }

    static Transform Rows(Transform content, ShopContentFitter fitter)
    {
        var rows = Widgets.Node(content, "Rides");
        rows.sizeDelta = new Vector2(ListWidth, 0f);
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        column.spacing = RowSpacing;
        // One column, so the fitter counts a row for each active ride: five give 5 * 210 + 4 * 18
        // = 1122, and none gives 0, since the negative gap is cut off there.
        fitter.sections.Add(new ShopContentFitter.Section(rows, RowSize.Y, 1, RowSpacing));
        return rows.Transform;
    }

    static Transform Grid(Transform content, ShopContentFitter fitter, string name, int columns)
    {
        var grid = Widgets.Node(content, name);
        grid.sizeDelta = new Vector2(ListWidth, 0f);
        var cells = grid.GameObject.AddComponent<GridLayoutGroup>();
        cells.cellSize = CellSize;
        cells.columns = columns;
        cells.spacing = CellSpacing;
        cells.childAlignment = TextAnchor.UpperCenter;
        // A row begun counts whole: nine outfits in four columns make (9 + 4 - 1) / 4 = 3 rows, so
        // 3 * 272 + 2 * 18 = 852.
        fitter.sections.Add(new ShopContentFitter.Section(grid, CellSize.Y, columns, CellSpacing));
        return grid.Transform;
    }
}
