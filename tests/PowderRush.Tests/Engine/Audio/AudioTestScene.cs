using System.Numerics;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;
using PowderRush.Engine.Timing;

namespace PowderRush.Tests.Engine.Audio;

/// <summary>A fresh scene and loop, the shared engine silenced, and small clips whose samples are easy to predict.</summary>
public sealed class AudioTestScene : IDisposable
{
    /// <summary>The value of each step of <see cref="Ramp"/>: small enough that a whole second stays below the mixer's soft knee.</summary>
    public const float RampStep = 1e-5f;

    readonly List<Camera> _listeners = new();

    public AudioTestScene()
    {
        Scene = new GameScene();
        GameScene.Active = Scene;
        Loop = new GameLoop(Scene);
        Engine.CloseBackend();
        Engine.Reset();
    }

    public GameScene Scene { get; }
    public GameLoop Loop { get; }
    public AudioEngine Engine => AudioEngine.Instance;

    /// <summary>Every sample the same value.</summary>
    public static AudioClip Constant(float value, int samples = 4096) =>
        AudioClip.FromSamples($"dc {value}", Enumerable.Repeat(value, samples).ToArray());

    /// <summary>Sample i is i × <see cref="RampStep"/>: a position can be read straight off the output.</summary>
    public static AudioClip Ramp(int samples) =>
        AudioClip.FromSamples($"ramp {samples}", Enumerable.Range(0, samples).Select(i => i * RampStep).ToArray());

    public AudioSource Source(AudioClip clip, float volume = 1f, string group = AudioMixer.Effects, Vector3 position = default)
    {
        var go = new GameObject("source " + clip.name);
        go.Transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.outputGroup = group;
        return source;
    }

    public Camera Listener(Vector3 position)
    {
        var go = new GameObject("listener") { Tag = "MainCamera" };
        go.Transform.position = position;
        var camera = go.AddComponent<Camera>();
        _listeners.Add(camera);
        return camera;
    }

    /// <summary>Listeners go at the end of the test, so no later scene hears through them.</summary>
    public void Dispose()
    {
        foreach (var camera in _listeners) GameObject.Destroy(camera.GameObject);
        Loop.RunFrame(0f);
        Engine.Reset();
    }

    /// <summary>The next <paramref name="frames"/> stereo frames of the mix.</summary>
    public float[] Mix(int frames)
    {
        var buffer = new float[frames * AudioEngine.Channels];
        Engine.Mix(buffer);
        return buffer;
    }

    public static float Left(float[] mix, int frame) => mix[2 * frame];
    public static float Right(float[] mix, int frame) => mix[2 * frame + 1];

    public void RunFrames(int n, float realSeconds)
    {
        for (int i = 0; i < n; i++) Loop.RunFrame(realSeconds);
    }
}
