using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>The player's speed streak behind the body.</summary>
public sealed class SpeedTrail : Component
{
    public float widthMultiplier = 0.2f;
    public float time;
    public float speed;
    public float maxSpeed = 100f;

    public void UpdateBoost(float thrust, float boost)
    {
        if (thrust >= 0.5f) speed = MathF.Min(maxSpeed, speed + 1);
        else if (thrust > 0f) speed = MathF.Max(0, speed - 1);
        else speed = 0;
        if (boost > 0) speed = boost * 4 * maxSpeed;
    }
}
