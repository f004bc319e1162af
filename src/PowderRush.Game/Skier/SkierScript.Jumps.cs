using System.Collections;
using System.Numerics;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>Ramps, take-off, flips in the air and the graded landing with its boost.</summary>
public sealed partial class SkierScript
{
    /// <summary>A skier leaving a lip this far or farther from the path flies without its jump.</summary>
    public const float JumpPathLimit = 3f;
    /// <summary>The air's drag on a skier flying its jump.</summary>
    public const float AirDrag = 0.4f;
    /// <summary>The guided jump throws the skier this fast along its skis and up from them, whatever it rode the ramp with.</summary>
    public const float GuidedThrowSpeed = 10f, GuidedThrowLift = 4f;
    const float SelfRightingGain = -5f;
    /// <summary>
    /// Each physics step in the air the roll is pushed back toward level by this share of the right axis's
    /// height: a spring with nothing but the body's slight angular drag to calm it.
    /// </summary>
    public const float RollDamping = 0.1f;
    const float LandingTouchWindow = 0.15f;
    /// <summary>Metres past the take-off window after which a skier still on its jump is launched regardless.</summary>
    const float LeftRampDistance = 2f;

    /// <summary>A skier rode onto a ramp: from now on it is pushed up it until it takes off.</summary>
    void EnterRamp()
    {
        if (prepareJump || jumping) return;
        anim?.SetBool("Jump", true);
        prepareJump = true;
        vehicleSound?.PrepareJump();
    }

    /// <summary>Whether this step is the take-off: at the edge for opponents, on release (or past the margin) for the player.</summary>
    void DecideTakeOff()
    {
        float? edge = RampEdgeZ(nextPathItem);
        if (edge is not float e) return;
        float z = Transform.position.Z;
        float m = jumpMargin;
        if (z > e + m + LeftRampDistance)
        {
            // the skier is past the ramp and still marked for the jump (a tutorial tip that could not show
            // again, a release nobody answered): it takes off here rather than being pushed on forever
            TakeOff();
            return;
        }
        if (isComputer)
        {
            if (z > e) TakeOff();
            return;
        }
        if (jumpTutorial)
        {
            if (touching) { if (z > e) TakeOff(); }
            else if (MathF.Abs(e - z) > m) ShowTip(TipType.pressForSpeed, true);
            return;
        }
        if (touching)
        {
            if (z > e + m) TakeOff();
        }
        else if (MathF.Abs(e - z) < m || z > e + m)
        {
            TakeOff();
        }
    }

    void TakeOff()
    {
        prepareJump = false;
        anim?.SetBool("Jump", false);
        if (jumpTutorial) rigidbody.velocity = Transform.forward * GuidedThrowSpeed + Transform.up * GuidedThrowLift;
        if (distToPath < JumpPathLimit)
        {
            stoppedFlip = false;
            bestDistance = 0;
            laidOnSlope = 0f;
            rigidbody.drag = AirDrag;
            ShowTip(TipType.none, false);
            jumping = true;
            vehicleSound?.Jump();
            flying = false;
            flipCount = 0;
            if (!isComputer) Log.Info("Flying!");
            anim?.SetBool("Flying", true);
            groundContact = false;
        }
        CheckPathItemPassed(Transform.position.Z, 0);
    }

    /// <summary>Whether the next path item's edge lies behind z (+ inAdvance); with 0 it also moves on to the next item.</summary>
    public bool CheckPathItemPassed(float z, float inAdvance)
    {
        if (RampEdgeZ(nextPathItem) is not float e || !(e < z + inAdvance)) return false;
        if (inAdvance != 0) return true;
        pathItemNumber++;
        nextPathItem = pathItemNumber < levelData.pathItems.Count ? levelData.pathItems[pathItemNumber] : null;
        return true;
    }

    /// <summary>In the air: soft landings, flips while holding, self-righting while not, roll damping.</summary>
    void InFlight()
    {
        float d = Vector3.Dot(groundNormal, tUp);
        if (rigidbody.velocity.Y < -1f && d > 0.8f && distAboveGround < 1f)
        {
            tUp = (1f - vehicle.softLanding) * tUp + vehicle.softLanding * groundNormal;
        }
        else if (jumping)
        {
            rigidbody.angularVelocity = -flipVelocity * Transform.right;
            CountFlips();
            ControlSpin();
        }
        var right = Transform.right;
        rigidbody.angularVelocity -= right.Y * RollDamping * Transform.forward;
        if (jumping && distAboveGround < 1f && jumpTutorial) ShowTip(TipType.jumpPerfect, true);
    }

    /// <summary>One flip for each time the nose enters the steep-down zone; a fallen skier tumbling on turns no flips.</summary>
    void CountFlips()
    {
        if (crashed) return;
        bool steepDown = (Transform.forward + new Vector3(0, -1, 0)).Length() >= 1.9f;
        if (!steepDown) { flipZone3 = false; return; }
        if (flipZone3) return;
        flipZone3 = true;
        flipCount++;
        if (!isComputer) race!.AddScoreForFlip(flipCount);
        else if (flipCount == 1)
        {
            touching = false;
            reactionTime = race!.frameCounter + 120;
        }
    }

