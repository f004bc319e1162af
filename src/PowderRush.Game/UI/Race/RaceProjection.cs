using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>
/// Where a world point lands on the overlay: its viewport point minus the canvas's pivot, times the
/// canvas size, so the result is an anchored position about the canvas centre (the label layer's origin).
/// </summary>
public static class RaceProjection
{
    public static Canvas? canvas =>
        UIManager.instance?.canvasTransform?.GetComponent<Canvas>() ?? Canvas.main;

    /// <summary>The canvas size in its own units, laid out once if no frame has placed it yet.</summary>
    public static Vector2 CanvasSize()
    {
        var c = canvas;
        if (c == null) return new Vector2(1080f, 1920f);
        if (c.size == Vector2.Zero) c.UpdateLayout();
        return c.size;
    }

    /// <summary>The anchored position of a world point; false when there is no camera or canvas to project through.</summary>
    public static bool Project(Vector3 world, out Vector2 position, out bool behind)
    {
        var c = canvas;
        var camera = Camera.main;
        position = Vector2.Zero;
        behind = false;
        if (c == null || camera == null) return false;
        if (c.size == Vector2.Zero) c.UpdateLayout();
        position = c.WorldToCanvas(camera, world, out behind);
        return true;
    }

    /// <summary>A spot above the top edge, whatever the window's shape, for widgets that must not show.</summary>
    public static Vector2 OffScreen => new(0f, MathF.Max(1000f, CanvasSize().Y));
}
