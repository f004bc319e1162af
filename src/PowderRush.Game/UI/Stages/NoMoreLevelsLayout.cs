/*
 * Builds the pop-up's object tree under the given canvas and hands the parts that change at run
 * time to a NoMoreLevelsPopup component on its root. Build only sets positions, colours and first
 * texts; the component's Show later writes the star count and the hint. The fade and the panel sit
 * inside the container, which the view holds separately from its own object.
 */
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>The pop-up after the very last level: a trophy, the stars won and how many are left to win.</summary>
public static class NoMoreLevelsLayout
{
    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "NoMoreLevelsPopup");
        var view = root.GameObject.AddComponent<NoMoreLevelsPopup>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;
        view.fade = Widgets.Fade(container.Transform);

        var panel = Widgets.Panel(container.Transform, "Panel", UiTheme.Panel).At(0.5f, 0.5f, 900f, 960f);
        panel.lip = 14f;
        panel.lipColor = new Color(0.55f, 0.68f, 0.85f);
        view.animator = panel.GameObject.AddComponent<UIAnimator>();
        // Positive y offsets from the top edge make the glow and the trophy stick out above the
        // panel.
        Widgets.Icon(panel.Transform, "Glow", UiIcons.Circle, UiTheme.Gold.WithAlpha(0.3f)).At(0.5f, 1f, 400f, 400f, 0f, 170f);
        Widgets.Icon(panel.Transform, "Trophy", UiIcons.Trophy, Color.white).At(0.5f, 1f, 300f, 300f, 0f, 130f);
        view.titleLabel = Widgets.InkLabel(panel.Transform, "Title", Texts.Upper("You finished every level!"), UiTheme.Large)
            .At(0.5f, 1f, 820f, 110f, 0f, -200f);

        var stars = Widgets.Panel(panel.Transform, "StarsPill", UiTheme.PanelDark, 70f, shadow: false).At(0.5f, 0.5f, 480f, 150f, 0f, 40f);
        Widgets.Icon(stars.Transform, "Star", UiIcons.Star, UiTheme.Gold).At(0f, 0.5f, 124f, 124f, 86f);
        view.starLabel = Widgets.Label(stars.Transform, "Stars", "0", UiTheme.Title, Color.white).At(0.5f, 0.5f, 300f, 130f, 60f);

        // Starts empty because Show writes the total here, and switches the label off when the
        // player's stars equal that total.
        view.instructionsLabel = Widgets.InkLabel(panel.Transform, "Instructions", "", UiTheme.Body).At(0.5f, 0.5f, 800f, 90f, 0f, -130f);
        view.instructionsLabel.color = UiTheme.SoftInk;

        var ok = Widgets.RaisedButton(panel.Transform, "Continue", Texts.Upper("Continue"), UiTheme.Green).At(0.5f, 0f, 560f, 150f, 0f, 70f);
        ok.onClick += view.Hide;
    }
}
