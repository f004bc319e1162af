using PowderRush.Engine;
using PowderRush.Engine.UI;
using PowderRush.Game.Records;

namespace PowderRush.Game.UI;

/// <summary>Paints an image of a stage card in one of its stage's colours, shaded toward a darker tone.</summary>
public sealed class StageTint
{
    public StageTint(Image image, Func<Stage, Color> colorOf, float shade = 0f)
    {
        this.image = image;
        this.colorOf = colorOf;
        this.shade = shade;
    }

    public readonly Image image;
    public readonly Func<Stage, Color> colorOf;
    /// <summary>How far the colour goes toward black (0 keeps it).</summary>
    public readonly float shade;

    public void Apply(Stage stage)
    {
        var c = colorOf(stage);
        image.color = new Color(c.r * (1f - shade), c.g * (1f - shade), c.b * (1f - shade), image.color.a);
    }
}
