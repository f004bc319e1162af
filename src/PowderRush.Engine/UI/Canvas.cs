using System.Numerics;
using PowderRush.Engine.Input;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.UI;

/// <summary>
/// The root of the overlay: a portrait reference size scaled to fit the window, so one canvas unit is
/// the same on every screen and the longer side gains room. Lays out its tree and hands the host the
/// graphics to draw, back to front.
/// </summary>
public sealed class Canvas : Component
{
    static Canvas? _main;

    /// <summary>The overlay of the active scene.</summary>
    public static Canvas? main
    {
        get
        {
            if (_main != null && !_main.Destroyed && _main.GameObject.Scene == GameScene.Active) return _main;
            _main = null;
            foreach (var c in GameScene.Active.FindObjectsOfType<Canvas>()) { _main = c; break; }
            return _main;
        }
    }

    public Vector2 referenceResolution = new(1080f, 1920f);
    /// <summary>Window pixels per canvas unit, from the last layout pass.</summary>
    public float scaleFactor { get; private set; } = 1f;
    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 size { get; private set; }
    public RectTransform rectTransform { get; private set; } = null!;

    readonly List<DrawItem> _drawList = new();
    readonly List<(RectTransform rect, float alpha)> _stack = new();

    /// <summary>A graphic to draw, with the group opacity it inherits and the clip rectangle (canvas units) it lies in.</summary>
    public readonly record struct DrawItem(Graphic graphic, float alpha, float brightness, Rect? clip);

    protected internal override void Awake()
    {
        rectTransform = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (main == null || main.GameObject.Scene != GameObject.Scene) _main = this;
    }

    protected internal override void OnDestroy()
    {
        if (_main == this) _main = null;
    }

    /// <summary>Canvas units of a screen pixel position (y down from the top).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new(screen.X / scaleFactor, (TouchInput.ScreenHeight - screen.Y) / scaleFactor);

    /// <summary>
    /// A world point as an anchored position about the canvas centre: its viewport point minus the pivot,
    /// times the canvas size. <paramref name="behind"/> tells that the point lies behind the camera.
    /// </summary>
    public Vector2 WorldToCanvas(Camera camera, Vector3 world, out bool behind)
    {
        var screen = camera.WorldToScreenPoint(world);
        behind = Vector3.Dot(world - camera.Transform.position, camera.Transform.forward) < 0f;
        var viewport = new Vector2(screen.X / TouchInput.ScreenWidth, 1f - screen.Y / TouchInput.ScreenHeight);
        return (viewport - new Vector2(0.5f, 0.5f)) * size;
    }

    /// <summary>The frame whose drawing last laid the canvas out; −1 before any drawing (headless).</summary>
    public int drawnFrame { get; private set; } = -1;

    /// <summary>Lays the canvas out for drawing this frame; the next frame's pointer events test against it.</summary>
    public void UpdateLayoutForDrawing()
    {
        UpdateLayout();
        drawnFrame = Timing.Time.frameCount;
    }

    /// <summary>Places every active rectangle for the current window size.</summary>
    public void UpdateLayout()
    {
        int w = Math.Max(1, TouchInput.ScreenWidth), h = Math.Max(1, TouchInput.ScreenHeight);
        scaleFactor = MathF.Min(w / referenceResolution.X, h / referenceResolution.Y);
        size = new Vector2(w / scaleFactor, h / scaleFactor);
        rectTransform.PlaceAsRoot(size);
        rectTransform.alpha = GetComponent<CanvasGroup>()?.alpha ?? 1f;
        rectTransform.receivesPointer = true;
        rectTransform.brightness = 1f;
        _drawList.Clear();
        LayOutChildren(rectTransform, null, GetComponent<LayoutGroup>());
    }

    /// <summary>The graphics of the last layout pass, back to front.</summary>
    public IReadOnlyList<DrawItem> drawList => _drawList;

    void LayOutChildren(RectTransform parent, Rect? clip, LayoutGroup? layout)
    {
        layout?.Arrange(parent);
        var children = parent.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.activeSelf) continue;
            var parts = LayoutParts.Of(child);
            if (parts.Rect is not { } rt) continue;
            rt.Place(parent.rect, parent.localToCanvas);
            rt.alpha = parent.alpha * (parts.Group?.alpha ?? 1f);
            rt.brightness = parent.brightness * rt.dim;
            rt.receivesPointer = parent.receivesPointer && (parts.Group?.blocksRaycasts ?? true);
            var childClip = parts.Mask is { enabled: true } ? Intersect(clip, CanvasBounds(rt)) : clip;
            var components = child.Components;
            for (int k = 0; k < components.Count; k++)
                if (components[k] is Graphic { enabled: true } g) _drawList.Add(new DrawItem(g, rt.alpha, rt.brightness, clip));
            LayOutChildren(rt, childClip, parts.Layout);
        }
    }

    /// <summary>
    /// The components of an object that its layout reads, the first of each kind, found in one walk over them:
    /// the layout runs every frame over the whole overlay, and a look-up per kind walked them four times (an
    /// index walk: the list's enumerator through its interface is made anew each time).
    /// </summary>
    readonly record struct LayoutParts(RectTransform? Rect, CanvasGroup? Group, RectMask? Mask, LayoutGroup? Layout)
    {
        public static LayoutParts Of(GameObject go)
        {
            RectTransform? rect = null;
            CanvasGroup? group = null;
            RectMask? mask = null;
            LayoutGroup? layout = null;
            var components = go.Components;
            for (int k = 0; k < components.Count; k++)
            {
                switch (components[k])
                {
                    case RectTransform r: rect ??= r; break;
                    case CanvasGroup g: group ??= g; break;
                    case RectMask m: mask ??= m; break;
                    case LayoutGroup l: layout ??= l; break;
                }
            }
            return new LayoutParts(rect, group, mask, layout);
        }
    }

    /// <summary>The canvas-aligned box around a rectangle.</summary>
    public static Rect CanvasBounds(RectTransform rt)
    {
        var r = rt.rect;
        var m = rt.localToCanvas;
        Vector2 a = Vector2.Transform(r.min, m), b = Vector2.Transform(r.max, m);
        Vector2 c = Vector2.Transform(new Vector2(r.x, r.y + r.height), m), d = Vector2.Transform(new Vector2(r.x + r.width, r.y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not Rect o) return inner;
        var min = Vector2.Max(o.min, inner.min);
        var max = Vector2.Min(o.max, inner.max);
        var size = Vector2.Max(max - min, Vector2.Zero);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
