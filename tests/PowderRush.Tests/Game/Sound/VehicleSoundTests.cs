/*
 * Checks the skis' and board's sounds: a looping hiss that follows speed, a scrape that follows
 * turning, and one-off effects for landings and crashes. Vehicle builds the object from a
 * registered template and runs one frame; the tests then feed it UpdateSpeed calls and read the
 * volumes and clips of its three sources. UpdateSpeed takes effect within the call, but the
 * take-off fade needs frames to advance, so tests of the fade run the loop between calls.
 */
using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Content.Templates;
using PowderRush.Game.Skier;

namespace PowderRush.Tests.Game.Audible;

[Collection("Global state")]
public class VehicleSoundTests : IDisposable
{
    readonly SoundScene _scene = new();

    /// <summary>
    /// Templates must be registered after SoundScene is built, because its constructor clears the
    /// registry. The field initialiser runs before this body, which gives that order.
    /// </summary>
    public VehicleSoundTests() => SoundTemplates.RegisterAll();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A path with no registered template fails here, before any sound is checked.
    /// </summary>
    VehicleSoundScript Vehicle(string path = SoundTemplates.SkisPath)
    {
        var sound = TemplateRegistry.Load(path)!.Instantiate().GetComponent<VehicleSoundScript>()!;
        _scene.RunFrames(1);
        return sound;
    }

    [Theory]
    [InlineData(SoundTemplates.SkisPath)]
    [InlineData(SoundTemplates.BoardPath)]
    public void A_new_vehicle_hisses_and_scrapes_silently_in_the_world_on_the_vehicle_bus(string path)
    {
        var sound = Vehicle(path);

        Assert.Same(GameSounds.Get(GameSounds.SlideGroomed), sound.speedSource!.clip);
        // The two loops run from the start at zero volume, so later steps need only raise the
        // volume. The effect source is left out because it plays single sounds.
        foreach (var source in new[] { sound.speedSource, sound.turnSource! })
        {
            Assert.True(source.isPlaying);
            Assert.True(source.loop);
            Assert.Equal(0f, source.volume);
        }
        foreach (var source in new[] { sound.speedSource, sound.turnSource!, sound.effectSource! })
        {
            Assert.Equal(1f, source.spatialBlend);
            Assert.Equal(AudioMixer.Vehicle, source.outputGroup);
        }
    }

