namespace PowderRush.Game.Content.Sounds;

/// <summary>The gentlest filter: 6 dB per octave, low-pass or (what the low-pass takes away) high-pass.</summary>
public struct OnePoleFilter
{
    float _a, _y;

    public OnePoleFilter(double cutoffHz) : this() => SetCutoff(cutoffHz);

    public void SetCutoff(double hz) => _a = (float)(1 - Math.Exp(-2 * Math.PI * Math.Clamp(hz, 1, Sound.Rate * 0.49) / Sound.Rate));

    public float LowPass(float x) => _y += _a * (x - _y);

    public float HighPass(float x) => x - LowPass(x);
}
