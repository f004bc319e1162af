using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>The scenery around a course: its crowd, switched on and off as a whole, and the fireworks and cheer the goal sets off.</summary>
public sealed class SurroundingScript : Component
{
    /// <summary>Particles the goal party bursts from (fireworks, confetti).</summary>
    public List<ParticleSystem> partys = new();
    /// <summary>The object holding every spectator; hidden on slow devices.</summary>
    public GameObject? spectators;
    /// <summary>The crowd's cheer, heard the same wherever the camera is: the whole finish area cheers.</summary>
    public AudioSource? audioSource;

    /// <summary>Particles each system bursts when the player wins.</summary>
    public const int PartyParticles = 200;

    protected internal override void Awake()
    {
        if (audioSource != null) return;
        audioSource = SoundSources.Flat(GameObject, AudioMixer.Effects);
        audioSource.clip = GameSounds.Get(GameSounds.CrowdCheer);
    }

    public void GoalParty()
    {
        foreach (var party in partys) party?.Emit(PartyParticles);
        audioSource?.Play();
    }
}
