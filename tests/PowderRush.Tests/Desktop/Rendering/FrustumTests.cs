/*
 * Checks sphere culling and depth mapping against a view-projection built from the game's own
 * camera. ViewProjection fixes the view so that expected results can be worked out by hand.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine.Scene;
using EngineCamera = PowderRush.Engine.Rendering.Camera;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class FrustumTests
{
    /// <summary>The camera at the origin looking down +z (the game's way), 60° high, square screen, 1 .. 100 m.</summary>
    static Matrix4x4 ViewProjection()
    {
        var scene = new GameScene();
        var camera = new GameObject("Camera", scene).AddComponent<EngineCamera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 100f;
        var projection = camera.ProjectionMatrix;
        // a square screen whatever the touch screen's size
        projection.M11 = -projection.M22;
        // Row vectors are multiplied from the left, so the view comes first and the projection
        // second.
        return camera.ViewMatrix * ClipSpace.ToOpenGlDepth(projection);
    }

    /// <summary>
    /// The side planes stand 30° off the axis. At z = 10, x = 6 lies 6 × cos 30° − 10 × sin 30° ≈
    /// 0.2 outside, within radius 1. A centre at z = −10 is 11 from the near plane, so radius 0.5
    /// misses and 11.5 reaches; z = 105 is 5 past the far plane, within radius 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -10f, 11.5f, true)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(-20f, 0f, 10f, 1f, false)]
    [InlineData(0f, 20f, 10f, 1f, false)]
    [InlineData(6f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, 150f, 10f, false)]
    [InlineData(0f, 0f, 105f, 10f, true)]
    [InlineData(0f, 0f, 0.2f, 0.1f, false)]
    public void SpheresAreKeptOnlyWhenTheyTouchTheView(float x, float y, float z, float radius, bool expected)
    {
        var frustum = new Frustum(ViewProjection());

        Assert.Equal(expected, frustum.Intersects(new Vector3(x, y, z), radius));
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(100f, 1f)]
    public void TheDepthRemapPutsNearAndFarAtTheEndsOfOpenGlsRange(float distance, float expectedNdcZ)
    {
        var clip = Vector4.Transform(new Vector4(0, 0, distance, 1), ViewProjection());

        Assert.Equal(expectedNdcZ, clip.Z / clip.W, 3);
    }

    [Fact]
    public void WorldPlusXStaysOnTheRightOfTheScreen()
    {
        // A mirrored x axis would give this point a negative x after the divide by w.
        var clip = Vector4.Transform(new Vector4(1, 0, 10, 1), ViewProjection());

        Assert.True(clip.X / clip.W > 0);
    }
}