    void ControlSpin()
    {
        float max = isComputer ? 7f : 7f * vehicle.flipSpeed;
        float gain = isComputer ? 0.8f : 0.8f * vehicle.flipSpeed;
        if (isComputer || !jumpTutorial)
        {
            if (touching) flipVelocity = MathF.Min(flipVelocity + gain, max);
            else SelfRight();
            return;
        }
        // the tutorial: hold to flip, let go to land, and the skier is laid onto the slope after the apex
        if (flipCount == 0)
        {
            if (!touching) ShowTip(TipType.jumpFlip, true);
            if (touching) flipVelocity = MathF.Min(flipVelocity + gain, max); else SelfRight();
        }
        else if (!stoppedFlip)
        {
            ShowTip(TipType.jumpLand, true);
            savedJumpQ = Transform.rotation;
            savedDistance = distAboveGround + 0.5f * Transform.up.Y - 1.5f;
            if (savedDistance > bestDistance) bestDistance = savedDistance;
            else stoppedFlip = true;
            if (touching) flipVelocity = MathF.Min(flipVelocity + gain, max); else SelfRight();
        }
        else
        {
            if (flipCount == 1)
            {
                // a flip that counts with no height to spare (saved distance not above 0) is laid onto the
                // slope at once: held at the saved attitude, nose down, it would land on its head
                float g = savedDistance > 0f ? Math.Clamp((distAboveGround + 0.5f * Transform.up.Y - 1.5f) / savedDistance, 0f, 1f) : 0f;
                // the height measure counts the skier's own uprightness, which the laying raises: never taken
                // back, the laying cannot swing the nose down again (and count a second flip) on the way
                laidOnSlope = MathF.Max(laidOnSlope, MathF.Min(1f, 2f * (1f - g)));
                rigidbody.angularVelocity = Vector3.Zero;
                var onSlope = FromToRotation(Transform.up, groundNormal) * Transform.rotation;
                Transform.rotation = Quaternion.Slerp(savedJumpQ, onSlope, laidOnSlope);
                rigidbody.rotation = Transform.rotation;
            }
            SelfRight();
        }
    }

    /// <summary>How far the guided jump has laid the skier onto the slope since the apex (0 to 1).</summary>
    float laidOnSlope;

    void SelfRight()
    {
        if (Vector3.Dot(groundNormal, Transform.up) > 0) flipVelocity = SelfRightingGain * Vector3.Dot(groundNormal, Transform.forward);
    }

    void StartLanding(float dot)
    {
        StopSequence("PlayerDidLand");
        StartSequence(PlayerDidLand(dot), "PlayerDidLand");
    }

    /// <summary>Touch-down after a ramp jump: upright at once, then graded after the touch window.</summary>
    IEnumerator PlayerDidLand(float dot)
    {
        if (!isComputer) RaceCues.Shake(0.1f, 0.5f, 1f);
        vehicleSound?.Land();
        PutOnPlate();
        rigidbody.drag = vehicle.drag;
        jumping = false;
        anim?.SetBool("Flying", false);
        anim?.SetBool("Jump", false);
        reactionTime = 0;
        if (isComputer || flipCount == 0) yield break;

        float start = Time.time;
        while (!touching && Time.time - start < LandingTouchWindow) yield return null;
        if (jumpTutorial) jumpTutorial = false;
        race!.LandedFlips(flipCount);
        StopSequence("Boost_CR");
        boost = 0;
        if (boostParty != null) boostParty.emissionRate = 0;

        var ours = race!;
        float b = 0f;
        int grade = LandingGrade(dot, touching);
        if (grade > 0) ours.AddScoreForLanding(grade, flipCount);
        if (grade == 3)
        {
            b = GameGlobals.boostForPerfectLanding;
            StartSequence(Boost_CR(3f), "Boost_CR");
            feverOn = true;
            PlayBoost();
            boostRing?.Emit(20);
            RaceCues.HighSpeed(4f);
        }
        else if (grade > 0)
        {
            b = GameGlobals.BoostForLanding(grade);
            StartSequence(Boost_CR(2f), "Boost_CR");
        }
        if (ours.playerData.jetpack) b += GameGlobals.boostForJetPack;
        rigidbody.AddForce(Transform.forward * b, ForceMode.Impulse);
    }

    /// <summary>3 perfect (aligned and touching), 2 great, 1 good, 0 nothing.</summary>
    public static int LandingGrade(float alignment, bool touchingNow)
    {
        if (alignment >= 0.865f && touchingNow) return 3;
        if (alignment >= 0.8f) return 2;
        if (alignment >= 0.7f) return 1;
        return 0;
    }

    /// <summary>Onto the plate, upright on the slope facing straight down it (the next steer turns it back).</summary>
    void PutOnPlate()
    {
        if (carpet == null) return;
        Transform.position = carpet.position + new Vector3(0, vehicle.centerY + PlateBelowGround, 0);
        Transform.rotation = FromToRotation(Vector3.UnitY, groundNormal);
        rigidbody.position = Transform.position;
        rigidbody.rotation = Transform.rotation;
    }

    void ShowTip(TipType tip, bool pause)
    {
        if (isComputer) return;
        RaceCues.Tip(tip, pause);
    }
}
