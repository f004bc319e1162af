using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Input;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.Skier;

/// <summary>The skier's physics step: ground, plate, steering, grip, push and slow-speed help.</summary>
public sealed partial class SkierScript
{
    const float PlateBelowGround = 0.05f;
    const float GroundContactHeight = 0.15f;
    const float FallThroughHeight = -5f;
    public const float TouchSteerGain = 2.61f;
    /// <summary>The push up a ramp's run-up each physics step (an impulse on a skier of mass 1: m/s a step).</summary>
    public const float RampPush = 0.6f;
    /// <summary>Beside the road deep snow grips the skis this many times harder, and pulls them toward a speed this share of its depth lower.</summary>
    public const float DeepSnowGrip = 4f, DeepSnowBrake = 0.45f;

    protected internal override void FixedUpdate()
    {
        if (carpet == null || race?.levelData == null) return;
        SampleGround();
        if (distAboveGround < FallThroughHeight)
        {
            Respawn();
            return;
        }
        switch (RaceState)
        {
            case GameState.running:
            case GameState.levelCompleted:
            case GameState.gameOverMissedGate:
            case GameState.gameOverCrashed:
                RaceStep();
                break;
            case GameState.touchToStart:
                StandingStep();
                break;
        }
        if (prepareJump) rigidbody.AddForce(Transform.forward * RampPush, ForceMode.Impulse);
    }

    /// <summary>The terrain under the skier, and the plate put 5 cm under it facing along the normal.</summary>
    void SampleGround()
    {
        var pos = Transform.position;
        groundPos = Terrain.GetTerrainPos(pos.X, pos.Z);
        groundNormal = Terrain.GetTerrainNormal(pos.X, pos.Z);
        distToPath = MathF.Abs(Terrain.pathAtZ(pos.Z) - pos.X);
        carpet!.position = groundPos - PlateBelowGround * Vector3.UnitY;
        carpet.rotation = MathEx.LookRotation(groundNormal, Transform.forward);
        tUp = Transform.up;
        distAboveGround = pos.Y - carpet.position.Y - vehicle.centerY;
        distToGoal = levelData.terrainLength - pos.Z;
    }

    /// <summary>Before the start the skier stands still; the player's figure sways with the tutorial hand.</summary>
    void StandingStep()
    {
        var v = rigidbody.velocity;
        rigidbody.velocity = new Vector3(0, v.Y, 0);
        rigidbody.angularVelocity = Vector3.Zero;
        groundContact = true;
        if (isComputer) return;
        mouseX = (reversedSteering ? 0.5f : -0.5f) * TutorialHandX() / 130f;
        Steer();
    }

    /// <summary>Where the start screen's tutorial hand is; the menu view moves it, none is 0.</summary>
    public static Func<float>? tutorialHandX;

    static float TutorialHandX() => tutorialHandX?.Invoke() ?? 0f;

    void RaceStep()
    {
        anim?.SetBool("Thrust", touching);
        KeepSkisOnPlate();
        UpdateGroundContact();
        var v = rigidbody.velocity;
        speed = v.Length();
        UpdateSafePoint();
        if (!jumping && prepareJump) DecideTakeOff();
        if (groundContact)
        {
            if (jumping) StartLanding(Vector3.Dot(groundNormal, tUp));
        }
        else
        {
            StopTrails();
            InFlight();
        }
        if (isComputer) ComputerAI();
        else if (touching && RaceState == GameState.running)
        {
            mouseX = Math.Clamp((TouchInput.Position.X - touchStartX) * TouchSteerGain / halfScreenHeight, -1.2f, 1.2f);
            if (!reversedSteering) mouseX = -mouseX;
        }
        Steer();
        if (groundContact)
        {
            ApplyGrip(v);
            ApplyPush();
            ApplySlowSpeedHelp();
        }
        ScoreDistance();
        CheckGatePassed();
        UpdateTrails();
    }

