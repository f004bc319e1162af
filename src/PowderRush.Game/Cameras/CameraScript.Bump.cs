using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Timing;
using PowderRush.Game.Skier;
using PowderRush.Game.Util;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The bump at a side push: the camera leans briefly toward the opponent that was hit, then drifts back.
/// </summary>
public sealed partial class CameraScript
{
    const float BumpReach = 0.5f;
    const float BumpOutSeconds = 1f, BumpBackSeconds = 4f;

    public void BumpEffect(SkierScript opponent)
    {
        this.opponent = opponent;
        StopSequence(BumpSequence);
        StartSequence(BumpEffect_CR(), BumpSequence);
    }

    IEnumerator BumpEffect_CR()
    {
        var from = bumpPos;
        for (float t = 0; t < BumpOutSeconds; t += Time.deltaTime)
        {
            bumpPos = TKLerp.EaseOutCubic(from, TowardOpponent(), t, BumpOutSeconds);
            yield return null;
        }
        from = bumpPos;
        for (float t = 0; t < BumpBackSeconds; t += Time.deltaTime)
        {
            bumpPos = TKLerp.EaseInOutCubic(from, Vector3.Zero, t, BumpBackSeconds);
            yield return null;
        }
        bumpPos = Vector3.Zero;
    }

    /// <summary>The sideways gap to the opponent, no longer than the bump's reach; none once either skier is gone.</summary>
    Vector3 TowardOpponent()
    {
        if (!HasTarget || opponent == null || opponent.GameObject.IsDestroyed) return Vector3.Zero;
        var gap = new Vector3(opponent.Transform.position.X - targetSkier!.Transform.position.X, 0, 0);
        return MathEx.ClampMagnitude(gap, BumpReach);
    }
}
