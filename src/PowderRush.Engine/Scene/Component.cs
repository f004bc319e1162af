using System.Collections;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Timing;

namespace PowderRush.Engine.Scene;

/// <summary>
/// Behaviour attached to an object. Lifecycle: Awake when created (or when its object first becomes
/// active), OnEnable, Start before its first update, then FixedUpdate / Update / LateUpdate each step
/// and frame, OnDisable, OnDestroy. Timed sequences and scheduled calls started here stop with it.
/// </summary>
public abstract class Component
{
    bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public string name => GameObject.Name;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>Enabled and on an active object: this is when it updates.</summary>
    public bool isActiveAndEnabled => _enabled && !Destroyed && GameObject.activeInHierarchy;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Scene.EnabledChanged(this);
        }
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>Its object moved to another layer (the physics world then looks at its colliders again).</summary>
    internal virtual void LayerChanged() { }

    /// <summary>Starts a timed sequence; a name lets it be stopped by name later.</summary>
    public Sequence StartSequence(IEnumerator routine, string? sequenceName = null) =>
        GameObject.Scene.Sequences.Start(this, routine, sequenceName);

    public void StopSequence(string sequenceName) => GameObject.Scene.Sequences.Stop(this, sequenceName);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null) GameObject.Scene.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => GameObject.Scene.Sequences.StopAll(this);

    /// <summary>Calls <paramref name="call"/> after <paramref name="delay"/> seconds of game time; its method name is the call's name.</summary>
    public void Invoke(Action call, float delay) => GameObject.Scene.Scheduler.Schedule(this, call, delay, 0f);

    public void InvokeRepeating(Action call, float delay, float interval) => GameObject.Scene.Scheduler.Schedule(this, call, delay, interval);

    public void CancelInvoke(string methodName) => GameObject.Scene.Scheduler.Cancel(this, methodName);

    public void CancelInvoke() => GameObject.Scene.Scheduler.CancelAll(this);

    public bool IsInvoking(string methodName) => GameObject.Scene.Scheduler.IsScheduled(this, methodName);
}
