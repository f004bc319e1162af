using PowderRush.Engine.Audio;

namespace PowderRush.Game.Services;

/// <summary>
/// Chooses the next sound of a set at random, never the one heard last, so repeated hits, pushes and
/// grunts do not sound like a loop. A set holding nothing but the last clip plays it again.
/// </summary>
public static class ClipPicker
{
    public static AudioClip? OtherThan(IReadOnlyList<AudioClip?>? clips, AudioClip? last)
    {
        if (clips == null) return null;
        var candidates = clips.Where(c => c != null).ToArray();
        if (candidates.Length == 0) return null;
        if (candidates.All(c => c == last)) return candidates[0];
        AudioClip? pick;
        do pick = candidates[Random.Shared.Next(candidates.Length)];
        while (pick == last);
        return pick;
    }

    /// <summary>Gives the source a clip of the set other than the one it holds and plays it from the start.</summary>
    public static AudioClip? PlayOtherThanLast(AudioSource? source, IReadOnlyList<AudioClip?>? clips)
    {
        if (source == null) return null;
        var pick = OtherThan(clips, source.clip);
        if (pick == null) return null;
        source.clip = pick;
        source.time = 0f;
        source.Play();
        return pick;
    }
}
