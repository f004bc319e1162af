
/*
 * Sets a computer skier's thrust from its gap to the player and, when it leads, also damps its
 * velocity directly.
 */
namespace PowderRush.Game.Skier;

/// <summary>How a computer skier presses and how hard it pushes, so the race stays close to the player.</summary>
public sealed partial class SkierScript
{
    public void ComputerAI()
    {
        var ours = race!;
        var player = ours.player;
        if (!touching && ours.frameCounter > reactionTime) touching = true;
        float difficulty = enemyData?.difficulty ?? 0.7f;
        float ratio = ours.playerData.successRatio;
        float z = Transform.position.Z;
        // Positive when this skier is ahead; with no player it stays 0, which takes the chasing
        // path below without its catch-up boosts.
        float d = player != null ? z - player.Transform.position.Z : 0f;
        float playerSpeed = player?.speed ?? 0f;
        float baseThrust = ratio * difficulty * vehicle.thrustValue;
        if (d > 0)
        {
            thrustValue = z < 10f ? 1.2f * ratio + difficulty * vehicle.thrustValue : baseThrust;
            // The tolerated lead shrinks with the distance left: 10 at 100 to go, and below about
            // 33 any lead counts, whatever the level.
            if ((distToGoal < 60f && levelID < 16) || d > 0.15f * distToGoal - 5f)
            {
                thrustValue *= 0.96f;
                // The cut compounds with each call, so the speed floor ends it.
                if (speed > MathF.Max(6f, 0.6f * playerSpeed)) rigidbody.velocity *= 0.98f;
            }
            if (distToGoal < 40f && speed > MathF.Max(8f, 0.75f * playerSpeed))
            {
                var v = rigidbody.velocity;
                rigidbody.velocity = v with { Z = v.Z * 0.985f };
            }
            return;
        }
        thrustValue = 1.2f * baseThrust;
        if (distToGoal > 30f && difficulty >= 0.4f && z > 3f)
        {
            thrustValue = baseThrust;
            if (MathF.Abs(d) > 2f)
            {
                // From 30 to 70 to goal, a skier not driving carefully matches no case and keeps
                // baseThrust.
                if (driveCarefully) thrustValue = baseThrust + 0.8f * vehicle.thrustValue;
                else if (distToGoal > 120f) thrustValue = baseThrust + 3f * vehicle.thrustValue;
                else if (distToGoal > 70f) thrustValue = baseThrust + 1.1f * vehicle.thrustValue;
            }
        }
    }
}
