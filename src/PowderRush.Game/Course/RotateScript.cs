using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Course;

/// <summary>Turns its object steadily about a local axis: <see cref="speed"/> degrees per second.</summary>
public sealed class RotateScript : Component
{
    public float speed;
    public Vector3 axis = new(0f, 0f, 1f);

    protected internal override void Update()
    {
        var step = axis * (speed * Time.deltaTime);
        Transform.Rotate(step.X, step.Y, step.Z);
    }
}
