using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using PowderRush.Engine.Diagnostics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Engine.Physics;

/// <summary>
/// A mesh collider as tiles: runs of consecutive triangles (rows of the slope's grid) on static bodies of
/// their own. Putting a triangle into the world's tree is what a terrain build costs, so a tile goes in
/// only once a body or a query comes near it; a body of its own keeps that cost to the tile (waking and
/// resting one body of all the triangles would touch every triangle in). All tiles share one triangle
/// mesh, so the edge filter still sees the neighbours across seams and a skier crosses them without a bump.
/// </summary>
internal sealed class MeshBinding : ColliderBinding
{
    sealed class Tile
    {
        public required int[] Triangles;
        public required JBoundingBox LocalBox;
        public JBoundingBox WorldBox;
        public RigidBody? Body;
    }

    readonly List<Tile> _tiles = new();
    TriangleMesh? _mesh;
    BuildKey _key;
    int _poseVersion = -1;
    Vector3 _position;
    Quaternion _rotation;
    int _pending;

    public MeshBinding(PhysicsWorld world, MeshCollider collider) : base(world, collider) { }

    /// <summary>A new layer or layer matrix rebuilds too: the tree leaves out pairs of layers that never meet.</summary>
    readonly record struct BuildKey(int Version, Mesh? Mesh, Vector3 Scale, int Layer, int Matrix);

    MeshCollider MeshCollider => (MeshCollider)Collider;

    public override bool HasPendingParts => _pending > 0;

    public override bool IsTiledMesh => true;

    /// <summary>Tiles put into the world so far, and all tiles (for diagnostics and tests).</summary>
    public (int Added, int Total) TileCounts => (_tiles.Count - _pending, _tiles.Count);

    public override bool Sync()
    {
        var t = Transform;
        int pose = PoseVersion();
        if (pose == _poseVersion && SameBuild()) return false;
        _poseVersion = pose;
        var key = new BuildKey(MeshCollider.Version, MeshCollider.sharedMesh, t.lossyScale, Collider.GameObject.Layer, PhysicsLayers.MatrixVersion);
        if (key != _key)
        {
            if (_tiles.Count > 0) World.Contacts.Suspend(Collider);
            Detach();
            _key = key;
            Build(key.Mesh, key.Scale);
            MoveTo(t.position, t.rotation);
        }
        else if (t.position != _position || t.rotation != _rotation)
        {
            MoveTo(t.position, t.rotation);
        }
        return true;
    }

    /// <summary>The build key's fields that can change without the transform moving; the scale moves it.</summary>
    bool SameBuild() =>
        MeshCollider.Version == _key.Version && MeshCollider.sharedMesh == _key.Mesh && Collider.GameObject.Layer == _key.Layer
        && PhysicsLayers.MatrixVersion == _key.Matrix;

    void Build(Mesh? mesh, Vector3 scale)
    {
        if (mesh == null) return;
        var indices = mesh.AllTriangles();
        if (MeshShape.WholeTriangles(indices) == 0) return;
        try
        {
            var shape = MeshCollider.TakeShapeMadeInAdvance(mesh, scale) ?? MeshShape.Build(mesh.vertices, indices, scale);
            _mesh = shape.Triangles;
            foreach (var (triangles, box) in shape.Tiles) _tiles.Add(new Tile { Triangles = triangles, LocalBox = box });
            _pending = _tiles.Count;
        }
        catch (Exception ex) when (ex is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            Log.Error($"mesh collider '{Collider.name}' could not be built from mesh '{mesh.name}': {ex.Message}");
        }
    }

    void MoveTo(Vector3 position, Quaternion rotation)
    {
        _position = position;
        _rotation = rotation;
        foreach (var tile in _tiles)
        {
            tile.WorldBox = WorldBox(tile.LocalBox, position, rotation);
            if (tile.Body == null) continue;
            tile.Body.Place(position, rotation);
            PhysicsWorld.Rest(tile.Body);
        }
    }

    static JBoundingBox WorldBox(in JBoundingBox local, Vector3 position, Quaternion rotation)
    {
        var min = new JVector(float.MaxValue);
        var max = new JVector(float.MinValue);
        Vector3 lo = local.Min, hi = local.Max;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? lo.X : hi.X, (corner & 2) == 0 ? lo.Y : hi.Y, (corner & 4) == 0 ? lo.Z : hi.Z);
            JVector w = Vector3.Transform(p, rotation) + position;
            MeshShape.Grow(ref min, ref max, w);
        }
        return new JBoundingBox(min, max);
    }

    public override void EnsureWithin(in JBoundingBox box)
    {
        if (_pending == 0) return;
        foreach (var tile in _tiles)
            if (tile.Body == null && !JBoundingBox.Disjoint(tile.WorldBox, box)) Add(tile);
    }

    public override void EnsureAlong(Vector3 origin, Vector3 segment)
    {
        if (_pending == 0) return;
        foreach (var tile in _tiles)
            if (tile.Body == null && Crosses(tile.WorldBox, origin, segment)) Add(tile);
    }

    /// <summary>Whether the segment from <paramref name="origin"/> to origin + segment passes through the box (slab test).</summary>
    static bool Crosses(in JBoundingBox box, Vector3 origin, Vector3 segment)
    {
        float enter = 0f, leave = 1f;
        Vector3 min = box.Min, max = box.Max;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = segment[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            float t0 = (min[axis] - o) / d, t1 = (max[axis] - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }

    void Add(Tile tile)
    {
        var shapes = new TriangleShape[tile.Triangles.Length];
        for (int i = 0; i < shapes.Length; i++) shapes[i] = new TriangleShape(_mesh!, tile.Triangles[i]);
        tile.Body = World.CreateStaticBody(Collider, shapes, _position, _rotation);
        _pending--;
    }

    public override void Release()
    {
        Detach();
        _key = default;
        _poseVersion = -1;
    }

    void Detach()
    {
        foreach (var tile in _tiles)
            if (tile.Body != null) World.RemoveStaticBody(tile.Body);
        _tiles.Clear();
        _mesh = null;
        _pending = 0;
    }
}
