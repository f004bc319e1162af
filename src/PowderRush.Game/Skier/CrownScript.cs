/*
 * Keeps the crown above the current skier's head every frame and animates its move to another one.
 * ChangeSkier only records the wanted skier in nextSkier; Show_CR shrinks the crown, copies
 * nextSkier into skier while it is tiny, then grows it again. Requests made during a change start
 * no second sequence, since Show_CR rereads nextSkier itself.
 */
using System.Collections;
using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Util;

namespace PowderRush.Game.Skier;

/// <summary>The golden crown floating over the race leader's head; it shrinks away and pops onto a new leader.</summary>
public sealed class CrownScript : Component
{
    public static CrownScript? instance;

    public SkierScript? skier;
    public SkierScript? nextSkier;
    public bool changing;
    /// <summary>The crown's own slow turn, degrees per second.</summary>
    public float spin = 90f;
    float _angle;

    protected internal override void Awake() => instance = this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected internal override void LateUpdate()
    {
        if (skier == null || skier.GameObject.IsDestroyed)
        {
            Transform.position = new Vector3(0, -1000, 0);
            return;
        }
        var head = skier.head?.Transform ?? skier.Transform;
        // The gap grows with the skier: 0.5 above the head at scale 1, 0.8 at scale 2.
        Transform.position = head.position + new Vector3(0, 0.2f + 0.3f * skier.Transform.lossyScale.Y, 0);
        _angle += spin * Time.deltaTime;
        Transform.rotation = PowderRush.Engine.MathEx.Euler(0, _angle, 0);
    }

    public void ChangeSkier(SkierScript? next)
    {
        if (next == nextSkier) return;
        nextSkier = next;
        if (!changing) StartSequence(Show_CR(), "Show_CR");
    }

    IEnumerator Show_CR()
    {
        changing = true;
        var from = Transform.localScale;
        for (float t = 0; t < 0.5f; t += Time.deltaTime)
        {
            Transform.localScale = TKLerp.EaseInOutCubic(from, new Vector3(0.001f), t, 0.5f);
            yield return null;
        }
        // Read only now, so a request made during the shrink is already honoured here.
        skier = nextSkier;
        for (float t = 0; t < 0.5f; t += Time.deltaTime)
        {
            Transform.localScale = TKLerp.EaseOutBounce(new Vector3(0.25f), Vector3.One, t, 0.5f);
            yield return null;
        }
        Transform.localScale = Vector3.One;
        // Still counts as changing, so the crown rests at least half a second on each wearer.
        yield return new WaitForSeconds(0.5f);
        changing = false;
        // Catches a request made after the swap; if the lead has meanwhile returned to this skier,
        // nothing replays.
        if (nextSkier != skier)
        {
            skier = nextSkier;
            StartSequence(Show_CR(), "Show_CR");
        }
    }
}
