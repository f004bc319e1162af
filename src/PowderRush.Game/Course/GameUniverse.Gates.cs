/*
 * Turns the level's gate and snowflake records into scene objects standing on the terrain.
 * SetupGameLevel runs PlaceGates and PlaceDiamonds after terrain.Generate, because path centres
 * and heights are read from the finished ground. Both write positions and indices back into the
 * records, and each gate's behaviours go into gateScripts, where ScriptsOf looks them up. Created
 * objects join decorationList, so Clear can destroy them.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>Gates across the path and the snowflakes still to be collected.</summary>
public sealed partial class GameUniverse
{
    /// <summary>Poles stand this far outside the gate's half width.</summary>
    const float PoleClearance = 0.3f;

    public void PlaceGates()
    {
        var gates = levelData.gateList;
        for (int i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            gate.gateNumber = i;
            gate.gateCount = gates.Count;
            gate.position = terrain.PosAtZPath(gate.z);
            // Zero counts as unset: the road's half width is stored in the level data itself,
            // before PlacePoleGate reads it.
            if (levelData.halfGateWidth == 0f) levelData.halfGateWidth = levelData.halfRoadWidth;
            if (gate.gateType == Gate.GateType.Ring) PlaceRingGate(gate, i);
            else PlacePoleGate(gate, i);
        }
    }

    void PlaceRingGate(Gate gate, int i)
    {
        var scripts = FreshScripts(gate);
        var ring = Make("RingGate");
        if (ring == null) return;
        AddScript(scripts, ring);
        Adopt(ring).Name = "ring gate " + i;
        var raised = terrain.GetTerrainPos(gate.position.X, gate.position.Z) + new Vector3(0f, gate.dy, 0f);
        ring.Transform.position = raised;
        // A ring's record moves up to the ring itself, while a pole gate's stays at the path
        // point.
        gate.position = raised;
    }

    void PlacePoleGate(Gate gate, int i)
    {
        var scripts = FreshScripts(gate);
        var template = TemplateAt("Gate");
        if (template == null) return;
        var left = template.Instantiate();
        var right = template.Instantiate();
        left.Transform.SetParent(Transform);
        right.Transform.SetParent(Transform);
        left.Name = "gate left " + i;
        right.Name = "gate right " + i;
        // With a half width of 4, the poles stand 4.3 either side of the path point, each at its
        // own ground height.
        float halfWidth = levelData.halfGateWidth + PoleClearance;
        left.Transform.position = terrain.GetTerrainPos(gate.position.X - halfWidth, gate.position.Z);
        right.Transform.position = terrain.GetTerrainPos(gate.position.X + halfWidth, gate.position.Z);
        left.Transform.localRotation = MathEx.Euler(0f, 180f, 0f);
        decorationList.Add(left);
        decorationList.Add(right);
        AddScript(scripts, left);
        AddScript(scripts, right);
    }

    /// <summary>A new behaviour list for the gate in this build (a level raced again keeps its records).</summary>
    List<GateScript> FreshScripts(Gate gate) => gateScripts[gate] = new List<GateScript>();

    static void AddScript(List<GateScript> scripts, GameObject obj)
    {
        // The search includes inactive children; an object without the behaviour adds nothing, so
        // a gate's list may be empty.
        var script = Find<GateScript>(obj);
        if (script != null) scripts.Add(script);
    }

    /// <summary>
    /// Snowflakes not collected on an earlier run (all of them while filming). Each keeps its index in the
    /// level's list, so the collected records keep matching.
    /// </summary>
    public void PlaceDiamonds()
    {
        var diamonds = levelData.diamondList;
        for (int i = 0; i < diamonds.Count; i++)
        {
            // If 0 and 2 of four are collected, only 1 and 3 are made, still under those numbers.
            if (!placeAllDiamonds && collectedDiamonds.Contains(i)) continue;
            var diamond = diamonds[i];
            diamond.index = i;
            diamond.position = terrain.PosAtZPath(diamond.z);
            var obj = Make("Diamond");
            if (obj == null) continue;
            var script = Find<DiamondScript>(obj);
            if (script != null) script.diamond = diamond;
            Adopt(obj).Name = "diamond " + i;
            // Ground height is sampled after the sideways shift dx, then dy lifts the snowflake;
            // the record's position stays on the path.
            obj.Transform.position = terrain.GetTerrainPos(diamond.dx + diamond.position.X, diamond.position.Z)
                                     + new Vector3(0f, diamond.dy, 0f);
        }
    }
}
