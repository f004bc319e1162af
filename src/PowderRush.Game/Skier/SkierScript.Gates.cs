/*
 * Judges each gate once, on the first race step that finds the skier beyond its z, then moves on
 * to the next. Only the player's crossings score or reach the gate's scripts; opponents just
 * advance. Once no gate is left, passing the terrain's end enters the goal, and inGoal keeps that
 * from repeating.
 */
using PowderRush.Engine.Diagnostics;
using PowderRush.Game.Records;

namespace PowderRush.Game.Skier;

/// <summary>The gate and goal check every skier runs at the end of its race step.</summary>
public sealed partial class SkierScript
{
    public void CheckGatePassed()
    {
        if (levelData == null) return;
        var pos = Transform.position;
        if (nextGate != null && pos.Z > nextGate.z)
        {
            var gate = nextGate;
            // Height and overshoot count too; with halfGateWidth 4 the limit for an ordinary gate
            // is 3.6.
            float r = System.Numerics.Vector3.Distance(gate.position, pos);
            if (gate.gateType == Gate.GateType.Ring)
            {
                Log.Info("ring distance:" + r);
                // A ring passed at 1.3 or more sends no Missed.
                if (r < 1.3f && !isComputer) PassGate(gate);
            }
            else if (r < levelData.halfGateWidth * 0.75f + 0.6f)
            {
                if (!isComputer) PassGate(gate);
            }
            else if (!isComputer)
            {
                foreach (var s in race!.gameLevel.ScriptsOf(gate)) s.Missed();
            }
            IncrementNextGate();
            return;
        }
        if (pos.Z > levelData.terrainLength && nextGate == null && !inGoal)
        {
            int place = race!.EnterGoal(this);
            if (place == 1)
            {
                anim?.SetBool("Winner", true);
                if (!isComputer) boostParty?.Emit(100);
            }
            else anim?.SetBool("Loser", true);
            inGoal = true;
        }
    }

    void PassGate(Gate gate)
    {
        race!.AddScoreForPassedGate(gate);
        foreach (var s in race!.gameLevel.ScriptsOf(gate)) s.Passed();
    }

    public void IncrementNextGate()
    {
        if (nextGate == null) return;
        // Relies on gateNumber being the gate's index in gateList; null after the last one opens
        // the goal check.
        int next = nextGate.gateNumber + 1;
        nextGate = next < levelData.gateList.Count ? levelData.gateList[next] : null;
    }
}
