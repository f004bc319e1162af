namespace PowderRush.Game.UI;

/// <summary>An easing curve: start value, end value, elapsed time, duration in; the eased value out.</summary>
public delegate float Easing(float from, float to, float elapsed, float duration);

/// <summary>
/// One stretch of the result count-up: the score label runs to <paramref name="end"/> along
/// <paramref name="curve"/>, and <paramref name="effect"/> (a star lighting or going dark) follows it.
/// </summary>
public readonly record struct StarSegment(float end, Easing curve, Action effect);
