using System.Collections;
using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Settings;
using PowderRush.Game.UI;

namespace PowderRush.Game.Tools;

public sealed partial class ScreenTour
{
    /// <summary>
    /// The consent question a start in a region that asks brings up over the menu: the tour opens the
    /// privacy page (so the decline button shows) and answers OK. Nothing where the region does not ask.
    /// </summary>
    IEnumerable<object?> Consent()
    {
        if (GDPRPopup.instance is not { showing: true } popup) yield break;
        yield return Frames(20);
        popup.TOSButtonTapped();
        yield return Frames(10);
        yield return Stop("00-consent");
        popup.OKButtonTapped();
        yield return Frames(10);
    }

    /// <summary>
    /// Back on the menu, the way a tester goes: the settings from the menu's gear, the sound and music
    /// switched off, the administration menu by holding the version, its camera options and cohort
    /// chooser, and last the level picker by three quick taps on the title. They come last because the
    /// administration menu unlocks everything the stops before show locked.
    /// </summary>
    IEnumerable<object?> SettingsVisit(GameManager gm, UIManager ui)
    {
        Bot(false);
        if (StageView.instance is { active: true }) ui.CloseStages();
        if (gm.state is GameState.levelCompleted or GameState.gameOverCrashed or GameState.gameOverMissedGate) gm.ContinueButtonTapped();
        yield return Until(() => gm.state == GameState.touchToStart && !MissionsShowing() || _frames > frameBudget);
        yield return Frames(30);
        Named<Button>("SettingsButton")?.Click();
        yield return Frames(40);
        yield return Stop("19-settings");

        var settings = SettingsView.instance!;
        settings.SoundButtonTapped();
        settings.MusicButtonTapped();
        yield return Frames(10);
        yield return Stop("20-settings-switched");
        settings.SoundButtonTapped();
        settings.MusicButtonTapped();

        yield return Hold(settings.versionLabel!.rectTransform, 8.2f);
        yield return Frames(20);
        yield return Stop("21-administration");
        settings.CameraButtonTapped();
        yield return Frames(20);
        yield return Stop("22-cameras");
        CamerasView.instance?.Hide();
        settings.CohortDebugButtonTapped();
        yield return Frames(20);
        yield return Stop("23-cohorts");
        settings.cohortChooser?.Hide();

        var band = settings.GetComponentInChildren<TripleTapToOpenLevelPicker>(true)!.GetComponent<RectTransform>()!;
        for (int tap = 0; tap < 3; tap++) yield return Hold(band, 0.05f);
        yield return Frames(20);
        yield return Stop("24-level-picker");
    }

    /// <summary>A finger held on a widget's middle for a while and let go, through the touch input a player uses.</summary>
    static IEnumerator Hold(RectTransform widget, float seconds)
    {
        var canvas = Canvas.main!;
        var middle = widget.canvasCenter * canvas.scaleFactor;
        var screen = new Vector2(middle.X, TouchInput.ScreenHeight - middle.Y);
        TouchInput.MoveTo(screen.X, screen.Y);
        TouchInput.Press(screen.X, screen.Y);
        for (float t = 0f; t < seconds; t += 1f / 60f) yield return null;
        TouchInput.Release();
        yield return null;
        yield return null;
    }

    T? Named<T>(string name) where T : Component
    {
        foreach (var c in GameObject.Scene.FindObjectsOfType<T>())
            if (c.isActiveAndEnabled && c.name == name) return c;
        return null;
    }
}
