/*
 * Draws one window-sized rectangle through raylib's batch with the sky shader, which turns each
 * pixel back into a view direction using the inverse camera matrix.
 */
using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>Paints the sky gradient over the whole window before the scene.</summary>
public sealed class SkyPainter : IDisposable
{
    readonly ShaderProgram _shader = new(SkyShaderSource.Vertex, SkyShaderSource.Fragment, "sky");

    public void Paint(in FrameLighting lighting, Matrix4x4 viewProjection, Vector3 cameraPosition, int width, int height)
    {
        // A matrix without an inverse gives no view directions, so the cleared background stays.
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        _shader.Use();
        _shader.Set("uInverseViewProjection", inverse);
        // gl_FragCoord counts framebuffer pixels, which can differ from the window units of width
        // and height on scaled displays.
        _shader.Set("uViewport", new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        _shader.Set("uCameraPosition", cameraPosition);
        _shader.Set("uZenith", lighting.Zenith);
        _shader.Set("uHorizon", lighting.Horizon);
        Raylib.BeginShaderMode(_shader.Shader);
        Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => _shader.Dispose();
}
