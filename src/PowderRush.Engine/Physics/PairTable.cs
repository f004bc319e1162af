using System.Reflection;
using Jitter2;

namespace PowderRush.Engine.Physics;

/// <summary>
/// The broad phase's table of candidate pairs. The engine keeps it at 16,384 slots at the least and walks
/// every slot every step to find the pairs to test, while a race holds a few dozen to a few hundred pairs.
/// The world keeps it nearer its size instead: it starts at <see cref="MinimumSlots"/>, grows by itself
/// (to the engine's own sizes) once half full, as when a level's colliders all go in at once, and is
/// brought back to four times its pairs once it is less than an eighth full.
/// </summary>
internal static class PairTable
{
    /// <summary>The fewest slots the table keeps: a power of two, as the table's hashing needs.</summary>
    public const int MinimumSlots = 1024;

    static readonly FieldInfo? PairsOfTree = typeof(Jitter2.Collision.DynamicTree)
        .GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>The table's own rehash into a given number of slots; null if the engine ever lacks it (the table then keeps the engine's sizes).</summary>
    static readonly MethodInfo? Resize = PairsOfTree?.FieldType
        .GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    /// <summary>Resizes the table if it is far larger than its pairs need; cheap when it is not.</summary>
    public static void Fit(World world)
    {
        var (slots, pairs) = world.DynamicTree.HashSetInfo;
        if (slots <= MinimumSlots || pairs * 8 >= slots || Resize == null) return;
        if (PairsOfTree!.GetValue(world.DynamicTree) is not { } table) return;
        Resize.Invoke(table, [SlotsFor(pairs)]);
    }

    /// <summary>The power of two at least four times the pairs, and no fewer than <see cref="MinimumSlots"/>.</summary>
    static int SlotsFor(int pairs) => Math.Max(MinimumSlots, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, pairs * 4)));
}
