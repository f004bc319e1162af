using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Util;

namespace PowderRush.Game.Course;

/// <summary>
/// Two blocks that slide apart and back together sideways; they rest together for half of each cycle.
/// <see cref="speed"/> is degrees of the cycle per second (90 gives 2 s open, 2 s closed).
/// </summary>
public sealed class BlockScript : Component
{
    public Transform? leftBlock, rightBlock;
    public float timeOffset;
    public float speed;

    protected internal override void Update()
    {
        timeOffset += Time.deltaTime * speed;
        float o = MathF.Max(0f, TKMath.Sin(timeOffset));
        if (leftBlock != null) leftBlock.localPosition = new Vector3(-o, 0f, 0f);
        if (rightBlock != null) rightBlock.localPosition = new Vector3(o, 0f, 0f);
    }
}
