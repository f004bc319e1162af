using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>
/// Snow around the camera. It hangs under the camera, so it keeps track of how far the camera moves each
/// physics step (smoothed) and lets the near flakes stream past faster the faster the camera goes.
/// The far layer only falls.
/// </summary>
public sealed class WeatherSystem : Component
{
    public ParticleSystem? farParty;
    public ParticleSystem? closeParty;
    /// <summary>Where the weather was on the last physics step.</summary>
    public Vector3 pos;
    /// <summary>Smoothed distance the weather moves per physics step, metres.</summary>
    public float speed;

    /// <summary>The near flakes drift along their z this many times the per-step distance (metres per second).</summary>
    public const float StreamFactor = 10f;

    float _closeBaseMinZ, _closeBaseMaxZ;

    protected internal override void Start()
    {
        if (closeParty != null)
        {
            // the drift is added to the layer's own motion, read once it is fully set up
            _closeBaseMinZ = closeParty.velocityMin.Z;
            _closeBaseMaxZ = closeParty.velocityMax.Z;
        }
        // the sky is already full of snow when the level appears
        PreWarm(farParty);
        PreWarm(closeParty);
    }

    static void PreWarm(ParticleSystem? party)
    {
        if (party == null) return;
        float seconds = party.lifetimeMax;
        for (float t = 0f; t < seconds; t += 0.1f) party.Simulate(0.1f);
    }

    protected internal override void FixedUpdate()
    {
        var current = Transform.position;
        if (pos != Vector3.Zero) speed = 0.1f * (pos - current).Length() + 0.9f * speed;
        if (closeParty != null)
        {
            float stream = speed * StreamFactor;
            closeParty.velocityMin.Z = _closeBaseMinZ + stream;
            closeParty.velocityMax.Z = _closeBaseMaxZ + stream;
        }
        pos = current;
    }
}
