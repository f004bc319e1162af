using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Game.Skier;

/// <summary>The fever's sparkles streaming behind the player; the skier sets how many come per second.</summary>
public sealed class BoostParty : Component
{
    public ParticleSystem? party;

    protected internal override void Awake() => party ??= GetComponent<ParticleSystem>();

    public void Play() => party?.Play();
}
