/*
 * Builds four noise beds from filtered white and pink noise, for groomed snow, deep powder, a
 * carving edge and an avalanche. Each method sets up seeded generators and filters, gives
 * NoiseLoop.Build a lambda that computes one sample for a time t, then adds short events on top
 * and returns the Sound. The lambdas capture the generators and filters, so state carries from
 * sample to sample and the order of calls shapes the result. The methods share no state.
 */
namespace PowderRush.Game.Content.Sounds;

/// <summary>The slope under the skis: the loops the vehicle sound fades with speed and turning, and the avalanche.</summary>
internal static class SnowSounds
{
    /// <summary>Skis running on the groomed road: a firm hiss over a low rumble, pulsing with the ridges of the corduroy.</summary>
    public static Sound SlideGroomed()
    {
        const double seconds = 2.4;
        // The generators are structs, but the lambda captures the variables themselves, so each
        // draw advances the same state. Copying one to a local inside the lambda would repeat the
        // same value.
        var white = new SynthRandom(101);
        var pink = new PinkNoise(102);
        var hissLow = new OnePoleFilter(1400);
        var hiss = new BiquadFilter(FilterKind.BandPass, 2700, 0.7);
        var sheen = new BiquadFilter(FilterKind.BandPass, 7000, 1.0);
        var rumble = new BiquadFilter(FilterKind.LowPass, 420, 0.7);
        // The rates go through LoopSeam.Fit because a sine meets itself at the seam only after
        // whole cycles: 12.5 Hz over 2.4 s gives exactly 30, but 0.8 Hz would give 1.92.
        double ridges = LoopSeam.Fit(12.5, seconds), sway = LoopSeam.Fit(0.8, seconds), drift = LoopSeam.Fit(2.1, seconds);
        var loop = NoiseLoop.Build(seconds, (_, t) =>
        {
            float w = white.Bipolar();
            // Squaring the raised sine narrows its peaks: the factor runs from 0.78 to 1 and is
            // 0.835 where the sine crosses zero. It scales only the high part, so the rumble does
            // not pulse with the ridges.
            double ridge = 0.78 + 0.22 * Math.Pow(0.5 + 0.5 * Math.Sin(2 * Math.PI * ridges * t), 2);
            double swell = 0.86 + 0.09 * Math.Sin(2 * Math.PI * sway * t) + 0.05 * Math.Sin(2 * Math.PI * drift * t + 1.3);
            float high = hiss.Process(hissLow.HighPass(w)) * 1.2f + sheen.Process(w) * 0.1f;
            float low = rumble.Process(pink.Next()) * 2.0f;
            return (float)((high * ridge + low) * swell);
        });
        Grains.Scatter(loop, new GrainPattern(55, 0.002, 0.007, 1800, 5000, 0.05f, 0.22f, 1.4), 103);
        return loop;
    }

    /// <summary>Ploughing through deep powder: a soft, muffled rush that swells as the skis dip and rise, with the give of packed flakes.</summary>
    public static Sound SlideDeep()
    {
        const double seconds = 3.0;
        var pink = new PinkNoise(111);
        var white = new SynthRandom(112);
        var body = new BiquadFilter(FilterKind.LowPass, 850, 0.6);
        var chest = new BiquadFilter(FilterKind.Peak, 320, 0.8, 6);
        var powder = new BiquadFilter(FilterKind.BandPass, 2100, 0.5);
        double bob = LoopSeam.Fit(1.0, seconds), gust = LoopSeam.Fit(0.34, seconds), spray = LoopSeam.Fit(1.67, seconds);
        var loop = NoiseLoop.Build(seconds, (_, t) =>
        {
            // Runs from 0.72 to 1 and scales only the pink rush. The spray moves separately
            // through puff, with a gain of 0.25 to 0.6, and wind (0.8 to 1) scales both.
            double dip = 0.72 + 0.28 * (0.5 + 0.5 * Math.Sin(2 * Math.PI * bob * t));
            double wind = 0.9 + 0.1 * Math.Sin(2 * Math.PI * gust * t + 0.4);
            double puff = 0.5 + 0.5 * Math.Sin(2 * Math.PI * spray * t + 2.0);
            float rush = chest.Process(body.Process(pink.Next())) * 2.2f;
            float fine = powder.Process(white.Bipolar()) * (float)(0.25 + 0.35 * puff);
            return (float)((rush * dip + fine) * wind);
        });
        Grains.Scatter(loop, new GrainPattern(14, 0.02, 0.05, 500, 1400, 0.08f, 0.25f, 0.9), 113);
        return loop;
    }

