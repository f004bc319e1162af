/*
 * Runs one spectator through a GameLoop at several distances from the camera and measures how high
 * its body rises. The active scene is global, so the constructor puts in an empty one and Dispose
 * restores the old one. The shared collection name keeps xUnit from running these tests alongside
 * others that touch the same state.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Content;

/// <summary>Figures far from the main camera stand still; they bob again once the camera comes near.</summary>
[Collection("Global state")]
public sealed class SpectatorDistanceTests : IDisposable
{
    readonly GameScene _previousScene = GameScene.Active;

    public SpectatorDistanceTests() => GameScene.Active = new GameScene();

    public void Dispose()
    {
        GameScene.Active.Clear();
        GameScene.Active = _previousScene;
    }

    /// <summary>
    /// Returns the body's transform, not the root's, because the bob moves the body within the
    /// figure.
    /// </summary>
    static Transform Figure(Vector3 at)
    {
        var root = new GameObject("Spectator");
        var body = root.CreateChild("Body");
        body.AddComponent<MeshRenderer>().materials = new[] { new Material("cloth", Color.white) };
        // the figure finds its body when it wakes, so the body is there first
        root.AddComponent<SpectatorScript>();
        root.Transform.position = at;
        return body.Transform;
    }

    /// <summary>
    /// Plays one second at 60 frames a second. The result starts at 0, so a body that stays put or
    /// sinks gives 0.
    /// </summary>
    static float HighestLift(GameLoop loop, Transform body)
    {
        float highest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            loop.RunFrame(1f / 60f);
            highest = MathF.Max(highest, body.localPosition.Y);
        }
        return highest;
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(SpectatorScript.BobDistance - 5f, true)]
    [InlineData(SpectatorScript.BobDistance + 5f, false)]
    [InlineData(400f, false)]
    public void A_figure_bobs_only_within_sight_of_the_camera_and_again_when_it_comes_near(float distance, bool bobs)
    {
        // The camera stays at the origin for the first run, so the figure's z is its distance.
        var camera = new GameObject("Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var body = Figure(new Vector3(0f, 0f, distance));
        var loop = new GameLoop(GameScene.Active);

        Assert.Equal(bobs, HighestLift(loop, body) > 0.01f);

        // Moves the camera to 10 units from the figure and keeps the same loop, so a figure that
        // stood still has to start again by itself.
        camera.Transform.position = new Vector3(0f, 0f, distance - 10f);
        Assert.True(HighestLift(loop, body) > 0.01f, "the figure stayed still with the camera beside it");
    }
}
