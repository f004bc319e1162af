using Raylib_cs;
using EngineTarget = PowderRush.Engine.Rendering.RenderTexture;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// The graphics card's side of the pictures cameras draw into: made at first use and kept, so a panel that
/// opens again finds its picture ready, until the game releases the picture.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    readonly Dictionary<EngineTarget, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTarget> _toFree = new();

    /// <summary>The card's render texture for a picture, made the first time a camera draws into it.</summary>
    public RenderTexture2D For(EngineTarget target)
    {
        if (_targets.TryGetValue(target, out var gpu)) return gpu;
        gpu = Raylib.LoadRenderTexture(target.width, target.height);
        Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
        _targets[target] = gpu;
        return gpu;
    }

    /// <summary>The drawn picture for the overlay, or none when no camera has drawn it yet.</summary>
    public Texture2D? Drawn(EngineTarget target) => _targets.TryGetValue(target, out var gpu) ? gpu.Texture : null;

    public void Sweep()
    {
        foreach (var target in _targets.Keys)
            if (target.IsReleased) _toFree.Add(target);
        foreach (var target in _toFree)
        {
            Raylib.UnloadRenderTexture(_targets[target]);
            _targets.Remove(target);
        }
        _toFree.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _targets.Values) Raylib.UnloadRenderTexture(gpu);
        _targets.Clear();
    }
}
