namespace PowderRush.Engine.Haptics;

/// <summary>
/// One buzz of a gamepad: the heavy low motor and the light high motor, each 0..1, for a number of
/// seconds. A pad with one motor feels the stronger of the two.
/// </summary>
public readonly record struct Rumble(float LowMotor, float HighMotor, float Seconds)
{
    public Rumble Clamped() => new(Math.Clamp(LowMotor, 0f, 1f), Math.Clamp(HighMotor, 0f, 1f), Math.Max(0f, Seconds));
}
