/*
 * Builds and flies a single burst star. Create makes the objects and fills the references; Init
 * must follow, as it picks the starting point on the source rectangle's edge, the velocity and the
 * size, and starts the shrinking sequence. From then on Update moves the star and stretches its
 * tail, while Count_CR scales the whole object down and destroys it at the end. Position is kept
 * in canvas coordinates and turned into the parent's space by Place, so the star can live under a
 * different parent than the rectangle it bursts from.
 */
using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Engine.UI;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// One star of a burst: starts on the edge of its rectangle, flies outward, falls, trails a tail that
/// stretches with its speed, and shrinks away.
/// </summary>
public sealed class StarParticle : Component
{
    public Vector3 pos, move, tailScale;
    public RectTransform rectTRN = null!;
    public Transform star = null!;
    public Transform? tail;
    public float maxSpeed = 300f;
    public float scale = 1f;
    public float speed = 1f;

    static readonly Random Unseeded = new();

    /// <summary>A particle object: a tail under a star picture, placed by canvas position.</summary>
    public static StarParticle Create(Transform parent, Texture2D? sprite, Color color)
    {
        var root = Widgets.Node(parent, "StarParticle");
        // Both anchors sit at the parent's lower left corner, which is why Place subtracts the
        // parent rectangle's minimum.
        root.anchorMin = root.anchorMax = Vector2.Zero;
        root.sizeDelta = new Vector2(54f, 54f);
        var tailImage = Widgets.Panel(root.Transform, "Tail", color with { a = 0.35f }, 5f, shadow: false);
        tailImage.raycastTarget = false;
        var tailRect = tailImage.rectTransform;
        tailRect.anchorMin = tailRect.anchorMax = new Vector2(0.5f, 0.5f);
        // the tail grows from the star's centre away from where it flies
        tailRect.pivot = new Vector2(0.5f, 0f);
        tailRect.sizeDelta = new Vector2(9f, 30f);
        Image starImage;
        if (sprite != null) starImage = Widgets.Icon(root.Transform, "Star", sprite, color);
        else
        {
            starImage = Widgets.Panel(root.Transform, "Star", color, 18f, shadow: false);
            starImage.raycastTarget = false;
        }
        starImage.rectTransform.Stretch();
        var particle = root.GameObject.AddComponent<StarParticle>();
        particle.rectTRN = root;
        particle.star = starImage.Transform;
        particle.tail = tailImage.Transform;
        return particle;
    }

    public void Init(RectTransform rectTransform, int index, int amount, float canvasScale)
    {
        scale = canvasScale;
        var center = rectTransform.canvasCenter;
        var size = rectTransform.size;
        // Spreads the stars evenly round the edge with up to a tenth of a turn of jitter: star 5
        // of 20 starts somewhere from 0.25 to 0.35.
        float b = (float)index / amount + (float)Unseeded.NextDouble() * 0.1f;
        var start = GetPos(new Vector2(center.X, center.Y), size.X, size.Y, b, canvasScale);
        pos = new Vector3(start, 0f);
        var outward = (start - center) * Range(0.5f, 1f);
        // Evens out the direction on long rectangles: at three times as wide as high, the sideways
        // part is cut to a third, so stars do not all shoot off to the sides.
        if (size.Y > 0f && size.X > 0f) outward.X /= size.X / size.Y;
        // A zero-sized rectangle gives no direction, and normalizing a zero vector would yield
        // NaN, so the star flies straight up.
        if (outward.LengthSquared() < 1e-8f) outward = Vector2.UnitY;
        speed = Range(0.75f, 2f);
        // With maxSpeed at 300 the launch speed lies between 225 and 600 units a second, before
        // the canvas scale that Update applies.
        move = new Vector3(Vector2.Normalize(outward) * speed * maxSpeed, 0f);
        if (tail != null) tailScale = tail.localScale;
        float s = Range(0.5f, 1.5f);
        star.localScale = new Vector3(s, s, 1f);
        Place();
        if (isActiveAndEnabled) StartSequence(Count_CR(), "Count_CR");
    }

    /// <summary>
    /// The point at a fraction of the rectangle's edge, clockwise from the top-left corner: top, right,
    /// bottom, left; fractions past 1 run on along the left edge's line.
    /// </summary>
    public static Vector2 GetPos(Vector2 c, float w, float h, float b, float canvasScale)
    {
        float p = 2f * (w + h);
        var tl = c + new Vector2(-w, h) * 0.5f * canvasScale;
        var tr = c + new Vector2(w, h) * 0.5f * canvasScale;
        var br = c + new Vector2(w, -h) * 0.5f * canvasScale;
        var bl = c + new Vector2(-w, -h) * 0.5f * canvasScale;
        // The corners as fractions of the perimeter. For 300 by 100 they are 0.375, 0.5 and 0.875,
        // so a fraction of 0.25 lands two thirds along the top.
        float e1 = w / p, e2 = e1 + h / p, e3 = e2 + w / p;
        if (b < e1) return Vector2.Lerp(tl, tr, b / e1);
        if (b < e2) return Vector2.Lerp(tr, br, (b - e1) / (e2 - e1));
        if (b < e3) return Vector2.Lerp(br, bl, (b - e2) / (e3 - e2));
        return Vector2.Lerp(bl, tl, (b - e3) / (1f - e3));
    }

    static float Range(float min, float max) => min + (float)Unseeded.NextDouble() * (max - min);

    protected internal override void Update()
    {
        // Flight runs on unscaled time, so a slowed game does not slow it.
        float dt = Time.unscaledDeltaTime;
        move += new Vector3(0f, -400f, 0f) * dt;
        pos += move * scale * dt;
        Place();
        if (tail == null) return;
        // The tail has its built length at a speed of 150 and three times that at 450.
        tail.localScale = new Vector3(tailScale.X, move.Length() / 150f, tailScale.Z);
        tail.GameObject.GetComponent<RectTransform>()!.rotation = TKMath.GetAngle(move.X, -move.Y, true);
    }

    /// <summary>Puts the particle at its canvas position inside its parent.</summary>
    void Place()
    {
        var parent = rectTRN.parentRect;
        if (parent == null) return;
        var local = parent.CanvasToLocal(new Vector2(pos.X, pos.Y));
        rectTRN.anchoredPosition = local - parent.rect.min;
    }

    protected internal override void OnDisable()
    {
        // A star that is disabled, for instance with its parent, is destroyed and does not come
        // back when the parent is shown again.
        StopSequence("Count_CR");
        GameObject.Destroy(GameObject);
    }

    IEnumerator Count_CR()
    {
        // Faster stars live longer: a speed of 0.75 gives 2.25 seconds, a speed of 2 gives 6.
        float duration = speed * 3f;
        for (float t = 0f; t < duration; t += Time.deltaTime)
        {
            float s = TKLerp.EaseInOutCubic(1f, 0.001f, t, duration);
            Transform.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
        GameObject.Destroy(GameObject);
    }
}
