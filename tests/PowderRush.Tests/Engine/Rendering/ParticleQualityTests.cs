/*
 * Checks that bursts and steady streams of particles follow the quality level. Both tests set the
 * level, take a stopped system from Stopped, feed it and count its particles. The level and the
 * active scene are static, so the constructor installs a fresh scene and Dispose resets the level
 * and clears the scene.
 */
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Engine.Rendering;

/// <summary>The particles emit the quality step's share: all of them at high, half at low.</summary>
[Collection("Global state")]
public sealed class ParticleQualityTests : IDisposable
{
    public ParticleQualityTests() => GameScene.Active = new GameScene();

    public void Dispose()
    {
        QualitySettings.Reset();
        GameScene.Active.Clear();
    }

    /// <summary>
    /// The 100-second lifetime outlasts the 2 seconds simulated below, so particleCount equals the
    /// number emitted.
    /// </summary>
    static ParticleSystem Stopped()
    {
        var ps = new GameObject("Puff").AddComponent<ParticleSystem>();
        ps.lifetimeMin = ps.lifetimeMax = 100f;
        ps.Stop();
        return ps;
    }

    /// <summary>
    /// At low, 7 and 7 are worth 3.5 each and must total 7; dropping each half would give 6.
    /// </summary>
    [Theory]
    [InlineData(QualitySettings.High, new[] { 10, 1, 1, 7 }, 19)]
    [InlineData(QualitySettings.Low, new[] { 10 }, 5)]
    [InlineData(QualitySettings.Low, new[] { 1, 1, 1, 1 }, 2)]  // a burst of one too small to halve still comes out every other time
    [InlineData(QualitySettings.Low, new[] { 7, 7 }, 7)]
    public void Bursts_are_scaled_with_the_fraction_carried_on(int level, int[] bursts, int expected)
    {
        QualitySettings.SetQualityLevel(level);
        var ps = Stopped();
        foreach (int n in bursts) ps.Emit(n);
        Assert.Equal(expected, ps.particleCount);
    }

    [Theory]
    [InlineData(QualitySettings.High, 40)]
    [InlineData(QualitySettings.Low, 20)]
    public void A_steady_stream_emits_its_share_of_the_rate(int level, int expected)
    {
        QualitySettings.SetQualityLevel(level);
        var ps = Stopped();
        ps.emissionRate = 20f;
        ps.Play();
        // 20 a second over 100 × 0.02 s makes 40, or 20 at low; one fewer is accepted for
        // rounding.
        for (int i = 0; i < 100; i++) ps.Simulate(0.02f);
        Assert.InRange(ps.particleCount, expected - 1, expected);
    }
}
