namespace PowderRush.Engine.Physics;

/// <summary>Two colliders in a fixed order (by <see cref="Collider.PhysicsId"/>), so either way round is the same pair.</summary>
internal readonly record struct ColliderPair
{
    public ColliderPair(Collider x, Collider y)
    {
        if (x.PhysicsId <= y.PhysicsId) (A, B) = (x, y);
        else (A, B) = (y, x);
    }

    public Collider A { get; }
    public Collider B { get; }

    public bool Involves(Collider c) => A == c || B == c;

    public int CompareOrder(ColliderPair other)
    {
        int byA = A.PhysicsId.CompareTo(other.A.PhysicsId);
        return byA != 0 ? byA : B.PhysicsId.CompareTo(other.B.PhysicsId);
    }
}
