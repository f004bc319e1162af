namespace PowderRush.Game.Core;

/// <summary>
/// A moment of the race worth a picture, for scripted screenshots: the host asks each frame whether the
/// moment has come (a few frames after its event, so the picture shows it under way).
/// </summary>
public sealed class ShotMoment
{
    public static readonly IReadOnlyList<string> Names = new[] { "push", "flip", "perfect", "crash", "goal" };

    readonly string _name;
    int _framesLeft = -1;
    GameManager? _listening;

    ShotMoment(string name) => _name = name;

    /// <summary>The moment by name, or none for an unknown name.</summary>
    public static ShotMoment? Parse(string? name) =>
        name != null && Names.Contains(name) ? new ShotMoment(name) : null;

    /// <summary>Call once per frame; true on the frame the picture should be taken.</summary>
    public bool Due()
    {
        Listen();
        if (_name == "push" && GameManager.instance?.player is { } p && p.touching && p.speed > 9f && _framesLeft < 0) _framesLeft = 1;
        if (_framesLeft < 0) return false;
        return _framesLeft-- == 0;
    }

    void Listen()
    {
        var gm = GameManager.instance;
        if (gm == null || gm == _listening) return;
        _listening = gm;
        gm.RewardRaised += (title, _, _) =>
        {
            if (_framesLeft >= 0) return;
            if (_name == "flip" && title.Contains("FLIP")) _framesLeft = 4;
            if (_name == "perfect" && title == "PERFECT LANDING") _framesLeft = 6;
        };
        gm.StateAnnounced += state =>
        {
            if (_framesLeft >= 0) return;
            if (_name == "crash" && state == GameState.gameOverCrashed) _framesLeft = 40;
            if (_name == "goal" && state == GameState.levelCompleted) _framesLeft = 150;
        };
    }
}
