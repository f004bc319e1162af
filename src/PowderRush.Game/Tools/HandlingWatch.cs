using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Tools;

/// <summary>
/// Watches the player's ride through one race for the vehicle bench: the highest speed on the snow, and how
/// fast the direction of travel turns while the skis carve (degrees a second, smoothed over a fifth of a second
/// so a single bump does not count as a turn).
/// </summary>
public sealed class HandlingWatch
{
    /// <summary>Slower than this the direction of travel says little about the skis.</summary>
    const float MinTurnSpeed = 5f;
    const float SmoothingSeconds = 0.2f;

    readonly List<float> _turnRates = new();
    readonly List<float> _responses = new();
    float? _lastHeading;
    float _smoothed;

    public float TopSpeed { get; private set; }
    public IReadOnlyList<float> TurnRates => _turnRates;
    /// <summary>
    /// How fast the direction of travel swings toward where the skis point, per degree between the two: the
    /// skis' grip on the snow, whatever line the course asks for.
    /// </summary>
    public IReadOnlyList<float> Responses => _responses;

    public void Observe(GameManager gm)
    {
        var p = gm.player;
        if (gm.state != GameState.running || p == null || !p.groundContact || p.jumping || p.crashed)
        {
            _lastHeading = null;
            return;
        }
        var v = p.rigidbody.velocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        TopSpeed = MathF.Max(TopSpeed, speed);
        if (speed < MinTurnSpeed) { _lastHeading = null; return; }
        float heading = MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
        float dt = MathF.Max(Time.deltaTime, 1e-4f);
        if (_lastHeading is float last)
        {
            float rate = MathF.Abs(Engine.MathEx.DeltaAngle(last, heading)) / dt;
            _smoothed += (rate - _smoothed) * MathF.Min(1f, dt / SmoothingSeconds);
            _turnRates.Add(_smoothed);
            float offset = MathF.Abs(Engine.MathEx.DeltaAngle(heading, p.Transform.eulerAngles.Y));
            if (offset > 3f) _responses.Add(rate / offset);
        }
        _lastHeading = heading;
    }
}
