using PowderRush.Engine.Timing;

namespace PowderRush.Desktop.Input;

/// <summary>
/// One press as the game gets it: a press lasts until the game has run a physics step with it, so a click
/// or a key tap shorter than a frame still reaches the race as a press and then a release, one step apart.
/// While game time stands still (a pause panel) a frame with the press is enough for the buttons.
/// </summary>
public sealed class HeldPress
{
    bool _on, _seen;
    int _seenAtStep;

    public bool IsOn => _on;

    /// <summary>Whether the press is held for the coming frame, given what the device did since the last one.</summary>
    public bool Next(bool wentDown, bool down)
    {
        if (!_on)
        {
            if (!wentDown && !down) return false;
            _on = true;
            _seen = false;
            return true;
        }
        // the first frame after the press is when the game's services have raised their flags for it
        if (!_seen)
        {
            _seen = true;
            _seenAtStep = Time.fixedStepCount;
        }
        if (down) return true;
        bool stepped = Time.fixedStepCount > _seenAtStep || Time.timeScale == 0f;
        if (!stepped) return true;
        _on = false;
        return false;
    }

    public void Reset() => _on = _seen = false;
}
