/*
 * Runs the boss intro as one coroutine that moves the pivot and the camera hung under it.
 * BossCamera replaces a running BossSequence with BossCamera_CR, which holds for 1 s, pulls back
 * for 3 s and flies to the player for 2 s of game time. The pivot carries world position and
 * facing, while the camera's local offset sets its distance. The race is handed over only after
 * the flight, so a sequence stopped early never reaches that call.
 */
using System.Collections;
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Timing;
using PowderRush.Game.Race;
using PowderRush.Game.Skier;
using PowderRush.Game.Util;

namespace PowderRush.Game.Cameras;

/// <summary>
/// The boss intro: the camera looks back up the slope at the boss, pulls away from it, then flies down to
/// the player and hands the race over to the wait for the first touch.
/// </summary>
public sealed partial class CameraScript
{
    /// <summary>
    /// The half turn puts negative local z on the positive world z side: ignoring the pitch, the
    /// offset (0, 2, -3) lands at (0, 2, 3) from the boss.
    /// </summary>
    static readonly Vector3 BossPivotAngles = new(-20f, -180f, 0f);
    static readonly Vector3 BossCloseOffset = new(0, 2f, -3f);
    static readonly Vector3 BossWideOffset = new(0, 4f, -7f);
    const float BossHoldSeconds = 1f, BossPullSeconds = 3f, BossFlySeconds = 2f;

    public void BossCamera(SkierScript bossSkier)
    {
        targetSkier = bossSkier;
        StopSequence(BossSequence);
        StopSpeedAndBump();
        bumpPos = Vector3.Zero;
        StartSequence(BossCamera_CR(bossSkier), BossSequence);
        ClearSpeedLook();
    }

    IEnumerator BossCamera_CR(SkierScript boss)
    {
        var bossPoint = boss.Transform.position + new Vector3(0, 0.5f, 0);
        Transform.SetPositionAndRotation(bossPoint, MathEx.Euler(BossPivotAngles));
        CamTransform.localPosition = BossCloseOffset;
        CamTransform.localEulerAngles = targetEulerAngles;
        yield return new WaitForSeconds(BossHoldSeconds);

        // No pass runs with t at 3 s; the flight's first pass, at t = 0 in the same frame, sets
        // the full wide offset.
        for (float t = 0; t < BossPullSeconds; t += Time.deltaTime)
        {
            CamTransform.localPosition = TKLerp.EaseInOutCubic(BossCloseOffset, BossWideOffset, t, BossPullSeconds);
            yield return null;
        }

        targetSkier = Player;
        // Sampled once, so the flight doesn't follow a moving player; with no player the pivot
        // stays at the boss and only turns.
        var playerPoint = targetSkier != null ? targetSkier.Transform.position : bossPoint;
        var followAngles = new Vector3(PivotPitch, 0, 0);
        for (float t = 0; t < BossFlySeconds; t += Time.deltaTime)
        {
            Transform.position = TKLerp.EaseInOutCubic(bossPoint, playerPoint, t, BossFlySeconds);
            Transform.rotation = MathEx.Euler(TKLerp.EaseInOutCubic(BossPivotAngles, followAngles, t, BossFlySeconds));
            CamTransform.localPosition = TKLerp.EaseInOutCubic(BossWideOffset, startPos, t, BossFlySeconds);
            yield return null;
        }

        GameManager.instance?.EnterTouchToStartAfterBossIntro();
        Reset();
    }
}
