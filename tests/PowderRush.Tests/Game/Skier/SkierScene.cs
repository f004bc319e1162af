using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Skier;

/// <summary>
/// A fresh scene with the game's layers, its loop and physics world, and the skier templates; stepped one
/// physics step per frame the way the game steps. Everything global is put back when the test ends.
/// </summary>
sealed class SkierScene : IDisposable
{
    public const float Dt = Time.DefaultFixedDeltaTime;

    readonly GameScene _previous;
    readonly bool _throwWas;

    public SkierScene()
    {
        _previous = GameScene.Active;
        GameLayers.Configure();
        Scene = new GameScene();
        GameScene.Active = Scene;
        Loop = new GameLoop(Scene);
        World = PhysicsWorld.For(Scene);
        _throwWas = GameScene.ThrowOnCallbackError;
        GameScene.ThrowOnCallbackError = true;
        SkierTemplates.RegisterAll();
    }

    public GameScene Scene { get; }
    public GameLoop Loop { get; }
    public PhysicsWorld World { get; }

    public GameObject Make(string path, Vector3 position = default)
    {
        var go = TemplateRegistry.Load(path)!.Instantiate();
        go.Transform.position = position;
        return go;
    }

    /// <summary>A skier standing still: its body held, its ragdoll set up and off, as a race's setup leaves it.</summary>
    public SkierScript Skier(string path, Vector3 position = default)
    {
        var skier = Make(path, position).GetComponent<SkierScript>()!;
        skier.rigidbody.isKinematic = true;
        skier.ragdoll!.Setup();
        skier.ragdoll.ToggleRagdoll(false);
        skier.rigidbody.isKinematic = true;
        return skier;
    }

    /// <summary>Frames of exactly one physics step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Loop.RunFrame(Dt);
    }

    /// <summary>A static slab of snow on the slope's layer, its top at <paramref name="top"/>.</summary>
    public BoxCollider Ground(float top = 0f)
    {
        var go = new GameObject("Ground", Scene) { Layer = GameLayers.Layer(GameLayers.Terrain) };
        go.Transform.position = new Vector3(0f, top - 0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public void Dispose()
    {
        Scene.Clear();
        World.Dispose();
        PhysicsLayers.Reset();
        GameScene.ThrowOnCallbackError = _throwWas;
        GameScene.Active = _previous;
    }
}
