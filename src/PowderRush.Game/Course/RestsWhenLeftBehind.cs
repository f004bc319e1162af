using System.Numerics;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Course;

/// <summary>
/// Loose debris (a knocked pole, a felled tree, a house's planks) that the whole field has left far up the
/// slope is held where it lies. On a steep course it would roll and slide on to the goal out of everyone's
/// sight, and every step would pay for its contacts and for the slope it drags into the physics world. Held,
/// not just put to sleep: a sliding body's contacts break as it stops, and that wakes it again.
/// </summary>
public sealed class RestsWhenLeftBehind : Component
{
    /// <summary>This far up the slope of the rearmost skier nothing is in view: the camera rides a few metres behind its skier and looks down.</summary>
    public const float Behind = 40f;
    const float CheckEvery = 0.5f;

    Rigidbody? _body;
    float _nextCheck;

    /// <summary>Watches a body just set loose; a body already watched keeps its one watcher.</summary>
    public static void Watch(Rigidbody body)
    {
        if (body.GetComponent<RestsWhenLeftBehind>() == null) body.GameObject.AddComponent<RestsWhenLeftBehind>();
    }

    protected internal override void Awake() => _body = GetComponent<Rigidbody>();

    protected internal override void Update()
    {
        if (Time.time < _nextCheck) return;
        _nextCheck = Time.time + CheckEvery;
        if (_body == null || _body.isKinematic) return;
        if (RearmostSkierZ() is not float rearmost || Transform.position.Z >= rearmost - Behind) return;
        _body.isKinematic = true;
        // a held body still moves by its velocity
        _body.velocity = Vector3.Zero;
        _body.angularVelocity = Vector3.Zero;
    }

    /// <summary>How far down the slope the last skier is, crashed or not; none before the field is there.</summary>
    static float? RearmostSkierZ()
    {
        var course = GameUniverse.instance;
        if (course?.player is not { } player || player.GameObject.IsDestroyed) return null;
        float rearmost = player.position.Z;
        foreach (var skier in course.opponents)
            if (!skier.GameObject.IsDestroyed) rearmost = MathF.Min(rearmost, skier.position.Z);
        return rearmost;
    }
}
