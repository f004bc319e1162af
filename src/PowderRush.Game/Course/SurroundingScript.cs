using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Course;

/// <summary>The scenery around a course: its crowd, switched on and off as a whole, and the fireworks the goal sets off.</summary>
public sealed class SurroundingScript : Component
{
    /// <summary>Particles the goal party bursts from (fireworks, confetti).</summary>
    public List<ParticleSystem> partys = new();
    /// <summary>The object holding every spectator; hidden on slow devices.</summary>
    public GameObject? spectators;

    /// <summary>Particles each system bursts when the player wins.</summary>
    public const int PartyParticles = 200;

    public void GoalParty()
    {
        foreach (var party in partys) party?.Emit(PartyParticles);
    }
}
