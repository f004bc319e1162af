using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace PowderRush.Desktop;

/// <summary>
/// Gives memory back after a level swap. A level leaves large arrays (its course, its colliders, the
/// drawing copies of its meshes) that the collector frees but keeps in reserve, and the C heap under the
/// driver keeps freed pages too; over a long session the process swells with both. A few frames after a
/// new level is built (the old meshes' drawing copies are gone by then) the heap is compacted, large
/// objects included, and the C heap's free pages are returned: one pause where the level swap pauses anyway.
/// </summary>
public sealed class LevelMemory
{
    /// <summary>Frames after the swap: the renderer frees the copies of disposed meshes at the end of a frame.</summary>
    public const int FramesAfterSwap = 2;

    object? _level;
    int _countdown = -1;

    public int Trims { get; private set; }
    /// <summary>The longest pause a trim took, in milliseconds.</summary>
    public double LongestMs { get; private set; }

    /// <summary>Once a frame, after the game's update, with the level the race director holds (none between levels).</summary>
    public void Observe(object? level)
    {
        if (level != null && !ReferenceEquals(level, _level))
        {
            // the first level is built at the start, with nothing to give back
            if (_level != null) _countdown = FramesAfterSwap;
            _level = level;
        }
        if (_countdown < 0 || _countdown-- > 0) return;
        long start = Stopwatch.GetTimestamp();
        Trim();
        LongestMs = Math.Max(LongestMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        Trims++;
    }

    public string Summary() => FormattableString.Invariant($"Level swaps: memory given back {Trims} times, the longest pause {LongestMs:0.0} ms");

    static void Trim()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) TrimCHeap();
    }

    static void TrimCHeap()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without it (not glibc) returns free pages on its own terms
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int malloc_trim(nuint pad);
}
