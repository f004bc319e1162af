namespace PowderRush.Game.Records;

/// <summary>A rideable vehicle (skis, snowboard) with its handling.</summary>
public sealed class Vehicle : TKProduct
{
    public string description = "";
    /// <summary>Path of the skier template made for this vehicle.</summary>
    public string prefab = "";
    /// <summary>Path of the vehicle's sound template.</summary>
    public string soundPrefab = "";
    public float grip = 0.015f;
    public float thrustValue = 5.6f;
    public float slowDownInTurns = 0.006f;
    public float softLanding = 0.2f;
    public float drag = 0.32f;
    public float centerY = 0.0f;
    public float flipSpeed = 1.0f;
    public float scale = 1.0f;
}
