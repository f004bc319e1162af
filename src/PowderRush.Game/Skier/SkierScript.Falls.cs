using PowderRush.Game.Cameras;
using PowderRush.Game.Race;
using PowderRush.Game.Records;

namespace PowderRush.Game.Skier;

public sealed partial class SkierScript
{
    /// <summary>The player tumbles where it rides, as if it had caught an edge: the race ends in a crash.</summary>
    public void TakeFall()
    {
        if (isComputer || GameManager.instance is not { state: GameState.running } gm) return;
        gm.Crashed();
        StopBoostParticles();
        grunts?.Play();
        CameraScript.instance?.CameraShake(1f, 0.5f, 1f);
        FallOver();
        landParty?.Emit(10);
    }
}
