using System.Numerics;

namespace PowderRush.Engine.Physics;

/// <summary>A pair that began touching (or overlapping, for a trigger) in the last step, as seen from its first collider.</summary>
internal readonly record struct ContactEvent(ColliderPair Pair, bool IsTrigger, Vector3 ImpulseOnA, Vector3 Point, Vector3 NormalOnA);
