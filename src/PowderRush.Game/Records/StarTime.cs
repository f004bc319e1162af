/*
 * Pairs an index with a time, both still writable after construction.
 */
namespace PowderRush.Game.Records;

public sealed class StarTime(int index, float time)
{
    public int index = index;
    public float time = time;
}
