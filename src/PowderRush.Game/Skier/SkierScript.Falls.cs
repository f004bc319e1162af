using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

public sealed partial class SkierScript
{
    /// <summary>The player tumbles where it rides, as if it had caught an edge: the race ends in a crash.</summary>
    public void TakeFall()
    {
        if (isComputer || race is not { state: GameState.running } ours) return;
        ours.Crashed();
        StopBoostParticles();
        grunts?.Play();
        RaceCues.Shake(1f, 0.5f, 1f);
        FallOver();
        landParty?.Emit(10);
    }
}
