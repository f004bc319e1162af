/*
 * Reduces a component type to a bit mask by reflection and caches it, so later lookups skip the
 * reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PowderRush.Engine.Scene;

/// <summary>Which per-step callbacks a component type overrides, found once per type so idle components cost nothing.</summary>
internal static class CallbackKinds
{
    /// <summary>
    /// These are bit positions, not masks: test a kind with 1 &lt;&lt; kind.
    /// </summary>
    public const int FixedUpdate = 0;
    public const int Update = 1;
    public const int LateUpdate = 2;
    public const int Pause = 3;
    public const int Count = 4;

    static readonly ConcurrentDictionary<Type, int> Cache = new();

    public static int Of(Type type) => Cache.GetOrAdd(type, Compute);

    /// <summary>
    /// Overriding only Update and LateUpdate gives 2 | 4 = 6.
    /// </summary>
    static int Compute(Type type)
    {
        int mask = 0;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= 1 << FixedUpdate;
        if (Overrides(type, nameof(Component.Update))) mask |= 1 << Update;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= 1 << LateUpdate;
        if (Overrides(type, nameof(Component.OnApplicationPause))) mask |= 1 << Pause;
        return mask;
    }

    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override inherited from an intermediate class counts too; a method hidden with new is
        // its own base definition, so it does not.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
