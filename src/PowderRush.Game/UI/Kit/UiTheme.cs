/*
 * Holds the shared colours and sizes that the widget builders and screen layouts read, so a change
 * here reaches each of them. Variants are made with a "with" copy, which leaves the shared colour
 * as it is.
 */
using PowderRush.Engine;

namespace PowderRush.Game.UI.Kit;

/// <summary>The overlay's palette and type sizes: bright, rounded, readable at a glance.</summary>
public static class UiTheme
{
    public static readonly Color Blue = new(0.16f, 0.52f, 0.97f);
    public static readonly Color DeepBlue = new(0.09f, 0.25f, 0.55f);
    public static readonly Color Navy = new(0.08f, 0.13f, 0.27f);
    public static readonly Color Orange = new(1f, 0.58f, 0.1f);
    public static readonly Color Green = new(0.27f, 0.78f, 0.33f);
    public static readonly Color Red = new(0.93f, 0.26f, 0.27f);
    public static readonly Color Gold = new(1f, 0.8f, 0.16f);
    public static readonly Color Ice = new(0.62f, 0.88f, 1f);
    public static readonly Color Panel = new(1f, 1f, 1f, 0.96f);
    public static readonly Color PanelDark = new(0.08f, 0.14f, 0.3f, 0.82f);
    public static readonly Color Ink = new(0.12f, 0.18f, 0.32f);
    public static readonly Color SoftInk = new(0.36f, 0.44f, 0.58f);
    public static readonly Color Shadow = new(0.02f, 0.06f, 0.16f, 0.35f);
    /// <summary>
    /// Fade starts from a copy of this with alpha 0.
    /// </summary>
    public static readonly Color Dim = new(0.02f, 0.05f, 0.14f, 1f);
    public static readonly Color StarDark = new(0.2f, 0.27f, 0.42f, 0.85f);

    /// <summary>
    /// RaisedButton derives its icon from the text size: Body gives 52 * 1.4 = 72.8.
    /// </summary>
    public const float Huge = 150f, Title = 96f, Large = 72f, Body = 52f, Small = 38f;
    /// <summary>
    /// Must stay const, as Widgets uses both as default parameter values.
    /// </summary>
    public const float Radius = 48f, ButtonRadius = 40f;
}
