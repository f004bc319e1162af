/*
 * Guards the byte layout and the packing of vertices meant for the GPU. The stride and offset
 * constants are compared with the real struct layouts, since a mismatch would make the vertex
 * arrays read the wrong bytes. Pack is then checked for following its vertex map and filling in
 * missing attributes, and PackColor for byte order and clamping.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using PowderRush.Desktop.Rendering;
using PowderRush.Engine;
using PowderRush.Engine.Rendering;

namespace PowderRush.Tests.Desktop.Rendering;

public sealed class GpuVertexTests
{
    [Fact]
    public void TheLayoutMatchesTheOffsetsTheVertexArraysUse()
    {
        Assert.Equal(GpuVertex.Stride, Marshal.SizeOf<GpuVertex>());
        Assert.Equal(GpuVertex.NormalOffset, (int)Marshal.OffsetOf<GpuVertex>(nameof(GpuVertex.Normal)));
        Assert.Equal(GpuVertex.UvOffset, (int)Marshal.OffsetOf<GpuVertex>(nameof(GpuVertex.Uv)));
        Assert.Equal(GpuVertex.ColorOffset, (int)Marshal.OffsetOf<GpuVertex>(nameof(GpuVertex.Color)));
        Assert.Equal(InstanceData.Stride, Marshal.SizeOf<InstanceData>());
        Assert.Equal(InstanceData.ColorOffset, (int)Marshal.OffsetOf<InstanceData>(nameof(InstanceData.Color)));
        Assert.Equal(ParticleVertex.Stride, Marshal.SizeOf<ParticleVertex>());
        Assert.Equal(ParticleVertex.ColorOffset, (int)Marshal.OffsetOf<ParticleVertex>(nameof(ParticleVertex.Color)));
    }

    [Fact]
    public void PackingFollowsTheVertexMapAndCarriesEveryAttribute()
    {
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6), new Vector3(7, 8, 9) },
            normals = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ },
            uv = new[] { new Vector2(0.1f, 0.2f), new Vector2(0.3f, 0.4f), new Vector2(0.5f, 0.6f) },
            colors = new[] { Color.red, Color.white, new Color(0, 0, 1, 0.5f) },
        };

        // The map lists source vertices in output order: packed[0] is vertex 2, packed[1] is
        // vertex 0, and vertex 1 is left out.
        var packed = GpuVertex.Pack(mesh, new[] { 2, 0 });

        Assert.Equal(new Vector3(7, 8, 9), packed[0].Position);
        Assert.Equal(Vector3.UnitZ, packed[0].Normal);
        Assert.Equal(new Vector2(0.5f, 0.6f), packed[0].Uv);
        // From the top byte down: alpha 0.5 as 0x80, blue 0xFF, then green and red 0.
        Assert.Equal(0x80FF0000u, packed[0].Color);
        Assert.Equal(new Vector3(1, 2, 3), packed[1].Position);
        Assert.Equal(0xFF0000FFu, packed[1].Color);
    }

    [Fact]
    public void MissingAttributesGetNeutralValues()
    {
        var mesh = new Mesh { vertices = new[] { Vector3.Zero, Vector3.One } };

        var packed = GpuVertex.Pack(mesh, new[] { 0, 1 });

        Assert.All(packed, v =>
        {
            Assert.Equal(Vector3.UnitY, v.Normal);
            Assert.Equal(Vector2.Zero, v.Uv);
            // Opaque white changes nothing when it is multiplied with another colour.
            Assert.Equal(0xFFFFFFFFu, v.Color);
        });
    }

    /// <summary>
    /// In the third case red 2 clamps to 0xFF, green −1 clamps to 0, and blue 0.5 × 255 = 127.5
    /// rounds up to 0x80.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0x00000000u)]
    [InlineData(1f, 0f, 0f, 1f, 0xFF0000FFu)]
    [InlineData(2f, -1f, 0.5f, 1f, 0xFF8000FFu)]
    public void ColoursPackAsRgbaBytesRedLowestAndClamped(float r, float g, float b, float a, uint expected)
    {
        Assert.Equal(expected, GpuVertex.PackColor(new Color(r, g, b, a)));
    }
}