    /// <summary>
    /// The expected volumes follow 1 - (1 - speed / 20)³ with speed held between 0 and 20. A speed
    /// of 10 gives 1 - 0.5³ = 0.875, a speed of 2 gives 1 - 0.9³ = 0.271, and 35 or -4 land on the
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.271f)]
    [InlineData(10f, 0.875f)]
    [InlineData(15f, 0.984375f)]
    [InlineData(20f, 1f)]
    [InlineData(35f, 1f)]
    [InlineData(-4f, 0f)]
    public void The_hiss_grows_with_speed_quickly_at_first_then_levels_off(float speed, float volume)
    {
        var sound = Vehicle();

        sound.UpdateSpeed(speed, 0f, true, false);

        Assert.Equal(volume, sound.speedSource!.volume, 3);
        Assert.Equal(volume, sound.speedVolume, 3);
    }

    [Fact]
    public void The_turn_scrape_rises_over_several_steps_and_dies_away_at_once()
    {
        var sound = Vehicle();
        var rising = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            // swinging hard from side to side at full speed: the strongest scrape there is
            sound.UpdateSpeed(20f, i % 2 == 0 ? 90f : -90f, true, false);
            rising.Add(sound.turnSource!.volume);
        }
        // Closing a fifth of the remaining gap to 1 at each step gives 0.2, 0.36, 0.488 and about
        // 0.93 after twelve, which meets all the checks here.
        Assert.Equal(0.2f, rising[0], 3);
        for (int i = 1; i < rising.Count; i++) Assert.True(rising[i] > rising[i - 1], "still rising at step " + i);
        Assert.True(rising[^1] > 0.9f);

        float before = sound.turnVolume;
        // One step with no speed and no turn leaves a fifth of the volume, so 0.93 drops to about
        // 0.19.
        sound.UpdateSpeed(0f, 0f, true, false);

        Assert.Equal(0.2f * before, sound.turnSource!.volume, 3);
    }

    [Fact]
    public void Holding_a_steady_line_leaves_the_scrape_silent()
    {
        var sound = Vehicle();
        // Full speed with an unchanged angle of zero shows that speed alone does not raise the
        // scrape.
        for (int i = 0; i < 30; i++) sound.UpdateSpeed(20f, 0f, true, false);
        Assert.Equal(0f, sound.turnSource!.volume);
    }

    [Fact]
    public void In_the_air_the_scrape_stops_and_the_hiss_fades_out_until_the_skis_touch_down()
    {
        var sound = Vehicle();
        sound.UpdateSpeed(20f, 90f, true, false);
        sound.UpdateSpeed(20f, -90f, true, false);

        // The third argument says whether the skis are on the snow. Leaving it cuts the scrape
        // within this call, while the hiss only begins to fade, so three frames later it must lie
        // strictly between silent and full.
        sound.UpdateSpeed(20f, 90f, false, false);
        Assert.Equal(0f, sound.turnSource!.volume);
        _scene.RunFrames(3);
        float fading = sound.speedSource!.volume;
        Assert.InRange(fading, 0.01f, 0.99f);
        _scene.RunSeconds(VehicleSoundScript.TakeOffFadeSeconds);
        Assert.Equal(0f, sound.speedSource.volume);

        sound.UpdateSpeed(20f, 0f, true, false);
        // The extra frames would let a fade that was still running pull the volume below 1 again.
        _scene.RunFrames(5);
        Assert.Equal(1f, sound.speedSource.volume);
    }

    [Fact]
    public void A_landing_during_the_fade_stops_it()
    {
        var sound = Vehicle();
        sound.UpdateSpeed(20f, 0f, true, false);
        sound.UpdateSpeed(20f, 0f, false, false);
        _scene.RunFrames(2);

        sound.UpdateSpeed(20f, 0f, true, false);
        _scene.RunSeconds(0.3f);

        Assert.Equal(1f, sound.speedSource!.volume);
    }

    [Fact]
    public void Off_the_prepared_path_the_hiss_turns_to_deep_snow_and_back()
    {
        var sound = Vehicle();

        // The fourth argument selects the deep-snow clip. A swapped clip must also be playing
        // again, hence the isPlaying check after each change.
        sound.UpdateSpeed(10f, 0f, true, true);
        Assert.Same(sound.outsideClip, sound.speedSource!.clip);
        Assert.True(sound.speedSource.isPlaying);

        sound.UpdateSpeed(10f, 0f, true, false);
        Assert.Same(sound.speedClip, sound.speedSource.clip);
        Assert.True(sound.speedSource.isPlaying);
    }

    [Fact]
    public void The_take_off_sound_plays_once_and_the_jump_brings_the_silent_hiss_back()
    {
        var sound = Vehicle();
        sound.UpdateSpeed(20f, 90f, true, false);

        // The take-off sound borrows the hiss source, with looping off so it is heard once. Jump
        // must follow to restore the hiss clip and its loop, at zero volume until UpdateSpeed
        // raises it.
        sound.PrepareJump();
        Assert.Same(sound.jumpClip, sound.speedSource!.clip);
        Assert.False(sound.speedSource.loop);

        sound.Jump();
        Assert.Same(sound.speedClip, sound.speedSource.clip);
        Assert.True(sound.speedSource.loop && sound.speedSource.isPlaying);
        Assert.Equal(0f, sound.speedSource.volume);
        Assert.Equal(0f, sound.turnSource!.volume);
    }

    [Fact]
    public void A_crash_silences_the_snow_and_plays_a_crash()
    {
        var sound = Vehicle();
        sound.UpdateSpeed(20f, 90f, true, false);
        sound.UpdateSpeed(20f, -90f, true, false);

        // No frame runs after the crash, so both volumes must drop to zero within the call rather
        // than fade.
        sound.Crash();

        Assert.Contains(sound.effectSource!.clip, sound.crashClips);
        Assert.True(sound.effectSource.isPlaying);
        Assert.Equal(0f, sound.speedSource!.volume);
        Assert.Equal(0f, sound.turnSource!.volume);
    }

    [Fact]
    public void Landings_never_sound_the_same_twice_running()
    {
        var sound = Vehicle();
        // Null makes the first comparison pass, since the clip was just found among the landing
        // clips; real comparisons start with the second landing.
        AudioClip? last = null;
        for (int i = 0; i < 10; i++)
        {
            sound.Land();
            var clip = sound.effectSource!.clip;
            Assert.Contains(clip, sound.landClips);
            Assert.NotSame(last, clip);
            last = clip;
        }
    }

    [Fact]
    public void A_sound_object_without_its_sources_does_nothing()
    {
        // Added bare instead of from a template, the script has no sources to drive. SoundScene
        // makes callback errors throw, so a failure in the two closing frames would also fail the
        // test. The turn volume stays 0 even after a hard turn at full speed.
        var sound = _scene.Add<VehicleSoundScript>();
        _scene.RunFrames(1);

        sound.UpdateSpeed(20f, 90f, true, true);
        sound.UpdateSpeed(20f, 0f, false, false);
        sound.PrepareJump();
        sound.Jump();
        sound.Land();
        sound.Crash();
        _scene.RunFrames(2);

        Assert.Equal(0f, sound.turnVolume);
    }
}
