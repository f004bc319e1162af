using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Cameras;
using PowderRush.Game.Course;
using PowderRush.Game.Data;
using PowderRush.Game.Missions;
using PowderRush.Game.Music;
using PowderRush.Game.Race;
using PowderRush.Game.Services;
using PowderRush.Game.Settings;
using PowderRush.Game.Shop;
using PowderRush.Game.UI;

namespace PowderRush.Game.App;

/// <summary>
/// The main scene: camera, sun, course, services and the race director. The race director is made last,
/// so when it first becomes active every other object already exists.
/// </summary>
public static class MainScene
{
    public static void Build(GameOptions options)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 1200f;
        camera.AddComponent<CourseFlyover>();
        CameraRig.Attach(camera);

        var sun = new GameObject("Directional Light");
        sun.Transform.rotation = MathEx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();

        var course = CourseFactory.CreateCourse();
        AddTranslations(camera.Scene, options.Language);
        Overlay.Build(camera.Scene);
        if (UIManager.instance?.panelLayer is { } panels)
        {
            ShopLayout.Build(panels);
            MissionLayout.Build(panels);
        }
        if (UIManager.instance is { } ui) SettingsScreens.Build(ui);
        new GameObject("PrefabManager").AddComponent<PrefabManager>();
        new GameObject("TouchSurface").AddComponent<MouseManager>();
        new GameObject("AdsManager").AddComponent<TKAdsManager>();
        new GameObject("PlayerIOManager").AddComponent<PlayerIOManager>();
        var optimize = new GameObject("OptimizeFPS").AddComponent<OptimizeFPS>();
        if (options.GraphicsInterface != null) optimize.graphicsInterface = options.GraphicsInterface;
        PowderRush.Game.Content.Templates.CrownTemplate.Build();
        options.AttachDrivers?.Invoke();

        var director = new GameObject("GameManager");
        director.Scene.BeginDeferredAwake();
        var gm = director.AddComponent<GameManager>();
        gm.gameLevel = course;
        gm.optimize = optimize;
        director.Scene.EndDeferredAwake();
        // made after the race director, so a new day's gift opens over the menu the director has announced
        var analytics = new GameObject("AnalyticsManager").AddComponent<TKAnalyticsManager>();
        if (options.Clock != null) analytics.now = options.Clock;
        new GameObject("MusicManager").AddComponent<MusicManager>();
    }

    /// <summary>The translation store, set up before any screen is built so every label is filled in the device's language.</summary>
    static void AddTranslations(GameScene scene, string? language)
    {
        scene.BeginDeferredAwake();
        new GameObject("LocalizationManager", scene).AddComponent<LocalizationManager>().deviceLanguage = language;
        scene.EndDeferredAwake();
        Texts.Plug(new TranslationStore());
    }
}
