using PowderRush.Game.Content.Sounds;


namespace PowderRush.Tests.Game.Content.Sounds;

/// <summary>Measurements of a signal that say what it sounds like without listening to it.</summary>
public static class Signals
{
    /// <summary>
    /// The energy-weighted frequency (Hz): how fast the signal moves compared with how big it is. A sine
    /// gives its own frequency; rumble gives a low figure, hiss a high one.
    /// </summary>
    public static double Brightness(ReadOnlySpan<float> x)
    {
        double e = 0, de = 0;
        for (int i = 1; i < x.Length; i++)
        {
            e += x[i] * x[i];
            de += (x[i] - x[i - 1]) * (x[i] - x[i - 1]);
        }
        return Sound.Rate / Math.PI * Math.Asin(Math.Min(1, Math.Sqrt(de / e) / 2));
    }

    /// <summary>Root-mean-square of the step from one sample to the next: the size of a jump that passes unnoticed.</summary>
    public static double TypicalStep(ReadOnlySpan<float> x)
    {
        double sum = 0;
        for (int i = 1; i < x.Length; i++) sum += (x[i] - x[i - 1]) * (x[i] - x[i - 1]);
        return Math.Sqrt(sum / (x.Length - 1));
    }

    /// <summary>Output level over input level for a steady sine of <paramref name="hz"/> through <paramref name="process"/>.</summary>
    public static double SineGain(Func<float, float> process, double hz)
    {
        int n = Sound.Rate / 2, settle = Sound.Rate / 4;
        double inE = 0, outE = 0;
        for (int i = 0; i < n; i++)
        {
            float x = (float)Math.Sin(2 * Math.PI * hz * i / Sound.Rate);
            float y = process(x);
            if (i < settle) continue;
            inE += x * x;
            outE += y * y;
        }
        return Math.Sqrt(outE / inE);
    }

    /// <summary>The best normalised self-similarity over lags from <paramref name="minLag"/> to <paramref name="maxLag"/>: near 1 for a voice, low for noise.</summary>
    public static double Periodicity(ReadOnlySpan<float> x, int minLag, int maxLag)
    {
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double xy = 0, xx = 0, yy = 0;
            for (int i = 0; i + lag < x.Length; i++)
            {
                xy += x[i] * x[i + lag];
                xx += x[i] * x[i];
                yy += x[i + lag] * x[i + lag];
            }
            if (xx > 0 && yy > 0) best = Math.Max(best, xy / Math.Sqrt(xx * yy));
        }
        return best;
    }

    /// <summary>The loudest window of <paramref name="length"/> samples.</summary>
    public static ReadOnlySpan<float> LoudestWindow(ReadOnlySpan<float> x, int length)
    {
        int best = 0;
        double bestE = -1;
        for (int start = 0; start + length <= x.Length; start += length / 4)
        {
            double e = 0;
            for (int i = start; i < start + length; i++) e += x[i] * x[i];
            if (e > bestE) { bestE = e; best = start; }
        }
        return x.Slice(best, Math.Min(length, x.Length - best));
    }
}
