/*
 * Checks how a source's position relative to the main camera shapes its level in each ear.
 * Listener sets up the camera, a source is placed and played, and the mixed level at a frame is
 * compared with the expected gain. The cases cover distance, side, movement between frames and a
 * scene without a main camera.
 */
using System.Numerics;
using PowderRush.Engine.Audio;
using static PowderRush.Tests.Engine.Audio.AudioTestScene;

namespace PowderRush.Tests.Engine.Audio;

[Collection("Global state")]
public sealed class AudioSourceSpatialTests : IDisposable
{
    readonly AudioTestScene _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The gain is 1 - blend + blend * min / d, with d held between the minimum 2 and the maximum
    /// 200. At 8 with blend 0.5 that is 0.5 + 0.5 * 0.25 = 0.625; at 1000, d becomes 200 and gives
    /// 0.01; at 1, d becomes 2 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(8f, 1f, 0.25f)]
    [InlineData(8f, 0.5f, 0.625f)]
    [InlineData(1000f, 1f, 0.01f)]
    [InlineData(8f, 0f, 1f)]
    public void Level_falls_with_distance_from_the_main_camera_as_far_as_the_blend_asks(float distance, float blend, float gain)
    {
        _t.Listener(Vector3.Zero);
        var source = _t.Source(Constant(0.5f), position: new Vector3(0, 0, distance));
        source.minDistance = 2f;
        source.maxDistance = 200f;
        source.spatialBlend = blend;
        source.Play();

        var mix = _t.Mix(16);

        Assert.Equal(0.5f * gain, Left(mix, 8), 4);
        Assert.Equal(0.5f * gain, Right(mix, 8), 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_sound_to_one_side_is_louder_in_that_ear(float side)
    {
        _t.Listener(Vector3.Zero);
        // One unit to the side is near enough for no distance loss, so the difference between the
        // ears is due to direction.
        var source = _t.Source(Constant(0.5f), position: new Vector3(side, 0, 0));
        source.spatialBlend = 1f;
        source.Play();

        var mix = _t.Mix(16);

        float near = side > 0 ? Right(mix, 8) : Left(mix, 8);
        float far = side > 0 ? Left(mix, 8) : Right(mix, 8);
        Assert.Equal(0.5f, near, 4);
        // The near ear gets the full 0.5, so the far one must stay below 0.25.
        Assert.True(far < 0.5f * near, $"far ear {far}, near ear {near}");
    }

    [Fact]
    public void A_moving_source_is_heard_from_where_it_is_each_frame()
    {
        _t.Listener(Vector3.Zero);
        var source = _t.Source(Constant(0.5f, 44_100), position: new Vector3(0, 0, 2));
        source.loop = true;
        source.spatialBlend = 1f;
        source.Play();
        Assert.Equal(0.5f, Left(_t.Mix(16), 8), 4);

        source.Transform.position = new Vector3(0, 0, 4);
        // A frame has to run after the move so that the source's new place reaches the mix.
        _t.RunFrames(1, 1f / 60);
        var mix = _t.Mix(AudioVoice.RampFrames * 2);

        // Doubling the distance from 2 to 4 halves the level. It is read after RampFrames because
        // a playing voice glides to a new gain instead of jumping.
        Assert.Equal(0.25f, Left(mix, AudioVoice.RampFrames), 4);
    }

    [Fact]
    public void Without_a_main_camera_a_spatial_source_plays_at_its_own_volume()
    {
        // At this distance a listener would hear a much lower level; without one, neither distance
        // nor side applies.
        var source = _t.Source(Constant(0.5f), position: new Vector3(0, 0, 50));
        source.spatialBlend = 1f;
        source.Play();

        Assert.Equal(0.5f, Left(_t.Mix(16), 8), 4);
    }
}
