using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>Shares the figure's skin materials with every body-part renderer.</summary>
public sealed class SkinSlots : Component
{
    public void Apply() { }
}