    void UpdateGroundContact()
    {
        float h = distAboveGround;
        bool onGround = h <= GroundContactHeight;
        if (onGround && !groundContact)
        {
            anim?.SetBool("Land", true);
            landParty?.Emit(10);
            SetupTrails();
            if (!jumping && flying && !isComputer)
            {
                float air = Time.time - flyStart;
                if (air > 1f) race!.AddScoreForAir(air);
            }
            flying = false;
        }
        else if (onGround)
        {
            anim?.SetBool("Land", false);
        }
        else if (groundContact && !jumping && !isComputer)
        {
            flyStart = Time.time;
            flying = true;
        }
        groundContact = onGround;
    }

    /// <summary>Where a crashed skier goes back to: here, or past the next ramp when it is close.</summary>
    void UpdateSafePoint()
    {
        safeZ = Transform.position.Z;
        float? edge = RampEdgeZ(nextPathItem);
        if (edge is float e && MathF.Abs(e - Transform.position.Z) < 10f) safeZ = e + 5f;
    }

    /// <summary>The z of a ramp's edge marker, or none for a path item without a ramp.</summary>
    static float? RampEdgeZ(PathItem? item) =>
        item != null && item.IsRamp && race?.gameLevel.ScriptOf(item)?.edge is { } edge ? edge.position.Z : null;

    /// <summary>Bends the velocity toward the heading; turning and deep snow cost speed.</summary>
    void ApplyGrip(Vector3 v)
    {
        if (RaceState != GameState.running && !isComputer) return;
        var dir = MathEx.SafeNormalize(v);
        var fwd = Transform.forward;
        float a = Vector3.Dot(fwd, dir);
        var target = fwd * speed;
        float grip = stunned >= 1 ? 0f : vehicle.grip;
        if (distToPath > levelData.halfRoadWidth && levelData.pathType >= 1)
        {
            target *= 1f - DeepSnowBrake * levelData.snowDepth;
            grip *= DeepSnowGrip;
        }
        if (inGoal) return;
        float f = MathF.Abs(a) > 0.9f ? 1f : MathF.Abs(a);
        float s = vehicle.slowDownInTurns;
        rigidbody.velocity = v * (1f - grip) * ((1f - s) + MathF.Max(f, 0.5f) * s) + target * grip;
    }

    void ApplyPush()
    {
        if (!touching) return;
        if (!(RaceState == GameState.running || (isComputer && !inGoal))) return;
        var fwd = Transform.forward;
        rigidbody.AddForce(fwd * thrustValue, ForceMode.Acceleration);
        if (Transform.position.Z < 5f)
        {
            rigidbody.AddForce(fwd * thrustValue * (isComputer ? 2.1f : 2.0f), ForceMode.Acceleration);
            if (isComputer) thrustValue += 2f;
        }
    }

    void ApplySlowSpeedHelp()
    {
        if (inGoal) return;
        if (speed < 8f)
        {
            rigidbody.AddForce(Transform.forward * extraSpeed, ForceMode.Acceleration);
            extraSpeed += 0.05f;
        }
        else extraSpeed = 0f;
    }

    void ScoreDistance()
    {
        if (isComputer || inGoal) return;
        float every = GameGlobals.scoreEveryPassedDist;
        if (groundPos.Z <= lastScorePosZ + every || every <= 0) return;
        race!.AddScoreForDistance();
        lastScorePosZ += every;
        if (speed > 17) lastScorePosZ -= 0.5f;
        if (speed > 15) lastScorePosZ -= 0.5f;
        if (speed > 13) lastScorePosZ -= 0.5f;
    }

