/*
 * Builds shapes with MeshKit and checks the triangles that come out. Shapes pairs each builder
 * with a function giving the outward direction at a point, and two theories use it to test the
 * facing and the normals of the faces. Facing is read from the corner order: the cross product of
 * b - a and c - a has to point out of the solid. The other tests cover closed surfaces, the
 * two-sided flag, slots, colours, appended kits, the splitting of outlines and refused sizes.
 */
using System.Numerics;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Game.Content.Meshes;

namespace PowderRush.Tests.Game.Content;

public class MeshKitTests
{
    static readonly Color White = Color.white;

    /// <summary>A shape, and for a point on its surface the direction that points out of it.</summary>
    public sealed record Case(string Name, Func<MeshKit> Build, Func<Vector3, Vector3> Outward)
    {
        /// <summary>
        /// Keeps the label of a test row down to the name; the text a record generates would print
        /// both delegates as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Fits only solids whose chosen centre lies behind the plane of each face. The arrow and the
    /// ring have no such point, so they bring their own functions.
    /// </summary>
    static Func<Vector3, Vector3> From(Vector3 centre) => p => p - centre;

    /// <summary>
    /// Seven corners running counter-clockwise, with the y axis up. The two at (0.1, ±0.09), where
    /// the shaft meets the head, turn inward and make the outline concave.
    /// </summary>
    static readonly Vector2[] Arrow =
    {
        new(-0.45f, -0.09f), new(0.1f, -0.09f), new(0.1f, -0.25f), new(0.45f, 0f),
        new(0.1f, 0.25f), new(0.1f, 0.09f), new(-0.45f, 0.09f),
    };

    /// <summary>Out of a ring of radius 2 lying in the x–y plane: away from the nearest point of its core circle.</summary>
    static Vector3 OutOfRing(Vector3 p)
    {
        var flat = new Vector3(p.X, p.Y, 0f);
        // Dropping z and scaling to length 2 gives the nearest point of the core circle. (2.3, 0,
        // 0) yields (0.3, 0, 0), while (1.7, 0, 0) on the inner side yields (-0.3, 0, 0), towards
        // the axis. A point on the axis itself has no direction and would give NaN.
        return p - Vector3.Normalize(flat) * 2f;
    }

    /// <summary>
    /// The rows hold builders instead of meshes, so a failing build shows up in its own test. The
    /// mirrored box matters because a negative scale reverses the corner order, and the kit has to
    /// turn it back; the clockwise arrow asks the same for a reversed outline.
    /// </summary>
    public static IEnumerable<object[]> Shapes() => new[]
    {
        new Case("box turned and moved", () => new MeshKit().AddBox(new Pose(new Vector3(1, 2, 3), new Vector3(10, 20, 30)), new Vector3(1, 2, 3), White), From(new Vector3(1, 2, 3))),
        new Case("box mirrored by a negative scale", () => new MeshKit().AddBox(new Pose(Vector3.Zero, Quaternion.Identity, new Vector3(-1, 1, 1)), Vector3.One, White), From(Vector3.Zero)),
        new Case("frustum", () => new MeshKit().AddCylinder(Pose.Identity, 1f, 0.5f, 2f, 7, White), From(new Vector3(0, 1, 0))),
        new Case("cone", () => new MeshKit().AddCone(Pose.Identity, 1f, 2f, 7, White), From(new Vector3(0, 0.5f, 0))),
        new Case("cone on its tip", () => new MeshKit().AddCylinder(Pose.Identity, 0f, 1f, 2f, 5, White), From(new Vector3(0, 1.5f, 0))),
        new Case("jagged icosphere", () => new MeshKit().AddIcosphere(Pose.Identity, 1f, 2, White, 0, 0.25f, 9), From(Vector3.Zero)),
        new Case("extruded arrow drawn counter-clockwise", () => new MeshKit().AddExtrusion(Pose.Identity, Arrow, 0.2f, White), p => Extruded(p, 0.1f)),
        new Case("extruded arrow drawn clockwise", () => new MeshKit().AddExtrusion(Pose.Identity, Arrow.Reverse().ToArray(), 0.2f, White), p => Extruded(p, 0.1f)),
        new Case("ring", () => new MeshKit().AddTorus(Pose.Identity, 2f, 0.3f, 12, 6, White), OutOfRing),
        new Case("open arch", () => new MeshKit().AddTorus(Pose.Identity, 2f, 0.3f, 6, 6, White, 0, 120f), OutOfArch),
    }.Select(c => new object[] { c });

    /// <summary>Out of the arrow prism: along z on the caps, else sideways out of the outline.</summary>
    static Vector3 Extruded(Vector3 p, float halfDepth)
    {
        // On a cap z is 0.1 or -0.1, so its own sign gives the direction. A wall triangle has
        // corners on both caps, which puts its centroid at about ±0.033, clear of this test.
        if (MathF.Abs(MathF.Abs(p.Z) - halfDepth) < 1e-4f) return new Vector3(0, 0, p.Z);
        // Zero is a signal to the caller that no direction is given; it then checks only that the
        // wall isn't tilted along z.
        return Vector3.Zero;
    }

