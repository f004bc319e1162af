/*
 * Keeps the two confetti cannons symmetrical by comparing the right preset with a mirrored copy of
 * the left, so a change to one must be made to both.
 */
using System.Numerics;
using PowderRush.Game.Content.Particles;

namespace PowderRush.Tests.Game.Content.Particles;

public sealed class ParticlePresetsTests
{
    [Fact]
    public void The_right_confetti_cannon_is_the_left_one_mirrored_across_the_course()
    {
        var left = ParticlePresets.ConfettiLeft;
        // Negating X swaps the bounds: 1 to 3 becomes -3 to -1.
        var mirrored = left with
        {
            VelocityMin = new Vector3(-left.VelocityMax.X, left.VelocityMin.Y, left.VelocityMin.Z),
            VelocityMax = new Vector3(-left.VelocityMin.X, left.VelocityMax.Y, left.VelocityMax.Z),
        };

        Assert.Equal(mirrored, ParticlePresets.ConfettiRight);
    }
}
