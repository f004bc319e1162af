using System.Runtime.InteropServices;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Scene;

/// <summary>
/// The registry of every object and component of the running game, with the lifecycle dispatch
/// (cached lists of the components that actually override each callback), destruction at the end of
/// the frame, timed sequences and scheduled calls. One scene is active at a time.
/// </summary>
public sealed class GameScene
{
    static GameScene? _active;

    readonly List<GameObject> _objects = new();
    readonly List<Component> _components = new();
    readonly List<Component> _pendingStart = new();
    readonly List<GameObject> _destroyObjects = new();
    readonly List<Component> _destroyComponents = new();
    readonly List<Component>?[] _byCallback = new List<Component>?[CallbackKinds.Count];
    List<Component>? _deferredAwake;
    int _deferDepth;

    public GameScene()
    {
        Sequences = new SequenceRunner();
        Scheduler = new Scheduler();
    }

    /// <summary>The scene new objects join.</summary>
    public static GameScene Active
    {
        get => _active ??= new GameScene();
        set => _active = value;
    }

    public SequenceRunner Sequences { get; }
    public Scheduler Scheduler { get; }

    /// <summary>Systems stepped once per physics step after every component's FixedUpdate (the physics world).</summary>
    public List<IFixedStepSystem> FixedStepSystems { get; } = new();

    public IReadOnlyList<GameObject> Objects => _objects;
    public int ObjectCount => _objects.Count;

    internal void Register(GameObject go) => _objects.Add(go);

    public GameObject? Find(string name)
    {
        foreach (var go in _objects)
            if (!go.DestroyPending && go.Name == name && go.activeInHierarchy) return go;
        return null;
    }

