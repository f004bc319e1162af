namespace PowderRush.Engine.Physics;

/// <summary>
/// Up to 32 named layers (an object's <c>GameObject.Layer</c> is the index) and the matrix of which
/// layers collide. Layer 0 is "Default"; the game registers the others by name ("Player", "Terrain",
/// "Ragdoll", ...). The matrix is kept as one bit mask per layer so the broad phase reads it in one step.
/// </summary>
public static class PhysicsLayers
{
    public const int MaxLayers = 32;
    public const int DefaultLayer = 0;
    public const int AllLayers = ~0;
    public const string DefaultName = "Default";

    static readonly string?[] Names = new string?[MaxLayers];
    static readonly int[] CollidesWith = new int[MaxLayers];

    static PhysicsLayers() => Reset();

    /// <summary>Counts changes to the matrix: pairs the world once left out as never meeting are looked at again.</summary>
    public static int MatrixVersion { get; private set; }

    /// <summary>Back to only "Default", every pair colliding (a new game, or a test).</summary>
    public static void Reset()
    {
        Array.Clear(Names);
        Names[DefaultLayer] = DefaultName;
        Array.Fill(CollidesWith, AllLayers);
        MatrixVersion++;
    }

    /// <summary>The index of a layer, registering the name at the first free index if it is new.</summary>
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        int existing = NameToLayer(name);
        if (existing >= 0) return existing;
        for (int i = 0; i < MaxLayers; i++)
        {
            if (Names[i] != null) continue;
            Names[i] = name;
            return i;
        }
        throw new InvalidOperationException($"no free physics layer for '{name}': all {MaxLayers} are named");
    }

    /// <summary>The index of a named layer, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < MaxLayers; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string for an unnamed index.</summary>
    public static string LayerToName(int layer) => IsValid(layer) ? Names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; names not registered add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Makes two layers pass through each other (or collide again); the matrix stays symmetric.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            CollidesWith[layerA] &= ~(1 << layerB);
            CollidesWith[layerB] &= ~(1 << layerA);
        }
        else
        {
            CollidesWith[layerA] |= 1 << layerB;
            CollidesWith[layerB] |= 1 << layerA;
        }
        MatrixVersion++;
    }

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !Collide(layerA, layerB);

    /// <summary>Whether objects of the two layers touch; read by the broad phase on worker threads.</summary>
    public static bool Collide(int layerA, int layerB) =>
        IsValid(layerA) && IsValid(layerB) && (CollidesWith[layerA] & (1 << layerB)) != 0;

    /// <summary>The layers that collide with a layer, as a mask (what a ray cast "as this object" would hit).</summary>
    public static int CollisionMask(int layer) => IsValid(layer) ? CollidesWith[layer] : 0;

    static bool IsValid(int layer) => (uint)layer < MaxLayers;

    static void Check(int layer)
    {
        if (!IsValid(layer)) throw new ArgumentOutOfRangeException(nameof(layer), layer, $"a layer is 0 to {MaxLayers - 1}");
    }
}
