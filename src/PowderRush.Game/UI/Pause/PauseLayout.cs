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

    public static PauseView Build(Transform canvas)
    {
        var root = Widgets.Fill(canvas, "Pause");
        var view = root.GameObject.AddComponent<PauseView>();
        var panel = Widgets.Fill(root.Transform, "PausePanel");
        view.panel = panel.GameObject;
        // the dimming takes every press, so none reaches the race under the panel
        Widgets.Panel(panel.Transform, "Dim", UiTheme.Dim with { a = 0.55f }, 0f, false).rectTransform.Stretch();

        var card = Widgets.Panel(panel.Transform, "Card", UiTheme.Panel, UiTheme.Radius);
        card.At(0.5f, 0.5f, 760f, 1080f);
        HudParts.Headline(card.Transform, "Title", Texts.Upper("Paused"), 110f, UiTheme.DeepBlue).At(0.5f, 1f, 700f, 150f, 0f, -120f);

        float y = 260f;
        view.resumeButton = Line(card.Transform, "ResumeButton", TextKey.Of("Resume"), UiTheme.Green, UiIcons.Play, ref y).OnClick(() => view.Resume());
        view.restartButton = Line(card.Transform, "RestartButton", TextKey.Of("Restart"), UiTheme.Blue, UiIcons.Retry, ref y).OnClick(() => view.Restart());
        view.settingsButton = Line(card.Transform, "SettingsButton", TextKey.Of("Settings"), UiTheme.Blue, UiIcons.Settings, ref y)
            .OnClick(() => UIManager.instance?.OpenSettings());
        view.homeButton = Line(card.Transform, "HomeButton", TextKey.Of("Home"), UiTheme.Orange, UiIcons.Home, ref y).OnClick(() => view.Home());
        return view;
    }

    static Engine.UI.Button Line(Transform card, string name, string caption, Color color, Engine.Rendering.Texture2D icon, ref float y)
    {
        var button = Widgets.RaisedButton(card, name, Texts.Upper(caption), color, icon).At(0.5f, 1f, ButtonWidth, ButtonHeight, 0f, -y);
        y += ButtonHeight + Gap;
        return button;
    }
}
