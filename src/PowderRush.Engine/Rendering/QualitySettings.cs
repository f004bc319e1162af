namespace PowderRush.Engine.Rendering;

/// <summary>
/// What one quality step draws. High keeps the full look; low is for a machine that cannot hold its
/// frame rate: fewer particles, scenery that ends nearer, no multisampling, no spectators.
/// </summary>
public sealed record QualityPreset(string name, int msaaSamples, float particleScale, float sceneryDrawDistance, bool spectators);

/// <summary>
/// The renderer's quality steps: level 0 is high quality, level 1 low. The frame-rate watch switches
/// them; the renderer, the particles and the course read <see cref="current"/> when they draw or place.
/// </summary>
public static class QualitySettings
{
    public const int High = 0, Low = 1;

    static readonly QualityPreset[] _presets =
    [
        new("High", msaaSamples: 4, particleScale: 1f, sceneryDrawDistance: 600f, spectators: true),
        new("Low", msaaSamples: 0, particleScale: 0.5f, sceneryDrawDistance: 300f, spectators: false),
    ];

    static int _level = High;

    public static IReadOnlyList<QualityPreset> presets => _presets;

    /// <summary>Raised with the new level after every change.</summary>
    public static event Action<int>? LevelChanged;

    public static QualityPreset current => _presets[_level];

    public static int GetQualityLevel() => _level;

    /// <summary>Moves to a step; a level outside the list is clamped into it.</summary>
    public static void SetQualityLevel(int level)
    {
        level = Math.Clamp(level, 0, _presets.Length - 1);
        if (level == _level) return;
        _level = level;
        LevelChanged?.Invoke(level);
    }

    /// <summary>Back to high quality without telling anyone (a fresh scene or test).</summary>
    public static void Reset() => _level = High;
}
