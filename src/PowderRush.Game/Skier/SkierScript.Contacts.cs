using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Timing;
using PowderRush.Game.Course;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>What the skier's contacts do: gates knocked over, diamonds picked up, crashes and landings on the plate.</summary>
public sealed partial class SkierScript
{
    const int StunSteps = 15;

    protected internal override void OnTriggerEnter(Collider other)
    {
        int layer = other.GameObject.Layer;
        if (layer == layerGate && other.isTrigger) KnockGate(other);
        else if (layer == layerDiamond && !isComputer) PickUpDiamond(other);
        else if (layer == layerAvalanche && !crashed) HitByAvalanche();
        else if (layer == layerDecoration && feverOn) SmashThrough(other);
    }

    /// <summary>The fever clears the way: a tree or rock the skier is about to hit bursts and lets it through.</summary>
    void SmashThrough(Collider near)
    {
        var decoration = near.GameObject.GetComponentInParent<DecorationScript>();
        if (decoration == null) return;
        decoration.CrashIt();
        decoration.ClearTheWay();
    }

    /// <summary>
    /// A pole hit by any skier flies off and leaves debris; a second skier finds no trigger any more. The flying
    /// pole is debris too: made solid where the skier brushed it, it would shove the skier along or spin it over.
    /// </summary>
    void KnockGate(Collider pole)
    {
        Log.Info("collide with gate");
        var go = pole.GameObject;
        go.Layer = GameLayers.Layer(GameLayers.Debris);
        if (Rng.Value < 0.5f) go.Transform.position += new Vector3(0, 0.3f, 0);
        var body = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        body.mass = 0.1f;
        body.angularDrag = 0.01f;
        body.drag = 1f;
        body.isKinematic = false;
        RestsWhenLeftBehind.Watch(body);
        pole.isTrigger = false;
        body.AddExplosionForce(10f, Transform.position - Vector3.UnitY, 5.5f);
        body.velocity = 1.8f * rigidbody.velocity;
        go.GetComponent<GateScript>()?.PlayKnock();
        race!.gameLevel.BreakGate(go);
        if (!isComputer) race.KnockedGatePole();
    }

    void PickUpDiamond(Collider other)
    {
        var script = other.GameObject.GetComponentInParent<DiamondScript>();
        if (script?.diamond == null) return;
        script.Pickup();
        race!.AddScoreForDiamond(script.diamond);
    }

    void HitByAvalanche()
    {
        grunts?.Play();
        if (isComputer) stunned = StunSteps;
        else
        {
            race!.Crashed();
            StopBoostParticles();
            RaceCues.Shake(1f, 0.5f, 1f);
        }
        FallOver();
        landParty?.Emit(10);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        int layer = collision.gameObject.Layer;
        var ours = race!;
        if (layer == layerDecoration || layer == layerSnowball)
        {
            HitObstacle(collision);
            return;
        }
        if (ours.state != GameState.running) return;
        if (!isComputer && (layer == layerEnemy0 || layer == layerEnemy1 || layer == layerEnemy2))
        {
            NewBrawl(collision);
            return;
        }
        if (layer == layerFinish) return;
        if (layer == layerJump) { EnterRamp(); return; }
        if (carpet != null && collision.gameObject == carpet.GameObject) TouchPlate(collision);
    }

