namespace PowderRush.Game.Content.Sounds;

/// <summary>
/// The crowd at the side of the slope when a race is lost: a sympathetic "ohh", a low groan, and a few
/// people clapping to cheer the rider on. Each is many voices or hands, each a little off the others.
/// </summary>
internal static class LostRaceCrowd
{
    /// <summary>"Ohh!": the crowd's voices jump up on the "o" and sink with it, closing to "oo".</summary>
    public static Sound Ohh()
    {
        var s = Sound.OfSeconds(2.3);
        var random = new SynthRandom(901);
        for (int k = 0; k < 26; k++)
        {
            bool woman = random.Value() < 0.55f;
            double pitch = woman ? random.Range(250, 340) : random.Range(140, 195);
            double length = random.Range(1.2f, 1.8f);
            double peak = random.Range(0.12f, 0.2f);
            FormantVoice.Say(s, random.Range(0f, 0.12f), new Syllable(length,
                t => t < peak ? Sweep.Exp(t, pitch, pitch * 1.3, peak) : Sweep.Exp(t - peak, pitch * 1.3, pitch * 0.75, length - peak),
                t => Vowel.Lerp(Vowel.Oh, Vowel.Oo, Envelope.Smooth(t, length * 0.4, length)),
                t => Envelope.Swell(t, 0.09, length)) { Seed = 910 + k, Formants = woman ? 1.17 : 1.0, Breath = 0.22f, Jitter = 0.02 },
                random.Range(0.05f, 0.09f));
        }
        Murmur(s, 902, 550, 1.9, 0.2f);
        Room(s);
        return s;
    }

    /// <summary>A low groan, mostly men: "uhh" pushed out of the chest and closing through the nose.</summary>
    public static Sound Groan()
    {
        var s = Sound.OfSeconds(2.0);
        var random = new SynthRandom(931);
        for (int k = 0; k < 20; k++)
        {
            bool woman = random.Value() < 0.25f;
            double pitch = woman ? random.Range(200, 260) : random.Range(95, 140);
            double length = random.Range(0.9f, 1.5f);
            FormantVoice.Say(s, random.Range(0f, 0.2f), new Syllable(length,
                t => Sweep.Exp(t, pitch * 1.08, pitch * 0.82, length),
                t => t < length * 0.65 ? Vowel.Lerp(Vowel.Ae, Vowel.Uh, Envelope.Smooth(t, 0, 0.25)) : Vowel.Lerp(Vowel.Uh, Vowel.Ng, (t - length * 0.65) / (length * 0.35)),
                t => Envelope.Hit(t, 0.06, length * 1.6) * Envelope.Swell(t, 0.001, length)) { Seed = 940 + k, Formants = woman ? 1.15 : 0.97, Breath = 0.3f, Jitter = 0.035 },
                random.Range(0.06f, 0.1f));
        }
        Murmur(s, 932, 420, 1.7, 0.25f);
        Room(s);
        return s;
    }

    /// <summary>A handful of people clapping the rider on, each at their own pace, thinning out and stopping one by one.</summary>
    public static Sound Claps()
    {
        var s = Sound.OfSeconds(2.6);
        var random = new SynthRandom(961);
        for (int hands = 0; hands < 9; hands++)
        {
            double interval = random.Range(0.24f, 0.36f), at = random.Range(0f, 0.3f), until = random.Range(0.9f, 2.1f);
            double hz = random.Range(900f, 2000f);
            float gain = random.Range(0.25f, 0.5f);
            for (int clap = 0; at < until; clap++, at += interval * random.Range(0.93f, 1.07f))
            {
                float fading = 1f - (float)(at / until) * 0.6f;
                Grains.Burst(s, at, random.Range(0.012f, 0.022f), hz * random.Range(0.95f, 1.05f), 1.4, gain * fading, 970 + 37 * hands + clap);
            }
        }
        Murmur(s, 962, 600, 2.2, 0.12f);
        Room(s);
        return s;
    }

    /// <summary>The crowd's breath and chatter under the reaction.</summary>
    static void Murmur(Sound into, int seed, double hz, double seconds, float gain)
    {
        var noise = new PinkNoise(seed);
        var band = new BiquadFilter(FilterKind.BandPass, hz, 0.7);
        Synth.Render(into, 0, seconds, (_, t) => band.Process(noise.Next()) * Envelope.Swell(t, 0.2, seconds) * gain);
    }

    /// <summary>Open air by the finish: a short, bright room.</summary>
    static void Room(Sound s)
    {
        var air = new Reverb(0.5f, 0.5f, 0.4f);
        s.Apply(air.Process);
    }
}
