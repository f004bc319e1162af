using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Physics;

/// <summary>A static collider made of a mesh's triangles (the slope, the road, the fences).</summary>
public sealed class MeshCollider : Collider
{
    Mesh? _sharedMesh;

    /// <summary>Increases each time the mesh is replaced, so the world knows to rebuild its shape.</summary>
    public int Version { get; private set; }

    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set { _sharedMesh = value; Version++; }
    }
}
