using System.Numerics;
using PowderRush.Engine.Scene;

namespace PowderRush.Engine.Physics;

/// <summary>A body moved by the physics world. (The world that steps it lives beside this class.)</summary>
public sealed class Rigidbody : Component
{
    public float mass = 1f;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    public bool isKinematic;
}
