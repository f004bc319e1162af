using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;

namespace PowderRush.Game.Skier;

/// <summary>The fever's sparkles streaming behind the player with a whoosh; the skier sets how many come per second.</summary>
public sealed class BoostParty : Component
{
    public ParticleSystem? party;
    public AudioSource? audioSource;

    protected internal override void Awake()
    {
        party ??= GetComponent<ParticleSystem>();
        if (audioSource != null) return;
        audioSource = SoundSources.InWorld(GameObject);
        audioSource.clip = GameSounds.Get(GameSounds.Boost);
    }

    public void Play()
    {
        party?.Play();
        audioSource?.Play();
    }
}
