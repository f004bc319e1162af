/*
 * Gives a trail's renderer its own copy of a material and, for a computer skier, blends the
 * renderer's colour halfway towards that skier's colour.
 */
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>One ski trail carved in the snow; an opponent's trail carries its identity colour.</summary>
public sealed class TrailScript : Component
{
    public TrailRenderer? renderer;
    public Material? playerIOMaterial;

    public void SetupPlayerIO(SkierScript skier, bool isComputer)
    {
        if (renderer == null) return;
        // The copy keeps the tint below from spreading to other trails set up from the same
        // material.
        if (playerIOMaterial != null) renderer.material = new Material(playerIOMaterial);
        if (isComputer && renderer.material != null && skier.info != null)
            renderer.material.SetColor("_Color", Color.Lerp(renderer.material.color, skier.info.color.WithAlpha(renderer.material.color.a), 0.5f));
    }
}
