namespace PowderRush.Engine.Scene;

/// <summary>Templates by content path ("Gate", "Surroundings/StartArea"), registered by the game at start.</summary>
public static class TemplateRegistry
{
    static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    public static void Register(string path, Func<GameObject> build)
    {
        var name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
        Templates[path] = new Template(name, build);
    }

    /// <summary>The template at a path, or none.</summary>
    public static Template? Load(string path) => Templates.GetValueOrDefault(path);

    public static bool Exists(string path) => Templates.ContainsKey(path);

    public static IEnumerable<string> Paths => Templates.Keys;

    public static void Clear() => Templates.Clear();
}
