/*
 * Checks how particles become camera-facing quads in the caller's vertex buffer, and how the index
 * pattern joins each quad's four corners into two triangles. Burst supplies a system with a known
 * place, size and colour, and the tests compare Append's return value with the end of the vertices
 * written.
 */
using System.Numerics;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;
using PowderRush.Engine.Scene;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class BillboardBuilderTests
{
    static ParticleSystem Burst(int n, float size)
    {
        var system = new GameObject("burst", new GameScene()).AddComponent<ParticleSystem>();
        system.Transform.position = new Vector3(3, 4, 5);
        // Equal bounds leave the size no random spread, so corners can be checked exactly.
        system.sizeMin = system.sizeMax = size;
        system.startColor = Color.red;
        system.Emit(n);
        return system;
    }

    [Fact]
    public void EachParticleBecomesAQuadFacingTheCamera()
    {
        var system = Burst(1, 2f);
        var into = new ParticleVertex[8];

        int end = BillboardBuilder.Append(system, Vector3.UnitX, Vector3.UnitY, into, 0);

        Assert.Equal(4, end);
        // Size 2 reaches one unit each way along the given right and up axes, once the emitter's
        // position is subtracted.
        var corners = into.Take(4).Select(v => v.Position - new Vector3(3, 4, 5)).ToArray();
        Assert.Equal(new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0) }, corners);
        Assert.All(into.Take(4), v => Assert.Equal(0xFF0000FFu, v.Color));
        Assert.Equal(new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) }, into.Take(4).Select(v => v.Uv));
    }

    [Fact]
    public void AFullBufferStopsAtTheLastWholeQuad()
    {
        var system = Burst(5, 1f);
        var into = new ParticleVertex[10];

        int end = BillboardBuilder.Append(system, Vector3.UnitX, Vector3.UnitY, into, 0);

        // Ten slots hold two whole quads of four; a third would need twelve.
        Assert.Equal(8, end);
    }

    [Fact]
    public void InvisibleParticlesAddNoQuads()
    {
        var system = Burst(3, 0f);

        Assert.Equal(0, BillboardBuilder.Append(system, Vector3.UnitX, Vector3.UnitY, new ParticleVertex[16], 0));
    }

    [Fact]
    public void QuadIndicesMakeTwoTrianglesPerQuadWithinSixteenBits()
    {
        var indices = BillboardBuilder.QuadIndices(2);

        Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, indices);
        // 16383 quads use 65532 vertices, so the highest index is 65531; one quad more would reach
        // 65535 and is refused.
        Assert.Equal(65531, BillboardBuilder.QuadIndices(16383).Max());
        Assert.Throws<ArgumentOutOfRangeException>(() => BillboardBuilder.QuadIndices(16384));
    }
}
