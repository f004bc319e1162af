/*
 * Checks two blocks that slide apart by max(0, sin(speed * time)), with speed in degrees per
 * second, and stay shut through the negative half of the wave. Blocks builds the pair by hand, and
 * the scene then steps it at 60 frames a second. The scene must exist first so that the new
 * objects land in it.
 */
using PowderRush.Engine.Scene;
using PowderRush.Game.Course;

namespace PowderRush.Tests.Game.Course;

[Collection("Global state")]
public class BlockScriptTests
{
    static BlockScript Blocks(float speed)
    {
        var root = new GameObject("blocks");
        var script = root.AddComponent<BlockScript>();
        script.leftBlock = root.CreateChild("left").Transform;
        script.rightBlock = root.CreateChild("right").Transform;
        script.speed = speed;
        return script;
    }

    /// <summary>
    /// At 90 degrees a second, 0.5 s gives sin 45 = 0.7071, 3 s gives sin 270 = -1, which is held
    /// at 0, and 5 s gives sin 450 = 1.
    /// </summary>
    [Theory]
    [InlineData(90f, 1.0f, 1f)]
    [InlineData(90f, 0.5f, 0.7071f)]
    [InlineData(90f, 3.0f, 0f)]
    [InlineData(90f, 5.0f, 1f)]
    [InlineData(45f, 2.0f, 1f)]
    [InlineData(45f, 6.0f, 0f)]
    [InlineData(0f, 1.0f, 0f)]
    public void The_blocks_stand_apart_by_the_positive_half_of_a_sine_wave(float speed, float seconds, float opening)
    {
        using var scene = new CourseObjectScene();
        var blocks = Blocks(speed);

        scene.RunSeconds(seconds);

        Assert.Equal(-opening, blocks.leftBlock!.localPosition.X, 3);
        Assert.Equal(opening, blocks.rightBlock!.localPosition.X, 3);
        Assert.Equal(0f, blocks.leftBlock.localPosition.Y);
    }

    [Theory]
    [InlineData(90f, 4f, 4f)]
    [InlineData(0f, 0f, 8f)]
    public void Over_eight_seconds_the_pair_is_open_and_closed_for_these_many_seconds(float speed, float openSeconds, float closedSeconds)
    {
        using var scene = new CourseObjectScene();
        var blocks = Blocks(speed);

        int open = 0, closed = 0;
        // 480 frames are eight seconds, or two full waves at 90 degrees a second, each open for
        // two seconds and shut for two.
        for (int frame = 0; frame < 480; frame++)
        {
            scene.RunFrames(1);
            // The small threshold keeps rounding where the sine crosses zero from counting as
            // open.
            if (blocks.rightBlock!.localPosition.X > 1e-4f) open++; else closed++;
        }

        Assert.InRange(open * CourseObjectScene.Frame, openSeconds - 0.05f, openSeconds + 0.05f);
        Assert.InRange(closed * CourseObjectScene.Frame, closedSeconds - 0.05f, closedSeconds + 0.05f);
    }
}
