using System.Numerics;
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
    MeshShapeInAdvance? _inAdvance;

    /// <summary>Increases each time the mesh is replaced, so the world knows to rebuild its shape.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A large mesh starts being made into its collision shape on a worker thread right away, at the object's
    /// present scale, so the next step mostly finds it made.
    /// </summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            Version++;
            _inAdvance = value != null && value.AllTriangles().Length >= 3 * MeshShape.TileTriangles
                ? new MeshShapeInAdvance(value, Transform.lossyScale)
                : null;
        }
    }

    /// <summary>
    /// The shape made in advance for this mesh, handed over once if the mesh and scale are still the ones it
    /// was made from; rethrows what its build threw.
    /// </summary>
    internal MeshShape? TakeShapeMadeInAdvance(Mesh mesh, Vector3 scale)
    {
        if (_inAdvance == null || !_inAdvance.WasAskedFor(mesh)) return null;
        var made = _inAdvance;
        _inAdvance = null;
        return made.StillFits(scale) ? made.Result : null;
    }

    internal override ColliderBinding CreateBinding(PhysicsWorld world) => new MeshBinding(world, this);
}
