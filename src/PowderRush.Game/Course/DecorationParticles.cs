using System.Numerics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>A puff of snow shaken off a decoration; it clears itself away after a while.</summary>
public sealed class DecorationParticles : Component
{
    /// <summary>Seconds the effect lives after it is made.</summary>
    public const float Lifetime = 10f;
    /// <summary>Flakes thrown out in the one burst.</summary>
    public const int BurstSize = 40;

    protected internal override void Awake() => Invoke(DestroySelf, Lifetime);

    protected internal override void Start() => GetComponent<ParticleSystem>()?.Emit(BurstSize);

    /// <summary>Spreads the emitter over a renderer's box, so the snow leaves the decoration's own surface.</summary>
    public void CoverRenderer(MeshRenderer renderer)
    {
        var source = renderer.Transform;
        var mesh = renderer.mesh;
        var centre = mesh?.boundsCenter ?? Vector3.Zero;
        var half = mesh == null ? Vector3.Zero : (mesh.boundsMax - mesh.boundsMin) * 0.5f;
        Transform.SetPositionAndRotation(source.TransformPoint(centre), source.rotation);
        var ps = GetComponent<ParticleSystem>();
        if (ps != null) ps.shapeHalfExtents = half * source.lossyScale;
    }

    void DestroySelf() => GameObject.Destroy(GameObject);
}
