using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Tests.Game.Course;

/// <summary>
/// A fresh scene with the game's layers and the real course templates, stepped frame by frame at 60 frames
/// a second. A race director stand-in (never woken) can be put in for the stage, skins, state and player
/// the behaviours read. Everything global is put back when the test ends.
/// </summary>
sealed class CourseObjectScene : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly GameScene _previousScene = GameScene.Active;
    readonly Rng.GeneratorState _previousRng = Rng.State;

    public GameScene Scene { get; } = new();
    public GameLoop Loop { get; }

    public CourseObjectScene(int seed = 7)
    {
        GameScene.Active = Scene;
        GameScene.ThrowOnCallbackError = true;
        Loop = new GameLoop(Scene);
        GameLayers.Configure();
        TemplateRegistry.Clear();
        CourseTemplates.RegisterAll();
        Rng.InitState(seed);
        GameManager.instance = null;
    }

    /// <summary>The course the objects stand on, told the stage and the skins as the race director tells it; no terrain.</summary>
    public GameUniverse Course(Stage? stage = null, SkinPack? skins = null)
    {
        var course = new GameObject("GameUniverse").AddComponent<GameUniverse>();
        course.stage = stage;
        course.skinPack = skins;
        return course;
    }

    public GameObject Make(string path) =>
        (TemplateRegistry.Load(path) ?? throw new Xunit.Sdk.XunitException("no template " + path)).Instantiate();

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame(Frame);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        Scene.Clear();
        GameManager.instance = null;
        GameScene.ThrowOnCallbackError = false;
        GameScene.Active = _previousScene;
        TemplateRegistry.Clear();
        PhysicsLayers.Reset();
        Rng.State = _previousRng;
    }
}