    /// <summary>
    /// The player shoves an opponent: from behind or ahead it only trades speed; from the side it stuns and
    /// damages, and the second clean push (the first in the fever) takes the opponent down.
    /// </summary>
    internal void NewBrawl(Collision collision)
    {
        var o = collision.gameObject.GetComponentInParent<SkierScript>();
        if (o == null || o == this) return;
        if (Transform.position.Z < startZ + 5f || jumping) return;
        HapticFeedback.Medium();
        var ours = race!;
        bool boss = levelData.isBossLevel;
        bool pads = ours.playerData.pads;
        var u = MathEx.SafeNormalize(o.Transform.position - Transform.position);
        var w = MathEx.SafeNormalize(new Vector3((pads ? 2.5f : 2f) * u.X, u.Y, u.Z));
        float force = pads ? 200f : 150f, fling = pads ? 0.5f : 0.25f;

        if (MathF.Abs(w.Z) > MathF.Abs(w.X) && !feverOn)
        {
            if (w.Z > 0 || boss)
            {
                ScaleForwardSpeed(this, 0.5f);
                ScaleForwardSpeed(o, 1.1f);
                o.anim?.Play(w.X > 0 ? "Push_L" : "Push_R");
                var hand = w.X > 0 ? o.leftHand : o.rightHand;
                if (hand != null) (w.X > 0 ? o.leftPush : o.rightPush)?.Show(hand.position);
            }
            else
            {
                var v = rigidbody.velocity;
                rigidbody.velocity = v with { Z = MathF.Min(1.1f * v.Z, 15f) };
                ScaleForwardSpeed(o, 0.5f);
            }
            return;
        }

        o.stunned = StunSteps;
        float damage = 0.5f * MathF.Abs(w.X);
        if (boss) damage *= 0.5f;
        if (Services.QuenbyKit.GetPlayerCohort() == "EasyBrawl") damage *= 2f;
        o.health -= damage;
        if (feverOn) o.health = 0f;
        else if (o.health < 0.1f) o.health = 0f;
        o.HealthChanged?.Invoke(o.health);

        float g = w.X < 0 ? -1f : 1f;
        anim?.Play(g < 0 ? "Push_L" : "Push_R");
        var myHand = g < 0 ? leftHand : rightHand;
        if (myHand != null) (g < 0 ? leftPush : rightPush)?.Show(myHand.position);

        if (o.health <= 0f)
        {
            o.isTakenDown = true;
            ours.AddScoreForTakeDown();
            o.crashed = true;
            o.crashTime = Time.time;
            o.landParty?.Emit(10);
            o.ragdoll?.ToggleRagdoll(true);
            o.ragdoll?.AddForce(2f * g * Transform.right + fling * rigidbody.velocity);
        }
        else
        {
            o.rigidbody.AddForce(force * g * Transform.right);
            RaceCues.Shake(0.75f, 0.375f, 0.5f);
            o.rigidbody.AddForce(100f * collision.impulse);
            rigidbody.AddForce(-40f * collision.impulse);
            rigidbody.velocity *= 0.9f;
        }
        RaceCues.Bump(o.Transform);
    }

    /// <summary>Scales the part of a skier's velocity that runs down the slope.</summary>
    static void ScaleForwardSpeed(SkierScript s, float k)
    {
        var v = s.rigidbody.velocity;
        s.rigidbody.velocity = v with { Z = v.Z * k };
    }

    /// <summary>A tree, rock or snowball: a crash, unless the fever lets the skier smash through.</summary>
    void HitObstacle(Collision collision)
    {
        var ours = race!;
        if (!feverOn)
        {
            if (ours.state == GameState.running)
            {
                if (!isComputer)
                {
                    Log.Info($"crashed into {collision.gameObject.Name} at {collision.gameObject.Transform.position} riding at {Transform.position}");
                    crashedInto = collision.gameObject.GetComponentInParent<DecorationScript>();
                    ours.Crashed();
                    StopBoostParticles();
                    RaceCues.Shake(1f, 0.5f, 1f);
                }
                else if (stunned > 0 && !isTakenDown)
                {
                    isTakenDown = true;
                    ours.AddScoreForTakeDown();
                }
                stunned = StunSteps;
                crashed = true;
                crashTime = Time.time;
            }
            else if (isComputer)
            {
                // the field races on after the player is in: an opponent that falls then is picked up as well
                crashed = true;
                crashTime = Time.time;
            }
            grunts?.Play();
            vehicleSound?.Crash();
            StopTrails();
            ragdoll?.ToggleRagdoll(true);
            landParty?.Emit(10);
        }
        var decoration = collision.gameObject.GetComponentInParent<DecorationScript>();
        if (decoration == null) return;
        if (feverOn) decoration.CrashIt(); else decoration.MakeItSnow();
    }

