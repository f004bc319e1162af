/*
 * Checks the synthesis building blocks by measuring what they put out, not by comparing stored
 * samples. Filters are driven with steady sines through Signals.SineGain, which leaves out the
 * first quarter second, so their start-up does not count. Oscillators and the reverb are run one
 * sample at a time into an array, and loops are judged by the jump at their join. Filters carry
 * state from call to call, so each gain is measured on a new instance.
 */
using PowderRush.Game.Content.Sounds;


namespace PowderRush.Tests.Game.Content.Sounds;

public sealed class SynthKitTests
{
    [Theory]
    [InlineData(FilterKind.LowPass, 1000, 100, 0.95, 1.05)]
    [InlineData(FilterKind.LowPass, 1000, 10_000, 0, 0.02)]
    [InlineData(FilterKind.HighPass, 1000, 100, 0, 0.02)]
    [InlineData(FilterKind.HighPass, 1000, 10_000, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 2000, 2000, 0.95, 1.05)]
    [InlineData(FilterKind.BandPass, 2000, 250, 0, 0.3)]
    [InlineData(FilterKind.BandPass, 2000, 16_000, 0, 0.3)]
    public void Biquads_pass_and_stop_the_right_bands(FilterKind kind, double cutoff, double probe, double min, double max)
    {
        // A second-order filter leaves about 1/100 a decade past its cutoff, inside the 0.02
        // limit; a first-order one would leave about 1/10 and fail. The band pass is probed three
        // octaves either side of 2000 Hz.
        var filter = new BiquadFilter(kind, cutoff, kind == FilterKind.BandPass ? 2 : 0.7071);

        Assert.InRange(Signals.SineGain(filter.Process, probe), min, max);
    }

    [Fact]
    public void A_peak_filter_lifts_its_band_by_its_gain()
    {
        // A lift of 6 dB is a factor of 10^(6/20), about 1.995, which rounds to the 2.0 expected
        // below.
        var filter = new BiquadFilter(FilterKind.Peak, 500, 1, 6);

        Assert.Equal(2.0, Signals.SineGain(filter.Process, 500), 1);
        Assert.Equal(1.0, Signals.SineGain(new BiquadFilter(FilterKind.Peak, 500, 1, 6).Process, 12_000), 1);
    }

    [Theory]
    [InlineData(true, 50, 0.95, 1.01)]
    [InlineData(true, 8000, 0, 0.2)]
    [InlineData(false, 50, 0, 0.2)]
    [InlineData(false, 8000, 0.9, 1.01)]
    public void One_pole_filters_fall_gently_on_either_side_of_their_cutoff(bool lowPass, double probe, double min, double max)
    {
        var filter = new OnePoleFilter(500);
        Func<float, float> process = lowPass ? filter.LowPass : filter.HighPass;

        Assert.InRange(Signals.SineGain(process, probe), min, max);
    }

    [Theory]
    [InlineData("sine", 220)]
    [InlineData("triangle", 440)]
    [InlineData("saw", 330)]
    [InlineData("square", 110)]
    [InlineData("narrow pulse", 550)]
    public void Oscillators_run_at_their_pitch_centred_on_zero(string wave, double hz)
    {
        var osc = new Oscillator(0.1);
        // One second of samples, so the number of cycles counted below is the pitch in Hz.
        var s = new float[Sound.Rate];
        for (int i = 0; i < s.Length; i++)
            s[i] = wave switch
            {
                "sine" => osc.Sine(hz),
                "triangle" => osc.Triangle(hz),
                "saw" => osc.Saw(hz),
                "square" => osc.Pulse(hz),
                _ => osc.Pulse(hz, 0.2),
            };

        int upward = 0;
        for (int i = 1; i < s.Length; i++) if (s[i - 1] < 0 && s[i] >= 0) upward++;
        Assert.InRange(upward, hz - 2, hz + 2);
        // A pulse of plus and minus 1 that is high for a fifth of its cycle would average -0.6, so
        // the narrow pulse passes only if that offset is taken out.
        Assert.Equal(0.0, s.Average(), 2);
        Assert.All(s, v => Assert.InRange(v, -1.6f, 1.6f));
    }

    [Theory]
    [InlineData(0.05, 0.5f)]
    [InlineData(0.1, 1f)]
    [InlineData(0.6, 0.6f)]
    [InlineData(1.0, 0.6f)]
    [InlineData(1.1, 0.15f)]
    [InlineData(1.2, 0f)]
    public void Adsr_rises_settles_holds_and_releases(double t, float expected)
    {
        // Halfway through the release, at 1.1, the expected level is 0.15 and not 0.3: the fall is
        // curved, as 0.6 times 0.5 squared.
        var env = new Adsr(0.1, 0.2, 0.6f, 0.2);

        Assert.Equal(expected, env.At(t, held: 1.0), 2);
    }

    [Fact]
    public void A_closed_seam_joins_end_to_start_and_a_short_body_is_refused()
    {
        var body = new Sound(12_000);
        for (int i = 0; i < body.Length; i++) body[i] = (float)Math.Sin(i * 0.0123);

        // The loop and its overlap need 10,000 + 1000 samples of the 12,000; the refused call asks
        // for 12,500.
        var loop = LoopSeam.Close(body, 10_000, 1000);

        Assert.True(loop.Circular);
        Assert.True(Math.Abs(loop[^1] - loop[0]) < 0.02, $"seam {loop[^1]} → {loop[0]}");
        Assert.Throws<ArgumentException>(() => LoopSeam.Close(body, 11_500, 1000));
    }

    [Fact]
    public void A_circular_sound_wraps_what_is_written_past_its_end_and_a_plain_one_drops_it()
    {
        var loop = new Sound(100, circular: true);
        var plain = new Sound(100);

        loop.Add(105, 1f);
        loop.Add(-1, 0.5f);
        plain.Add(105, 1f);

        Assert.Equal(1f, loop[5]);
        Assert.Equal(0.5f, loop[99]);
        Assert.Equal(0f, plain.Peak());
    }

    [Fact]
    public void Filtering_a_loop_carries_its_end_into_its_start()
    {
        var loop = new Sound(4410, circular: true);
        // Ten whole cycles fit the loop, so the input has no jump of its own at the join.
        for (int i = 0; i < loop.Length; i++) loop[i] = (float)Math.Sin(2 * Math.PI * 10 * i / loop.Length);
        var filter = new BiquadFilter(FilterKind.LowPass, 300);

        loop.Apply(filter.Process);

        double step = Signals.TypicalStep(loop.Samples);
        Assert.True(Math.Abs(loop[^1] - loop[0]) < 3 * step, "the filter started cold at the loop's start");
    }

    [Fact]
    public void A_room_rings_on_and_dies_away()
    {
        var reverb = new Reverb(0.5f, 0.4f, 1f);
        var response = new float[Sound.Rate * 2];
        for (int i = 0; i < response.Length; i++) response[i] = reverb.Process(i == 0 ? 1f : 0f);

        // The window starts at sample 2000, past the impulse itself, so only the tail is measured.
        double early = SoundLevels.Of(response.AsSpan(2000, 4410)).Rms;
        double late = SoundLevels.Of(response.AsSpan(Sound.Rate, 4410)).Rms;
        Assert.True(early > 0, "no tail at all");
        Assert.True(late < early * 0.1, $"tail at 1 s {late}, early {early}");
    }
}
