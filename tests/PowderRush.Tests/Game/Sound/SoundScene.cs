using PowderRush.Engine.Audio;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;

namespace PowderRush.Tests.Game.Audible;

/// <summary>
/// A fresh scene and loop over the shared audio engine on its silent backend: voices run their course in
/// step with the frames, so a source stops playing when its clip has run out. Put back when the test ends.
/// </summary>
sealed class SoundScene : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly GameScene _previousScene = GameScene.Active;

    public GameScene Scene { get; } = new();
    public GameLoop Loop { get; }
    public AudioEngine Engine => AudioEngine.Instance;

    public SoundScene()
    {
        GameScene.Active = Scene;
        GameScene.ThrowOnCallbackError = true;
        Loop = new GameLoop(Scene);
        Engine.CloseBackend();
        Engine.Reset();
        GameManager.instance = null;
        TemplateRegistry.Clear();
    }

    public T Add<T>(string name = "sounding object") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Loop.RunFrame(Frame);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / Frame));

    public void Dispose()
    {
        Scene.Clear();
        Engine.Reset();
        GameManager.instance = null;
        GameScene.ThrowOnCallbackError = false;
        GameScene.Active = _previousScene;
        TemplateRegistry.Clear();
        PhysicsLayers.Reset();
    }
}
