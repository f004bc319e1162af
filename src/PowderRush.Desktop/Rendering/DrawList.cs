using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// A frame's drawing, sorted out before any GPU work: opaque geometry grouped into instanced batches,
/// transparent pieces one by one from the farthest to the nearest, and the particle systems to draw.
/// </summary>
public sealed class DrawList
{
    readonly Dictionary<BatchKey, List<InstanceData>> _opaque = new();
    readonly List<BatchKey> _opaqueOrder = new();
    readonly List<TransparentPiece> _transparent = new();
    readonly Stack<List<InstanceData>> _spareLists = new();

    public IReadOnlyList<BatchKey> OpaqueBatches => _opaqueOrder;
    public IReadOnlyList<InstanceData> Instances(BatchKey key) => _opaque[key];
    public List<TransparentPiece> Transparent => _transparent;
    public List<ParticleSystem> Particles { get; } = new();
    public int RenderersSeen { get; set; }
    public int RenderersCulled { get; set; }

    public void AddOpaque(BatchKey key, in InstanceData instance)
    {
        if (!_opaque.TryGetValue(key, out var list))
        {
            list = _spareLists.Count > 0 ? _spareLists.Pop() : new List<InstanceData>();
            _opaque.Add(key, list);
            _opaqueOrder.Add(key);
        }
        list.Add(instance);
    }

    public void AddTransparent(BatchKey key, in InstanceData instance, float distance) =>
        _transparent.Add(new TransparentPiece(key, instance, distance));

    /// <summary>Farthest first, so nearer glass and smoke blend over what lies behind them.</summary>
    public void SortTransparent() => _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));

    public int OpaqueInstanceCount => _opaque.Values.Sum(l => l.Count);

    public void Clear()
    {
        foreach (var list in _opaque.Values)
        {
            list.Clear();
            _spareLists.Push(list);
        }
        _opaque.Clear();
        _opaqueOrder.Clear();
        _transparent.Clear();
        Particles.Clear();
        RenderersSeen = RenderersCulled = 0;
    }
}

/// <summary>A transparent piece and how far it lies from the camera.</summary>
public readonly record struct TransparentPiece(BatchKey Key, InstanceData Instance, float Distance);
