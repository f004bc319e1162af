namespace PowderRush.Game.Util;

/// <summary>
/// Marks a literal as a text the player reads once it is looked up further on (a reward's title, a tip, a
/// view's headline). The check that every shown text has its translations finds the texts by this mark
/// and by the calls of the text store itself.
/// </summary>
public static class TextKey
{
    public static string Of(string english) => english;
}
