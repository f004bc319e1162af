/*
 * Measures the game's generated sounds as sample data, since no test can listen to them. The
 * catalogue supplies the names, split into loops and one-shots, so a new recipe is covered as soon
 * as it is listed. SoundLevels gives loudness and peak, and Signals gives brightness and
 * periodicity, from which the tests judge clipping, loop seams, silent ends, relative pitch and
 * voice-like grunts. Others check that clips are shared, preloaded and repeatable.
 */
using PowderRush.Engine.Audio;
using PowderRush.Game.Content.Sounds;

namespace PowderRush.Tests.Game.Content.Sounds;

public sealed class GameSoundsTests
{
    /// <summary>About −34 dB: anything quieter would be lost under the slide loop.</summary>
    const float RmsFloor = 0.02f;
    /// <summary>
    /// Full scale is 1, so this leaves some headroom for sounds that play together.
    /// </summary>
    const float PeakCeiling = 0.9f;

    public static TheoryData<string> AllSounds => new(GameSounds.Catalogue.Select(r => r.Name));
    public static TheoryData<string> Loops => new(GameSounds.Catalogue.Where(r => r.Loop).Select(r => r.Name));
    public static TheoryData<string> OneShots => new(GameSounds.Catalogue.Where(r => !r.Loop).Select(r => r.Name));

