using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>One ski trail carved in the snow; an opponent's trail carries its identity colour.</summary>
public sealed class TrailScript : Component
{
    public TrailRenderer? renderer;
    public Material? playerIOMaterial;

    /// <summary>Tint of an opponent's trail, set by the opponent field; none leaves the plain groove.</summary>
    public static Func<SkierScript, Color?>? identityColor;

    public void SetupPlayerIO(SkierScript skier, bool isComputer)
    {
        if (renderer == null) return;
        if (playerIOMaterial != null) renderer.material = new Material(playerIOMaterial);
        if (isComputer && renderer.material != null && identityColor?.Invoke(skier) is Color c)
            renderer.material.SetColor("_Color", c);
    }
}
