using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PowderRush.Engine.Physics;

/// <summary>
/// Ray casts and overlap tests. They see the world as the last step left it, plus colliders that joined
/// since; mesh tiles along the way are put in first. Triggers are skipped unless asked for.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>An endless ray is cut here, well past any course.</summary>
    const float FarReach = 100_000f;

    readonly QueryFilter _query = new();
    readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>
    /// Which colliders a query may meet; one reused instance, so a ray cast allocates nothing. Triangles
    /// are tested here rather than by the engine, whose test lets a ray through an edge or vertex shared
    /// by two triangles (a ray straight down the slope's centre line would find no ground).
    /// </summary>
    sealed class QueryFilter
    {
        int _mask;
        bool _triggers;
        Vector3 _origin, _direction;

        public QueryFilter() => Pre = Visit;

        public DynamicTree.RayCastFilterPre Pre { get; }

        /// <summary>The nearest triangle the ray crossed so far.</summary>
        public float TriangleDistance { get; private set; }
        public TriangleShape? Triangle { get; private set; }
        public Vector3 TriangleNormal { get; private set; }

        public void Set(int layerMask, bool hitTriggers)
        {
            _mask = layerMask;
            _triggers = hitTriggers;
        }

        public void StartRay(Vector3 origin, Vector3 direction, float reach)
        {
            _origin = origin;
            _direction = direction;
            TriangleDistance = reach;
            Triangle = null;
        }

        public bool Accepts(Collider c)
        {
            int layer = c.GameObject.Layer;
            return (uint)layer < PhysicsLayers.MaxLayers && (_mask & (1 << layer)) != 0 && (_triggers || !c.isTrigger);
        }

        bool Visit(IDynamicTreeProxy proxy)
        {
            if (proxy is not RigidBodyShape shape || PhysicsWorld.ColliderOf(shape) is not { } c || !Accepts(c)) return false;
            if (shape is not TriangleShape triangle) return true;
            Cross(triangle);
            return false;
        }

        /// <summary>Ray against a triangle's front face, edges included (Möller–Trumbore).</summary>
        void Cross(TriangleShape triangle)
        {
            const float edge = 1e-6f;
            triangle.GetWorldVertices(out var ja, out var jb, out var jc);
            Vector3 a = ja, e1 = (Vector3)jb - a, e2 = (Vector3)jc - a;
            var normal = Vector3.Cross(e1, e2);
            if (Vector3.Dot(_direction, normal) >= 0f) return;
            var p = Vector3.Cross(_direction, e2);
            float inverse = 1f / Vector3.Dot(e1, p);
            var s = _origin - a;
            float u = Vector3.Dot(s, p) * inverse;
            if (u < -edge || u > 1f + edge) return;
            var q = Vector3.Cross(s, e1);
            float v = Vector3.Dot(_direction, q) * inverse;
            if (v < -edge || u + v > 1f + edge) return;
            float t = Vector3.Dot(e2, q) * inverse;
            if (t < 0f || t >= TriangleDistance) return;
            TriangleDistance = t;
            Triangle = triangle;
            TriangleNormal = Vector3.Normalize(normal);
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, bool hitTriggers = false)
    {
        hit = default;
        var dir = MathEx.SafeNormalize(direction);
        float reach = float.IsFinite(maxDistance) ? maxDistance : FarReach;
        if (IsDisposed || dir == Vector3.Zero || reach <= 0f) return false;
        PrepareAlong(origin, dir * reach, layerMask);
        _query.Set(layerMask, hitTriggers);
        _query.StartRay(origin, dir, reach);
        bool solid = Simulation.DynamicTree.RayCast(origin, dir, reach, _query.Pre, null, out var proxy, out var normal, out float lambda);
        if (_query.Triangle is { } triangle && (!solid || _query.TriangleDistance < lambda))
        {
            hit = new RaycastHit(origin + dir * _query.TriangleDistance, _query.TriangleNormal, _query.TriangleDistance, ColliderOf(triangle)!);
            return true;
        }
        if (!solid || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider) return false;
        hit = new RaycastHit(origin + dir * lambda, MathEx.SafeNormalize(normal), lambda, collider);
        return true;
    }

    /// <summary>Every collider within a sphere, each once.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = PhysicsLayers.AllLayers, bool hitTriggers = false)
    {
        if (IsDisposed || !(radius > 0f)) return Array.Empty<Collider>();
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        PrepareWithin(box, layerMask);
        _query.Set(layerMask, hitTriggers);
        _candidates.Clear();
        Simulation.DynamicTree.Query(_candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector centre = position;
        var found = new List<Collider>();
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } c) continue;
            if (!_query.Accepts(c) || found.Contains(c)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, centre, body.Position)) found.Add(c);
        }
        return found.ToArray();
    }

    /// <summary>A blast that pushes every body with a collider within the radius (see <see cref="Rigidbody.AddExplosionForce"/>).</summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force, int layerMask = PhysicsLayers.AllLayers)
    {
        var pushed = new List<Rigidbody>();
        foreach (var c in OverlapSphere(explosionPosition, explosionRadius, layerMask))
        {
            if (c.attachedRigidbody is not { } rb || pushed.Contains(rb)) continue;
            pushed.Add(rb);
            rb.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, upwardsModifier, mode);
        }
    }

    void PrepareAlong(Vector3 origin, Vector3 segment, int layerMask)
    {
        if (_registryChanged) SyncColliders();
        CatchUpBodies(layerMask);
        foreach (var binding in _meshBindings)
            if (binding.HasPendingParts) binding.EnsureAlong(origin, segment);
    }

    void PrepareWithin(in JBoundingBox box, int layerMask)
    {
        if (_registryChanged) SyncColliders();
        CatchUpBodies(layerMask);
        foreach (var binding in _meshBindings)
            if (binding.HasPendingParts) binding.EnsureWithin(box);
    }

    /// <summary>Held bodies a query could meet are put where their transforms are first.</summary>
    void CatchUpBodies(int layerMask)
    {
        foreach (var rb in _bodies)
            if (rb.PoseBehind && (rb.LayerMask() & layerMask) != 0) rb.CatchUp();
    }
}