    [Theory]
    [MemberData(nameof(AllSounds))]
    public void Every_sound_is_heard_and_never_clips(string name)
    {
        var clip = GameSounds.Get(name);
        var levels = SoundLevels.Of(clip.Data);

        Assert.Equal(name, clip.name);
        Assert.True(levels.Rms > RmsFloor, $"{name}: rms {levels.Rms:0.0000}");
        Assert.True(levels.Peak <= PeakCeiling, $"{name}: peak {levels.Peak:0.0000}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_on_from_their_end_into_their_start(string name)
    {
        var data = GameSounds.Get(name).Data;
        // A twentieth of a second, 50 ms, on each side of the seam.
        int half = AudioClip.SampleRate / 20;

        // The jump a listener would hear as a click when the last sample is followed by the first.
        double seam = Math.Abs(data[^1] - data[0]);
        double typical = Signals.TypicalStep(data);
        var across = new float[2 * half];
        // The last 50 ms followed by the first 50 ms form the 100 ms that are heard as the loop
        // starts over.
        data[^half..].CopyTo(across);
        data[..half].CopyTo(across.AsSpan(half));
        double acrossRms = SoundLevels.Of(across).Rms;
        var inside = new List<double>();
        // Windows of the same 100 ms, each starting 50 ms after the one before, show how much the
        // loudness varies within the loop itself.
        for (int start = 0; start + 2 * half <= data.Length; start += half) inside.Add(SoundLevels.Of(data.Slice(start, 2 * half)).Rms);

        Assert.True(seam <= 4 * typical, $"{name}: the seam jumps {seam:0.0000}, a usual step is {typical:0.0000}");
        // If the windows inside range from 0.10 to 0.20, the seam may lie between 0.08 and 0.25; a
        // fade at either end would fall below that.
        Assert.InRange(acrossRms, 0.8 * inside.Min(), 1.25 * inside.Max());
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_on_silence(string name)
    {
        var data = GameSounds.Get(name).Data;
        // The number of samples in one millisecond, used to look at the very end of the clip.
        int ms = AudioClip.SampleRate / 1000;

        Assert.True(Math.Abs(data[0]) < 1e-3f, $"{name} starts at {data[0]}");
        Assert.True(SoundLevels.Of(data[^ms..]).Peak < 0.02f, $"{name} is still sounding at its end");
        Assert.True(GameSounds.Get(name).length < 4f, $"{name} runs {GameSounds.Get(name).length} s");
    }

    [Fact]
    public void A_clip_is_built_once_and_shared_even_when_asked_for_on_many_threads()
    {
        var clips = new AudioClip[8];
        // Each thread writes only its own slot, so the array needs no lock and any second copy of
        // the clip shows up in it.
        Parallel.For(0, clips.Length, i => clips[i] = GameSounds.Get(GameSounds.Unlock));

        Assert.All(clips, c => Assert.Same(clips[0], c));
        Assert.Same(clips[0], GameSounds.Get(GameSounds.Unlock));
    }

    [Fact]
    public async Task Preloading_builds_every_clip_ahead_of_use()
    {
        await GameSounds.PreloadAsync();

        Assert.All(GameSounds.Catalogue, r => Assert.True(GameSounds.IsBuilt(r.Name), $"{r.Name} was not built"));
    }

    [Fact]
    public void Building_a_sound_again_gives_the_same_samples()
    {
        foreach (var recipe in GameSounds.Catalogue.Where(r => r.Name != GameSounds.MenuMusic))
            Assert.Equal(recipe.Build().Samples, recipe.Build().Samples);
    }

    public static TheoryData<string, int> VariantGroups => new()
    {
        { "landings", 2 }, { "crashes", 2 }, { "pushes", 2 }, { "grunts", 3 }, { "gate passes", 2 }, { "gate knocks", 2 }, { "crowd reactions", 3 },
    };

    [Theory]
    [MemberData(nameof(VariantGroups))]
    public void Variant_groups_hold_enough_clips_that_all_differ(string group, int atLeast)
    {
        // Names must match the rows above. A new group needs its own arm, or the default would
        // test the crowd reactions in its place.
        var clips = group switch
        {
            "landings" => GameSounds.Landings,
            "crashes" => GameSounds.Crashes,
            "pushes" => GameSounds.Pushes,
            "grunts" => GameSounds.Grunts,
            "gate passes" => GameSounds.GatePasses,
            "gate knocks" => GameSounds.GateKnocks,
            _ => GameSounds.CrowdReactions,
        };

        Assert.True(clips.Length >= atLeast, $"{group}: {clips.Length} clips");
        // Compares each pair once, sample by sample.
        for (int a = 0; a < clips.Length; a++)
            for (int b = a + 1; b < clips.Length; b++)
                Assert.False(clips[a].Data.SequenceEqual(clips[b].Data), $"{clips[a].name} and {clips[b].name} are the same sound");
    }

    [Theory]
    [InlineData(GameSounds.SlideDeep, GameSounds.SlideGroomed)]
    [InlineData(GameSounds.Avalanche, GameSounds.SlideDeep)]
    [InlineData(GameSounds.GateKnock1, GameSounds.GatePass1)]
    [InlineData(GameSounds.GateKnock2, GameSounds.GatePass2)]
    [InlineData(GameSounds.LoseJingle, GameSounds.WinJingle)]
    [InlineData(GameSounds.Grunt2, GameSounds.CounterTick)]
    public void Duller_sounds_sit_lower_than_brighter_ones(string duller, string brighter)
    {
        double low = Signals.Brightness(GameSounds.Get(duller).Data), high = Signals.Brightness(GameSounds.Get(brighter).Data);

        // The brighter sound must lie more than 30 percent higher: against 500 Hz it has to exceed
        // 650 Hz.
        Assert.True(low * 1.3 < high, $"{duller} at {low:0} Hz, {brighter} at {high:0} Hz");
    }

    [Fact]
    public void The_avalanche_rumbles_and_the_chimes_ring_high()
    {
        Assert.InRange(Signals.Brightness(GameSounds.Get(GameSounds.Avalanche).Data), 40, 500);
        Assert.InRange(Signals.Brightness(GameSounds.Get(GameSounds.GatePass1).Data), 1500, 8000);
        Assert.InRange(Signals.Brightness(GameSounds.Get(GameSounds.Star).Data), 1500, 8000);
    }

    [Theory]
    [InlineData(GameSounds.Grunt1)]
    [InlineData(GameSounds.Grunt2)]
    [InlineData(GameSounds.Grunt3)]
    [InlineData(GameSounds.Grunt4)]
    public void Grunts_are_voiced_at_the_pitch_of_a_voice(string name)
    {
        // Takes the loudest 60 ms, where the voice is clearest; that holds almost five periods
        // even at 80 Hz.
        var loudest = Signals.LoudestWindow(GameSounds.Get(name).Data, AudioClip.SampleRate * 3 / 50);

        // The lags are periods in samples, so the higher pitch gives the shorter one: the search
        // runs from 350 Hz down to 80 Hz.
        double voiced = Signals.Periodicity(loudest, AudioClip.SampleRate / 350, AudioClip.SampleRate / 80);

        Assert.True(voiced > 0.5, $"{name}: self-similarity {voiced:0.00} at a voice's pitch");
    }

    [Fact]
    public void An_unknown_sound_is_named_in_the_error()
    {
        // A misspelt name must fail with that name in the message, not return silence.
        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("yodel"));
        Assert.Contains("yodel", error.Message);
    }
}
