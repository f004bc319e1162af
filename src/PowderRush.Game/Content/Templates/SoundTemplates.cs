using PowderRush.Engine.Audio;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Skier;

namespace PowderRush.Game.Content.Templates;

/// <summary>
/// The vehicles' sound templates: three sources heard in the world on the vehicle bus (the hiss, the
/// turn scrape, the one-off crashes and landings). The board is heavier and wider than skis, so its
/// snow sounds lower.
/// </summary>
public static class SoundTemplates
{
    public const string SkisPath = "VehicleSound/Skis", BoardPath = "VehicleSound/Board";

    /// <summary>Playback speed of the board's hiss and scrape.</summary>
    public const float BoardPitch = 0.85f;

    public static void RegisterAll()
    {
        TemplateRegistry.Register(SkisPath, () => Build("VehicleSound Skis", 1f));
        TemplateRegistry.Register(BoardPath, () => Build("VehicleSound Board", BoardPitch));
    }

    static GameObject Build(string name, float pitch)
    {
        var go = new GameObject(name);
        var sound = go.AddComponent<VehicleSoundScript>();
        sound.speedClip = GameSounds.Get(GameSounds.SlideGroomed);
        sound.outsideClip = GameSounds.Get(GameSounds.SlideDeep);
        sound.jumpClip = GameSounds.Get(GameSounds.Jump);
        sound.crashClips = GameSounds.Crashes;
        sound.landClips = GameSounds.Landings;
        sound.speedSource = Source(go, sound.speedClip, loop: true, pitch);
        sound.turnSource = Source(go, GameSounds.Get(GameSounds.Carve), loop: true, pitch);
        sound.effectSource = Source(go, null, loop: false, 1f);
        return go;
    }

    static AudioSource Source(GameObject go, AudioClip? clip, bool loop, float pitch)
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.pitch = pitch;
        source.spatialBlend = 1f;
        source.outputGroup = AudioMixer.Vehicle;
        return source;
    }
}
