using System.Numerics;
using Jitter2.Dynamics;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Turns the engine's contacts into one report per collider pair. The engine opens a contact per shape
/// pair, so a capsule sliding over a mesh opens and closes hundreds a second: the tracker counts the live
/// ones per collider pair and reports a pair once, when it starts touching. A pair is reported only after
/// the solver pushed (continuous detection opens contacts while bodies are still apart), with the
/// impulse summed over every substep. Triggers are met by the narrow phase, which never lets them touch.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Touch
    {
        public required ColliderPair Pair;
        public required RigidBody ScanBody;
        public int Arbiters;
        public bool Reported;
        public float NormalImpulse;
        public Vector3 ImpulseOnA;
        public Vector3 WeightedPoint;
        public Vector3 WeightedNormalOnA;
    }

    readonly object _gate = new();
    readonly Dictionary<ColliderPair, Touch> _touches = new();
    readonly List<Touch> _order = new();
    readonly HashSet<ColliderPair> _overlapsSeen = new();
    readonly HashSet<ColliderPair> _overlaps = new();
    readonly List<ColliderPair> _entered = new();

    /// <summary>Pairs with live contacts, and pairs of overlapping triggers (for tests and diagnostics).</summary>
    public (int Touching, int Overlapping) Counts => (_touches.Count, _overlaps.Count);

    public void ArbiterBegan(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out var first, out _, out var pair)) return;
        lock (_gate)
        {
            if (!_touches.TryGetValue(pair, out var touch))
            {
                var scan = first.Binding?.Owner != null ? arbiter.Body1 : arbiter.Body2;
                touch = new Touch { Pair = pair, ScanBody = scan };
                _touches.Add(pair, touch);
                _order.Add(touch);
            }
            touch.Arbiters++;
        }
    }

    public void ArbiterEnded(Arbiter arbiter)
    {
        if (!Resolve(arbiter, out _, out _, out var pair)) return;
        lock (_gate)
            if (_touches.TryGetValue(pair, out var touch)) touch.Arbiters = Math.Max(0, touch.Arbiters - 1);
    }

    public void TriggerTouched(Collider a, Collider b)
    {
        lock (_gate) _overlapsSeen.Add(new ColliderPair(a, b));
    }

    static bool Resolve(Arbiter arbiter, out Collider first, out Collider second, out ColliderPair pair)
    {
        var key = arbiter.Handle.Data.Key;
        var a = PhysicsWorld.ColliderOf(arbiter.Body1, key.Key1, key.Key2);
        var b = PhysicsWorld.ColliderOf(arbiter.Body2, key.Key1, key.Key2);
        first = a!;
        second = b!;
        pair = a != null && b != null ? new ColliderPair(a, b) : default;
        return a != null && b != null;
    }

    public void StepBegan()
    {
        foreach (var touch in _order)
        {
            if (touch.Reported) continue;
            touch.NormalImpulse = 0f;
            touch.ImpulseOnA = touch.WeightedPoint = touch.WeightedNormalOnA = Vector3.Zero;
        }
    }

    /// <summary>Adds this substep's solver impulses to the pairs not reported yet.</summary>
    public void SubStepEnded()
    {
        foreach (var touch in _order)
        {
            if (touch.Reported || touch.Arbiters <= 0) continue;
            foreach (var arbiter in touch.ScanBody.Contacts)
            {
                if (!Resolve(arbiter, out var first, out _, out var pair) || pair != touch.Pair) continue;
                Accumulate(touch, arbiter, first == touch.Pair.A ? -1f : 1f);
            }
        }
    }

    /// <summary>The solver pushes the arbiter's second body along the contact normal; <paramref name="signOnA"/> turns that onto A.</summary>
    static void Accumulate(Touch touch, Arbiter arbiter, float signOnA)
    {
        ref var data = ref arbiter.Handle.Data;
        Vector3 origin = arbiter.Body1.Position;
        // the low bits mark the contacts this substep solved; the high ones are set only once the step ends
        uint slots = (data.UsageMask | data.UsageMask >> 4) & ContactData.MaskContactAll;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((slots & (1u << slot)) == 0) continue;
            ref var c = ref Slot(ref data, slot);
            Vector3 normal = c.Normal;
            Vector3 impulse = normal * c.Impulse + (Vector3)c.Tangent1 * c.TangentImpulse1 + (Vector3)c.Tangent2 * c.TangentImpulse2;
            touch.NormalImpulse += c.Impulse;
            touch.ImpulseOnA += impulse * signOnA;
            touch.WeightedPoint += (origin + (Vector3)c.RelativePosition1) * c.Impulse;
            touch.WeightedNormalOnA += normal * (c.Impulse * signOnA);
        }
    }

    static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>Collects the pairs that began this step, in a fixed order, and forgets the pairs that ended.</summary>
    public void StepEnded(List<ContactEvent> events)
    {
        foreach (var touch in _order)
        {
            if (touch.Reported || touch.Arbiters <= 0 || touch.NormalImpulse <= 0f) continue;
            touch.Reported = true;
            var point = touch.WeightedPoint / touch.NormalImpulse;
            var normal = MathEx.SafeNormalize(touch.WeightedNormalOnA);
            events.Add(new ContactEvent(touch.Pair, false, touch.ImpulseOnA, point, normal));
        }
        _order.RemoveAll(Ended);
        CollectTriggerEntries(events);
    }

    bool Ended(Touch touch)
    {
        if (touch.Arbiters > 0) return false;
        _touches.Remove(touch.Pair);
        return true;
    }

    void CollectTriggerEntries(List<ContactEvent> events)
    {
        _entered.Clear();
        foreach (var pair in _overlapsSeen)
            if (_overlaps.Add(pair)) _entered.Add(pair);
        _entered.Sort((x, y) => x.CompareOrder(y));
        foreach (var pair in _entered) events.Add(new ContactEvent(pair, true, Vector3.Zero, Vector3.Zero, Vector3.Zero));
        // a sleeping body is not tested, so its overlap is kept rather than ended and met again on waking
        _overlaps.RemoveWhere(p => !_overlapsSeen.Contains(p) && (IsAwake(p.A) || IsAwake(p.B)));
        _overlapsSeen.Clear();
    }

    static bool IsAwake(Collider c) => c.Binding?.Owner?.Body?.IsActive == true;

    /// <summary>The collider left the world: its pairs end without a report.</summary>
    public void Forget(Collider c)
    {
        _order.RemoveAll(t => t.Pair.Involves(c) && _touches.Remove(t.Pair));
        _overlaps.RemoveWhere(p => p.Involves(c));
        _overlapsSeen.RemoveWhere(p => p.Involves(c));
    }

    /// <summary>
    /// The collider's shapes are being rebuilt, which drops their contacts silently. Its pairs wait one step
    /// with no contacts: touching again then is the same touch, not a new one.
    /// </summary>
    public void Suspend(Collider c)
    {
        foreach (var touch in _order)
            if (touch.Pair.Involves(c)) touch.Arbiters = 0;
    }

    /// <summary>The world is emptied all at once.</summary>
    public void Clear()
    {
        _touches.Clear();
        _order.Clear();
        _overlaps.Clear();
        _overlapsSeen.Clear();
    }
}
