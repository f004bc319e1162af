/*
 * Creates the result screen's widget tree once and stores the parts the game later changes in the
 * fields of LevelCompleteView. Build is the entry point: it adds the view, then passes it to
 * helpers that make the card, the buttons and the tap layer and fill those fields as they go.
 * Sibling order matters here, because later siblings lie over earlier ones, both in drawing and in
 * catching taps. The button row and the tap-anywhere layout are both built; the view's
 * ApplyCohortLayout switches between them whenever a result is shown.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Race;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the result screen: a white card under a "LEVEL n" ribbon with three stars (or the boss star),
/// the counted total, the rows of what the race earned and the double-up offer; continue, retry and the
/// stage strip below it; the diamond balance in the corner; and the tap-anywhere layout of the new menus.
/// </summary>
public static partial class LevelCompleteLayout
{
    static readonly Color RowColor = new(0.92f, 0.96f, 1f);
    static readonly Color StarsBack = new(0.86f, 0.93f, 1f);

    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "LevelCompleteView");
        var view = root.GameObject.AddComponent<LevelCompleteView>();
        BuildSounds(view, root.Transform);
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;
        view.fade = Widgets.Fade(container.Transform);
        // Built before the card and buttons so that it lies beneath them: real buttons get their
        // taps first, and the rest fall through to this layer.
        BuildTapView(view, container.Transform);
        // Made early because BuildCard hands this transform on to the stars; it is moved to the
        // top once the rest exists.
        var particles = Widgets.Fill(container.Transform, "Bursts");
        var card = BuildCard(view, container.Transform, particles.Transform);
        var buttons = BuildButtons(view, container.Transform);
        BuildNewStageButton(view, container.Transform);
        view.diamondLabel = HudParts.DiamondCounter(container.Transform).At(1f, 1f, 330f, 100f, -36f, -44f);
        // Brings the bursts in front of the card and buttons, which were added after them.
        particles.Transform.SetAsLastSibling();
        // LightStars plays "Show" on these two when the panel comes up, so card and button row
        // carry the entry animation while the tap layer and corner widgets stay out of it.
        view.entryAnimators = [card.GameObject.AddComponent<UIAnimator>(), buttons.GameObject.AddComponent<UIAnimator>()];
    }

    /// <summary>
    /// Stacks the card's content from the top edge down, by negative y offsets. Returns the card's
    /// rectangle so that Build can attach the entry animator to it.
    /// </summary>
    static RectTransform BuildCard(LevelCompleteView view, Transform parent, Transform particles)
    {
        var card = Widgets.Panel(parent, "Card", UiTheme.Panel).At(0.5f, 0.5f, 940f, 1300f, 0f, 60f);
        // The card covers the middle of the tap layer; if it caught touches, tapping it would not
        // continue or retry.
        card.raycastTarget = false;
        // Comes before the title and stars so that they draw over it; it spans 96 to 476 units
        // below the card's top.
        var inner = Flat(card.Transform, "StarsBack", StarsBack, 40f).At(0.5f, 1f, 860f, 380f, 0f, -96f);
        inner.raycastTarget = false;
        BuildHeader(view, card.Transform);
        BuildStars(view, card.Transform, particles);
        BuildTotal(view, card.Transform);
        BuildRows(view, card.Transform);
        view.videoButton = DoubleUpButtonLayout.Build(card.Transform, view);
        return card.rectTransform;
    }

    /// <summary>The ribbon over the card's top edge: "LEVEL" and the level number, side by side.</summary>
    static void BuildHeader(LevelCompleteView view, Transform card)
    {
        // 160 high and raised by 80, so half of the ribbon stands above the card's edge and half
        // overlaps it.
        var ribbon = Widgets.Panel(card, "Header", UiTheme.Blue, UiTheme.ButtonRadius).At(0.5f, 1f, 620f, 160f, 0f, 80f);
        ribbon.lip = 14f;
        ribbon.gloss = 0.2f;
        ribbon.raycastTarget = false;
        // Right-aligned and ending at x = -110 + 190 = 80, while the left-aligned number starts at
        // 236 - 120 = 116. The 36-unit gap therefore holds however many digits the level has.
        var word = Widgets.Label(ribbon.Transform, "Word", Texts.Upper("Level"), UiTheme.Title, Color.white, TextAnchor.MiddleRight)
            .At(0.5f, 0.5f, 380f, 130f, -110f, 4f);
        word.outlineWidth = 3f;
        view.levelLabel = Widgets.Label(ribbon.Transform, "Level", "1", UiTheme.Title, UiTheme.Gold, TextAnchor.MiddleLeft)
            .At(0.5f, 0.5f, 240f, 130f, 236f, 4f);
        view.levelLabel.outlineWidth = 3f;
        view.titleLabel = Widgets.Label(card, "Title", "", UiTheme.Small, UiTheme.SoftInk).At(0.5f, 1f, 800f, 60f, 0f, -90f);
        view.titleLabel.shadowColor = Color.clear;
    }

    /// <summary>The counted total: a small caption over a huge number.</summary>
    static void BuildTotal(LevelCompleteView view, Transform card)
    {
        var caption = LocalizedText.On(Widgets.Label(card, "TotalCaption", "", UiTheme.Small + 4f, UiTheme.SoftInk), TextKey.Of("Total"))
            .At(0.5f, 1f, 600f, 60f, 0f, -486f);
        caption.shadowColor = Color.clear;
        var total = Widgets.Label(card, "Total", "0", 200f, UiTheme.DeepBlue).At(0.5f, 1f, 800f, 200f, 0f, -536f);
        total.shadowColor = new Color(0f, 0f, 0.2f, 0.18f);
        total.shadowOffset = new Vector2(0f, -8f);
        // ResetStars puts this back to "0" for a new result, and ShowCount rewrites it on every
        // frame of the count-up.
        view.scoreLabel = total;
    }

    /// <summary>
    /// Three rows of 96 with two gaps of 12 take 312 of the 320 units, so a fourth row would need a
    /// taller box.
    /// </summary>
    static void BuildRows(LevelCompleteView view, Transform card)
    {
        var rows = Widgets.Node(card, "Rows").At(0.5f, 1f, 840f, 320f, 0f, -745f);
        // The view hides rows the race did not earn; the layout group then closes the gap, and the
        // remaining rows stay packed at the top.
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 12f;
        column.childAlignment = TextAnchor.UpperCenter;
        (view.placeRow, view.placeTitle, view.placeLabel) = Row(rows.Transform, "PlaceRow", "", UiTheme.Gold);
        (view.gateRow, view.gateTitle, view.gateLabel) = Row(rows.Transform, "GateRow", "", UiTheme.Blue);
        (view.skillRow, view.skillTitle, view.skillLabel) = Row(rows.Transform, "SkillRow", Texts.Upper("Skill"), UiTheme.Green);
    }

    /// <summary>One earned bonus: a coloured tab, the title left and the points right.</summary>
    static (GameObject row, Text title, Text points) Row(Transform parent, string name, string title, Color accent)
    {
        var row = Flat(parent, name, RowColor, 34f);
        // Only the size is set, since the parent's layout group decides the position.
        row.rectTransform.sizeDelta = new Vector2(840f, 96f);
        Flat(row.Transform, "Accent", accent, 12f).At(0f, 0.5f, 20f, 64f, 26f, 0f);
        var titleText = Widgets.InkLabel(row.Transform, "Title", title, UiTheme.Small + 6f, TextAnchor.MiddleLeft).At(0f, 0.5f, 540f, 80f, 70f, 0f);
        // A separate, fixed label, so the view writes just the bare number into the points text.
        var plus = Widgets.InkLabel(row.Transform, "Plus", "+", UiTheme.Body, TextAnchor.MiddleRight).At(1f, 0.5f, 60f, 80f, -260f, 0f);
        plus.color = accent;
        var points = Widgets.InkLabel(row.Transform, "Points", "0", UiTheme.Body + 8f, TextAnchor.MiddleLeft).At(1f, 0.5f, 220f, 80f, -36f, 0f);
        points.color = UiTheme.DeepBlue;
        // Returns the row's own object, so hiding it takes the tab, title and plus sign along with
        // the points.
        return (row.GameObject, titleText, points);
    }

    /// <summary>Continue (green, wide), retry and the stage strip (round) under the card.</summary>
    static RectTransform BuildButtons(LevelCompleteView view, Transform parent)
    {
        // The card's bottom is at 60 - 650 = -590 and this group's top at -712 + 100 = -612, which
        // leaves 22 units between them.
        var group = Widgets.Node(parent, "Buttons").At(0.5f, 0.5f, 1000f, 200f, 0f, -712f);
        view.buttons = group.GameObject;
        var next = Widgets.RaisedButton(group.Transform, "Continue", Texts.Upper("Continue"), UiTheme.Green, UiIcons.Play, UiTheme.Large - 8f)
            .At(0.5f, 0.5f, 580f, 180f);
        // The manager is looked up at the moment of the click, so the handler holds no reference
        // from build time and does nothing when there is no instance.
        next.onClick += () => GameManager.instance?.ContinueButtonTapped();
        // Its interactable flag doubles as the view's record of whether continuing is allowed.
        // Tapped and the tap hint read it even while this row is hidden, so the button must exist
        // in both layouts.
        view.continueButton = next;
        var retry = Widgets.RoundButton(group.Transform, "Retry", UiIcons.Retry, UiTheme.Blue, 160f).At(0.5f, 0.5f, 160f, 160f, -410f, 0f);
        retry.onClick += () => GameManager.instance?.RetryButtonTapped();
        var stages = Widgets.RoundButton(group.Transform, "Stages", UiIcons.Home, UiTheme.DeepBlue, 160f).At(0.5f, 0.5f, 160f, 160f, 410f, 0f);
        stages.onClick += () => UIManager.instance?.OpenStages();
        return group;
    }

    /// <summary>The stage strip's button of the tap-anywhere layout, in the top-left corner.</summary>
    static void BuildNewStageButton(LevelCompleteView view, Transform parent)
    {
        var button = Widgets.RoundButton(parent, "NewStageButton", UiIcons.Home, UiTheme.DeepBlue, 140f).At(0f, 1f, 140f, 140f, 40f, -40f);
        button.onClick += () => UIManager.instance?.OpenStages();
        view.newStageButton = button.GameObject;
    }

    /// <summary>A clear layer over the whole screen: a tap on it goes on (or retries), with a pulsing hint.</summary>
    static void BuildTapView(LevelCompleteView view, Transform parent)
    {
        var catcher = Widgets.Fill(parent, "TapView");
        // Invisible, but gives touches a graphic to hit.
        catcher.GameObject.AddComponent<Image>().color = Color.clear;
        catcher.GameObject.AddComponent<TapViewScript>().parentView = view;
        // Left blank here; ApplyCohortLayout writes "Tap to continue" or "Tap to restart" once the
        // result is known.
        var hint = Widgets.Label(catcher.Transform, "TapLabel", "", UiTheme.Large, Color.white).At(0.5f, 0f, 1000f, 120f, 0f, 110f);
        hint.outlineWidth = 4f;
        hint.outlineColor = UiTheme.DeepBlue with { a = 0.8f };
        hint.GameObject.AddComponent<UIAnimator>().Play("TouchUp");
        view.tapView = catcher.GameObject;
        view.tapLabel = hint;
    }

    /// <summary>A panel without a shadow that lets taps through.</summary>
    static Image Flat(Transform parent, string name, Color color, float radius)
    {
        var image = Widgets.Panel(parent, name, color, radius, shadow: false);
        image.raycastTarget = false;
        return image;
    }
}
