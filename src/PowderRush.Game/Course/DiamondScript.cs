using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Physics;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Records;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>A snowflake to collect: it spins on the spot and bursts into sparkles when the player takes it.</summary>
public sealed class DiamondScript : Component
{
    /// <summary>Degrees per second about the vertical.</summary>
    public const float SpinSpeed = 60f;
    /// <summary>Sparkles thrown out when the snowflake is taken.</summary>
    public const int PickupSparkles = 20;

    /// <summary>The layer that meets nothing, where a taken snowflake goes.</summary>
    public const string HiddenLayer = "Hidden";

    public Diamond? diamond;
    public ParticleSystem? ps;
    /// <summary>Made at the first pickup when the template brought none: most snowflakes are never taken.</summary>
    public AudioSource? audioSource;

    public void Setup(Diamond d) => diamond = d;

    protected internal override void Update()
    {
        // turn about the parent's vertical, whatever tilt the model has
        Transform.localRotation = MathEx.Euler(0f, SpinSpeed * Time.deltaTime, 0f) * Transform.localRotation;
    }

    /// <summary>Taken by the player: out of reach of every other collider, a burst of sparkles and a chime.</summary>
    public void Pickup()
    {
        GameObject.Layer = PhysicsLayers.Register(HiddenLayer);
        ps?.Emit(PickupSparkles);
        audioSource ??= SoundSources.InWorld(GameObject);
        audioSource.clip ??= GameSounds.Get(GameSounds.Diamond);
        audioSource.Play();
    }
}
