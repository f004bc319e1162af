using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Timing;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>The ski trails drawn in the snow and the spray the skis throw up.</summary>
public sealed partial class SkierScript
{
    public TrailScript? leftTrail, rightTrail;
    public readonly List<TrailScript> trails = new();
    public float trailTime;
    Vector3 _leftSprayRest, _rightSprayRest;
    const float MaxTrailSeconds = 12f;

    void StoreSprayPositions()
    {
        if (leftParticles != null) _leftSprayRest = leftParticles.Transform.localPosition;
        if (rightParticles != null) _rightSprayRest = rightParticles.Transform.localPosition;
    }

    /// <summary>New trails from both skis (the old ones stay in the snow) and the spray ready to fly.</summary>
    public void SetupTrails()
    {
        StopTrails();
        leftTrail = NewTrail(leftSki);
        rightTrail = NewTrail(rightSki);
        trailTime = Time.time;
        foreach (var spray in new[] { leftParticles, rightParticles })
        {
            if (spray == null) continue;
            spray.emissionRate = 0;
            spray.Play();
        }
    }

    TrailScript? NewTrail(PowderRush.Engine.Scene.Transform? ski)
    {
        if (ski == null) return null;
        var trail = PrefabManager.instance?.getPrefab("Trail")?.Instantiate().GetComponent<TrailScript>();
        if (trail == null) return null;
        trail.SetupPlayerIO(this, isComputer);
        if (trail.renderer != null) trail.renderer.time = 0;
        trail.Transform.SetParent(ski, false);
        trail.Transform.localPosition = new Vector3(0, 0.02f, 0) + trailOffset;
        trails.Add(trail);
        return trail;
    }

    /// <summary>The current trails are left lying in the snow to fade; the spray stops.</summary>
    public void StopTrails()
    {
        foreach (var t in new[] { leftTrail, rightTrail })
        {
            if (t == null) continue;
            t.Transform.SetParent(null, true);
            if (t.renderer != null) t.renderer.emitting = false;
        }
        leftTrail = rightTrail = null;
        leftParticles?.Stop();
        rightParticles?.Stop();
    }

    public void RemoveTrails()
    {
        foreach (var t in trails)
            if (!t.GameObject.IsDestroyed) PowderRush.Engine.Scene.GameObject.Destroy(t.GameObject);
        trails.Clear();
        leftTrail = rightTrail = null;
    }

    /// <summary>Trails widen when the skis drift sideways; spray fans out from the downhill side of a skid and smokes in deep snow.</summary>
    public void UpdateTrails()
    {
        var v = rigidbody.velocity;
        float speedNow = v.Length();
        var dir = MathEx.SafeNormalize(v);
        float c = Vector3.Dot(dir, Transform.forward);
        float w = skiWidth + (1f - c * c) * skiLength;
        // grooves grow longer the faster the skier goes; capped so a long race keeps its draw cost
        float life = MathF.Min(MaxTrailSeconds, MathF.Min(5f, Time.time - trailTime) * speedNow);
        ShapeTrail(leftTrail, w, life);
        ShapeTrail(rightTrail, w, life);
        bool outside = (distToPath > levelData.halfRoadWidth && levelData.pathType > 0) || levelData.pathType == 0;
        vehicleSound?.UpdateSpeed(speedNow, steerAngle, groundContact || prepareJump, outside);
        float depth = outside ? levelData.snowDepth : 0f;
        // in the emitters' centimetre frame: deep powder lifts the spray out of the snow
        var offset = new Vector3(0, 150f * depth, 0);
        Spray(leftParticles, _leftSprayRest + offset, new SnowSpray(v, Transform.right, Transform.up, -1, depth));
        Spray(rightParticles, _rightSprayRest + offset, new SnowSpray(v, Transform.right, Transform.up, 1, depth));
    }

    /// <summary>Width and life of one groove; its width curve is rewritten in place, not made anew each step.</summary>
    static void ShapeTrail(TrailScript? trail, float width, float life)
    {
        var r = trail?.renderer;
        if (r == null) return;
        r.widthMultiplier = width;
        if (r.widthCurve.Length != 2) r.widthCurve = new Vector2[2];
        r.widthCurve[0] = new Vector2(0.1f / width, 1f);
        r.widthCurve[1] = new Vector2(1f, 0f);
        r.time = life;
    }

    void Spray(PowderRush.Engine.Rendering.ParticleSystem? spray, Vector3 local, in SnowSpray shape)
    {
        if (spray == null) return;
        spray.Transform.localPosition = local;
        spray.emissionRate = groundContact ? shape.rate : 0f;
        spray.sizeMin = shape.sizeMin;
        spray.sizeMax = shape.sizeMax;
        // the emitter adds its own turn to what it is given: hand it the throw in its frame
        var throwLocal = Vector3.Transform(shape.velocity, Quaternion.Inverse(spray.Transform.rotation));
        spray.velocityMin = throwLocal - shape.spread;
        spray.velocityMax = throwLocal + shape.spread;
    }
}
