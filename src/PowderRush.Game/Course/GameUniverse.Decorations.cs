using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Meshes;
using PowderRush.Game.Records;

namespace PowderRush.Game.Course;

/// <summary>Trees and rocks scattered either side of the path, in the level's mix.</summary>
public sealed partial class GameUniverse
{
    /// <summary>Rocks stand a little farther out than trees.</summary>
    const float RockExtraDistance = 3f;
    /// <summary>The last metres before the goal keep a clear finish area this wide either side of the path.</summary>
    const float FinishAreaLength = 20f;
    const float FinishAreaClearance = 10f;
    /// <summary>A rock sinks to the lowest ground this far around it so it does not float on a slope.</summary>
    const float RockFootprint = 3f;
    /// <summary>A tree or rock nearer a ramp's outline than this would stand through its deck or lip.</summary>
    const float RampClearance = 1f;

    /// <summary>The trees and rocks of the scatter, for the ramps to clear their ground of.</summary>
    readonly List<GameObject> _scattered = new();

    /// <summary>
    /// Each kind gets its weight's share of the level's decoration count, rounded up. The order of the draws
    /// fixes where every object stands, so a level always looks the same.
    /// </summary>
    public void DecorateWithTrees()
    {
        _scattered.Clear();
        var weights = levelData.decorationItems ??= new List<float>();
        while (weights.Count < GameGlobals.decorations.Length) weights.Add(0f);
        float total = 0f;
        foreach (var w in weights) total += w;

        for (int k = 0; k < GameGlobals.decorations.Length; k++)
        {
            string name = GameGlobals.decorations[k];
            float share = weights[k] / total * levelData.treeNum;
            if (!(share > 0f)) continue;
            // a missing template is reported once; its trees still draw their numbers so the others stay put
            var template = TemplateAt(name);
            for (int placed = 0; placed < share; placed++) PlaceDecoration(name, template);
        }
    }

    void PlaceDecoration(string name, Template? template)
    {
        float r = Rng.Range(levelData.treeDistMin, levelData.treeDistMax);
        _ = Rng.Value; // drawn and not used; it keeps every level's trees where they always stood
        bool rock = name == "Rock";
        if (rock) r += RockExtraDistance;
        var obj = template?.Instantiate();
        float z = Rng.Range(0, levelData.terrainLength);
        float x0 = terrain.pathAtZ(z);
        if (z > levelData.terrainLength - FinishAreaLength && r < FinishAreaClearance) r = FinishAreaClearance;
        float side = Rng.Value < 0.5f ? -1f : 1f;
        float x = x0 + side * r;
        var position = terrain.GetTerrainPos(x, z);
        if (rock) position.Y = LowestGroundAround(x, z);
        float heading = Rng.Range(0, 360);
        if (obj == null) return;

        obj.Transform.SetParent(decorationGroup?.Transform ?? Transform);
        obj.Transform.position = position;
        obj.Transform.localRotation = MathEx.Euler(0f, heading, 0f);
        obj.Transform.localScale = Vector3.One;
        decorationList.Add(obj);
        _scattered.Add(obj);
    }

    /// <summary>
    /// Takes away the scattered trees and rocks standing on a ramp: a trunk through its deck looks broken and
    /// blocks the jump. Their draws were made all the same, so every other tree stays where it stood.
    /// </summary>
    void ClearTreesOn(Transform ramp)
    {
        var scale = ramp.lossyScale;
        float sideways = RampModel.HalfWidth + RampClearance / MathF.Abs(scale.X);
        float before = RampModel.Back + RampClearance / MathF.Abs(scale.Z);
        float beyond = RampModel.Length + RampClearance / MathF.Abs(scale.Z);
        for (int i = _scattered.Count - 1; i >= 0; i--)
        {
            var tree = _scattered[i];
            var local = ramp.InverseTransformPoint(tree.Transform.position);
            if (MathF.Abs(local.X) > sideways || local.Z < -before || local.Z > beyond) continue;
            _scattered.RemoveAt(i);
            decorationList.Remove(tree);
            GameObject.Destroy(tree);
        }
    }

    float LowestGroundAround(float x, float z)
    {
        float lowest = terrain.GetTerrainPos(x - RockFootprint, z - RockFootprint).Y;
        lowest = MathF.Min(lowest, terrain.GetTerrainPos(x + RockFootprint, z - RockFootprint).Y);
        lowest = MathF.Min(lowest, terrain.GetTerrainPos(x - RockFootprint, z + RockFootprint).Y);
        return MathF.Min(lowest, terrain.GetTerrainPos(x + RockFootprint, z + RockFootprint).Y);
    }
}
