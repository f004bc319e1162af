using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Game.Course;

/// <summary>
/// One tower of a chair lift with its two chairs: one rides the cable toward the lift's end, the other
/// comes back on the second cable, mirrored along the line.
/// </summary>
public sealed class LiftPart : Component
{
    /// <summary>Cable speed in metres per second.</summary>
    public const float CableSpeed = 3f;

    public Transform? pole, upLift, downLift;
    public Vector3 startPos, endPos, pos, move, totalLiftVector, progressVector;
    public float progress;

    /// <summary>Keeps the tower and its hangers upright on a line pitched by <paramref name="a"/> degrees.</summary>
    public void UpdateAngle(float a)
    {
        if (pole != null) pole.localRotation = MathEx.Euler(-a, 0f, 0f);
    }

    public void UpdateLift(Vector3 endPos, Vector3 startPos, Vector3 pos)
    {
        this.endPos = endPos;
        this.startPos = startPos;
        this.pos = pos;
        Transform.position = pos;
        if (upLift != null) upLift.position = pos;
        if (downLift != null) downLift.position = pos;
        totalLiftVector = endPos - startPos;
        move = MathEx.SafeNormalize(totalLiftVector);
    }

    protected internal override void Update()
    {
        pos += move * (Time.deltaTime * CableSpeed);
        progressVector = pos - startPos;
        float span = totalLiftVector.Length();
        progress = span > 0f ? progressVector.Length() / span : 0f;
        // past the end the chair starts over at the far end of the line
        if (progress > 1f) pos -= totalLiftVector;
        if (upLift != null) upLift.position = pos;
        if (downLift != null) downLift.position = endPos - totalLiftVector * progress;
    }
}
