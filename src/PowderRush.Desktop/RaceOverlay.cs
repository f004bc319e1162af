/*
 * Stretches a tinted picture over the whole window while the camera script offers a speed image.
 * Draw hands that image to DrawWash, which has Upload refresh the GPU copy only when the source
 * object or its version changes, then draws it. The texture lives until a newer one replaces it or
 * Dispose frees it.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Desktop.Text;
using PowderRush.Game.Cameras;
using Raylib_cs;
using EngineTexture = PowderRush.Engine.Rendering.Texture2D;

namespace PowderRush.Desktop;

/// <summary>
/// What the race draws over the 3D view under the overlay: the high-speed wash toward the rim.
/// </summary>
public sealed unsafe class RaceOverlay : IDisposable
{
    Texture2D _wash;
    /// <summary>
    /// Also tells whether _wash holds a loaded texture: null until the first upload, so nothing is
    /// unloaded before then.
    /// </summary>
    EngineTexture? _washSource;
    int _washVersion = -1;

    public void Draw(SceneRenderer renderer, TextRenderer text, int width, int height)
    {
        if (CameraScript.instance?.speedImage is { } overlay) DrawWash(overlay, width, height);
    }

    void DrawWash(SpeedOverlay overlay, int width, int height)
    {
        // At 0.004 the alpha byte would be just 1 (0.004 × 255 = 1.02), so fainter washes skip
        // upload and draw.
        if (overlay.color.a <= 0.004f) return;
        Upload(overlay.image);
        var c = overlay.color;
        var tint = new Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(Math.Clamp(c.a, 0f, 1f) * 255));
        Raylib.DrawTexturePro(_wash, new Rectangle(0, 0, _wash.Width, _wash.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, tint);
    }

    void Upload(EngineTexture source)
    {
        if (ReferenceEquals(source, _washSource) && source.Version == _washVersion) return;
        if (_washSource != null) Raylib.UnloadTexture(_wash);
        // Pinned only for the upload, which copies the pixels to the GPU; the Image borrows the
        // managed array's memory, so it must not be unloaded.
        fixed (byte* pixels = source.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.width,
                Height = source.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            _wash = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(_wash, TextureFilter.Bilinear);
        _washSource = source;
        _washVersion = source.Version;
    }

    public void Dispose()
    {
        if (_washSource != null) Raylib.UnloadTexture(_wash);
    }
}
