/*
 * Builds one-shot grunts, a cheering loop and a disappointed crowd by adding synthesised layers
 * into one Sound. Sung parts go through FormantVoice.Say, which takes a Syllable made of functions
 * of time for pitch, vowel and loudness; breath, murmur and whistles go through Synth.Render. The
 * crowd methods draw each voice's pitch, length and level from a seeded generator, so the order of
 * draws fixes the result. They apply the reverb last, so that all layers sound in the same room.
 */
namespace PowderRush.Game.Content.Sounds;

/// <summary>Voices: the player's effort grunts and the crowd at the finish.</summary>
internal static class VoiceSounds
{
    /// <summary>Short effort sounds of the rider: "hup!", a strained "hngh", "hah!" and "oof".</summary>
    public static Sound Grunt(int variant)
    {
        var s = Sound.OfSeconds(0.45);
        // Variants 1 to 3 have their own cases; any other number, zero and negatives included,
        // gets the falling "oof" with a thump under it.
        switch (variant)
        {
            case 1:
                Puff(s, 0, 0.05, 0.12f, 601);
                // Starts 0.02 s before the puff ends, so breath runs into voice. The two pitch
                // sweeps last 0.11 and 0.09 s, which must add up to the syllable's 0.2 s.
                FormantVoice.Say(s, 0.03, new Syllable(0.2,
                    t => t < 0.11 ? Sweep.Exp(t, 170, 215, 0.11) : Sweep.Exp(t - 0.11, 215, 160, 0.09),
                    t => Vowel.Lerp(Vowel.Uh, Vowel.Ah, Math.Min(1, t / 0.12)),
                    t => Envelope.Swell(t, 0.018, 0.2)) { Seed = 602, Breath = 0.18f }, 1f);
                break;
            case 2:
                // The vowel opens from Ng to Uh between 0.05 and 0.13 s, holds, then closes from
                // 0.24 s. That last blend has no clamp and reaches 1 just at 0.34 s, so a longer
                // syllable would overshoot Ng. The 27 Hz tremor moves the loudness between 0.6 and
                // 1.
                FormantVoice.Say(s, 0, new Syllable(0.34,
                    t => Sweep.Exp(t, 138, 116, 0.34),
                    t => t < 0.05 ? Vowel.Ng : t < 0.24 ? Vowel.Lerp(Vowel.Ng, Vowel.Uh, Math.Min(1, (t - 0.05) / 0.08)) : Vowel.Lerp(Vowel.Uh, Vowel.Ng, (t - 0.24) / 0.1),
                    t => Envelope.Swell(t, 0.05, 0.34) * (float)(0.8 + 0.2 * Math.Sin(2 * Math.PI * 27 * t))) { Seed = 611, Breath = 0.12f, Jitter = 0.03 }, 1f);
                break;
            case 3:
                Puff(s, 0, 0.06, 0.15f, 621);
                FormantVoice.Say(s, 0.035, new Syllable(0.22,
                    t => Sweep.Exp(t, 212, 162, 0.22),
                    _ => Vowel.Ah,
                    t => Envelope.Hit(t, 0.015, 0.3) * Envelope.Swell(t, 0.001, 0.22)) { Seed = 622, Breath = 0.3f }, 1f);
                break;
            default:
                FormantVoice.Say(s, 0, new Syllable(0.3,
                    t => Sweep.Exp(t, 165, 95, 0.3),
                    t => Vowel.Lerp(Vowel.Oh, Vowel.Oo, Math.Min(1, t / 0.18)),
                    t => Envelope.Hit(t, 0.012, 0.45) * Envelope.Swell(t, 0.001, 0.3)) { Seed = 631, Breath = 0.22f }, 1f);
                Impacts.Thump(s, 0, 120, 60, 0.1, 0.25f);
                break;
        }
        return s;
    }

    /// <summary>A cheering crowd at the finish: a roar, many voices shouting "yeah!", "woo!" and "hey!", clapping and the odd whistle.</summary>
    public static Sound CrowdCheer()
    {
        const double seconds = 4.0;
        var pink = new PinkNoise(701);
        var low = new BiquadFilter(FilterKind.BandPass, 650, 0.6);
        var high = new BiquadFilter(FilterKind.BandPass, 1700, 0.9);
        double surge = LoopSeam.Fit(0.5, seconds), ripple = LoopSeam.Fit(1.75, seconds);
        var loop = NoiseLoop.Build(seconds, (_, t) =>
        {
            float n = pink.Next();
            // Stays between 0.6 and 1, so the roar under the shouts never drops out.
            double level = 0.8 + 0.12 * Math.Sin(2 * Math.PI * surge * t) + 0.08 * Math.Sin(2 * Math.PI * ripple * t + 1);
            return (low.Process(n) * 0.5f + high.Process(n) * 0.25f) * (float)level;
        });
        var random = new SynthRandom(702);
        // The generator is a struct, so it goes by ref. Passed by value, a shout's draws would not
        // advance this copy, and its numbers would turn up again, shifted, in the next shout.
        for (int k = 0; k < 40; k++) Shout(loop, random.Range(0f, (float)seconds), ref random, 710 + k);
        Grains.Scatter(loop, new GrainPattern(14, 0.012, 0.03, 900, 2200, 0.15f, 0.45f, 1.1), 703);
        Whistle(loop, 0.8, 0.55, 0.07f);
        Whistle(loop, 2.9, 0.45, 0.05f);
        var air = new Reverb(0.5f, 0.5f, 0.45f);
        loop.Apply(air.Process);
        return loop;
    }

