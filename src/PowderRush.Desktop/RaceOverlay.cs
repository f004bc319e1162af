using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Desktop.Text;
using PowderRush.Game.Cameras;
using PowderRush.Game.UI;
using Raylib_cs;
using EngineTexture = PowderRush.Engine.Rendering.Texture2D;

namespace PowderRush.Desktop;

/// <summary>
/// What the race draws over the 3D view before the screens exist: the high-speed wash toward the rim and
/// the tutorial tip on a soft panel.
/// </summary>
public sealed unsafe class RaceOverlay : IDisposable
{
    Texture2D _wash;
    EngineTexture? _washSource;
    int _washVersion = -1;

    public void Draw(SceneRenderer renderer, TextRenderer text, int width, int height)
    {
        if (CameraScript.instance?.speedImage is { } overlay) DrawWash(overlay, width, height);
        if (TipManager.instance is { visible: true } tip) DrawTip(text, tip.tipLabel, width, height);
    }

    void DrawWash(SpeedOverlay overlay, int width, int height)
    {
        if (overlay.color.a <= 0.004f) return;
        Upload(overlay.image);
        var c = overlay.color;
        var tint = new Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(Math.Clamp(c.a, 0f, 1f) * 255));
        Raylib.DrawTexturePro(_wash, new Rectangle(0, 0, _wash.Width, _wash.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, tint);
    }

    static void DrawTip(TextRenderer text, string label, int width, int height)
    {
        float size = MathF.Max(18f, width * 0.05f);
        var measure = text.Measure(label, size);
        float maxWidth = width * 0.86f;
        if (measure.X > maxWidth)
        {
            size *= maxWidth / measure.X;
            measure = text.Measure(label, size);
        }
        var center = new Vector2(width * 0.5f, height * 0.36f);
        var panel = new Rectangle(center.X - measure.X * 0.5f - size, center.Y - measure.Y * 0.5f - size * 0.6f,
            measure.X + size * 2f, measure.Y + size * 1.2f);
        Raylib.DrawRectangleRounded(panel with { Y = panel.Y + 4 }, 0.5f, 12, new Color(10, 30, 60, 70));
        Raylib.DrawRectangleRounded(panel, 0.5f, 12, new Color(20, 60, 120, 200));
        text.DrawCentered(label, center + new Vector2(0, 2), size, new Color(0, 0, 0, 90));
        text.DrawCentered(label, center, size, Color.White);
    }

    void Upload(EngineTexture source)
    {
        if (ReferenceEquals(source, _washSource) && source.Version == _washVersion) return;
        if (_washSource != null) Raylib.UnloadTexture(_wash);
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
