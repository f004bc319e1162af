namespace PowderRush.Engine.Scene;

/// <summary>
/// A template object: a named factory that builds a fresh object tree each time it is instantiated.
/// Components of the tree wake (Awake, OnEnable) only once the whole tree is built.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> _build;

    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build;
    }

    public string name { get; }

    public GameObject Instantiate()
    {
        var scene = GameScene.Active;
        scene.BeginDeferredAwake();
        try
        {
            var go = _build();
            go.Name = name;
            return go;
        }
        finally
        {
            scene.EndDeferredAwake();
        }
    }

    public override string ToString() => name;
}