    /// <summary>Every live component of type T on active objects, in creation order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.Destroyed && c.GameObject.activeInHierarchy) list.Add(t);
        return list;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed && c.GameObject.activeInHierarchy) return t;
        return null;
    }

    /// <summary>
    /// While a template builds its object tree, Awake and OnEnable wait until the whole tree exists and its
    /// fields are set, the way a finished object comes to life in one piece.
    /// </summary>
    public void BeginDeferredAwake()
    {
        if (_deferDepth++ == 0) _deferredAwake = new List<Component>();
    }

    public void EndDeferredAwake()
    {
        if (--_deferDepth > 0) return;
        var list = _deferredAwake!;
        _deferredAwake = null;
        foreach (var c in list)
            if (!c.Destroyed && c.GameObject.activeInHierarchy) WakeUp(c);
    }

    internal void ComponentAdded(Component c)
    {
        _components.Add(c);
        var kinds = CallbackKinds.Of(c.GetType());
        for (int k = 0; k < CallbackKinds.Count; k++)
            if ((kinds & (1 << k)) != 0) (_byCallback[k] ??= new List<Component>()).Add(c);
        if (_deferredAwake != null) { _deferredAwake.Add(c); return; }
        if (c.GameObject.activeInHierarchy) WakeUp(c);
    }

    void WakeUp(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static c => c.Awake());
            if (c.Destroyed) return;
        }
        if (c.enabled && !c.EnabledCalled && c.GameObject.activeInHierarchy)
        {
            c.EnabledCalled = true;
            Guard(c, "OnEnable", static c => c.OnEnable());
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    void PutToSleep(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Guard(c, "OnDisable", static c => c.OnDisable());
        Sequences.StopAll(c);
    }

    internal void ActivationChanged(GameObject go, bool nowActive)
    {
        if (_deferredAwake != null && nowActive) return;
        foreach (var c in go.Components.ToArray())
        {
            if (c.Destroyed) continue;
            if (nowActive) WakeUp(c); else PutToSleep(c);
        }
        foreach (var child in go.Transform.children.ToArray())
            if (child.GameObject.activeSelf) ActivationChanged(child.GameObject, nowActive);
    }

    internal void HierarchyChanged(GameObject go)
    {
        // a parent change can activate or deactivate a subtree
        bool active = go.activeInHierarchy;
        foreach (var c in go.Components)
        {
            if (c.Destroyed) continue;
            if (active && c.enabled && !c.EnabledCalled && _deferredAwake == null) { ActivationChanged(go, true); return; }
            if (!active && c.EnabledCalled) { ActivationChanged(go, false); return; }
        }
    }

    internal void EnabledChanged(Component c)
    {
        if (c.enabled) { if (c.GameObject.activeInHierarchy && _deferredAwake == null) WakeUp(c); }
        else PutToSleep(c);
    }

    public void Destroy(GameObject go)
    {
        if (go.DestroyPending) return;
        go.DestroyPending = true;
        _destroyObjects.Add(go);
    }

    public void Destroy(Component c)
    {
        if (c.Destroyed || _destroyComponents.Contains(c)) return;
        _destroyComponents.Add(c);
    }

    /// <summary>Destroys at once (tear-down of a whole game, or tools that need the object gone now).</summary>
    public void DestroyImmediate(GameObject go)
    {
        foreach (var child in go.Transform.children.ToArray()) DestroyImmediate(child.GameObject);
        foreach (var c in go.Components.ToArray()) DestroyComponentNow(c);
        go.Transform.DetachFromParent();
        go.IsDestroyed = true;
        go.DestroyPending = true;
        _objects.Remove(go);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.Destroyed) return;
        PutToSleep(c);
        c.Destroyed = true;
        Scheduler.CancelAll(c);
        Sequences.StopAll(c);
        if (c.Awoken) Guard(c, "OnDestroy", static c => c.OnDestroy());
        c.GameObject.RemoveComponent(c);
        _components.Remove(c);
        foreach (var list in _byCallback) list?.Remove(c);
        _pendingStart.Remove(c);
    }

    /// <summary>Carries out the destructions asked for during the frame.</summary>
    public void FlushDestroyed()
    {
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var go in objs)
                if (!go.IsDestroyed) DestroyImmediate(go);
        }
    }

    /// <summary>Destroys everything: the end of a game.</summary>
    public void Clear()
    {
        foreach (var go in _objects.ToArray())
            if (!go.IsDestroyed && go.Transform.parent == null) DestroyImmediate(go);
        _objects.Clear();
        _components.Clear();
        _pendingStart.Clear();
        _destroyObjects.Clear();
        _destroyComponents.Clear();
        Array.Clear(_byCallback);
        Scheduler.Clear();
        Sequences.Clear();
        FixedStepSystems.Clear();
    }

    internal void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.Destroyed || !c.isActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, "Start", static c => c.Start());
            }
        }
    }

    /// <summary>When set, the time each component type spends in its per-step callbacks is summed here (benchmarks).</summary>
    public Dictionary<Type, long>? CallbackTicks { get; set; }

    internal void Dispatch(int kind)
    {
        var list = _byCallback[kind];
        if (list == null) return;
        var (name, call) = PerStepCallbacks[kind];
        int count = list.Count;
        var ticks = CallbackTicks;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || c.Destroyed || !c.enabled || !c.EnabledCalled) continue;
            if (ticks == null)
            {
                Guard(c, name, call);
                continue;
            }
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Guard(c, name, call);
            CollectionsMarshal.GetValueRefOrAddDefault(ticks, c.GetType(), out _) += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        }
    }

    /// <summary>The per-step callbacks by kind, made once: hundreds are called every frame.</summary>
    static readonly (string Name, Action<Component> Call)[] PerStepCallbacks =
    [
        ("FixedUpdate", static c => c.FixedUpdate()),
        ("Update", static c => c.Update()),
        ("LateUpdate", static c => c.LateUpdate()),
    ];

    /// <summary>Tells every component that listens that the app was paused or resumed.</summary>
    public void BroadcastPause(bool paused)
    {
        var list = _byCallback[CallbackKinds.Pause];
        if (list == null) return;
        foreach (var c in list.ToArray())
            if (c.isActiveAndEnabled) Guard(c, "OnApplicationPause", c => c.OnApplicationPause(paused));
    }

    /// <summary>A failing callback is logged and the frame goes on, as the player would expect of a running game.</summary>
    public static bool ThrowOnCallbackError { get; set; }

    static void Guard(Component c, string what, Action<Component> call)
    {
        if (ThrowOnCallbackError) { call(c); return; }
        try { call(c); }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name}.{what} on '{c.GameObject.Name}' failed: {ex}");
        }
    }
}
