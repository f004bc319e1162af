using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.App;
using PowderRush.Game.Cameras;
using PowderRush.Game.Course;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Cameras;

/// <summary>
/// A headless game with the race camera and a stand-in player that only the camera moves around: the
/// stand-in's object is inactive, so nothing but the test changes its position, speed or flags.
/// </summary>
public sealed class CameraScene : IDisposable
{
    readonly GameFixture _fx = new();

    public CameraScene(Action? prefs = null)
    {
        if (prefs != null) _fx.Prefs(prefs);
        Game = _fx.Start();
        GameScene.ThrowOnCallbackError = true;
        Cam = CameraScript.instance ?? CameraRig.Attach(Camera.main!.GameObject);
        Game.RunFrames(1);
        Player = AddSkier("Player", SnowAt(0, 40) + new Vector3(0, 1f, 0));
        Director.player = Player;
        Cam.Reset();
        Cam.Setup(0.2f);
    }

    public HeadlessGame Game { get; }
    public CameraScript Cam { get; }
    public SkierScript Player { get; }
    public GameManager Director => Game.Director;
    public Transform Pivot => Cam.Transform;
    public Transform CamTransform => Cam.mainCamera.Transform;
    public TerrainScript Terrain => Director.gameLevel.terrain;

    public GameState State
    {
        get => Director.state;
        set => Director.state = value;
    }

    public Vector3 SnowAt(float x, float z) => Terrain.GetTerrainPos(x, z);

    /// <summary>A skier standing at a point with a heading (degrees about the up axis), moving at a velocity.</summary>
    public SkierScript AddSkier(string name, Vector3 position, float yaw = 0f, Vector3 velocity = default)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody>();
        var skier = go.AddComponent<SkierScript>();
        skier.rigidbody = rb;
        skier.body = go.CreateChild("Body");
        go.Transform.SetPositionAndRotation(position, MathEx.Euler(0, yaw, 0));
        rb.velocity = velocity;
        return skier;
    }

    public void Steps(int n) => Game.RunSteps(n);

    public void Seconds(float s) => Game.RunSeconds(s);

    public void Dispose()
    {
        GameScene.ThrowOnCallbackError = false;
        _fx.Dispose();
    }
}
