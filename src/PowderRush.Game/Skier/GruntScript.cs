using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>The player's effort and pain noises.</summary>
public sealed class GruntScript : Component
{
    public int plays;

    public void Play() => plays++;
}
