using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI;
using PowderRush.Game.UI.Kit;

namespace PowderRush.Game.Settings;

/// <summary>
/// The settings panel: a card with the sound, music and vibration switches, the privacy button, the
/// administration menu's camera and cohort buttons, and the version at the bottom. Holding the version
/// for 8 seconds opens the administration menu; three quick taps on the title open the level picker.
/// The camera options and the cohort chooser are built over it.
/// </summary>
public static class SettingsLayout
{
    const float RowWidth = 760f, RowHeight = 150f, RowStep = 180f, FirstRow = -240f;
    /// <summary>The card's height with four rows, and with the three administration rows under them.</summary>
    const float CardHeight = 1070f, AdminCardHeight = CardHeight + 3f * RowStep;

    public static SettingsView Build(Transform panels)
    {
        var root = Widgets.Fill(panels, "Settings");
        root.GameObject.AddComponent<SafeZone>();
        var container = Widgets.Fill(root.Transform, "Container");
        SettingsKit.Dim(container.Transform);
        var card = SettingsKit.Card(container.Transform, 920f, AdminCardHeight, Texts.Upper("Settings"), out var band);
        band.GameObject.AddComponent<TripleTapToOpenLevelPicker>();
        card.GameObject.AddComponent<UIAnimator>();

        var view = root.GameObject.AddComponent<SettingsView>();
        view.container = container.GameObject;
        (view.card, view.cardHeight, view.adminCardHeight) = (card.rectTransform, CardHeight, AdminCardHeight);
        SettingsKit.Close(card.Transform, view.CloseButtonTapped);
        Switches(card.Transform, view);

        Row(card.Transform, "Privacy", Texts.Upper("Privacy"), UiTheme.Orange, UiIcons.Shield, 3).OnClick(view.GDPRButtonTapped);
        view.cameraButton = Row(card.Transform, "CameraButton", Texts.Upper("Camera"), UiTheme.DeepBlue, UiIcons.CameraIcon, 4)
            .OnClick(view.CameraButtonTapped).GameObject;
        view.cohortDebugButton = Row(card.Transform, "CohortButton", Texts.Upper("Cohort"), UiTheme.DeepBlue, UiIcons.People, 5)
            .OnClick(view.CohortDebugButtonTapped).GameObject;
        view.frameRateSwitch = FrameRateSwitch(card.Transform, 6);

        var version = Widgets.Label(card.Transform, "Version", "", UiTheme.Small, UiTheme.SoftInk).At(0.5f, 0f, 700f, 70f, 0f, 30f);
        version.shadowColor = Color.clear;
        version.raycastTarget = true;
        version.GameObject.AddComponent<TriggerAdminMenu>();
        view.versionLabel = version;

        view.camerasView = CamerasLayout.Build(root.Transform);
        view.cohortChooser = CohortChooserLayout.Build(root.Transform);
        return view;
    }

    static void Switches(Transform card, SettingsView view)
    {
        view.soundOnSprite = UiIcons.SoundOn;
        view.soundOffSprite = UiIcons.SoundOff;
        view.musicOnSprite = UiIcons.MusicOn;
        view.musicOffSprite = UiIcons.MusicOff;
        view.vibrateOnSprite = UiIcons.VibrateOn;
        view.vibrateOffSprite = UiIcons.VibrateOff;
        var sound = Row(card, "Sound", "", UiTheme.Green, UiIcons.SoundOn, 0).OnClick(view.SoundButtonTapped);
        (view.soundIcon, view.soundLabel) = (SettingsKit.IconOf(sound), SettingsKit.CaptionOf(sound));
        var music = Row(card, "Music", "", UiTheme.Green, UiIcons.MusicOn, 1).OnClick(view.MusicButtonTapped);
        (view.musicIcon, view.musicLabel) = (SettingsKit.IconOf(music), SettingsKit.CaptionOf(music));
        var vibrate = Row(card, "Vibrate", "", UiTheme.Green, UiIcons.VibrateOn, 2).OnClick(view.VibrateButtonTapped);
        (view.vibrateIcon, view.vibrateLabel) = (SettingsKit.IconOf(vibrate), SettingsKit.CaptionOf(vibrate));
        view.vibrateButton = vibrate.GameObject;
    }

    /// <summary>The administration menu's switch for the window's line of frame facts, kept under its stored key.</summary>
    static GameObject FrameRateSwitch(Transform card, int n)
    {
        var row = Widgets.Panel(card, "FrameRate", new Color(0.9f, 0.95f, 1f), 36f, shadow: false)
            .At(0.5f, 1f, RowWidth, RowHeight - 20f, 0f, FirstRow - n * RowStep - 10f);
        var toggle = row.GameObject.AddComponent<Toggle>();
        Widgets.InkLabel(row.Transform, "Caption", Texts.Upper("Show frame rate"), UiTheme.Body, TextAnchor.MiddleLeft).At(0f, 0.5f, 560f, 100f, 36f);
        var box = Widgets.Panel(row.Transform, "Box", Color.white, 20f, shadow: false).At(1f, 0.5f, 84f, 84f, -24f);
        box.outlineWidth = 6f;
        box.outlineColor = UiTheme.Blue;
        box.raycastTarget = false;
        var tick = Widgets.Icon(box.Transform, "Tick", UiIcons.Check, UiTheme.Blue);
        tick.rectTransform.Stretch(10f);
        tick.GameObject.SetActive(false);
        toggle.graphic = tick;
        row.GameObject.AddComponent<ToggleButton>().toggle = toggle;
        return row.GameObject;
    }

    /// <summary>A wide raised button in the card's column, the n-th from the top; a switch's caption is set when the view starts.</summary>
    static Button Row(Transform card, string name, string caption, Color color, Texture2D icon, int n) =>
        Widgets.RaisedButton(card, name, caption.Length > 0 ? caption : " ", color, icon, UiTheme.Large)
            .At(0.5f, 1f, RowWidth, RowHeight, 0f, FirstRow - n * RowStep);
}
