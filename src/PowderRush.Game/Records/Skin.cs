using PowderRush.Engine;

namespace PowderRush.Game.Records;

/// <summary>Clothing colours for a skier's material slots.</summary>
public sealed class Skin : TKProduct
{
    public Color shoeColor, pantsColor, gogglesColor, helmetColor, jacketColorA, jacketColorB;
}
