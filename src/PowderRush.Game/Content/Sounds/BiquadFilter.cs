/*
 * Filters a signal one sample at a time: Set turns kind, centre and resonance into coefficients,
 * and Process applies them to the current input and the last two inputs and outputs. That history
 * lives in the struct, so each signal needs its own filter and a copy runs on separately.
 */
namespace PowderRush.Game.Content.Sounds;

public enum FilterKind { LowPass, HighPass, BandPass, Peak }

/// <summary>
/// A two-pole filter with resonance (the usual cookbook forms). Band-pass keeps 0 dB at its centre;
/// "Peak" lifts or cuts a band by <c>gainDb</c>. The centre may move every sample for sweeps.
/// </summary>
public struct BiquadFilter
{
    FilterKind _kind;
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public BiquadFilter(FilterKind kind, double hz, double q = 0.7071, double gainDb = 0) : this()
    {
        // Must come before Set, which picks its formula by kind.
        _kind = kind;
        Set(hz, q, gainDb);
    }

    /// <summary>
    /// Leaves the sample history alone, so the centre can move mid-sound without restarting the
    /// filter.
    /// </summary>
    public void Set(double hz, double q = 0.7071, double gainDb = 0)
    {
        double w0 = 2 * Math.PI * Math.Clamp(hz, 10, Sound.Rate * 0.45) / Sound.Rate;
        double cos = Math.Cos(w0), alpha = Math.Sin(w0) / (2 * Math.Max(0.05, q));
        double b0, b1, b2, a0, a1 = -2 * cos, a2;
        switch (_kind)
        {
            case FilterKind.LowPass:
                b0 = b2 = (1 - cos) / 2; b1 = 1 - cos; a0 = 1 + alpha; a2 = 1 - alpha;
                break;
            case FilterKind.HighPass:
                b0 = b2 = (1 + cos) / 2; b1 = -(1 + cos); a0 = 1 + alpha; a2 = 1 - alpha;
                break;
            case FilterKind.BandPass:
                b0 = alpha; b1 = 0; b2 = -alpha; a0 = 1 + alpha; a2 = 1 - alpha;
                break;
            default:
                // The centre is lifted by a squared, hence 40 and not 20: 6 dB gives a = 1.41 and
                // a gain of about 2.
                double a = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a; a0 = 1 + alpha / a; a2 = 1 - alpha / a;
                break;
        }
        _b0 = (float)(b0 / a0); _b1 = (float)(b1 / a0); _b2 = (float)(b2 / a0);
        _a1 = (float)(a1 / a0); _a2 = (float)(a2 / a0);
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
