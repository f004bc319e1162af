using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Services;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.UI;

/// <summary>
/// Builds the overlay of the main scene: the canvas, the pointer events, the view manager and every
/// screen, back to front. Each screen is wired before it wakes, so it starts hidden with its parts set.
/// </summary>
public static class Overlay
{
    public static Canvas Build(GameScene scene)
    {
        var root = new GameObject("Canvas", scene);
        var canvasRect = root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<EventSystem>();
        var ui = root.AddComponent<UIManager>();
        root.AddComponent<RaceLabels>();
        ui.canvasTransform = canvasRect;
        MouseManager.pointerOverWidget = () => EventSystem.PressWentDownOverUI(TouchInput.Position);
        foreach (var build in Screens) Wired(scene, () => build(root.Transform));
        return canvas;
    }

    /// <summary>The screens in drawing order: race display first, full-screen panels and breaks last.</summary>
    static readonly Action<Transform>[] Screens =
    {
        RaceLayout.Build,
        MenuLayout.Build,
        BossLayout.Build,
        LevelCompleteLayout.Build,
        GameOverLayout.Build,
        StageLayout.Build,
        NoMoreLevelsLayout.Build,
        PanelLayer,
        DiamondPopupLayout.Build,
        PopupLayer,
        LevelPickerLayout.Build,
        SavingNotice.Build,
        SponsorBreakLayout.Build,
    };

    /// <summary>
    /// An empty layer the full-screen panels of later parts of the game (the shop, the missions) are built in,
    /// over the screens and under the pop-ups and the sponsor break.
    /// </summary>
    static void PanelLayer(Transform canvas)
    {
        var layer = Widgets.Fill(canvas, "Panels");
        if (UIManager.instance is { } ui) ui.panelLayer = layer.Transform;
    }

    /// <summary>An empty layer for the pop-ups of later parts of the game (the consent question), over the panels.</summary>
    static void PopupLayer(Transform canvas)
    {
        var layer = Widgets.Fill(canvas, "Popups");
        if (UIManager.instance is { } ui) ui.popupLayer = layer.Transform;
    }

    /// <summary>Builds a screen with its waking held back until every part of it is set, so it wakes whole.</summary>
    public static void Wired(GameScene scene, Action build)
    {
        scene.BeginDeferredAwake();
        try { build(); }
        finally { scene.EndDeferredAwake(); }
    }
}
