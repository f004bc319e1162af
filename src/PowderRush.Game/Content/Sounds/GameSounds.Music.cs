using PowderRush.Engine.Audio;

namespace PowderRush.Game.Content.Sounds;

/// <summary>How a rendered loop measures: its length, its loudness, and the jump where its end meets its start against a usual step.</summary>
public sealed record LoopFigures(double Seconds, float Peak, float Rms, float SeamStep, float TypicalStep)
{
    public override string ToString() =>
        $"{Seconds:0.00} s, peak {Peak:0.000}, rms {Rms:0.000} ({SoundLevels.Decibels(Rms):0.0} dB), " +
        $"loop-point step {SeamStep:0.00000} against a typical step of {TypicalStep:0.00000}";

    /// <summary>The figures of a loop's samples, the loop read as running from its last sample back to its first.</summary>
    public static LoopFigures Of(ReadOnlySpan<float> loop)
    {
        var levels = SoundLevels.Of(loop);
        double sum = 0;
        for (int i = 1; i < loop.Length; i++) sum += (loop[i] - loop[i - 1]) * (loop[i] - loop[i - 1]);
        float typical = loop.Length > 1 ? (float)Math.Sqrt(sum / (loop.Length - 1)) : 0f;
        float seam = loop.Length > 1 ? Math.Abs(loop[0] - loop[^1]) : 0f;
        return new LoopFigures((double)loop.Length / Sound.Rate, levels.Peak, levels.Rms, seam, typical);
    }
}

public static partial class GameSounds
{
    /// <summary>Writes one round of the menu theme into a mono WAV at <paramref name="path"/>, to be heard without the game, and measures it.</summary>
    public static LoopFigures RenderMenuTheme(string path)
    {
        var clip = Get(MenuMusic);
        var samples = clip.Data.ToArray();
        WavFile.Write(path, samples, 1, Sound.Rate);
        return LoopFigures.Of(samples);
    }
}
