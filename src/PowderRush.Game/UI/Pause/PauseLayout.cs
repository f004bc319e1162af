using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The pause panel: the race dimmed behind a white card with the headline and one button a line, resume
/// first. The card keeps its size and sits in the middle of any window.
/// </summary>
public static class PauseLayout
{
    const float ButtonWidth = 620f, ButtonHeight = 150f, Gap = 36f;
    /// <summary>Room above the first button for the headline, and below the last one.</summary>
    const float Top = 260f, Bottom = 80f;

    public static PauseView Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "Pause");
        var view = root.GameObject.AddComponent<PauseView>();
        var panel = Widgets.Fill(root.Transform, "PausePanel");
        view.panel = panel.GameObject;
        // the dimming takes every press, so none reaches the race under the panel
        Widgets.Panel(panel.Transform, "Dim", UiTheme.Dim with { a = 0.55f }, 0f, false).rectTransform.Stretch();

        var card = Widgets.Panel(panel.Transform, "Card", UiTheme.Panel, UiTheme.Radius);
        view.card = card.rectTransform;
        HudParts.Headline(card.Transform, "Title", Texts.Upper("Paused"), 110f, UiTheme.DeepBlue).At(0.5f, 1f, 700f, 150f, 0f, -120f);

        view.resumeButton = Line(card.Transform, "ResumeButton", TextKey.Of("Resume"), UiTheme.Green, UiIcons.Play).OnClick(() => view.Resume());
        view.restartButton = Line(card.Transform, "RestartButton", TextKey.Of("Restart"), UiTheme.Blue, UiIcons.Retry).OnClick(() => view.Restart());
        view.settingsButton = Line(card.Transform, "SettingsButton", TextKey.Of("Settings"), UiTheme.Blue, UiIcons.Settings)
            .OnClick(() => UIManager.instance?.OpenSettings());
        view.homeButton = Line(card.Transform, "HomeButton", TextKey.Of("Home"), UiTheme.Orange, UiIcons.Home).OnClick(() => view.Home());
        Stack(view);
        return view;
    }

    static Engine.UI.Button Line(Transform card, string name, string caption, Color color, Engine.Rendering.Texture2D icon) =>
        Widgets.RaisedButton(card, name, Texts.Upper(caption), color, icon);

    /// <summary>Stacks the buttons that show under the headline and fits the card round them.</summary>
    public static void Stack(PauseView view)
    {
        float y = Top;
        foreach (var button in new[] { view.resumeButton, view.restartButton, view.settingsButton, view.homeButton })
        {
            if (button == null || !button.GameObject.activeSelf) continue;
            button.At(0.5f, 1f, ButtonWidth, ButtonHeight, 0f, -y);
            y += ButtonHeight + Gap;
        }
        view.card?.Anchor(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(760f, y - Gap + Bottom));
    }
}
