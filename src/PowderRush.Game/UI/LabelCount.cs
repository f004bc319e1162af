using PowderRush.Engine.UI;

namespace PowderRush.Game.UI;

/// <summary>A label counting from one number to another.</summary>
public sealed record LabelCount(Text label, float start, float end);
