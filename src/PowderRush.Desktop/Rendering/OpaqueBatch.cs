namespace PowderRush.Desktop.Rendering;

/// <summary>The instances of one batch with their distances from the camera, sortable nearest first.</summary>
public sealed class OpaqueBatch
{
    InstanceData[] _instances = new InstanceData[16];
    float[] _distances = new float[16];

    public int Count { get; private set; }
    public float Nearest { get; private set; } = float.PositiveInfinity;
    public ReadOnlySpan<InstanceData> Instances => _instances.AsSpan(0, Count);

    public void Add(in InstanceData instance, float distance)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, Count * 2);
            Array.Resize(ref _distances, Count * 2);
        }
        _instances[Count] = instance;
        _distances[Count++] = distance;
        if (distance < Nearest) Nearest = distance;
    }

    /// <summary>Nearest first: what is drawn first hides what lies behind it, and hidden pixels cost less.</summary>
    public void SortNearestFirst() => Array.Sort(_distances, _instances, 0, Count);

    public void Clear()
    {
        Count = 0;
        Nearest = float.PositiveInfinity;
    }
}