    void FallOver()
    {
        vehicleSound?.Crash();
        crashed = true;
        crashTime = Time.time;
        StopTrails();
        ragdoll?.ToggleRagdoll(true);
    }

    /// <summary>Touching the plate: a steep contact is a crash, otherwise a landing or a quiet correction.</summary>
    void TouchPlate(Collision collision)
    {
        var pos = Transform.position;
        var n = Terrain.GetTerrainNormal(pos.X, pos.Z);
        float a = Vector3.Dot(n, Transform.up);
        float impulse = collision.impulse.Length();
        if (!isComputer && impulse > 1f) Log.Info("Hit carpet with dot: " + a + " and impulse:" + impulse);
        float limit = isComputer ? 0.3f : 0.5f;
        if (a < limit && impulse > 0f)
        {
            CrashOnSlope(a, limit, n);
            return;
        }
        if (jumping)
        {
            StartLanding(a);
            return;
        }
        if (!groundContact)
        {
            PutOnPlate();
            Log.Info("adjust player pos and rot");
        }
    }

    /// <summary>
    /// A fall onto the snow faster than the plate is thick carries the skis through it in one step: the body
    /// then rides on the plate with the skis caught underneath, and a ramp rising under them wedges the skier
    /// between the two. Skis below the plate's middle are lifted back onto its top, the fall into it stopped.
    /// </summary>
    void KeepSkisOnPlate()
    {
        if (distAboveGround >= 0f || ragdoll is { IsLoose: true }) return;
        float lift = 2f * PlateBelowGround - distAboveGround;
        Transform.position += lift * Vector3.UnitY;
        rigidbody.position = Transform.position;
        distAboveGround += lift;
        var v = rigidbody.velocity;
        float into = Vector3.Dot(v, groundNormal);
        if (into < 0f) rigidbody.velocity = v - into * groundNormal;
    }

    void CrashOnSlope(float a, float limit, Vector3 n)
    {
        if (!isComputer)
        {
            Log.Info("crashed");
            StopBoostParticles();
            crashParty?.Emit(500);
            race!.Crashed();
            if (jumping) ReportFailedLanding();
        }
        grunts?.Play();
        vehicleSound?.Crash();
        StopTrails();
        if (a < -limit)
        {
            if (isComputer) return;
            Log.Info("upsidedown");
            anim?.SetBool("UpsideDown", true);
            ragdoll?.DropGear();
            landParty?.Emit(10);
            Transform.position = carpet!.position + 0.3f * carpet.forward;
            Transform.rotation = FromToRotation(Transform.up, n) * Transform.rotation;
            Transform.rotation = Quaternion.CreateFromAxisAngle(Transform.right, MathF.PI) * Transform.rotation;
            return;
        }
        if (isComputer)
        {
            // the ragdoll holds the opponent's body still; only a crashed opponent is picked up again
            crashed = true;
            crashTime = Time.time;
        }
        ragdoll?.ToggleRagdoll(true);
    }

    void StopBoostParticles() => boostParty?.Stop();

    /// <summary>The tree or rock the player crashed into; a revive clears it so the comeback is not an instant re-crash.</summary>
    DecorationScript? crashedInto;

    void ClearCrashObstacle()
    {
        if (crashedInto == null) return;
        crashedInto.ClearTheWay();
        crashedInto.CrashIt();
        crashedInto = null;
    }

    /// <summary>The player crashed out of a jump: the landing it never made is reported.</summary>
    void ReportFailedLanding() =>
        TKAnalyticsManager.instance?.LogEvent("LandingFlipFailed", new Dictionary<string, object?> { ["level"] = levelID }, "LandingFlip:Failed", 0f);
}
