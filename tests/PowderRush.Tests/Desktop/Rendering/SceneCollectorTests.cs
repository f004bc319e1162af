/*
 * Checks how SceneCollector turns a GameScene into a DrawList: culling, batching, draw order,
 * detail level and particles. Place puts renderers of a shared two-slot mesh into the scene,
 * Collect runs a new collector over it from a fixed camera, and the tests read the list
 * afterwards. xUnit makes a new instance of the class for each test, so scene and list start
 * empty; within one test the same list serves repeated Collect calls.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class SceneCollectorTests
{
    /// <summary>Layouts worked out on the spot, as the GPU cache would, without a GPU.</summary>
    sealed class PlainLayouts : IMeshLayouts
    {
        readonly Dictionary<Mesh, MeshLayout> _layouts = new();
        /// <summary>
        /// A mesh without vertices gets null. Others are worked out on the first request and kept
        /// by Mesh, so later requests for the same mesh return the stored layout.
        /// </summary>
        public MeshLayout? Layout(Mesh mesh) => mesh.vertexCount == 0 ? null : _layouts.TryGetValue(mesh, out var l) ? l : _layouts[mesh] = MeshLayout.Of(mesh);
    }

    readonly GameScene _scene = new();
    readonly DrawList _list = new();
    readonly Mesh _cube = Box();

    /// <summary>
    /// One quad split into two triangles, each in its own submesh, so a renderer needs two
    /// materials to be drawn whole.
    /// </summary>
    static Mesh Box()
    {
        var mesh = new Mesh("two slots")
        {
            vertices = new[] { new Vector3(-1, -1, 0), new Vector3(-1, 1, 0), new Vector3(1, 1, 0), new Vector3(1, -1, 0) },
        };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetTriangles(new[] { 0, 2, 3 }, 1);
        return mesh;
    }

    /// <summary>
    /// Materials fill the mesh's slots in order: the first goes to submesh 0, the second to submesh
    /// 1. Passing none gives a renderer with nothing to draw.
    /// </summary>
    MeshRenderer Place(string name, Vector3 position, params Material[] materials)
    {
        var go = new GameObject(name, _scene);
        go.Transform.position = position;
        return go.AddComponent<MeshRenderer>().Set(_cube, materials);
    }

    /// <summary>Looks from the origin down +z, 60° wide, out to 500 m, seeing up to the given distance.</summary>
    void Collect(float visibleDistance = float.PositiveInfinity, float pixelsPerUnit = float.PositiveInfinity, SceneryCut scenery = default)
    {
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 1f, 0.3f, 500f);
        // CreateLookAt is right-handed, so looking down +z puts world +x on the left; turning the
        // sign of M11 puts it on the right.
        projection.M11 = -projection.M11;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);
        // System.Numerics multiplies row vectors, so the view stands to the left of the
        // projection. Its projection gives depths from 0 to 1, hence the conversion before the
        // frustum is built.
        new SceneCollector(new PlainLayouts()).Collect(_scene, new Frustum(view * ClipSpace.ToOpenGlDepth(projection)), Vector3.Zero, visibleDistance, pixelsPerUnit, _list,
            scenery: scenery);
    }

    [Fact]
    public void CopiesOfAMeshInMaterialsOfDifferentColoursShareOneBatchPerSlot()
    {
        var snow = new Material("snow", Color.white);
        var trim = new Material("trim", Color.red);
        Place("a", new Vector3(0, 0, 10), snow, trim);
        // The copy differs in colour alone. Colour travels with the instance and is no part of
        // what tells batches apart, so this piece joins the white ones.
        Place("b", new Vector3(2, 0, 12), new Material(snow) { color = Color.gray }, trim);
        Place("c", new Vector3(-2, 0, 14), snow, trim);

        Collect();

        // Three renderers with two slots each make six pieces, which fall into two batches of
        // three.
        Assert.Equal(2, _list.OpaqueBatches.Count);
        var first = _list.OpaqueBatches.Single(k => k.Submesh == 0);
        var instances = _list.Batch(first).Instances.ToArray();
        // Instances are sorted by distance, here about 10, 12.2 and 14.1 m, which matches the
        // order of placing; so the gray one is in the middle.
        Assert.Equal(new[] { Color.white, Color.gray, Color.white }.Select(c => c.ToVector4()), instances.Select(i => i.Color));
        Assert.Equal(new Vector3(2, 0, 12), instances[1].Model.Translation);
    }

    [Fact]
    public void ADifferentTextureOrFlagMeansADifferentBatch()
    {
        var plain = new Material("plain", Color.white);
        Place("a", new Vector3(0, 0, 10), plain);
        Place("b", new Vector3(0, 0, 11), new Material(plain) { mainTexture = new Texture2D(2, 2) });
        Place("c", new Vector3(0, 0, 12), new Material(plain) { unlit = true });
        Place("d", new Vector3(0, 0, 13), new Material(plain) { mainTextureScale = new Vector2(2, 8) });

        Collect();

        // One material each means only submesh 0 is drawn, so the four batches come from the
        // material states alone: plain, textured, unlit, and another texture scale.
        Assert.Equal(4, _list.OpaqueBatches.Count);
    }

    [Fact]
    public void OpaqueBatchesAndTheirInstancesComeNearestFirst()
    {
        var snow = new Material("snow", Color.white);
        // The texture keeps the rock out of the snow's batch, and it is what the batch is
        // recognised by below.
        var rock = new Material("rock", Color.gray) { mainTexture = new Texture2D(2, 2) };
        Place("far snow", new Vector3(0, 0, 50), snow);
        Place("near rock", new Vector3(0, 0, 8), rock);
        Place("near snow", new Vector3(0, 0, 12), snow);

        Collect();

        // A batch ranks by its nearest instance: rock at 8 m goes before snow at 12 m, although
        // the snow at 50 m was placed first.
        Assert.Equal(new[] { rock, snow }.Select(m => m.mainTexture), _list.OpaqueBatches.Select(k => k.State.Texture));
        Assert.Equal(new[] { 12f, 50f }, _list.Batch(_list.OpaqueBatches[1]).Instances.ToArray().Select(i => i.Model.Translation.Z));
    }

    [Fact]
    public void TransparentPiecesComeFarthestFirst()
    {
        var glass = new Material("glass", new Color(1, 1, 1, 0.5f)) { transparent = true };
        Place("near", new Vector3(0, 0, 5), glass);
        Place("far", new Vector3(0, 0, 40), glass);
        Place("middle", new Vector3(0, 0, 20), glass);

        Collect();

        // See-through pieces stay out of the batches and get one entry each, because blending
        // needs them drawn back to front, whatever mesh or material they share.
        Assert.Empty(_list.OpaqueBatches);
        Assert.Equal(new[] { 40f, 20f, 5f }, _list.Transparent.Select(p => p.Instance.Model.Translation.Z));
    }

    [Fact]
    public void WhatCannotBeSeenIsLeftOut()
    {
        var snow = new Material("snow", Color.white);
        Place("visible", new Vector3(0, 0, 10), snow);
        Place("behind", new Vector3(0, 0, -10), snow);
        // At z = 10 the 60° view reaches about 5.8 m to either side (10 × tan 30°), so 60 m is
        // well outside even with the mesh's own width.
        Place("aside", new Vector3(60, 0, 10), snow);
        // Still inside the 500 m far plane, so only the visible distance of 200 m can drop it.
        Place("in the fog", new Vector3(0, 0, 300), snow);
        Place("inactive", new Vector3(0, 0, 10), snow).GameObject.SetActive(false);
        Place("disabled", new Vector3(0, 0, 10), snow).enabled = false;
        Place("no material", new Vector3(0, 0, 10));

        Collect(visibleDistance: 200f);

        var only = Assert.Single(_list.Batch(Assert.Single(_list.OpaqueBatches)).Instances.ToArray());
        Assert.Equal(new Vector3(0, 0, 10), only.Model.Translation);
        // The three culled are "behind", "aside" and "in the fog". Inactive or disabled renderers
        // and those without a material do not enter this count.
        Assert.Equal(3, _list.RenderersCulled);
    }

    [Theory]
    // scenery on layer 3 ends at 100 m; the fog ends at 200 m
    [InlineData(3, 80f, true)]
    [InlineData(3, 150f, false)]
    [InlineData(0, 150f, true)]
    [InlineData(0, 250f, false)]
    public void SceneryEndsAtItsOwnDistanceAndEverythingElseAtTheFog(int layer, float distance, bool drawn)
    {
        var tree = Place("tree", new Vector3(0, 0, distance), new Material("bark", Color.white));
        tree.GameObject.Layer = layer;

        // SceneryCut takes a layer mask, hence the shift. At 150 m the tree is within the fog
        // distance, so its layer alone decides: dropped on layer 3, drawn on layer 0.
        Collect(visibleDistance: 200f, scenery: new SceneryCut(1 << 3, 100f));

        Assert.Equal(drawn, _list.OpaqueBatches.Count > 0);
    }

    [Fact]
    public void ADetailedMeshFarAwayIsDrawnCoarser()
    {
        // A 12 × 12 grid of points half a metre apart, with one triangle a cell. It has to be
        // dense enough for its layout to offer a coarser level, or the last assertion finds none.
        var grid = new Mesh("grid");
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int r = 0; r < 12; r++)
            for (int c = 0; c < 12; c++)
                vertices.Add(new Vector3(c * 0.5f, r * 0.5f, 0));
        for (int r = 0; r < 11; r++)
            for (int c = 0; c < 11; c++)
                triangles.AddRange(new[] { r * 12 + c, (r + 1) * 12 + c, r * 12 + c + 1 });
        grid.vertices = vertices.ToArray();
        grid.triangles = triangles.ToArray();
        var snow = new Material("snow", Color.white);
        new GameObject("near", _scene).AddComponent<MeshRenderer>().Set(grid, snow).Transform.position = new Vector3(0, 0, 10);
        new GameObject("far", _scene).AddComponent<MeshRenderer>().Set(grid, snow).Transform.position = new Vector3(0, 0, 400);

        Collect(pixelsPerUnit: 830f);

        // Each grid must land in a batch of its own, the near one at level 0. How coarse the far
        // one gets is left open: any single level above 0 will do.
        var levels = _list.OpaqueBatches.ToDictionary(k => k.Level, k => _list.Batch(k).Instances[0].Model.Translation.Z);
        Assert.Equal(10f, levels[0]);
        Assert.Equal(400f, levels.Single(l => l.Key > 0).Value);
    }

    [Fact]
    public void SlotsBeyondTheMaterialsAreNotDrawn()
    {
        // The mesh has two slots and the renderer one material, so submesh 1 has nothing to be
        // drawn with.
        Place("one material", new Vector3(0, 0, 10), new Material("snow", Color.white));

        Collect();

        Assert.Equal(0, Assert.Single(_list.OpaqueBatches).Submesh);
    }

    [Fact]
    public void LiveParticleSystemsAreListedAndEmptyOnesSkipped()
    {
        var burst = new GameObject("burst", _scene).AddComponent<ParticleSystem>();
        // The five particles are live at once: no frame is run between this call and the
        // collecting.
        burst.Emit(5);
        new GameObject("quiet", _scene).AddComponent<ParticleSystem>();

        Collect();

        Assert.Equal(new[] { burst }, _list.Particles);
    }

    [Fact]
    public void ANewFrameStartsFromAnEmptyList()
    {
        var r = Place("a", new Vector3(0, 0, 10), new Material("snow", Color.white));
        Collect();
        r.GameObject.SetActive(false);

        // This writes into the list the first call filled, so a batch or count that was not
        // cleared would show up below.
        Collect();

        Assert.Empty(_list.OpaqueBatches);
        Assert.Equal(0, _list.RenderersSeen);
    }
}
