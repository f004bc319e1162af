using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>One draw's worth of geometry and state: a material slot of a chunk of a mesh at a detail level, in one material state.</summary>
public readonly record struct BatchKey(Mesh Mesh, int Chunk, int Level, int Submesh, MaterialState State);
