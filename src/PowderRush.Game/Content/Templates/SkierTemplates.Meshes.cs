namespace PowderRush.Game.Content.Templates;

public static partial class SkierTemplates
{
    /// <summary>The meshes of one kind, made once and shared by every skier of that kind.</summary>
    sealed record KindMeshes(BodyMeshes Body, GearMeshes Gear);

    static readonly Dictionary<string, KindMeshes> MeshCache = new();

    static KindMeshes MeshesOf(SkierKind kind)
    {
        lock (MeshCache)
        {
            if (MeshCache.TryGetValue(kind.Path, out var made)) return made;
            var m = new Measures(kind);
            made = new KindMeshes(new BodyMeshes(m), new GearMeshes(m));
            MeshCache[kind.Path] = made;
            return made;
        }
    }
}
