namespace PowderRush.Game.Skier;

/// <summary>The ski trails drawn in the snow and the spray from the skis.</summary>
public sealed partial class SkierScript
{
    void StoreSprayPositions() { }

    public void SetupTrails() { }

    public void StopTrails() { }

    public void RemoveTrails() { }

    public void UpdateTrails() { }
}
