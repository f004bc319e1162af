using PowderRush.Game.App;
using PowderRush.Game.UI;

namespace PowderRush.Desktop;

/// <summary>
/// The window going to the background (its focus lost, or minimised) is the app going to the background:
/// the runtime's pause broadcast goes out, and a race under way stops behind its pause panel. Coming back
/// broadcasts the return; the race waits on the panel for the player.
/// </summary>
public sealed class FocusPause
{
    bool _away;

    public void Update(GameRuntime runtime, bool focused, bool minimized)
    {
        bool away = !focused || minimized;
        if (away == _away) return;
        _away = away;
        if (away) PauseView.instance?.Open();
        runtime.SetPaused(away);
    }
}
