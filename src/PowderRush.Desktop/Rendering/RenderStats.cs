namespace PowderRush.Desktop.Rendering;

/// <summary>What the last frame drew, for the debug line and the benchmark.</summary>
public readonly record struct RenderStats(int Renderers, int Culled, int Draws, int Instances, int Triangles, int Particles, int MeshesOnGpu);