    /// <summary>The crowd's disappointed "aww" when the race is lost; two takes that differ in vowel and timing.</summary>
    public static Sound CrowdAww(int variant)
    {
        // The latest voice ends at 0.18 + 1.6 = 1.78 s and the murmur at 1.9 s, which leaves at
        // least 0.3 s for the reverb tail. This sound is not circular, so anything later is
        // dropped.
        var s = Sound.OfSeconds(2.2);
        var random = new SynthRandom(800 + variant);
        Vowel start = variant == 1 ? Vowel.Ah : Vowel.Oh, end = variant == 1 ? Vowel.Oo : Vowel.Uh;
        for (int k = 0; k < 22; k++)
        {
            bool woman = random.Value() < 0.45f;
            double pitch = woman ? random.Range(240, 320) : random.Range(135, 185);
            double length = random.Range(1.1f, 1.6f);
            double fall = variant == 1 ? 0.62 : 0.72;
            // Pitch rises by a tenth in 0.18 s, then falls for the rest: in variant 1, 300 Hz goes
            // to 330 and down to 186. The seed step of 31 exceeds the 22 voices, so the takes'
            // voice seeds do not overlap.
            FormantVoice.Say(s, random.Range(0f, 0.18f), new Syllable(length,
                t => t < 0.18 ? Sweep.Exp(t, pitch, pitch * 1.1, 0.18) : Sweep.Exp(t - 0.18, pitch * 1.1, pitch * fall, length - 0.18),
                t => Vowel.Lerp(start, end, Math.Min(1, t / length)),
                t => Envelope.Swell(t, 0.2, length)) { Seed = 810 + 31 * variant + k, Formants = woman ? 1.17 : 1.0, Breath = 0.25f, Jitter = 0.02 },
                random.Range(0.05f, 0.1f));
        }
        var murmur = new PinkNoise(820 + variant);
        var band = new BiquadFilter(FilterKind.BandPass, 600, 0.7);
        Synth.Render(s, 0, 1.9, (_, t) => band.Process(murmur.Next()) * Envelope.Swell(t, 0.25, 1.9) * 0.25f);
        var air = new Reverb(0.5f, 0.5f, 0.4f);
        s.Apply(air.Process);
        return s;
    }

    /// <summary>The breathy "h" that starts a grunt.</summary>
    static void Puff(Sound into, double at, double seconds, float gain, int seed)
    {
        var noise = new SynthRandom(seed);
        var mouth = new BiquadFilter(FilterKind.BandPass, 1300, 1.2);
        var soft = new OnePoleFilter(3000);
        Synth.Render(into, at, seconds, (_, t) => soft.LowPass(mouth.Process(noise.Bipolar())) * Envelope.Swell(t, seconds * 0.6, seconds) * gain);
    }

    /// <summary>
    /// Adds one random shout. The values are drawn into locals first, because a lambda cannot
    /// capture a ref parameter.
    /// </summary>
    static void Shout(Sound into, double at, ref SynthRandom random, int seed)
    {
        bool woman = random.Value() < 0.45f;
        double pitch = woman ? random.Range(230, 330) : random.Range(120, 190);
        double length = random.Range(0.35f, 1.1f);
        float gain = random.Range(0.04f, 0.1f);
        // The integer Range excludes its upper bound, so this gives 0 to 3 and the last arm stands
        // for 3 alone.
        var (from, to, rise) = random.Range(0, 4) switch
        {
            0 => (Vowel.Eh, Vowel.Ah, 1.25),
            1 => (Vowel.Oo, Vowel.Oo, 1.5),
            2 => (Vowel.Eh, Vowel.Ee, 1.1),
            _ => (Vowel.Ah, Vowel.Ah, 1.15),
        };
        // With a pitch of 240 and a rise of 1.5, the voice climbs to 360 Hz over the first 40% and
        // falls to 216 by the end. The attack is capped at 30% of the length, so a 0.35 s shout
        // uses 0.105 s instead of 0.12.
        FormantVoice.Say(into, at, new Syllable(length,
            t => t < length * 0.4 ? Sweep.Exp(t, pitch, pitch * rise, length * 0.4) : Sweep.Exp(t - length * 0.4, pitch * rise, pitch * 0.9, length * 0.6),
            t => Vowel.Lerp(from, to, t / length),
            t => Envelope.Swell(t, Math.Min(0.12, length * 0.3), length)) { Seed = seed, Formants = woman ? 1.17 : 1.0, Breath = 0.2f, Jitter = 0.025 }, gain);
    }

    static void Whistle(Sound into, double at, double seconds, float gain)
    {
        var tone = new Oscillator(0);
        Synth.Render(into, at, seconds, (_, t) =>
        {
            // The pitch can glide and waver by 1% without clicks because the oscillator
            // accumulates phase rather than computing it from t.
            double hz = (t < seconds * 0.3 ? Sweep.Exp(t, 2100, 2900, seconds * 0.3) : Sweep.Exp(t - seconds * 0.3, 2900, 2500, seconds * 0.7))
                        * (1 + 0.01 * Math.Sin(2 * Math.PI * 7 * t));
            return tone.Sine(hz) * Envelope.Swell(t, 0.05, seconds) * gain;
        });
    }
}
