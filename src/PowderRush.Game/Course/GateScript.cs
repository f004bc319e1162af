using PowderRush.Engine;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Game.Content.Sounds;
using PowderRush.Game.Services;

namespace PowderRush.Game.Course;

/// <summary>
/// One gate object (a pole or a ring): painted in the current stage's two colours when it appears,
/// recoloured when the player passes or misses the gate. Each pole chimes as the player passes between
/// them and cracks when a skier knocks it over.
/// </summary>
public sealed class GateScript : Component
{
    public MeshRenderer? renderer;
    public Color passedColor = new(0.35f, 0.9f, 0.35f);
    public Color missedColor = new(0.55f, 0.55f, 0.6f);
    /// <summary>Made the first time the gate sounds: a course holds many gates, most of them never heard.</summary>
    public AudioSource? audioSource;
    /// <summary>The chimes of a passed gate.</summary>
    public AudioClip[] audioClips = GameSounds.GatePasses;
    public AudioClip[] knockClips = GameSounds.GateKnocks;

    protected internal override void Start()
    {
        renderer = GetComponent<MeshRenderer>();
        var stage = GameUniverse.instance?.stage;
        if (renderer == null || stage == null) return;
        // without a stage the template's own colours stay
        var materials = renderer.materials;
        if (materials.Length > 0) materials[0].color = stage.color1;
        if (materials.Length > 1) materials[1].color = stage.color2;
    }

    public void Passed()
    {
        Paint(passedColor);
        PlayPass();
    }

    public void Missed() => Paint(missedColor);

    public void PlayPass() => ClipPicker.PlayOtherThanLast(Source, audioClips);

    public void PlayKnock() => ClipPicker.PlayOtherThanLast(Source, knockClips);

    AudioSource Source => audioSource ??= SoundSources.InWorld(GameObject);

    void Paint(Color c)
    {
        if (renderer == null) return;
        foreach (var m in renderer.materials) m.color = c;
    }
}
