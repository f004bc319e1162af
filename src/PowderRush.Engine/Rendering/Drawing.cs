namespace PowderRush.Engine.Rendering;

/// <summary>Whether anything draws the scenes: the window does; the headless host does not.</summary>
public static class Drawing
{
    /// <summary>
    /// Off, what only shows is not simulated: particles, ribbons, the crowd's bobbing. Nothing the game
    /// decides reads them, so a race runs the same either way. On by default, so tests see every effect.
    /// </summary>
    public static bool SceneIsDrawn { get; set; } = true;
}
