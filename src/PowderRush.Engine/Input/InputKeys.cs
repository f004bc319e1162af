namespace PowderRush.Engine.Input;

/// <summary>
/// The names of the keys the host reports. Besides a few real keys it reports what the player means, so
/// the keyboard and a pad share one meaning: push, confirm, back, pause and the four directions.
/// </summary>
public static class InputKeys
{
    /// <summary>Held while the player pushes with a key or a pad button (the finger held, without a drag).</summary>
    public const string Push = "Push";
    /// <summary>Taps the focused button on a menu.</summary>
    public const string Confirm = "Confirm";
    /// <summary>Closes the panel on top, as the back gesture does on a phone.</summary>
    public const string Back = "Back";
    /// <summary>Opens the pause panel in a race.</summary>
    public const string Pause = "Pause";
    public const string Left = "Left", Right = "Right", Up = "Up", Down = "Down";
    public const string Escape = "Escape", F11 = "F11", LeftAlt = "LeftAlt", Space = "Space";
}
