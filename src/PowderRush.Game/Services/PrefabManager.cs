using PowderRush.Engine.Scene;

namespace PowderRush.Game.Services;

/// <summary>The template cache: loads a template by path once and hands the same one out again.</summary>
public sealed class PrefabManager : Component
{
    public static PrefabManager? instance;

    public readonly Dictionary<string, Template> prefabs = new();

    protected internal override void Awake() => instance ??= this;

    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The cached template, or the one loaded now; a missing template is not cached, so a later call tries again.</summary>
    public Template? getPrefab(string name)
    {
        if (prefabs.TryGetValue(name, out var cached)) return cached;
        var loaded = LoadPrefab(name);
        if (loaded != null) prefabs[name] = loaded;
        return loaded;
    }

    public Template? LoadPrefab(string name) => TemplateRegistry.Load(name);

    public void preloadPrefabs(IEnumerable<string> names)
    {
        foreach (var n in names) getPrefab(n);
    }

    public void unloadPrefabs(IEnumerable<string> names)
    {
        foreach (var n in names) prefabs.Remove(n);
    }

    public void clearCache() => prefabs.Clear();
}
