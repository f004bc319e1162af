using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.Records;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// The stage strip screen: the player's stars at the top, a close button, the strip of stage cards that
/// the finger drags, and an arrow at each side.
/// </summary>
public static class StageLayout
{
    const float TopRoom = 240f, BottomRoom = 250f;

    public static void Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "StageView");
        var view = root.GameObject.AddComponent<StageView>();
        var container = Widgets.Fill(root.Transform, "Container");
        view.container = container.GameObject;
        view.animator = container.GameObject.AddComponent<UIAnimator>();
        view.fade = Widgets.Fade(container.Transform);

        view.stagePicker = Strip(container.Transform);
        view.starLabel = StarsPill(container.Transform);
        Buttons(view.stagePicker, container.Transform);
    }

    /// <summary>The area that takes the drags, and the strip with one card per stage inside it.</summary>
    static StagePicker Strip(Transform container)
    {
        var area = Widgets.Fill(container, "StripArea");
        area.sizeDelta = new Vector2(0f, -(TopRoom + BottomRoom));
        area.anchoredPosition = new Vector2(0f, (BottomRoom - TopRoom) / 2f);
        // a clear surface so a drag that starts between the cards still moves the strip
        area.GameObject.AddComponent<Image>().color = Color.clear;
        var picker = area.GameObject.AddComponent<StagePicker>();

        int count = GameGlobals.numberOfStages;
        var strip = Widgets.Node(area.Transform, "Strip");
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(count, 1f);
        strip.pivot = new Vector2(0f, 0.5f);
        strip.sizeDelta = Vector2.Zero;
        picker.rTRN = strip;
        for (int i = 0; i < count; i++) picker.stages.Add(StageCardLayout.Build(strip.Transform, i, count));
        return picker;
    }

    static Text StarsPill(Transform container)
    {
        var pill = Widgets.Panel(container, "StarsPill", UiTheme.PanelDark, 60f).At(0.5f, 1f, 400f, 120f, 0f, -90f);
        pill.outlineWidth = 4f;
        pill.outlineColor = Color.white.WithAlpha(0.35f);
        Widgets.Icon(pill.Transform, "Star", UiIcons.Star, UiTheme.Gold).At(0f, 0.5f, 104f, 104f, 70f);
        var label = Widgets.Label(pill.Transform, "Stars", "0", UiTheme.Large, Color.white);
        label.rectTransform.Stretch(10f);
        label.rectTransform.anchoredPosition = new Vector2(50f, 0f);
        label.rectTransform.sizeDelta = new Vector2(-140f, -20f);
        return label;
    }

    /// <summary>
    /// Under the strip, the right arrow slides the strip left onto the next card and the left one slides
    /// it back.
    /// </summary>
    static void Buttons(StagePicker picker, Transform container)
    {
        var next = Widgets.RoundButton(container, "NextStage", UiIcons.ArrowRight, UiTheme.Blue, 150f).At(0.5f, 0f, 150f, 150f, 190f, 110f);
        next.onClick += picker.RightButtonTapped;
        picker.leftButton = next.GameObject;

        var previous = Widgets.RoundButton(container, "PreviousStage", UiIcons.ArrowLeft, UiTheme.Blue, 150f).At(0.5f, 0f, 150f, 150f, -190f, 110f);
        previous.onClick += picker.LeftButtonTapped;
        picker.rightButton = previous.GameObject;

        var close = Widgets.RoundButton(container, "Close", UiIcons.Close, UiTheme.Red, 140f).At(1f, 1f, 140f, 140f, -50f, -80f);
        close.onClick += () => UIManager.instance?.CloseStages();
        picker.closeButton = close.GameObject;
    }
}
