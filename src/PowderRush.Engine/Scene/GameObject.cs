/*
 * Holds one object's components and active flag, and answers component lookups by walking the
 * transform tree. Construction registers the object with its scene. Attaching a component,
 * flipping the effective active state or changing the parent is then reported to that scene, which
 * runs the lifecycle callbacks. Destruction goes there too: Destroy only queues the request, and
 * the scene sets the destroyed flags when it carries it out.
 */
using System.Numerics;

namespace PowderRush.Engine.Scene;

/// <summary>An object of the scene: a name, an active flag, a layer, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, GameScene.Active) { }

    public GameObject(string name, GameScene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        scene.Register(this);
    }

    public string Name { get; set; }
    int _layer;

    public int Layer
    {
        get => _layer;
        // Components are told after the new value is stored, so they read the new layer; children
        // keep their own. LayerChanged must not add or remove components here, because the list is
        // being enumerated.
        set
        {
            if (_layer == value) return;
            _layer = value;
            foreach (var component in _components) component.LayerChanged();
        }
    }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public GameScene Scene { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    public IReadOnlyList<Component> Components => _components;

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Walks up to the root, which counts as having an active parent: a child with its own flag on
    /// under a switched-off parent yields false.
    /// </summary>
    public bool activeInHierarchy => _activeSelf && (Transform.parent?.GameObject.activeInHierarchy ?? true) && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // Taken before the flag flips. Under an inactive parent both readings are false, so no
        // callbacks run; the stored flag counts once the parent is activated.
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        if (wasActive != activeInHierarchy) Scene.ActivationChanged(this, activeInHierarchy);
    }

    /// <summary>
    /// On an active object Awake and OnEnable have already run when this returns, unless the scene
    /// is deferring them, so fields set on the result come too late for those callbacks.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        Attach(c);
        return c;
    }

    void Attach(Component c)
    {
        if (c.GameObject != null) throw new InvalidOperationException("component already belongs to an object");
        // Owner and list entry come before ComponentAdded, which may call Awake at once, and Awake
        // may look up its siblings or itself.
        c.GameObject = this;
        _components.Add(c);
        Scene.ComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // An inactive object ends the whole branch, since nothing below it can be active in the
        // hierarchy.
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) list.Add(t);
        foreach (var child in Transform.children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The search starts on this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>A new object parented under this one, at the given local position.</summary>
    public GameObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = new GameObject(name, Scene);
        child.Transform.SetParent(Transform, false);
        child.Transform.localPosition = localPosition;
        return child;
    }

    /// <summary>
    /// Called once the new parent is in place, so the scene can compare the new active state with
    /// which components are enabled.
    /// </summary>
    internal void ParentChanged() => Scene.HierarchyChanged(this);

    public override string ToString() => Name;

    /// <summary>The active object of the active scene with this name, or none.</summary>
    public static GameObject? Find(string name) => GameScene.Active.Find(name);

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => obj?.Scene.Destroy(obj);

    public static void Destroy(Component? c) => c?.GameObject?.Scene.Destroy(c);
}
