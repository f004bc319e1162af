namespace PowderRush.Desktop.Rendering;

/// <summary>The vertex attribute locations the GLSL code declares with layout qualifiers.</summary>
public static class ShaderAttributes
{
    public const uint Position = 0, Uv = 1, Normal = 2, Color = 3;
    /// <summary>The instance matrix takes four locations, one per row of the System.Numerics matrix.</summary>
    public const uint InstanceModel = 4, InstanceColor = 8;
}
