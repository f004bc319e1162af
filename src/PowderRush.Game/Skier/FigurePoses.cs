namespace PowderRush.Game.Skier;

/// <summary>
/// The poses the animator blends between, for a rider on skis (poles in hand) or on a board. Each is a
/// full pose or, for the one-shot moves, a change laid over the pose the figure already has.
/// </summary>
public static class FigurePoses
{
    /// <summary>Riding along: knees soft, hands ahead.</summary>
    public static FigurePose Stance(bool board) => board
        ? Pose(0.3f, 0.04f, 8f, 6f, headPitch: -10f, spineYaw: -22f, headYaw: -42f, arms: new ArmPose(15f, 28f, 25f, 0f))
        : Pose(0.28f, 0.05f, 12f, 10f, headPitch: -14f, arms: new ArmPose(25f, 14f, 40f, 65f));

    /// <summary>Fast: folded low, head up, poles tucked under the arms.</summary>
    public static FigurePose Tuck(bool board) => board
        ? Pose(0.62f, 0.1f, 25f, 14f, headPitch: -30f, spineYaw: -26f, headYaw: -50f, arms: new ArmPose(35f, 22f, 60f, 0f))
        : Pose(0.72f, 0.16f, 35f, 25f, headPitch: -48f, arms: new ArmPose(55f, 8f, 95f, 100f));

    /// <summary>
    /// Pushing for speed, <paramref name="phase"/> 0..1 through one stroke: on skis both poles reach ahead,
    /// plant and sweep back while the back folds over them; on a board the rider pumps and swings the arms.
    /// </summary>
    public static FigurePose Push(bool board, float phase)
    {
        float s = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        if (board)
        {
            var up = Pose(0.2f, 0.02f, 6f, 4f, headPitch: -12f, spineYaw: -20f, headYaw: -40f, arms: new ArmPose(40f, 24f, 30f, 0f));
            var down = Pose(0.58f, 0.08f, 22f, 14f, headPitch: -24f, spineYaw: -28f, headYaw: -46f, arms: new ArmPose(-20f, 30f, 20f, 0f));
            return FigurePose.Lerp(up, down, s);
        }
        var reach = Pose(0.3f, 0.04f, 8f, 4f, headPitch: -16f, arms: new ArmPose(80f, 12f, 30f, -12f));
        var stroke = Pose(0.52f, 0.1f, 30f, 42f, headPitch: -42f, arms: new ArmPose(-40f, 14f, 10f, 62f));
        var p = FigurePose.Lerp(reach, stroke, s);
        // the tips bite into the snow through the stroke and come free only at its end
        p.left.plant = p.right.plant = 1f - s * s * s;
        return p;
    }

    /// <summary>Loading up on the ramp: low, arms drawn back.</summary>
    public static FigurePose PreJump(bool board) => board
        ? Pose(0.8f, 0.1f, 28f, 20f, headPitch: -30f, spineYaw: -24f, headYaw: -48f, arms: new ArmPose(-20f, 30f, 20f, 0f))
        : Pose(0.8f, 0.12f, 30f, 30f, headPitch: -34f, arms: new ArmPose(-25f, 14f, 20f, 60f));

    /// <summary>In the air: knees pulled up; on a board one hand grabs the edge, the other waves free.</summary>
    public static FigurePose Flying(bool board, float clock)
    {
        float sway = MathF.Sin(clock * 2.2f) * 4f;
        if (board)
        {
            var grab = Pose(0.95f, 0.02f, 24f, 18f, headPitch: -20f, spineYaw: -18f, headYaw: -40f, arms: new ArmPose(30f, 70f, 20f, 0f));
            grab.right = new ArmPose(35f, 10f, 8f, 0f);
            grab.spineRoll = 10f + sway;
            return grab;
        }
        var tuck = Pose(0.9f, 0.05f, 25f, 20f, headPitch: -36f, arms: new ArmPose(45f, 20f, 70f, 90f));
        tuck.spineRoll = sway;
        return tuck;
    }

