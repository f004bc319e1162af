using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Rendering;

/// <summary>
/// A ribbon left behind a moving object: each frame, while emitting, the object's world position is
/// recorded with the game time; points older than <see cref="time"/> seconds drop off. Widths are in
/// metres whatever the object's scale. Along the ribbon, 0 is the newest point (at the object) and 1 the
/// oldest: the width and colour run from their start values to their end values, or follow
/// <see cref="widthCurve"/> when it has keys. Data only: the host draws it.
/// </summary>
public sealed class TrailRenderer : Component
{
    public struct Point
    {
        public Vector3 position;
        /// <summary>Game time the point was recorded.</summary>
        public float time;
    }

    readonly List<Point> _points = new();

    /// <summary>Seconds a point lives; 0 keeps no ribbon at all.</summary>
    public float time = 5f;
    public float startWidth = 1f, endWidth = 0f;
    /// <summary>Scales every width (a wider or narrower ribbon without changing its shape).</summary>
    public float widthMultiplier = 1f;
    /// <summary>Width factors along the ribbon as (position 0..1, factor) keys in order; none means start to end width.</summary>
    public Vector2[] widthCurve = Array.Empty<Vector2>();
    public Color startColor = Color.white, endColor = new(1, 1, 1, 0);
    public Material? material;
    /// <summary>Records new points; switched off, the ribbon stays and fades away.</summary>
    public bool emitting = true;
    /// <summary>A new point is kept only this far from the last one.</summary>
    public float minVertexDistance = 0.1f;

    public IReadOnlyList<Point> points => _points;
    public int positionCount => _points.Count;

    public void Clear() => _points.Clear();

    /// <summary>Adds a point now, however close to the last one.</summary>
    public void AddPosition(Vector3 position) => _points.Add(new Point { position = position, time = Time.time });

    /// <summary>Width in metres at a place along the ribbon (0 newest, 1 oldest).</summary>
    public float WidthAt(float along)
    {
        along = Math.Clamp(along, 0f, 1f);
        return widthMultiplier * (widthCurve.Length > 0 ? Evaluate(widthCurve, along) : startWidth + (endWidth - startWidth) * along);
    }

    public Color ColorAt(float along) => Color.Lerp(startColor, endColor, Math.Clamp(along, 0f, 1f));

    /// <summary>How far along the ribbon a point is, by its age.</summary>
    public float AlongOf(in Point p) => time > 0f ? Math.Clamp((Time.time - p.time) / time, 0f, 1f) : 1f;

    protected internal override void LateUpdate()
    {
        if (!Drawing.SceneIsDrawn) return;
        DropExpired();
        if (!emitting || time <= 0f) return;
        var here = Transform.position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].position, here) >= minVertexDistance * minVertexDistance)
            AddPosition(here);
    }

    void DropExpired()
    {
        if (time <= 0f) { _points.Clear(); return; }
        float oldest = Time.time - time;
        int expired = 0;
        while (expired < _points.Count && _points[expired].time < oldest) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);
    }

    /// <summary>Linear between keys; before the first key its value, after the last key its value.</summary>
    static float Evaluate(Vector2[] keys, float x)
    {
        if (x <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Length; i++)
        {
            if (x > keys[i].X) continue;
            var a = keys[i - 1];
            var b = keys[i];
            return b.X > a.X ? a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X) : b.Y;
        }
        return keys[^1].Y;
    }
}
