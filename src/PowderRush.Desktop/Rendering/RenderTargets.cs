using Raylib_cs;
using EngineTarget = PowderRush.Engine.Rendering.RenderTexture;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The graphics card's side of the pictures cameras draw into: made at first use, freed when the picture
/// has not been drawn for a while (the panel that showed it closed long ago).
/// </summary>
public sealed class RenderTargets : IDisposable
{
    /// <summary>Frames a picture may go undrawn before its card memory is freed.</summary>
    public const int UnusedFramesBeforeFree = 300;

    readonly Dictionary<EngineTarget, (RenderTexture2D gpu, int lastDrawn)> _targets = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTarget> _toFree = new();
    int _frame;

    public void BeginFrame() => _frame++;

    /// <summary>The card's render texture for a picture, made the first time a camera draws into it.</summary>
    public RenderTexture2D For(EngineTarget target)
    {
        if (!_targets.TryGetValue(target, out var entry))
        {
            entry.gpu = Raylib.LoadRenderTexture(target.width, target.height);
            Raylib.SetTextureFilter(entry.gpu.Texture, TextureFilter.Bilinear);
        }
        _targets[target] = (entry.gpu, _frame);
        return entry.gpu;
    }

    /// <summary>The drawn picture for the overlay, or none when no camera has drawn it yet.</summary>
    public Texture2D? Drawn(EngineTarget target) => _targets.TryGetValue(target, out var entry) ? entry.gpu.Texture : null;

    public void Sweep()
    {
        foreach (var (target, entry) in _targets)
            if (_frame - entry.lastDrawn > UnusedFramesBeforeFree) _toFree.Add(target);
        foreach (var target in _toFree)
        {
            Raylib.UnloadRenderTexture(_targets[target].gpu);
            _targets.Remove(target);
        }
        _toFree.Clear();
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _targets.Values) Raylib.UnloadRenderTexture(gpu);
        _targets.Clear();
    }
}