    /// <summary>Edges biting into the snow in a turn: a scraping band that wanders in pitch and chatters, with icy fizz on top.</summary>
    public static Sound Carve()
    {
        const double seconds = 2.0;
        var white = new SynthRandom(121);
        var pink = new PinkNoise(122);
        var scrape = new BiquadFilter(FilterKind.BandPass, 1800, 2.6);
        var scrape2 = new BiquadFilter(FilterKind.BandPass, 2700, 3.2);
        var fizz = new BiquadFilter(FilterKind.BandPass, 5200, 1.4);
        var floor = new BiquadFilter(FilterKind.LowPass, 260, 0.7);
        double wander = LoopSeam.Fit(0.5, seconds), chatter = LoopSeam.Fit(38, seconds), flutter = LoopSeam.Fit(3.5, seconds);
        var loop = NoiseLoop.Build(seconds, (i, t) =>
        {
            // Retunes on one sample in 16, about 2756 times a second, since the centre drifts
            // slowly between 1584 and 2016 Hz. The second band keeps to 1.52 times the first.
            if ((i & 15) == 0)
            {
                double centre = 1800 * (1 + 0.12 * Math.Sin(2 * Math.PI * wander * t));
                scrape.Set(centre, 2.6);
                scrape2.Set(centre * 1.52, 3.2);
            }
            float w = white.Bipolar();
            // The flutter term (0.2 to 1) sets how deep the chatter cuts, so bite stays between
            // 0.5 and 1. The fizz and low floor are left out of it.
            double bite = 0.75 + 0.25 * Math.Sin(2 * Math.PI * chatter * t) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * flutter * t));
            float edge = (scrape.Process(w) * 1.5f + scrape2.Process(w) * 0.9f) * (float)bite;
            return edge + fizz.Process(w) * 0.35f + floor.Process(pink.Next()) * 0.9f;
        });
        Grains.Scatter(loop, new GrainPattern(30, 0.003, 0.01, 2500, 6000, 0.05f, 0.2f, 2.0), 123);
        return loop;
    }

    /// <summary>A wall of snow coming down: deep rolling rumble, a churning middle, chunks thudding and a hissing cloud.</summary>
    public static Sound Avalanche()
    {
        const double seconds = 4.0;
        var pink = new PinkNoise(131);
        var white = new SynthRandom(132);
        double brown = 0;
        var settle = new OnePoleFilter(25);
        var deep = new BiquadFilter(FilterKind.LowPass, 140, 0.8);
        var churn = new BiquadFilter(FilterKind.BandPass, 380, 0.7);
        var cloud = new BiquadFilter(FilterKind.BandPass, 2600, 0.6);
        double roll = LoopSeam.Fit(0.5, seconds), surge = LoopSeam.Fit(0.75, seconds), swirl = LoopSeam.Fit(1.25, seconds);
        var loop = NoiseLoop.Build(seconds, (_, t) =>
        {
            float w = white.Bipolar();
            // A leaky running sum tilts white noise towards the lows. The leak bounds it: with
            // input no larger than 1, it cannot pass 0.05 / 0.005 = 10.
            brown = brown * 0.995 + w * 0.05;
            double rollAmp = 0.75 + 0.25 * Math.Sin(2 * Math.PI * roll * t);
            double churnAmp = 0.6 + 0.25 * Math.Sin(2 * Math.PI * surge * t + 1) + 0.15 * Math.Sin(2 * Math.PI * swirl * t);
            float low = deep.Process(settle.HighPass((float)brown)) * 5f * (float)rollAmp;
            float mid = churn.Process(pink.Next()) * 2.2f * (float)churnAmp;
            float hiss = cloud.Process(w) * 0.12f * (float)(0.7 + 0.3 * Math.Sin(2 * Math.PI * swirl * t + 2));
            return low + mid + hiss;
        });
        var chunks = new SynthRandom(133);
        // Each pass takes six draws from one generator, in argument order, so adding or moving a
        // draw changes the chunks after it. Range(70, 110) picks the integer overload and gives 70
        // to 109.
        for (int k = 0; k < 12; k++)
        {
            double at = chunks.Range(0f, (float)seconds);
            Impacts.Thump(loop, at, chunks.Range(70, 110), chunks.Range(35, 45), chunks.Range(0.2f, 0.4f), chunks.Range(0.15f, 0.35f));
            // Starts with the thump so the two are heard as one chunk.
            Impacts.Crunch(loop, at, 0.2, 900, chunks.Range(0.1f, 0.25f), 134 + k);
        }
        return loop;
    }
}
