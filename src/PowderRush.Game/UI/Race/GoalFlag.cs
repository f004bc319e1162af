using System.Numerics;
using PowderRush.Engine.Scene;
using PowderRush.Engine.UI;
using PowderRush.Game.Race;
using PowderRush.Game.Records;
using PowderRush.Game.Util;

namespace PowderRush.Game.UI;

/// <summary>
/// The marker that shows where the goal is: over the goal while it is on screen, clinging to the nearest
/// screen edge while it is not, its arrow turned toward the goal's screen point.
/// </summary>
public sealed class GoalFlag : Component
{
    /// <summary>The goal point is this high over the finish line.</summary>
    public static readonly Vector3 GoalLift = new(0f, 2f, 0f);

    /// <summary>Turns about the marker's centre; the pointer on it points down at rest, at a goal below the marker.</summary>
    public RectTransform arrow = null!;
    public float marginH = 50f, marginV = 100f;
    public Vector3 currentPos, targetPos;
    public Vector2 sizeDelta;

    RectTransform rect => GetComponent<RectTransform>()!;

    protected internal override void OnEnable()
    {
        if (sizeDelta == Vector2.Zero) sizeDelta = RaceProjection.CanvasSize();
    }

    protected internal override void LateUpdate()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.recordVideo || gm.state is not (GameState.touchToStart or GameState.running)
            || !RaceProjection.Project(gm.gameLevel.goalPosition + GoalLift, out var goal, out bool behind))
        {
            rect.anchoredPosition = RaceProjection.OffScreen;
            return;
        }
        if (behind) goal = -goal;
        currentPos = new Vector3(goal, 0f);
        float w = sizeDelta.X / 2f, h = sizeDelta.Y / 2f;
        targetPos = new Vector3(
            Math.Clamp(goal.X, -(w - marginH), w - marginH),
            Math.Clamp(goal.Y + 100f, -(h - marginV), h - marginH),
            0f);
        rect.anchoredPosition = new Vector2(targetPos.X, targetPos.Y);
        arrow.rotation = -TKMath.GetAngle(targetPos.X - currentPos.X, targetPos.Y - currentPos.Y, true);
    }
}