    /// <summary>Out of a 120° arch: its closed ends face back along the arc, the rest away from the core.</summary>
    static Vector3 OutOfArch(Vector3 p)
    {
        // The arch starts at angle 0 and runs towards positive y, so its first end lies in the
        // plane y = 0 and faces down.
        if (MathF.Abs(p.Y) < 1e-4f) return -Vector3.UnitY;
        var endDir = new Vector3(MathF.Cos(120f * MathEx.Deg2Rad), MathF.Sin(120f * MathEx.Deg2Rad), 0f);
        var endTangent = new Vector3(-endDir.Y, endDir.X, 0f);
        // The other end lies in the plane through the origin at 120°. There endDir is about (-0.5,
        // 0.87) and the tangent (-0.87, -0.5), so centroids on that end have a dot product of zero
        // with the tangent.
        if (MathF.Abs(Vector3.Dot(p, endTangent)) < 1e-4f) return endTangent;
        return OutOfRing(p);
    }

    /// <summary>
    /// Keeps the corner order of the index list, since callers work out the facing from it. Slot is
    /// the submesh the triangle came from.
    /// </summary>
    static IEnumerable<(Vector3 A, Vector3 B, Vector3 C, int Slot)> Triangles(Mesh mesh)
    {
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            for (int t = 0; t < tris.Length; t += 3)
                yield return (mesh.vertices[tris[t]], mesh.vertices[tris[t + 1]], mesh.vertices[tris[t + 2]], s);
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_shape_faces_out_of_it(Case shape)
    {
        var mesh = shape.Build().ToMesh(shape.Name);

        int checkedFaces = 0;
        foreach (var (a, b, c, _) in Triangles(mesh))
        {
            var centroid = (a + b + c) / 3f;
            var outward = shape.Outward(centroid);
            if (outward == Vector3.Zero)
            {
                // a side wall of the prism: it must lie across the caps, facing sideways
                Assert.True(MathF.Abs(Vector3.Normalize(Vector3.Cross(b - a, c - a)).Z) < 1e-3f, $"{shape.Name}: side face tilted");
                continue;
            }
            // For a = (0, 0, 0), b = (1, 0, 0) and c = (0, 1, 0) the cross product points along
            // +z; swapping two corners would turn it round. Only its sign against the outward
            // direction counts, so neither needs unit length.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0, $"{shape.Name}: face at {centroid} faces inward");
            checkedFaces++;
        }
        // Without this a shape that built no triangles would pass, as the loop would have nothing
        // to reject.
        Assert.True(checkedFaces > 0);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_vertex_carries_the_normal_of_its_own_flat_face(Case shape)
    {
        var mesh = shape.Build().ToMesh(shape.Name);

        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.colors.Length);
        var all = mesh.AllTriangles();
        Assert.Equal(0, all.Length % 3);
        Assert.All(all, i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        for (int t = 0; t < all.Length; t += 3)
        {
            // A vertex holds one normal, so faces that meet at an angle need their own copies of
            // the corner. The limit of 0.999 allows about 2.5° of error. A triangle without area
            // fails too: normalising its zero cross product gives NaN, and no comparison with NaN
            // is true.
            var face = Vector3.Normalize(Vector3.Cross(mesh.vertices[all[t + 1]] - mesh.vertices[all[t]], mesh.vertices[all[t + 2]] - mesh.vertices[all[t]]));
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.normals[all[t + k]]) > 0.999f, $"{shape.Name}: vertex normal off its face");
        }
    }

    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(2, 0.3f)]
    [InlineData(1, 0f)]
    public void A_jagged_icosphere_stays_closed(int subdivisions, float jitter)
    {
        var mesh = new MeshKit().AddIcosphere(Pose.Identity, 1f, subdivisions, White, 0, jitter, 3).ToMesh("ball");

        // An icosahedron has 20 faces and each subdivision splits a face into four, so two
        // subdivisions give 20 · 16 = 320.
        Assert.Equal(20 * (int)Math.Pow(4, subdivisions), mesh.AllTriangles().Length / 3);
        Assert.True(IsClosed(mesh), "a corner moved apart from its neighbours");
    }

    /// <summary>Closed: every edge, matched by position, belongs to exactly two faces running it opposite ways.</summary>
    static bool IsClosed(Mesh mesh)
    {
        // Positions serve as keys and have to match exactly, so jitter must move the copies of a
        // corner to the very same place. Neighbours with the same winding run their shared edge in
        // opposite directions; a gap leaves an edge without its reverse.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        foreach (var (a, b, c, _) in Triangles(mesh))
            foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                edges[(p, q)] = edges.GetValueOrDefault((p, q)) + 1;
        return edges.All(e => e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1);
    }

    [Fact]
    public void A_flag_shows_a_face_to_each_side_of_every_strip()
    {
        var mesh = new MeshKit().AddFlag(Pose.Identity, 1f, 0.5f, White, 0, 3, 0.1f).ToMesh("flag");

        var faces = Triangles(mesh).Select(t => (Centre: (t.A + t.B + t.C) / 3f, Normal: Vector3.Normalize(Vector3.Cross(t.B - t.A, t.C - t.A)))).ToList();
        // Three strips of two triangles each, seen from two sides, make 12.
        Assert.Equal(12, faces.Count);
        Assert.All(faces, f => Assert.Contains(faces, g => Vector3.Dot(f.Normal, g.Normal) < -0.999f && Vector3.Distance(f.Centre, g.Centre) < 0.2f));
    }

