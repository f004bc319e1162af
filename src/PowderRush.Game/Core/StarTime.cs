/*
 * Pairs an index with a time, both writable after construction.
 */
namespace PowderRush.Game.Core;

public sealed class StarTime(int index, float time)
{
    public int index = index;
    public float time = time;
}
