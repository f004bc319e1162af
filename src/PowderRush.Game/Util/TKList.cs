namespace PowderRush.Game.Util;

public static class TKList
{
    /// <summary>
    /// Shuffles the list in place (Fisher–Yates), drawing from <see cref="TKRandom"/> so a seed repeats the order.
    /// Deliberately not an extension method: the framework's lazy Shuffle on sequences would shadow it silently.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = TKRandom.Range(0, i, true);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