    /// <summary>Heading from the steering input, then held upright on the ground or to the flight attitude.</summary>
    public void Steer()
    {
        if (RaceState == GameState.gameOverCrashed && !isComputer) return;
        // a skier that crashed in mid-air is held where it fell and never lands: it steers, and so is
        // picked up, as on the snow; its jump ends on the landing after it is put back
        if (!jumping || crashed)
        {
            float a = Heading();
            steerAngle = a;
            steerRot = steerRot * 0.97f + (a - lastSteerAngle) * 0.03f;
            anim?.SetFloat("Turn", steerRot);
            if (!isComputer) UpdateThrust();
            lastSteerAngle = a;
            var up = Transform.up;
            Transform.rotation = Quaternion.CreateFromAxisAngle(MathEx.SafeNormalize(up), a * MathEx.Deg2Rad);
            var toward = groundContact ? groundNormal : tUp;
            Transform.rotation = FromToRotation(Transform.up, toward) * Transform.rotation;
            rigidbody.rotation = Transform.rotation;
            // on the snow the steering alone turns the skier: a spin the contacts leave in the body would
            // swing it about its centre of mass every step (a sideways drift) and carry into the next flight
            if (groundContact) rigidbody.angularVelocity = Vector3.Zero;
        }
        if (inGoal)
        {
            mouseX = -1f;
            if (groundContact) rigidbody.velocity *= isComputer ? 0.95f : 0.96f;
        }
    }

    float Heading()
    {
        if (isComputer)
        {
            Aim();
            return mouseX * -80f;
        }
        if (reversedSteering) return mouseX * -80f;
        var mode = playerView;
        if (mode is CameraViewType.inFront or CameraViewType.above or CameraViewType.fromRight or CameraViewType.fromLeft)
        {
            Aim();
            return mouseX * -80f;
        }
        float yaw = PowderRush.Engine.Rendering.Camera.main?.Transform.eulerAngles.Y ?? 0f;
        return TKMath.FixAngle(mouseX * -100f - yaw);
    }

    /// <summary>Steers toward a point ahead on the path, at the skier's lane beside it.</summary>
    public void Aim()
    {
        var pos = Transform.position;
        float a = pos.Z + 2f + MathF.Min(6f, 0.5f * speed);
        float px = Terrain.pathAtZ(a);
        var target = Terrain.GetTerrainPos(driveCarefully ? laneX + px : laneX + 0.5f * px, a - 2f);
        var d = target - pos;
        float g = TKMath.GetAngle(d.X, d.Z, false);
        if (!inGoal)
        {
            if (isComputer && crashed && Time.time - crashTime > 0.75f) ragdoll?.SlowDown();
            float u = speed * 0.12f * (g - 90f) / 90f;
            if (stunned > 1)
            {
                stunned--;
                mouseX = 0.15f * u + 0.85f * mouseX;
            }
            else
            {
                var cam = PowderRush.Engine.Rendering.Camera.main;
                if (crashed && cam != null && cam.Transform.position.Z > (body?.Transform.position.Z ?? pos.Z)) Respawn();
                if (stunned > 0)
                {
                    stunned--;
                    mouseX = 0.15f * u + 0.85f * mouseX;
                }
                else mouseX = u;
            }
        }
        if (driveCarefully) laneX *= 0.999f;
    }

    /// <summary>The shown push strength: builds while pushing straight, fades when released or airborne.</summary>
    public void UpdateThrust()
    {
        float dt = Time.fixedDeltaTime;
        if (touching)
        {
            thrust *= 1f - dt;
            thrust = MathF.Min(1f, thrust + MathF.Max(0f, 1f - MathF.Abs(steerRot)) * 0.9f * dt);
        }
        else thrust *= 1f - 6f * dt;
        if (!groundContact || jumping) thrust = boost = 0f;
        speedTrail?.UpdateBoost(thrust, boost);
    }

    IEnumerator Boost_CR(float duration)
    {
        float start = Time.time;
        while (Time.time - start < duration)
        {
            boost = TKLerp.EaseInOutCubic(1f, 0f, Time.time - start, duration);
            if (feverOn && boostParty != null) boostParty.emissionRate = boost * 500f;
            yield return null;
        }
        boost = 0f;
        if (boostParty != null) boostParty.emissionRate = 0f;
        feverOn = false;
    }

    IEnumerator SpeedAnim_CR()
    {
        float start = Time.time;
        while (Time.time - start < 3f)
        {
            speedAnim = TKLerp.EaseOutCubic(0f, 1f, Time.time - start, 3f);
            anim?.SetFloat("Speed", speedAnim);
            yield return null;
        }
        speedAnim = 1f;
        anim?.SetFloat("Speed", 1f);
    }
}
