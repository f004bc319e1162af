using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>One draw's worth of geometry and state: a material slot of a chunk of a mesh, in one material state.</summary>
public readonly record struct BatchKey(Mesh Mesh, int Chunk, int Submesh, MaterialState State);
