namespace PowderRush.Desktop.Rendering;

/// <summary>The layers that count as scenery and the distance past which they are not drawn; the default cuts no layer.</summary>
public readonly record struct SceneryCut(int LayerMask, float Distance)
{
    /// <summary>How far an object on <paramref name="layer"/> is drawn when anything is drawn up to <paramref name="visibleDistance"/>.</summary>
    public float For(int layer, float visibleDistance) =>
        (LayerMask & (1 << layer)) != 0 ? MathF.Min(visibleDistance, Distance) : visibleDistance;
}
