using System.Numerics;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Paints the sky over whatever the opaque scene left uncovered: drawn after it on the far plane with the
/// depth test on, so only the pixels that show the sky run its shader.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    readonly ShaderProgram _shader = new(SkyShaderSource.Vertex, SkyShaderSource.Fragment, "sky");

    /// <summary>Call with the depth test on and the opaque scene drawn; leaves the depth buffer as it was.</summary>
    public void Paint(in FrameLighting lighting, Matrix4x4 viewProjection, Vector3 cameraPosition, int width, int height)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        _shader.Use();
        _shader.Set("uInverseViewProjection", inverse);
        _shader.Set("uCameraPosition", cameraPosition);
        _shader.Set("uZenith", lighting.Zenith);
        _shader.Set("uHorizon", lighting.Horizon);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(_shader.Shader);
        Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _shader.Dispose();
}
