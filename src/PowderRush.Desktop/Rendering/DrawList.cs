using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// A frame's drawing, sorted out before any GPU work: opaque geometry grouped into instanced batches
/// from the nearest to the farthest, transparent pieces one by one from the farthest to the nearest,
/// and the trails and particle systems to draw.
/// </summary>
public sealed class DrawList
{
    readonly Dictionary<BatchKey, OpaqueBatch> _opaque = new();
    readonly List<BatchKey> _opaqueOrder = new();
    readonly List<TransparentPiece> _transparent = new();
    readonly Stack<OpaqueBatch> _spareBatches = new();

    public IReadOnlyList<BatchKey> OpaqueBatches => _opaqueOrder;
    public OpaqueBatch Batch(BatchKey key) => _opaque[key];
    public List<TransparentPiece> Transparent => _transparent;
    public List<ParticleSystem> Particles { get; } = new();
    public List<TrailRenderer> Trails { get; } = new();
    public int RenderersSeen { get; set; }
    public int RenderersCulled { get; set; }

    public void AddOpaque(BatchKey key, in InstanceData instance, float distance)
    {
        if (!_opaque.TryGetValue(key, out var batch))
        {
            batch = _spareBatches.Count > 0 ? _spareBatches.Pop() : new OpaqueBatch();
            _opaque.Add(key, batch);
            _opaqueOrder.Add(key);
        }
        batch.Add(instance, distance);
    }

    /// <summary>Batches by their nearest instance, instances within each nearest first.</summary>
    public void SortOpaque()
    {
        foreach (var batch in _opaque.Values) batch.SortNearestFirst();
        _opaqueOrder.Sort((a, b) => _opaque[a].Nearest.CompareTo(_opaque[b].Nearest));
    }

    public void AddTransparent(BatchKey key, in InstanceData instance, float distance) =>
        _transparent.Add(new TransparentPiece(key, instance, distance));

    /// <summary>Farthest first, so nearer glass and smoke blend over what lies behind them.</summary>
    public void SortTransparent() => _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));

    public int OpaqueInstanceCount => _opaque.Values.Sum(b => b.Count);

    public void Clear()
    {
        foreach (var batch in _opaque.Values)
        {
            batch.Clear();
            _spareBatches.Push(batch);
        }
        _opaque.Clear();
        _opaqueOrder.Clear();
        _transparent.Clear();
        Particles.Clear();
        Trails.Clear();
        RenderersSeen = RenderersCulled = 0;
    }
}

/// <summary>A transparent piece and how far it lies from the camera.</summary>
public readonly record struct TransparentPiece(BatchKey Key, InstanceData Instance, float Distance);
