/*
 * Draws one line of frame rate, game state and renderer counts over the picture. The host can call
 * Draw on every frame, because it returns at once unless Enabled holds, which takes either the
 * environment variable or the saved switch.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Desktop.Text;
using PowderRush.Engine.Storage;
using PowderRush.Game.Race;
using PowderRush.Game.UI.Kit;
using Raylib_cs;

namespace PowderRush.Desktop;

/// <summary>A small line of frame facts in the corner, shown when POWDERRUSH_DEBUG=1 or the administration menu's frame-rate switch is on.</summary>
public sealed class DebugOverlay
{
    const float TextSize = 14f;

    public static bool Wanted(Func<string, string?> environment) => environment("POWDERRUSH_DEBUG") == "1";

    /// <summary>
    /// Read once when the overlay is made; changing the variable later has no effect on it.
    /// </summary>
    readonly bool _wanted = Wanted(Environment.GetEnvironmentVariable);

    /// <summary>
    /// The saved switch is looked up on each call, so flipping it counts from the next Draw.
    /// </summary>
    public bool Enabled => _wanted || PlayerPrefs.GetInt(ToggleButton.FrameRateKey, 0) == 1;

    public void Draw(TextRenderer text, RenderStats stats)
    {
        if (!Enabled) return;
        // There may be no GameManager yet, and the line is still drawn then.
        var state = GameManager.instance?.state.ToString() ?? "no game";
        var line = FormattableString.Invariant(
            $"{Raylib.GetFPS()} fps  {state}  {stats.Draws} draws  {stats.Triangles / 1000}k tris  {stats.Instances} objects  {stats.Culled} culled  {stats.Particles} particles");
        var at = new Vector2(6, 4);
        // The dark copy goes first, shifted by one right and down, so the light text lies on top
        // and stands out from a bright background.
        text.Draw(line, at + Vector2.One, TextSize, new Color(0, 0, 0, 120));
        text.Draw(line, at, TextSize, new Color(255, 255, 255, 220));
    }
}
