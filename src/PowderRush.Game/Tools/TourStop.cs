namespace PowderRush.Game.Tools;

/// <summary>One picture of the screen tour: its name and the views that were showing.</summary>
public sealed record TourStop(string name, IReadOnlyList<string> views);
