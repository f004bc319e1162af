using System.Diagnostics;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// One physics step: colliders brought up to date, bodies prepared (teleports, drag, forces), mesh tiles
/// put in where bodies are about to go, the engine's step, poses handed back to the transforms, and the
/// contacts and triggers that began reported to the objects, on this thread.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>How far beyond a body's bounds mesh tiles are put in, besides twice the step's travel.</summary>
    const float TileReach = 1f;

    readonly List<ContactEvent> _events = new();

    /// <summary>Real time the last step took, callbacks excluded (for the benchmark's per-phase figures).</summary>
    public TimeSpan LastStepDuration { get; private set; }

    public void Step(float dt)
    {
        if (IsDisposed || dt <= 0f) return;
        long started = Stopwatch.GetTimestamp();
        SyncColliders();
        OrderParentsFirst();
        foreach (var rb in _bodies) rb.BeforeStep(dt, _layersInWorld);
        PutInTilesNearBodies(dt);
        Contacts.StepBegan();
        PairTable.Fit(Simulation);
        _filter.StepSeconds = dt;
        Simulation.Step(dt, Multithreaded);
        foreach (var rb in _bodies) rb.AfterStep();
        // recorded only once every body is written: a parent's pose moves its children's transforms
        foreach (var rb in _bodies) rb.RecordPoseIfMoved();
        _events.Clear();
        Contacts.StepEnded(_events);
        LastStepDuration = Stopwatch.GetElapsedTime(started);
        Dispatch();
    }

    /// <summary>Colliders the last sync had to look at in full; the rest had not changed (for tests and diagnostics).</summary>
    internal int LastSyncedColliders { get; private set; }

    /// <summary>The layers of every collider in the world, one bit each: a held body meeting none of them may stay behind.</summary>
    int _layersInWorld;

    /// <summary>What every collider reads, as the last sync of all of them saw it.</summary>
    int _syncedMatrixVersion = -1;
    bool _syncAll = true;
    /// <summary>A collider left or changed layer: the layers in the world are counted again before the next step.</summary>
    bool _recountLayers;

    internal void RecountLayersNextStep() => _recountLayers = true;

    /// <summary>Syncs the colliders outside a step (see <see cref="Physics.SyncColliders"/>).</summary>
    public void SyncCollidersNow()
    {
        if (!IsDisposed) SyncColliders();
    }

    /// <summary>
    /// A body joining or leaving, or moving its centre of mass, changes only the colliders on its object and below:
    /// they may go to another owner, and they sit relative to its centre. Only those are looked at again.
    /// </summary>
    internal void MarkCollidersUnder(Rigidbody rb)
    {
        if (IsDisposed) return;
        foreach (var collider in rb.GameObject.GetComponentsInChildren<Collider>(true))
            if (collider.Binding is { } binding && binding.World == this) Mark(binding);
    }

    /// <summary>Puts a binding on the list for the next sync (its transform moved, its collider was edited, it is new).</summary>
    internal void Mark(ColliderBinding binding)
    {
        if (IsDisposed || binding.Marked) return;
        binding.Marked = true;
        _markedBindings.Add(binding);
    }

    /// <summary>
    /// Rebuilds what was edited and moves what was moved. Most of a course stands still all race, so only
    /// the colliders that heard of a change are looked at (moved, edited, new, changed layer, their body joined
    /// or left), and the meshes; all of them when the layer matrix, which they all read, changed.
    /// </summary>
    void SyncColliders()
    {
        _registryChanged = false;
        bool all = _syncAll || PhysicsLayers.MatrixVersion != _syncedMatrixVersion;
        // marks made while syncing (a collider moved by another's rebuild) wait for the next step
        (_markedBeingSynced, _markedBindings) = (_markedBindings, _markedBeingSynced);
        foreach (var binding in _markedBeingSynced) binding.Marked = false;
        LastSyncedColliders = all ? SyncAll() : SyncChanged();
        _markedBeingSynced.Clear();
        if (_recountLayers) RecountLayers();
    }

    int SyncAll()
    {
        _syncAll = false;
        _syncedMatrixVersion = PhysicsLayers.MatrixVersion;
        int synced = 0;
        for (int i = 0; i < _bindings.Count; i++)
            if (_bindings[i].Sync()) synced++;
        _recountLayers = true;
        return synced;
    }

    /// <summary>Reads the layer of every collider, not its shape: far cheaper than looking at all of them again.</summary>
    void RecountLayers()
    {
        _recountLayers = false;
        int layers = 0;
        for (int i = 0; i < _bindings.Count; i++) layers |= LayerBit(_bindings[i]);
        _layersInWorld = layers;
    }

    int SyncChanged()
    {
        int synced = 0;
        foreach (var binding in _meshBindings)
            if (binding.Sync()) synced++;
        foreach (var binding in _markedBeingSynced)
        {
            // a collider that left the world after it was marked is no longer the binding's
            if (binding.Collider.Binding != binding) continue;
            if (binding.Sync()) synced++;
            _layersInWorld |= LayerBit(binding);
        }
        return synced;
    }

    static int LayerBit(ColliderBinding binding)
    {
        int layer = binding.Collider.GameObject.Layer;
        return (uint)layer < PhysicsLayers.MaxLayers ? 1 << layer : 0;
    }

    /// <summary>A body nested under another body is written after it, so the parent's move does not shift it again.</summary>
    void OrderParentsFirst()
    {
        for (int i = 1; i < _bodies.Count; i++)
        {
            if (Depth(_bodies[i - 1]) <= Depth(_bodies[i])) continue;
            var sorted = _bodies.OrderBy(Depth).ToList();
            _bodies.Clear();
            _bodies.AddRange(sorted);
            return;
        }
    }

    static int Depth(Rigidbody rb)
    {
        int depth = 0;
        for (var t = rb.Transform.parent; t != null; t = t.parent) depth++;
        return depth;
    }

    readonly List<ColliderBinding> _pendingParts = new();

    /// <summary>
    /// Tiles go in only near bodies the slope can push: ones whose layers meet it, and not kinematic ones.
    /// A skier riding its plate, the hidden limbs riding with it, or the small trees standing along the
    /// course would otherwise pull in the whole slope as the race goes down it.
    /// </summary>
    void PutInTilesNearBodies(float dt)
    {
        _pendingParts.Clear();
        foreach (var binding in _meshBindings)
            if (binding.HasPendingParts) _pendingParts.Add(binding);
        if (_pendingParts.Count == 0) return;
        foreach (var rb in _bodies)
        {
            if (rb.Body is not { } body || rb.Shapes.Count == 0 || rb.isKinematic) continue;
            int reaches = rb.LayerMask();
            JBoundingBox? grown = null;
            foreach (var binding in _pendingParts)
            {
                if ((PhysicsLayers.CollisionMask(binding.Collider.GameObject.Layer) & reaches) == 0) continue;
                grown ??= ReachOf(rb, body, dt);
                binding.EnsureWithin(grown.Value);
            }
        }
    }

    /// <summary>The body's bounds grown by twice the step's travel and a margin.</summary>
    static JBoundingBox ReachOf(Rigidbody rb, Jitter2.Dynamics.RigidBody body, float dt)
    {
        var box = rb.Shapes[0].Shape.WorldBoundingBox;
        for (int i = 1; i < rb.Shapes.Count; i++) box = JBoundingBox.CreateMerged(box, rb.Shapes[i].Shape.WorldBoundingBox);
        float reach = ((JVector)body.Velocity).Length() * dt * 2f + TileReach;
        return new JBoundingBox(box.Min - new JVector(reach), box.Max + new JVector(reach));
    }

    void Dispatch()
    {
        if (_events.Count == 0) return;
        var events = _events.ToArray();
        foreach (var e in events) ContactCallbacks.Send(e);
    }
}
