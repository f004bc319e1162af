using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A static collider made of a mesh's triangles (the slope, the road, the fences). It never moves with a
/// body: under a rigidbody it follows its transform without pushing. Assigning <see cref="sharedMesh"/>
/// (again) rebuilds it; changing the mesh in place does not, so a host re-uploading colours costs nothing.
/// </summary>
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

    internal override ColliderBinding CreateBinding(PhysicsWorld world) => new MeshBinding(world, this);
}
