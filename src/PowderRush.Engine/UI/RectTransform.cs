using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>
/// A rectangle of the overlay, placed in its parent's rectangle by anchors, pivot, anchored position and
/// size. Canvas units have y up. The object's transform carries the widget's scale; <see cref="rotation"/>
/// turns it about its pivot (degrees, counter-clockwise on screen).
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
    public float rotation;

    /// <summary>The rectangle in its own space, whose origin is the pivot; valid after the canvas's layout pass.</summary>
    public Rect rect { get; private set; }
    /// <summary>Maps this rectangle's own space into canvas units (origin bottom-left, y up).</summary>
    public Matrix3x2 localToCanvas { get; private set; } = Matrix3x2.Identity;
    /// <summary>The product of the group opacities above and on this object.</summary>
    public float alpha { get; internal set; } = 1f;
    /// <summary>Brightness the branch is drawn with (1 normal; disabled buttons dim theirs).</summary>
    public float brightness { get; internal set; } = 1f;
    /// <summary>Extra scale of a pressed button, about its pivot.</summary>
    public float pressScale = 1f;
    /// <summary>Own dimming factor (a disabled button sets it).</summary>
    public float dim = 1f;
    /// <summary>Pointer events may reach this rectangle (no group above blocks them).</summary>
    public bool receivesPointer { get; internal set; } = true;

    public Vector2 size => new(rect.width, rect.height);

    /// <summary>Fills the parent: anchors at its corners, no extra size.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), with a fixed size.</summary>
    public RectTransform Anchor(Vector2 point, Vector2 size, Vector2 position = default)
    {
        anchorMin = anchorMax = pivot = point;
        sizeDelta = size;
        anchoredPosition = position;
        return this;
    }

    public RectTransform? parentRect => Transform.parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The rectangle's centre in canvas units.</summary>
    public Vector2 canvasCenter => Vector2.Transform(rect.center, localToCanvas);

    /// <summary>A point of canvas units in this rectangle's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(localToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : canvasPoint;

    public bool Contains(Vector2 canvasPoint) => rect.Contains(CanvasToLocal(canvasPoint));

    /// <summary>Places this rectangle inside a parent rectangle (in the parent's own space).</summary>
    internal void Place(Rect parent, Matrix3x2 parentToCanvas)
    {
        var boxMin = parent.min + parent.size * anchorMin;
        var boxMax = parent.min + parent.size * anchorMax;
        var size = boxMax - boxMin + sizeDelta;
        var origin = Vector2.Lerp(boxMin, boxMax, pivot) + anchoredPosition;
        rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        var scale = Transform.localScale * pressScale;
        localToCanvas = Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(MathEx.ToRadians(rotation))
            * Matrix3x2.CreateTranslation(origin)
            * parentToCanvas;
    }

    internal void PlaceAsRoot(Vector2 canvasSize)
    {
        rect = new Rect(0f, 0f, canvasSize.X, canvasSize.Y);
        localToCanvas = Matrix3x2.Identity;
    }
}
