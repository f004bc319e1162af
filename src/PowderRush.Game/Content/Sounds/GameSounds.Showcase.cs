using PowderRush.Engine.Audio;

namespace PowderRush.Game.Content.Sounds;

/// <summary>Where one sound sits in the showcase file, and how loud the clip is.</summary>
public sealed record ShowcaseEntry(string Name, bool Loop, double StartSeconds, double Seconds, float Peak, float Rms)
{
    public override string ToString() =>
        $"{Name,-14} {(Loop ? "loop" : "once"),-4} at {StartSeconds,7:0.00} s  {Seconds,6:0.00} s  peak {Peak:0.000}  rms {Rms:0.000} ({SoundLevels.Decibels(Rms):0.0} dB)";
}

public static partial class GameSounds
{
    /// <summary>Silence between two sounds of the showcase.</summary>
    public const double ShowcaseGapSeconds = 0.5;
    /// <summary>A loop plays at least this long (and at least twice), so its seam is heard.</summary>
    public const double ShowcaseLoopSeconds = 4.0;

    /// <summary>
    /// Writes every sound of the catalogue, one after another with short gaps, into a mono WAV at
    /// <paramref name="path"/> so they can be heard and measured without the game. Returns where each sits.
    /// </summary>
    public static IReadOnlyList<ShowcaseEntry> RenderShowcase(string path)
    {
        var entries = new List<ShowcaseEntry>();
        var pcm = new List<float>();
        int gap = Sound.ToSamples(ShowcaseGapSeconds);
        foreach (var recipe in Catalogue)
        {
            var clip = Get(recipe.Name);
            var levels = SoundLevels.Of(clip.Data);
            int start = pcm.Count;
            int repeats = recipe.Loop ? Math.Max(2, (int)Math.Ceiling(ShowcaseLoopSeconds / clip.length)) : 1;
            for (int r = 0; r < repeats; r++) pcm.AddRange(clip.Data.ToArray());
            entries.Add(new ShowcaseEntry(recipe.Name, recipe.Loop, (double)start / Sound.Rate, (double)(pcm.Count - start) / Sound.Rate, levels.Peak, levels.Rms));
            pcm.AddRange(new float[gap]);
        }
        WavFile.Write(path, pcm.ToArray(), 1, Sound.Rate);
        return entries;
    }
}