    /// <summary>Touching down: the knees give and the arms open for balance.</summary>
    public static FigurePose Absorb(in FigurePose from)
    {
        var p = from;
        p.crouch = MathF.Min(1f, from.crouch + 0.45f);
        p.hipPitch += 15f;
        p.spinePitch += 10f;
        p.left.spread += 15f;
        p.right.spread += 15f;
        return p;
    }

    /// <summary>Flat on the back after a bad landing, limbs flailing.</summary>
    public static FigurePose UpsideDown(float clock)
    {
        var p = Pose(0.15f, 0f, -10f, -15f, headPitch: 22f, arms: default);
        p.left = new ArmPose(20f + 20f * MathF.Sin(clock * 5f), 70f + 15f * MathF.Sin(clock * 7f), 30f, 0f);
        p.right = new ArmPose(20f + 20f * MathF.Sin(clock * 5f + 2f), 70f + 15f * MathF.Sin(clock * 7f + 1f), 30f, 0f);
        p.spineRoll = 6f * MathF.Sin(clock * 3f);
        return p;
    }

    /// <summary>Across the line first: both arms up, pumping, with a little hop.</summary>
    public static FigurePose Winner(float clock)
    {
        float s = 0.5f + 0.5f * MathF.Sin(clock * MathF.Tau * 1.6f);
        // poles raised high, tips to the sky
        var p = Pose(0.15f + 0.2f * s, 0f, 0f, -10f, headPitch: -25f, arms: new ArmPose(160f, 25f + 15f * s, 15f + 25f * s, 170f));
        p.bob = 0.05f * s;
        return p;
    }

    /// <summary>Beaten: slumped over the planted poles, head hanging.</summary>
    public static FigurePose Loser(float clock) =>
        Pose(0.35f, 0.06f, 15f, 40f + 3f * MathF.Sin(clock * 1.5f), headPitch: 40f, arms: new ArmPose(20f, 6f, 30f, 10f, plant: 1f));

    /// <summary>The boss's taunt, <paramref name="t"/> 0..1: a double flex, pumped twice.</summary>
    public static FigurePose Flex(in FigurePose from, float t)
    {
        var p = from;
        float pump = MathF.Sin(t * MathF.Tau * 2f) * 15f;
        p.crouch = 0.35f;
        p.spinePitch = -8f;
        p.hipPitch = 2f;
        p.headPitch = -15f;
        p.SetArms(new ArmPose(0f, 88f, 115f + pump, 0f, twist: 90f));
        return p;
    }

    /// <summary>A shove with the arm of one side (−1 left, +1 right), <paramref name="t"/> 0..1: wind up, strike, recover.</summary>
    public static FigurePose Shove(in FigurePose from, int side, float t)
    {
        var p = from;
        float strike = t < 0.35f ? 0f : t < 0.6f ? (t - 0.35f) / 0.25f : 1f;
        var wound = new ArmPose(20f, 60f, 110f, 0f);
        var struck = new ArmPose(10f, 85f, 0f, 0f);
        p.SetArm(side, ArmPose.Lerp(wound, struck, strike));
        p.spineRoll += side * 12f;
        p.spineYaw += side * 10f;
        return p;
    }

    /// <summary>A grunt's jolt, <paramref name="t"/> 0..1: the head snaps back and shakes off.</summary>
    public static FigurePose Jolt(in FigurePose from, float t)
    {
        var p = from;
        float fade = 1f - t;
        p.headPitch -= 18f * MathF.Sin(MathF.PI * t) * fade;
        p.headRoll += 8f * MathF.Sin(MathF.Tau * t) * fade;
        p.spinePitch -= 5f * MathF.Sin(MathF.PI * t);
        return p;
    }

    static FigurePose Pose(float crouch, float sitBack, float hipPitch, float spinePitch, float headPitch, ArmPose arms,
        float spineYaw = 0f, float headYaw = 0f) => new()
    {
        crouch = crouch,
        sitBack = sitBack,
        hipPitch = hipPitch,
        spinePitch = spinePitch,
        spineYaw = spineYaw,
        headPitch = headPitch,
        headYaw = headYaw,
        left = arms,
        right = arms,
    };
}
