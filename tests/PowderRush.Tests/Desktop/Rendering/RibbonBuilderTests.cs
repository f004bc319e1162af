/*
 * Checks how RibbonBuilder.Append turns a TrailRenderer into camera-facing triangles. Trail builds
 * a straight trail with known widths and tint; a test then appends it to fresh vertex and index
 * lists for a chosen camera position and inspects what was added. The cases cover the vertex
 * layout, the lift off the ground, the colours, a trail too short to draw and the link to a moving
 * object.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Desktop.Rendering;

// trails age by the game clock, which other tests move
[Collection("Global state")]
public sealed class RibbonBuilderTests
{
    /// <summary>A trail along +z on the ground, the object standing at its newest point.</summary>
    static TrailRenderer Trail(int points, bool emitting = true)
    {
        var trail = new GameObject("trail", new GameScene()).AddComponent<TrailRenderer>();
        trail.time = 0f;
        trail.startWidth = 2f;
        trail.endWidth = 0f;
        trail.material = new Material("groove", new Color(1, 1, 1, 0.5f));
        for (int i = 0; i < points; i++) trail.AddPosition(new Vector3(0, 0, i));
        // The object stands on the last point added, so an emitting trail gains no further stretch
        // between that point and the object unless a test moves it.
        trail.Transform.position = new Vector3(0, 0, points - 1);
        trail.emitting = emitting;
        return trail;
    }

    [Fact]
    public void APairOfVerticesPerPointSpansTheWidthAcrossTheTrail()
    {
        var trail = Trail(3);
        trail.time = 10f;
        var vertices = new List<ParticleVertex>();
        var indices = new List<ushort>();

        int added = RibbonBuilder.Append(trail, new Vector3(0, 10, -10), vertices, indices);

        // Three points give three pairs of vertices. The two stretches between them take two
        // triangles each, so 2 * 2 * 3 = 12 indices, which is also the return value.
        Assert.Equal(6, vertices.Count);
        Assert.Equal(12, added);
        // seen from behind and above, the ribbon lies across x, about as wide as the trail there
        var head = vertices[1].Position - vertices[0].Position;
        // The first pair belongs to the newest end, where startWidth is 2; the 1.9 bound leaves
        // room for a slight narrowing or tilt.
        Assert.True(MathF.Abs(head.X) > 1.9f && MathF.Abs(head.Y) < 0.1f, head.ToString());
        Assert.Equal(new Vector2(0, 0), vertices[0].Uv);
        Assert.Equal(new Vector2(0, 1), vertices[1].Uv);
        Assert.All(indices, i => Assert.InRange(i, 0, 5));
    }

    [Fact]
    public void TheRibbonLiftsTowardsTheCameraSoItNeverSinksIntoTheSnow()
    {
        var trail = Trail(2);
        var vertices = new List<ParticleVertex>();

        RibbonBuilder.Append(trail, new Vector3(0, 10, 1), vertices, new List<ushort>());

        // The trail's points all have y = 0, so any height here comes from the builder.
        Assert.All(vertices, v => Assert.True(v.Position.Y > 0.01f));
    }

    [Fact]
    public void ColoursCarryTheMaterialTint()
    {
        var trail = Trail(2);
        trail.startColor = trail.endColor = new Color(1, 0, 0, 1);
        var vertices = new List<ParticleVertex>();

        RibbonBuilder.Append(trail, new Vector3(0, 10, -10), vertices, new List<ushort>());

        // Trail colour times material tint: (1, 0, 0, 1) by (1, 1, 1, 0.5) gives (1, 0, 0, 0.5),
        // packed as the vertex stores it.
        Assert.All(vertices, v => Assert.Equal(GpuVertex.PackColor(new Color(1, 0, 0, 0.5f)), v.Color));
    }

    [Fact]
    public void ASinglePointDrawsNothing()
    {
        // Emitting is off so that the object's own position cannot serve as a second point.
        var trail = Trail(1, emitting: false);
        var vertices = new List<ParticleVertex>();

        Assert.Equal(0, RibbonBuilder.Append(trail, new Vector3(0, 10, -10), vertices, new List<ushort>()));
        Assert.Empty(vertices);
    }

    [Fact]
    public void AnEmittingTrailReachesUpToTheObject()
    {
        var trail = Trail(2);
        trail.Transform.position = new Vector3(0, 0, 5);
        var vertices = new List<ParticleVertex>();

        RibbonBuilder.Append(trail, new Vector3(0, 10, -10), vertices, new List<ushort>());

        // Two stored points plus the object's position at z = 5 make three pairs, and the first
        // pair is the one at the object.
        Assert.Equal(6, vertices.Count);
        Assert.True(vertices[0].Position.Z > 4.5f);
    }
}
