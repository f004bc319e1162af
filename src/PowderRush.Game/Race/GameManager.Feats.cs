namespace PowderRush.Game.Race;

public sealed partial class GameManager
{
    /// <summary>The player's jump with flips has landed; the flips score elsewhere, this only tells of them.</summary>
    public void LandedFlips(int flips)
    {
        if (flips > 0) FlipsLanded?.Invoke(flips);
    }

    /// <summary>The player knocked a gate pole over: it pays nothing, but it is news.</summary>
    public void KnockedGatePole() => GatePoleKnocked?.Invoke();
}
