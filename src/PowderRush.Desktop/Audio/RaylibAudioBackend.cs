using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using PowderRush.Engine.Audio;
using PowderRush.Engine.Diagnostics;
using Raylib_cs;

namespace PowderRush.Desktop.Audio;

/// <summary>
/// The sound card through raylib: one stereo float stream at 44100 Hz whose buffers raylib's audio thread
/// fills by calling the engine's mixer. Without a card the game runs silent on the engine's own backend.
/// One device per process: raylib has a single audio device.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Frames per buffer: about 23 ms, short enough that a gate chime lands with the gate.</summary>
    const int BufferFrames = 1024;

    /// <summary>The engine the callback pulls from; the callback is a plain native function and carries no state.</summary>
    static AudioEngine? _feeding;
    static int _failureLogged;

    AudioStream _stream;
    bool _open;

    RaylibAudioBackend(AudioEngine engine)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = Raylib.LoadAudioStream(AudioEngine.SampleRate, 32, AudioEngine.Channels);
        Volatile.Write(ref _feeding, engine);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    public string Name => "raylib";

    /// <summary>Opens the default sound device and plays the engine through it; with no device, one log line and silence.</summary>
    public static IAudioBackend Open(AudioEngine engine)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game runs silent.");
            return new NullAudioBackend(engine);
        }
        return new RaylibAudioBackend(engine);
    }

    /// <summary>Nothing to do per frame: the card pulls the mix on its own thread at its own pace.</summary>
    public void Update(float realSeconds) { }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Volatile.Write(ref _feeding, null);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * AudioEngine.Channels);
        var engine = Volatile.Read(ref _feeding);
        if (engine == null)
        {
            samples.Clear();
            return;
        }
        try
        {
            engine.Mix(samples);
        }
        catch (Exception e)
        {
            // an exception must never unwind into the native audio thread
            samples.Clear();
            if (Interlocked.Exchange(ref _failureLogged, 1) == 0) Log.Error("The audio mix failed: " + e.Message);
        }
    }
}
