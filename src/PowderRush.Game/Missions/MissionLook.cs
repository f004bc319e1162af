using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Icons;
using PowderRush.Game.UI.Kit;
using PowderRush.Game.Util;

namespace PowderRush.Game.Missions;

/// <summary>How the missions look: a picture per kind, a colour and a name per difficulty.</summary>
public static class MissionLook
{
    /// <summary>One picture per kind, in the order of the kinds' values.</summary>
    public static Texture2D[] KindIcons() =>
    [
        UiIcons.Flag, UiIcons.Target, UiIcons.Flip, UiIcons.Gate, UiIcons.KnockedPole, UiIcons.Snowflake,
        UiIcons.Stopwatch, UiIcons.Star, UiIcons.Flame, UiIcons.Jacket, UiIcons.Magnifier, UiIcons.Crown,
    ];

    public static readonly Color Easy = UiTheme.Green;
    public static readonly Color Medium = UiTheme.Orange;
    public static readonly Color Hard = new(0.6f, 0.33f, 0.93f);

    /// <summary>Easy, medium, hard.</summary>
    public static Color[] DifficultyColors() => [Easy, Medium, Hard];

    /// <summary>The difficulty's name, an English key.</summary>
    public static string DifficultyName(int difficulty) => difficulty switch
    {
        1 => TextKey.Of("Easy"),
        2 => TextKey.Of("Medium"),
        _ => TextKey.Of("Hard"),
    };
}
