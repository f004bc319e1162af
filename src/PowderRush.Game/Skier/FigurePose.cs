namespace PowderRush.Game.Skier;

/// <summary>How one arm is held: angles in degrees, all 0 with the arm hanging straight down.</summary>
public struct ArmPose
{
    /// <summary>Forward swing of the upper arm (negative swings it back).</summary>
    public float swing;
    /// <summary>Outward lift of the upper arm, away from the body.</summary>
    public float spread;
    /// <summary>Turn of the upper arm about its own length (a flex turns the forearm up).</summary>
    public float twist;
    /// <summary>Bend of the elbow.</summary>
    public float elbow;
    /// <summary>How far back from straight down the pole (or the hand) points, in the stance frame.</summary>
    public float pole;
    /// <summary>0..1: how much the pole's tip is kept on the snow instead of held at <see cref="pole"/>.</summary>
    public float plant;

    public ArmPose(float swing, float spread, float elbow, float pole, float twist = 0f, float plant = 0f)
    {
        this.swing = swing;
        this.spread = spread;
        this.elbow = elbow;
        this.pole = pole;
        this.twist = twist;
        this.plant = plant;
    }

    public static ArmPose Lerp(in ArmPose a, in ArmPose b, float t) => new(
        a.swing + (b.swing - a.swing) * t,
        a.spread + (b.spread - a.spread) * t,
        a.elbow + (b.elbow - a.elbow) * t,
        a.pole + (b.pole - a.pole) * t,
        a.twist + (b.twist - a.twist) * t,
        a.plant + (b.plant - a.plant) * t);
}

/// <summary>
/// The figure's whole pose as a handful of numbers the animator blends: how deep the knees bend, how the
/// hips, spine and head turn, the lean into a turn and both arms. Angles in degrees, lengths in metres;
/// every channel blends linearly, so any two poses mix smoothly.
/// </summary>
public struct FigurePose
{
    /// <summary>Knee bend: 0 straight legs, 1 a deep squat.</summary>
    public float crouch;
    /// <summary>How far the hips sit back behind the feet.</summary>
    public float sitBack;
    /// <summary>Up and down of the hips on top of the crouch (a cheer's hop).</summary>
    public float bob;
    /// <summary>Forward tip of the pelvis.</summary>
    public float hipPitch;
    public float spinePitch, spineYaw, spineRoll;
    public float headPitch, headYaw, headRoll;
    /// <summary>The whole figure rolled about the skis; positive leans toward +x.</summary>
    public float lean;
    public ArmPose left, right;

    public static FigurePose Lerp(in FigurePose a, in FigurePose b, float t)
    {
        if (t <= 0f) return a;
        if (t >= 1f) return b;
        return new FigurePose
        {
            crouch = a.crouch + (b.crouch - a.crouch) * t,
            sitBack = a.sitBack + (b.sitBack - a.sitBack) * t,
            bob = a.bob + (b.bob - a.bob) * t,
            hipPitch = a.hipPitch + (b.hipPitch - a.hipPitch) * t,
            spinePitch = a.spinePitch + (b.spinePitch - a.spinePitch) * t,
            spineYaw = a.spineYaw + (b.spineYaw - a.spineYaw) * t,
            spineRoll = a.spineRoll + (b.spineRoll - a.spineRoll) * t,
            headPitch = a.headPitch + (b.headPitch - a.headPitch) * t,
            headYaw = a.headYaw + (b.headYaw - a.headYaw) * t,
            headRoll = a.headRoll + (b.headRoll - a.headRoll) * t,
            lean = a.lean + (b.lean - a.lean) * t,
            left = ArmPose.Lerp(a.left, b.left, t),
            right = ArmPose.Lerp(a.right, b.right, t),
        };
    }

    /// <summary>The arm on one side: −1 left, +1 right.</summary>
    public readonly ArmPose Arm(int side) => side < 0 ? left : right;

    public void SetArm(int side, ArmPose arm)
    {
        if (side < 0) left = arm; else right = arm;
    }

    /// <summary>Both arms the same, mirrored by the rig.</summary>
    public void SetArms(ArmPose arm) => left = right = arm;
}