    [Fact]
    public void Pieces_go_to_their_slot_and_the_mesh_keeps_as_many_slots_as_asked()
    {
        var kit = new MeshKit()
            .AddBox(Pose.Identity, Vector3.One, White, 2)
            .AddCone(Pose.Identity, 1f, 1f, 4, White, 0);

        var mesh = kit.ToMesh("slots", 5);

        Assert.Equal(5, mesh.subMeshCount);
        Assert.Equal(12 * 3, mesh.GetTriangles(2).Length);
        // A cone with four sides has four slanted triangles, and its square base splits into two
        // more.
        Assert.Equal((4 + 2) * 3, mesh.GetTriangles(0).Length);
        Assert.Empty(mesh.GetTriangles(1));
        Assert.Empty(mesh.GetTriangles(4));
        // The kit counts up to its highest used slot, 2, and includes the empty slot 1. Asking
        // ToMesh for five slots pads the mesh and leaves this count alone.
        Assert.Equal(3, kit.SlotCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.AddBox(Pose.Identity, Vector3.One, White, -1));
    }

    [Fact]
    public void Vertex_colours_follow_each_piece()
    {
        var red = new Color(1, 0, 0);
        var mesh = new MeshKit().AddBox(Pose.Identity, Vector3.One, red).AddBox(new Vector3(3, 0, 0), Vector3.One, White).ToMesh("two");

        // The first box ends at x = 0.5 and the second starts at 2.5, so 1.5 separates their
        // vertices.
        for (int i = 0; i < mesh.vertexCount; i++)
            Assert.Equal(mesh.vertices[i].X > 1.5f ? White : red, mesh.colors[i]);
    }

    [Fact]
    public void Appending_a_kit_places_its_faces_and_keeps_them_facing_out()
    {
        var part = new MeshKit().AddBox(Pose.Identity, Vector3.One, White, 1);
        // The negative x scale mirrors the part, so Append has to reverse the corner order as well
        // as move the corners.
        var pose = new Pose(new Vector3(5, 0, 0), new Vector3(0, 90, 0), new Vector3(-2, 1, 1));

        var whole = new MeshKit().Append(part, pose).Append(part, Pose.Identity, slotOverride: 0).ToMesh("whole");

        Assert.Equal(12, whole.GetTriangles(0).Length / 3);
        Assert.Equal(12, whole.GetTriangles(1).Length / 3);
        foreach (var (a, b, c, slot) in Triangles(whole))
        {
            var centre = slot == 1 ? new Vector3(5, 0, 0) : Vector3.Zero;
            var centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid - centre) > 0, $"face at {centroid} faces inward");
        }
        // Scaling comes before turning: the box grows to 2 along its own x, and the quarter turn
        // lays that side along z. Along x remains half of 1, so the edge is at 5.5; turning first
        // would give 6.
        Assert.InRange(whole.boundsMax.X, 5.49f, 5.51f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_outline_splits_into_triangles_covering_exactly_its_area(bool clockwise)
    {
        var outline = clockwise ? Arrow.Reverse().ToList() : Arrow.ToList();
        var ccw = clockwise ? Arrow.ToList() : outline;

        var triangles = PolygonTriangulator.Triangulate(ccw);

        // An outline of n corners splits into n - 2 triangles, here 7 into 5.
        Assert.Equal(outline.Count - 2, triangles.Count);
        float area = triangles.Sum(t => PolygonTriangulator.SignedArea2(new[] { ccw[t.Item1], ccw[t.Item2], ccw[t.Item3] }));
        Assert.Equal(PolygonTriangulator.SignedArea2(ccw), area, 4);
        // With no negative piece, a triangle wound backwards can't cancel out one that covers too
        // much in the sum above.
        Assert.All(triangles, t => Assert.True(PolygonTriangulator.SignedArea2(new[] { ccw[t.Item1], ccw[t.Item2], ccw[t.Item3] }) > 0));
        Assert.Equal(-PolygonTriangulator.SignedArea2(ccw), PolygonTriangulator.SignedArea2(Arrow.Reverse().ToList()), 4);
    }

    [Fact]
    public void Shapes_refuse_sizes_they_cannot_build()
    {
        var kit = new MeshKit();
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.AddCylinder(Pose.Identity, 1, 1, 1, 2, White));
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.AddTorus(Pose.Identity, 1, 0.1f, 2, 6, White));
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.AddIcosphere(Pose.Identity, 1, 5, White));
        Assert.Throws<ArgumentException>(() => kit.AddExtrusion(Pose.Identity, new[] { Vector2.Zero, Vector2.One }, 1, White));
        // A refused call has to throw before it adds a face, so the kit can still be used
        // afterwards.
        Assert.Equal(0, kit.TriangleCount);
    }
}
