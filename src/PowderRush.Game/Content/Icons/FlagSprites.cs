using System.Collections.Concurrent;
using PowderRush.Engine.Rendering;

namespace PowderRush.Game.Content.Icons;

/// <summary>
/// The opponents' flags by their two-letter code, drawn in code once each and kept. A code without a
/// drawing gets a neutral grey flag, so a name tag always has something to show.
/// </summary>
public static class FlagSprites
{
    public const int Width = FlagDrawings.Width;
    public const int Height = FlagDrawings.Height;

    static readonly ConcurrentDictionary<string, Texture2D> cache = new();
    static readonly Lazy<Texture2D> unknown = new(FlagDrawings.Neutral);

    /// <summary>The flag for <paramref name="code"/> ("se", "ca", …; any case).</summary>
    public static Texture2D For(string? code)
    {
        string key = (code ?? "").Trim().ToLowerInvariant();
        if (!FlagDrawings.Has(key)) return unknown.Value;
        return cache.GetOrAdd(key, FlagDrawings.Draw);
    }
}
