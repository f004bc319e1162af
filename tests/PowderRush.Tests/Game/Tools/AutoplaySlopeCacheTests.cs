/*
 * Checks a sampled copy of a slope against the functions it was built from. Two formulas stand in
 * for the course: a path swinging up to 7 to either side, and snow that falls 0.35 per unit of z
 * with bumps on top. Near the path the cache may differ slightly, beyond its grid it must match
 * exactly, and repeated queries must not sample the slope again.
 */
using PowderRush.Game.Tools;


namespace PowderRush.Tests.Game.Tools;

/// <summary>The sampled slope the bot plans on reads back what the slope itself says, and asks it where it has no samples.</summary>
public sealed class AutoplaySlopeCacheTests
{
    const float Length = 300f;
    static float WindingPath(float z) => 7f * MathF.Sin(z / 25f);
    static float BumpySnow(float x, float z) => -0.35f * z + 0.8f * MathF.Sin(x / 3f) * MathF.Cos(z / 4f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-3.3f, 17.4f)]
    [InlineData(12.9f, 150.2f)]
    [InlineData(-15.5f, 299.1f)]
    public void Samples_on_the_grid_read_back_the_slope_closely(float fromPath, float z)
    {
        var cache = new AutoplaySlopeCache(WindingPath, BumpySnow, Length);
        float x = WindingPath(z) + fromPath;
        Assert.Equal(WindingPath(z), cache.PathAt(z), 0.02f);
        Assert.Equal(BumpySnow(x, z), cache.GroundAt(x, z), 0.06f);
    }

    [Theory]
    [InlineData(30f, 100f)]   // beyond the grid's side
    [InlineData(0f, -5f)]     // above the start
    [InlineData(0f, 400f)]    // past its end
    public void Off_the_grid_it_asks_the_slope_itself(float fromPath, float z)
    {
        // No tolerance is given here, unlike on the grid: an interpolated or clamped sample would
        // miss the exact value.
        var cache = new AutoplaySlopeCache(WindingPath, BumpySnow, Length);
        float x = WindingPath(z) + fromPath;
        Assert.Equal(BumpySnow(x, z), cache.GroundAt(x, z));
    }

    [Fact]
    public void Each_row_is_sampled_once()
    {
        int asked = 0;
        var cache = new AutoplaySlopeCache(WindingPath, (x, z) => { asked++; return BumpySnow(x, z); }, Length);
        // The thousand points stay within x 0 to 9.99 and z 50 to 50.1, so they need two rows at
        // most, 2 * 65 = 130 calls. The second identical pass must add none.
        for (int i = 0; i < 1000; i++) cache.GroundAt(0.01f * i, 50f + 0.0001f * i);
        int once = asked;
        for (int i = 0; i < 1000; i++) cache.GroundAt(0.01f * i, 50f + 0.0001f * i);
        Assert.True(once <= 2 * 65, $"asked the slope {once} times for two rows");
        Assert.Equal(once, asked);
    }
}
