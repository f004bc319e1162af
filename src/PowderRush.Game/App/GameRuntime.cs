using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Storage;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.App;

/// <summary>
/// A running game: the scene and its loop, booted from options. The window host and the headless host
/// both run one; disposing it ends the game and clears every service so the next one starts clean.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    GameRuntime(GameScene scene, GameLoop loop, GameOptions options)
    {
        Scene = scene;
        Loop = loop;
        Options = options;
    }

    public GameScene Scene { get; private set; }
    public GameLoop Loop { get; private set; }
    public GameOptions Options { get; private set; }
    public static GameRuntime? Current { get; private set; }

    public static GameRuntime Boot(GameOptions options)
    {
        Current?.Dispose();
        var scene = PrepareScene(options);
        var runtime = new GameRuntime(scene, new GameLoop(scene), options);
        Current = runtime;
        runtime.BuildMain();
        return runtime;
    }

    /// <summary>
    /// Loads the main scene again when a screen asked for it during the last frame, as a phone restarts the
    /// game: everything is torn down and built anew from the stored progress, in the publisher's cohort of
    /// now. The hosts call this between frames. True when it reloaded.
    /// </summary>
    public bool ReloadIfAsked()
    {
        if (SceneLoader.TakePending() != SceneLoader.Main || Current != this) return false;
        var options = Options with { Cohort = QuenbyKit.GetPlayerCohort(), LevelId = null };
        TearDown();
        Options = options;
        Scene = PrepareScene(options);
        Loop = new GameLoop(Scene);
        BuildMain();
        return true;
    }

    static GameScene PrepareScene(GameOptions options)
    {
        if (options.DataDir != null) AppPaths.DataDir = options.DataDir; else AppPaths.Reset();
        Log.ToConsole = options.LogToConsole;
        Log.Open(AppPaths.DataDir);
        PlayerPrefs.Unload();
        StoreTrouble.Reset();
        ContentStore.Root = options.ContentRoot ?? AppPaths.PackagedDir;
        TouchInput.Reset();
        TouchInput.ScreenWidth = options.ScreenWidth;
        TouchInput.ScreenHeight = options.ScreenHeight;
        RenderSettings.Reset();
        QualitySettings.Reset();
        Analytics.Reset();
        QuenbyKit.Configure(options.Cohort, options.Interstitials, options.RewardedVideos);
        DeviceRegion.code = options.Region?.Trim() ?? "";
        WebBrowser.instance = options.Browser ?? new WebBrowser.LoggedBrowser();
        SoundMix.Reset();
        SceneLoader.TakePending();
        GameContent.RegisterAll();
        GameLayers.Configure();
        var scene = new GameScene();
        GameScene.Active = scene;
        return scene;
    }

    void BuildMain()
    {
        MainScene.Build(Options);
        // the first frame wakes the race director, which loads the stage and builds the level
        Loop.RunFrame(0f);
        if (Options.LevelId is int id && GameManager.instance != null && GameManager.instance.state != GameState.stageError)
        {
            GameManager.instance.SwitchToLevelID(Math.Clamp(id, 0, GameGlobals.levelsPerStage * GameGlobals.numberOfStages - 1));
            // the state stays at the menu, so the menu comes back for the new level the way a tapped level brings it
            UI.UIManager.instance?.ShowBGView();
            UI.UIManager.instance?.UpdateLevel();
        }
    }

    /// <summary>The app goes to the background or comes back.</summary>
    public void SetPaused(bool paused) => Scene.BroadcastPause(paused);

    public void Dispose()
    {
        if (Current != this) return;
        TearDown();
        Current = null;
    }

    void TearDown()
    {
        Scene.Clear();
        PowderRush.Engine.Physics.PhysicsWorld.For(Scene).Dispose();
        PowderRush.Engine.Audio.AudioEngine.Instance.Reset();
        GameManager.instance = null;
        PrefabManager.instance = null;
        Data.LocalizationManager.instance = null;
        UI.Texts.Plug(null);
        Log.Close();
        PlayerPrefs.Unload();
        TouchInput.Reset();
        RenderSettings.Reset();
        QualitySettings.Reset();
    }
}
