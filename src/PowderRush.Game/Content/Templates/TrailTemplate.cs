/*
 * Registers a builder under the name "Trail"; each build returns a new object whose renderer and
 * script both refer to one static material, so a change to that material reaches every trail.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Content.Templates;

/// <summary>"Trail": a soft blue groove left in the snow behind each ski.</summary>
public static class TrailTemplate
{
    static readonly Material Groove = new("Ski Trail", new Color(0.62f, 0.72f, 0.88f, 0.55f)) { transparent = true, doubleSided = true };

    public static void RegisterAll() => TemplateRegistry.Register("Trail", Build);

    static GameObject Build()
    {
        var go = new GameObject("Trail");
        var renderer = go.AddComponent<TrailRenderer>();
        renderer.time = 0f;
        renderer.startWidth = 1f;
        renderer.endWidth = 0f;
        // White at both ends leaves the hue to Groove; only the alpha differs, from 0.8 down to 0,
        // while the width narrows from 1 to 0.
        renderer.startColor = new Color(1, 1, 1, 0.8f);
        renderer.endColor = new Color(1, 1, 1, 0f);
        renderer.minVertexDistance = 0.25f;
        renderer.material = Groove;
        var trail = go.AddComponent<TrailScript>();
        trail.renderer = renderer;
        trail.playerIOMaterial = Groove;
        return go;
    }
}
