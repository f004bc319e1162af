using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;
using PowderRush.Game.UI;
using PowderRush.Game.Util;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>
/// The camera options over the settings: the drop-down of the camera to start in, a button per viewing
/// mode for this run with a tick on the one in use, and the three filming switches with their tick boxes.
/// </summary>
public static class CamerasLayout
{
    /// <summary>The modes' names, in the order of <see cref="CameraViewType"/>.</summary>
    public static readonly string[] ModeNames =
    {
        TextKey.Of("Behind"), TextKey.Of("In front"), TextKey.Of("Above"),
        TextKey.Of("From the right"), TextKey.Of("From the left"), TextKey.Of("Free camera"),
    };

    public static CamerasView Build(Transform parent)
    {
        // the drop-down is built last so its open list lies over the modes under it
        var root = Widgets.Fill(parent, "Cameras");
        var container = Widgets.Fill(root.Transform, "Container");
        SettingsKit.Dim(container.Transform, 0.4f);
        var card = SettingsKit.Card(container.Transform, 920f, 1390f, Texts.Upper("Camera"), out _);
        var buttons = ModeButtons(card.Transform);
        var view = root.GameObject.AddComponent<CamerasView>();
        view.container = container.GameObject;
        view.buttons = buttons;
        SettingsKit.Close(card.Transform, view.Hide);

        view.hideIcon = Switch(card.Transform, "HideUI", Texts.Upper("Hide interface"), 0, view.HideUITapped);
        view.scoreIcon = Switch(card.Transform, "HideScore", Texts.Upper("Hide score"), 1, view.HideScoreTapped);
        view.soundIcon = Switch(card.Transform, "NoScoreSound", Texts.Upper("No score sound"), 2, view.NoScoreTapped);
        NextStartMenu(card.Transform);
        return view;
    }

    /// <summary>Two columns of three: the live camera's modes.</summary>
    static CameraButton[] ModeButtons(Transform card)
    {
        var buttons = new CameraButton[ModeNames.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = i % 2 == 0 ? -212f : 212f, y = -440f - i / 2 * 160f;
            var face = Widgets.RaisedButton(card, "Mode" + i, Texts.Upper(ModeNames[i]), UiTheme.Blue, textSize: UiTheme.Small)
                .At(0.5f, 1f, 396f, 130f, x, y);
            var button = face.GameObject.AddComponent<CameraButton>();
            button.state = (CameraViewType)i;
            button.icon = SettingsKit.Tick(face.Transform);
            face.OnClick(button.Click);
            buttons[i] = button;
        }
        return buttons;
    }

    /// <summary>A light row with its caption on the left and a tick box on the right; the tick is what the view shows or hides.</summary>
    static GameObject Switch(Transform card, string name, string caption, int n, Action tapped)
    {
        var row = Widgets.Panel(card, name, new Color(0.9f, 0.95f, 1f), 36f, shadow: false).At(0.5f, 1f, 820f, 120f, 0f, -940f - n * 140f);
        row.GameObject.AddComponent<Button>().OnClick(tapped);
        Widgets.InkLabel(row.Transform, "Caption", caption, UiTheme.Body, TextAnchor.MiddleLeft).At(0f, 0.5f, 620f, 100f, 36f);
        var box = Widgets.Panel(row.Transform, "Box", Color.white, 20f, shadow: false).At(1f, 0.5f, 84f, 84f, -24f);
        box.outlineWidth = 6f;
        box.outlineColor = UiTheme.Blue;
        box.raycastTarget = false;
        var tick = Widgets.Icon(box.Transform, "Tick", Content.Icons.UiIcons.Check, UiTheme.Blue);
        tick.rectTransform.Stretch(10f);
        tick.GameObject.SetActive(false);
        return tick.GameObject;
    }

    /// <summary>The drop-down of the camera the next start begins in, under the title, its list opening over the modes.</summary>
    static void NextStartMenu(Transform card)
    {
        Widgets.InkLabel(card, "NextStartCaption", Texts.Localized("Camera at next start"), UiTheme.Small).At(0.5f, 1f, 820f, 60f, 0f, -214f);
        var field = Widgets.Panel(card, "NextStart", Color.white, 30f, shadow: false).At(0.5f, 1f, 620f, 100f, 0f, -284f);
        field.outlineWidth = 5f;
        field.outlineColor = UiTheme.Blue;
        var dropdown = field.GameObject.AddComponent<Dropdown>();
        foreach (var mode in ModeNames) dropdown.options.Add(Texts.Localized(mode));
        dropdown.itemHeight = 90f;
        dropdown.captionText = Widgets.InkLabel(field.Transform, "Caption", "", UiTheme.Body);
        dropdown.captionText.rectTransform.Stretch(16f);
        dropdown.RefreshShownValue();
        field.GameObject.AddComponent<ChooseCameraMenu>().dropdown = dropdown;
    }
}
