using System.Numerics;

namespace PowderRush.Engine.Physics;

/// <summary>Queries and settings of the active scene's physics world.</summary>
public static class Physics
{
    public const int AllLayers = PhysicsLayers.AllLayers;

    public static Vector3 gravity
    {
        get => PhysicsWorld.Current.Gravity;
        set => PhysicsWorld.Current.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hitInfo) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, out hitInfo);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo,
        float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, out hitInfo);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, layerMask, out _);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers) =>
        PhysicsWorld.Current.OverlapSphere(position, radius, layerMask);

    /// <summary>
    /// Brings the colliders made, moved or edited since the last step into the world now, rather than in the next
    /// step: a course built with all its colliders costs its first race frame nothing extra.
    /// </summary>
    public static void SyncColliders() => PhysicsWorld.Current.SyncCollidersNow();

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        PhysicsLayers.IgnoreLayerCollision(layerA, layerB, ignore);
}
