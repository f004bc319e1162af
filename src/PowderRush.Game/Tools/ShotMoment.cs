using System.Numerics;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Tools;

/// <summary>
/// A moment of the race worth a picture, for scripted screenshots: the host asks each frame whether the
/// moment has come (a few frames after its event, so the picture shows it under way).
/// </summary>
public sealed class ShotMoment : IDisposable
{
    public static readonly IReadOnlyList<string> Names = new[] { "push", "flip", "perfect", "crash", "goal", "takedown", "turn", "pause", "keycap" };

    /// <summary>Frames of racing before the pause picture opens the pause panel, as a player pressing Esc.</summary>
    const int PauseAfterFrames = 150;

    /// <summary>A hard turn: the skis slide this far sideways (the sine of the skid angle) at this speed or more.</summary>
    const float TurnSkid = 0.3f, TurnSpeed = 10f;
    /// <summary>Frames of skidding before the picture, so the spray has built up behind the skis.</summary>
    const int TurnFrames = 12;

    readonly string _name;
    int _framesLeft = -1;
    int _turning;
    bool _listening;

    ShotMoment(string name) => _name = name;

    /// <summary>The moment by name, or none for an unknown name.</summary>
    public static ShotMoment? Parse(string? name) =>
        name != null && Names.Contains(name) ? new ShotMoment(name) : null;

    /// <summary>Call once per frame; true on the frame the picture should be taken.</summary>
    public bool Due()
    {
        Listen();
        if (_name == "push" && GameManager.instance?.player is { } p && p.touching && p.speed > 9f && _framesLeft < 0) _framesLeft = 1;
        if (_name == "turn" && _framesLeft < 0) WatchTurn();
        if (_name == "pause" && _framesLeft < 0) WatchForPause();
        if (_name == "keycap" && _framesLeft < 0) WatchForTip();
        if (_framesLeft < 0) return false;
        return _framesLeft-- == 0;
    }

    /// <summary>Hears the race director's rewards and states from the first frame it is asked about.</summary>
    void Listen()
    {
        if (_listening) return;
        _listening = true;
        GameManager.RewardRaised += HearReward;
        GameManager.StateAnnounced += HearState;
    }

    public void Dispose()
    {
        if (!_listening) return;
        _listening = false;
        GameManager.RewardRaised -= HearReward;
        GameManager.StateAnnounced -= HearState;
    }

    void HearReward(Reward reward)
    {
        if (_framesLeft >= 0) return;
        if (_name == "flip" && reward.title.Contains("Flip")) _framesLeft = 4;
        if (_name == "perfect" && reward.title == "Perfect Landing") _framesLeft = 6;
        // long enough for the shoved opponent to be seen on its way down
        if (_name == "takedown" && reward.title == "Takedown!") _framesLeft = 12;
    }

    void HearState(GameState state)
    {
        if (_framesLeft >= 0) return;
        if (_name == "crash" && state == GameState.gameOverCrashed) _framesLeft = 40;
        if (_name == "goal" && state == GameState.levelCompleted) _framesLeft = 150;
    }

    /// <summary>Some way into the race the panel opens from the keyboard, its first button in the focus ring.</summary>
    void WatchForPause()
    {
        _racing = GameManager.instance?.state == GameState.running ? _racing + 1 : 0;
        if (_racing < PauseAfterFrames || PowderRush.Game.UI.PauseView.instance is not { } pause) return;
        PowderRush.Engine.Input.TouchInput.LastDevice = PowderRush.Engine.Input.InputDevice.Keyboard;
        pause.Open();
        _framesLeft = 20;
    }

    /// <summary>
    /// The push tip of a player on the keyboard, with the key to press in the hand's place: some way into
    /// the race the bot lets go and the tip is asked for, and the picture waits for its card to settle.
    /// </summary>
    void WatchForTip()
    {
        _racing = GameManager.instance?.state == GameState.running ? _racing + 1 : 0;
        if (_racing < PauseAfterFrames || PowderRush.Game.UI.TipManager.instance is not { } tips) return;
        PowderRush.Engine.Input.TouchInput.LastDevice = PowderRush.Engine.Input.InputDevice.Keyboard;
        if (AutoplayBot.instance is { enabled: true } bot)
        {
            bot.enabled = false;
            PowderRush.Engine.Input.TouchInput.Release();
            return;
        }
        // asked once the bot's press is gone, or the press would answer it at once
        if (PowderRush.Game.Services.MouseManager.mouseButton) return;
        tips.Show(TipType.none, false);
        tips.Show(TipType.pressForSpeed, false);
        _framesLeft = 30;
    }

    int _racing;

    void WatchTurn()
    {
        var gm = GameManager.instance;
        _turning = gm?.state == GameState.running && gm.player is { } p && CarvingHard(p) ? _turning + 1 : 0;
        if (_turning >= TurnFrames) _framesLeft = 0;
    }

    /// <summary>On the snow, fast, with the skis sliding well off the line they point along.</summary>
    static bool CarvingHard(SkierScript p)
    {
        if (!p.groundContact || p.jumping || p.crashed || p.speed < TurnSpeed) return false;
        var heading = Vector3.Normalize(p.rigidbody.velocity);
        return MathF.Abs(Vector3.Dot(heading, p.Transform.right)) > TurnSkid;
    }
}
