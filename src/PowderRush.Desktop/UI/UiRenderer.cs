/*
 * Turns a canvas's draw list into raylib calls, one pass per frame. Draw stores the canvas scale
 * and window height in fields that the conversions to window pixels read, has the fonts load
 * missing characters, then walks the list in order and picks a drawing method by the type of
 * graphic. Canvas y grows upward and window y downward, so vertical offsets and rotation angles
 * change sign on the way to raylib. Transforms are split into scale and angle, and sizes are
 * multiplied by both the element's scale and the canvas scale.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Desktop.Text;
using PowderRush.Engine.UI;
using Raylib_cs;
using EngineColor = PowderRush.Engine.Color;
using UiImage = PowderRush.Engine.UI.Image;
using UiRawImage = PowderRush.Engine.UI.RawImage;
using UiText = PowderRush.Engine.UI.Text;
using UiRect = PowderRush.Engine.UI.Rect;

namespace PowderRush.Desktop.UI;

/// <summary>
/// Draws the overlay canvas over the 3D view: panels as rounded rectangles with shadows and lips,
/// pictures, filled bars and rings, and text with its shadow and outline, back to front.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly TextRenderer _text;
    readonly RenderTargets _targets;
    readonly UiTextures _textures = new();
    readonly List<string> _shownTexts = new();
    /// <summary>
    /// Set at the start of Draw and read by the helpers below it, which therefore give meaningful
    /// results only while a canvas is being drawn.
    /// </summary>
    float _scale;
    int _screenHeight;

    public UiRenderer(TextRenderer text, RenderTargets targets)
    {
        _text = text;
        _targets = targets;
        // Text layout measures through this hook with the same fonts and spacing that draw the
        // text, so fitted sizes match the pixels. It belongs to the type, so the renderer built
        // last supplies it.
        UiText.measure = (s, size, bold) => text.Measure(s, size, bold);
    }

    /// <summary>Draws the canvas; its scale factor sizes it to the window, which needs only its height to turn y down.</summary>
    public void Draw(Canvas canvas, int screenHeight)
    {
        canvas.UpdateLayoutForDrawing();
        _scale = canvas.scaleFactor;
        _screenHeight = screenHeight;
        // Must precede the first draw call: adding characters disposes the current fonts and
        // rasterises them again.
        CoverShownTexts(canvas);
        UiRect? scissor = null;
        foreach (var item in canvas.drawList)
        {
            // At 0.003 even a fully opaque colour gives 0.765 of 255, which truncates to zero, so
            // skipping these items loses nothing visible.
            if (item.alpha <= 0.003f) continue;
            // The clip changes only where it differs from the previous item's, so neighbours
            // sharing one stay in the same scissor mode. The list order is kept, since later items
            // cover earlier ones.
            if (item.clip != scissor) SetScissor(scissor = item.clip);
            switch (item.graphic)
            {
                case UiImage image: DrawImage(image, item.alpha, item.brightness); break;
                case UiText text: DrawText(text, item.alpha, item.brightness); break;
                case UiRawImage raw: DrawPicture(raw, item.alpha, item.brightness); break;
            }
        }
        // Without this the last clip would also cut whatever is drawn after the canvas.
        if (scissor != null) Raylib.EndScissorMode();
    }

    /// <summary>Loads any character a shown text brings that the fonts do not have yet, before anything is drawn.</summary>
    void CoverShownTexts(Canvas canvas)
    {
        _shownTexts.Clear();
        // Uses the same alpha limit as Draw, so a hidden text does not cause a font reload before
        // it appears.
        foreach (var item in canvas.drawList)
            if (item.graphic is UiText { text.Length: > 0 } text && item.alpha > 0.003f) _shownTexts.Add(text.shownText);
        _text.Cover(_shownTexts);
    }

    void SetScissor(UiRect? clip)
    {
        // Also reached when no clip is active; raylib then just flushes its batch and turns off a
        // test that is already off.
        Raylib.EndScissorMode();
        if (clip is not UiRect c) return;
        var r = ToScreen(c);
        // Raylib takes whole pixels: the corner is truncated and the size rounded up, so a width
        // of 20.2 becomes 21.
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    /// <summary>A canvas-aligned rectangle in window pixels (y down).</summary>
    Rectangle ToScreen(UiRect r) => new(r.x * _scale, _screenHeight - (r.y + r.height) * _scale, r.width * _scale, r.height * _scale);

    /// <summary>
    /// With scale 2 and a window 960 high, canvas point (100, 30) lands at (200, 900).
    /// </summary>
    Vector2 ToScreen(Vector2 canvasPoint) => new(canvasPoint.X * _scale, _screenHeight - canvasPoint.Y * _scale);

    /// <summary>
    /// Brightness touches only the colour channels and alpha only the opacity. Clamping comes
    /// before the cast because brightness may exceed 1: 0.8 at brightness 1.5 gives 306, held at
    /// 255.
    /// </summary>
    static Color ToRaylib(EngineColor c, float alpha, float brightness) => new(
        (byte)Math.Clamp(c.r * brightness * 255f, 0f, 255f), (byte)Math.Clamp(c.g * brightness * 255f, 0f, 255f),
        (byte)Math.Clamp(c.b * brightness * 255f, 0f, 255f), (byte)Math.Clamp(c.a * alpha * 255f, 0f, 255f));

    /// <summary>
    /// The matrix rows are the images of the x and y axes: their lengths are the scales, and the x
    /// axis gives the angle. Rows (0, 2) and (-2, 0) give scales 2 and 2 and 90 degrees,
    /// anticlockwise with y up.
    /// </summary>
    static (float scaleX, float scaleY, float degrees) Decompose(Matrix3x2 m) =>
        (new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length(), PowderRush.Engine.MathEx.ToDegrees(MathF.Atan2(m.M12, m.M11)));

    void DrawImage(UiImage image, float alpha, float brightness)
    {
        var rt = image.rectTransform;
        if (image.sprite != null) { DrawSprite(image, rt, alpha, brightness); return; }
        var bounds = ToScreen(Canvas.CanvasBounds(rt));
        if (bounds.Width < 0.5f || bounds.Height < 0.5f) return;
        var (sx, sy, degrees) = Decompose(rt.localToCanvas);
        // Past half a degree a panel takes the plain path, which draws its colour alone, without
        // fill, shadow, lip, gloss or outline.
        if (MathF.Abs(degrees) > 0.5f) { DrawTurnedPanel(image, rt, sx, sy, degrees, alpha, brightness); return; }
        float radius = image.cornerRadius * sx * _scale;
        if (image.filled && image.fillMethod == FillMethod.Radial360) { DrawRing(image, bounds, alpha, brightness); return; }
        // Cropping comes first so that shadow, lip, gloss and outline all follow the filled part.
        var body = image.filled ? Crop(bounds, image) : bounds;
        if (image.shadowColor.a > 0f) DrawShadow(body, radius, image, sx, alpha);
        if (image.lip > 0f)
        {
            // The same shape moved down and drawn before the body, so only a darker strip shows
            // beneath it.
            var lip = body with { Y = body.Y + image.lip * sx * _scale };
            Rounded(lip, radius, ToRaylib(image.color * new EngineColor(0.62f, 0.62f, 0.7f, 1f), alpha, brightness));
        }
        Rounded(body, radius, ToRaylib(image.color, alpha, brightness));
        if (image.gloss > 0f) DrawGloss(body, radius, image.gloss, alpha);
        if (image.outlineWidth > 0f && body.Width > 2f)
        {
            float w = image.outlineWidth * sx * _scale;
            float roundness = Roundness(body, radius);
            Raylib.DrawRectangleRoundedLinesEx(body, roundness, 12, w, ToRaylib(image.outlineColor, alpha, brightness));
        }
    }

    /// <summary>A turned plain panel (a star's tail, a tilted badge), drawn square-cornered about its pivot.</summary>
    void DrawTurnedPanel(UiImage image, RectTransform rt, float sx, float sy, float degrees, float alpha, float brightness)
    {
        var r = rt.rect;
        var pivot = ToScreen(Vector2.Transform(Vector2.Zero, rt.localToCanvas));
        float w = r.width * sx * _scale, h = r.height * sy * _scale;
        // The pivot measured from the panel's top-left corner with y down, as raylib expects. A
        // rect with y 0 and height 20 has its pivot on the bottom edge, so the origin's y is 20
        // before scaling.
        var origin = new Vector2(-r.x * sx * _scale, (r.y + r.height) * sy * _scale);
        Raylib.DrawRectanglePro(new Rectangle(pivot.X, pivot.Y, w, h), origin, -degrees, ToRaylib(image.color, alpha, brightness));
    }

    /// <summary>The shine over a raised face: an oval cap on round faces, a band over the top half elsewhere.</summary>
    static void DrawGloss(Rectangle body, float radius, float gloss, float alpha)
    {
        var shine = ToRaylib(new EngineColor(1f, 1f, 1f, gloss), alpha, 1f);
        // A radius of half the shorter side would be a full round end; 0.45 lets nearly round
        // faces count too, such as radius 45 on a 100 pixel square.
        if (radius >= MathF.Min(body.Width, body.Height) * 0.45f)
        {
            var center = new Vector2(body.X + body.Width * 0.5f, body.Y + body.Height * 0.3f);
            Raylib.DrawEllipse((int)center.X, (int)center.Y, body.Width * 0.34f, body.Height * 0.17f, shine);
            return;
        }
        var top = body with { Height = body.Height * 0.5f };
        Rounded(top, MathF.Min(radius, top.Height * 0.5f), shine);
    }

    /// <summary>
    /// A vertical fill keeps the bottom part: y 100, height 200 and fill 0.25 give y 250, height
    /// 50. Other methods keep the left part.
    /// </summary>
    static Rectangle Crop(Rectangle r, UiImage image)
    {
        float f = Math.Clamp(image.fillAmount, 0f, 1f);
        return image.fillMethod == FillMethod.Vertical
            ? r with { Y = r.Y + r.Height * (1f - f), Height = r.Height * f }
            : r with { Width = r.Width * f };
    }

    void DrawShadow(Rectangle body, float radius, UiImage image, float sx, float alpha)
    {
        var offset = new Vector2(image.shadowOffset.X, -image.shadowOffset.Y) * sx * _scale;
        // three widening layers make a soft edge
        for (int i = 0; i < 3; i++)
        {
            // The layers grow by 6, 3 and 0 units, widest first. Where all three overlap, an
            // opaque shadow colour reaches about 0.78 opacity (1 - 0.75 × 0.75 × 0.4).
            float grow = (2 - i) * 3f * sx * _scale;
            var r = new Rectangle(body.X + offset.X - grow, body.Y + offset.Y - grow, body.Width + grow * 2, body.Height + grow * 2);
            var c = image.shadowColor;
            Rounded(r, radius + grow, ToRaylib(c with { a = c.a * (i == 2 ? 0.6f : 0.25f) }, alpha, 1f));
        }
    }

    /// <summary>
    /// Converts a pixel radius to raylib's 0 to 1 fraction of half the shorter side: radius 10 on
    /// 200 by 40 gives 0.5, and 20 or more gives 1. An empty rectangle returns 0 instead of
    /// dividing by zero.
    /// </summary>
    static float Roundness(Rectangle r, float radius)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0f ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    static void Rounded(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0f || r.Height <= 0f) return;
        if (radius < 0.5f) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Roundness(r, radius), 16, color);
    }

    static void DrawRing(UiImage image, Rectangle bounds, float alpha, float brightness)
    {
        var center = new Vector2(bounds.X + bounds.Width * 0.5f, bounds.Y + bounds.Height * 0.5f);
        float outer = MathF.Min(bounds.Width, bounds.Height) * 0.5f;
        float sweep = 360f * Math.Clamp(image.fillAmount, 0f, 1f);
        if (sweep <= 0.1f) return;
        // screen angles grow clockwise (y down); the fill starts at the top
        float start = -90f, end = image.fillClockwise ? -90f + sweep : -90f - sweep;
        // Here the outline width is the ring's thickness, in units where the outer radius is 50:
        // width 10 at radius 80 gives 16 pixels, so the inner radius is 64. Zero width draws a
        // solid pie.
        float inner = image.outlineWidth > 0f ? MathF.Max(0f, outer - image.outlineWidth * outer / 50f) : 0f;
        Raylib.DrawRing(center, inner, outer, MathF.Min(start, end), MathF.Max(start, end), 64, ToRaylib(image.color, alpha, brightness));
    }

    void DrawSprite(UiImage image, RectTransform rt, float alpha, float brightness)
    {
        var texture = _textures.Get(image.sprite!);
        var (sx, sy, degrees) = Decompose(rt.localToCanvas);
        var r = rt.rect;
        float w = r.width * sx * _scale, h = r.height * sy * _scale;
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        if (image.preserveAspect && texture.Height > 0)
        {
            float aspect = (float)texture.Width / texture.Height;
            // Shrinks one side to fit the box: a square texture in 200 by 100 becomes 100 by 100.
            // The small minimum avoids dividing by a zero height.
            if (w / MathF.Max(h, 1e-3f) > aspect) w = h * aspect; else h = w / aspect;
        }
        if (image.filled && image.fillMethod == FillMethod.Horizontal)
        {
            float f = Math.Clamp(image.fillAmount, 0f, 1f);
            source.Width *= f;
            w *= f;
        }
        var center = ToScreen(Vector2.Transform(r.center, rt.localToCanvas));
        var dest = new Rectangle(center.X, center.Y, w, h);
        // Raylib places this origin at the destination point and turns about it, so the picture
        // rotates around its centre.
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        if (image.shadowColor.a > 0f)
        {
            var offset = new Vector2(image.shadowOffset.X, -image.shadowOffset.Y) * sx * _scale;
            Raylib.DrawTexturePro(texture, source, dest with { X = dest.X + offset.X, Y = dest.Y + offset.Y }, origin, -degrees,
                ToRaylib(image.shadowColor, alpha, 1f));
        }
        Raylib.DrawTexturePro(texture, source, dest, origin, -degrees, ToRaylib(image.color, alpha, brightness));
    }

    /// <summary>A camera's picture over its rectangle; the card keeps it upside down, so it is read bottom row first.</summary>
    void DrawPicture(UiRawImage raw, float alpha, float brightness)
    {
        // A camera picture with nothing to show yet from the render targets is skipped.
        if (raw.texture == null || _targets.Drawn(raw.texture) is not Texture2D texture) return;
        var bounds = ToScreen(Canvas.CanvasBounds(raw.rectTransform));
        if (bounds.Width < 0.5f || bounds.Height < 0.5f) return;
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, bounds, Vector2.Zero, 0f, ToRaylib(raw.color, alpha, brightness));
    }

    void DrawText(UiText text, float alpha, float brightness)
    {
        var shown = text.shownText;
        if (shown.Length == 0) return;
        var rt = text.rectTransform;
        var (sx, _, _) = Decompose(rt.localToCanvas);
        float size = text.FittedSize() * sx * _scale;
        if (size < 2f) return;
        var box = ToScreen(Canvas.CanvasBounds(rt));
        var lines = shown.Split('\n');
        float lineHeight = size * text.lineSpacing;
        // The last line adds only its own size, not the spacing: three lines at size 20 and
        // spacing 1.2 take 24 × 2 + 20 = 68.
        float blockHeight = lineHeight * (lines.Length - 1) + size;
        // Alignment values run row by row through a three by three grid: 5 is column 2, row 1, so
        // right and middle. Half the index then gives the share of free space placed before the
        // text.
        int column = (int)text.alignment % 3, row = (int)text.alignment / 3;
        float y = box.Y + (box.Height - blockHeight) * row * 0.5f;
        foreach (var line in lines)
        {
            // Measured line by line, so each line is aligned on its own width.
            var extent = _text.Measure(line, size, text.bold);
            var at = new Vector2(box.X + (box.Width - extent.X) * column * 0.5f, y);
            DrawLine(text, line, at, size, sx, alpha, brightness);
            y += lineHeight;
        }
    }

    void DrawLine(UiText text, string line, Vector2 at, float size, float sx, float alpha, float brightness)
    {
        if (text.shadowColor.a > 0f)
        {
            var offset = new Vector2(text.shadowOffset.X, -text.shadowOffset.Y) * sx * _scale;
            _text.Draw(line, at + offset, size, ToRaylib(text.shadowColor, alpha, 1f), text.bold);
        }
        if (text.outlineWidth > 0f)
        {
            float o = text.outlineWidth * sx * _scale;
            var c = ToRaylib(text.outlineColor, alpha, 1f);
            // Eight copies at 45 degree steps around the text form the outline; the face is drawn
            // last to cover their middle.
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                _text.Draw(line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, size, c, text.bold);
            }
        }
        _text.Draw(line, at, size, ToRaylib(text.color, alpha, brightness), text.bold);
    }

    /// <summary>
    /// Releases only the textures created here; the text renderer and render targets stay with the
    /// caller that passed them in.
    /// </summary>
    public void Dispose() => _textures.Dispose();
}
