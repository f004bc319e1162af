using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A mesh shape being made on a worker thread ahead of the step that needs it: linking the slope's eighty
/// thousand triangles to their neighbours takes some 40 ms, which the race's first step would otherwise pay.
/// It is used only for the same mesh, with the same vertices and indices, at the same scale.
/// </summary>
internal sealed class MeshShapeInAdvance
{
    readonly Mesh _mesh;
    readonly Vector3[] _vertices;
    readonly int[] _indices;
    readonly Vector3 _scale;
    readonly Task<MeshShape> _build;

    public MeshShapeInAdvance(Mesh mesh, Vector3 scale)
    {
        _mesh = mesh;
        _vertices = (Vector3[])mesh.vertices.Clone();
        _indices = (int[])mesh.AllTriangles().Clone();
        _scale = scale;
        _build = Task.Run(() => MeshShape.Build(_vertices, _indices, _scale));
    }

    public bool WasAskedFor(Mesh mesh) => mesh == _mesh;

    /// <summary>Whether the mesh still holds what it held when this was asked for, at this scale; an edit since means building anew.</summary>
    public bool StillFits(Vector3 scale) =>
        scale == _scale && _mesh.vertices.AsSpan().SequenceEqual(_vertices) && _mesh.AllTriangles().AsSpan().SequenceEqual(_indices);

    /// <summary>Waits for the worker if it is not done yet; rethrows what the build threw.</summary>
    public MeshShape Result => _build.GetAwaiter().GetResult();
}
