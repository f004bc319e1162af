using System.Numerics;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Turns particles into camera-facing quads: four corners per particle around its world position,
/// spanning its size (a diameter) along the camera's right and up axes.
/// </summary>
public static class BillboardBuilder
{
    public const int VerticesPerQuad = 4;

    /// <summary>Writes the quads of a system's particles into <paramref name="into"/> from <paramref name="at"/> on; returns the new end.</summary>
    public static int Append(ParticleSystem system, Vector3 cameraRight, Vector3 cameraUp, ParticleVertex[] into, int at)
    {
        foreach (ref readonly var p in system.Particles)
        {
            if (at + VerticesPerQuad > into.Length) break;
            float half = system.SizeAt(p) * 0.5f;
            if (half <= 0f) continue;
            var color = system.ColorAt(p);
            if (color.a <= 0f) continue;
            var center = system.WorldPosition(p);
            var right = cameraRight * half;
            var up = cameraUp * half;
            uint packed = GpuVertex.PackColor(color);
            into[at++] = new ParticleVertex { Position = center - right - up, Uv = new Vector2(0, 1), Color = packed };
            into[at++] = new ParticleVertex { Position = center + right - up, Uv = new Vector2(1, 1), Color = packed };
            into[at++] = new ParticleVertex { Position = center + right + up, Uv = new Vector2(1, 0), Color = packed };
            into[at++] = new ParticleVertex { Position = center - right + up, Uv = new Vector2(0, 0), Color = packed };
        }
        return at;
    }

    /// <summary>Two triangles per quad over a run of quads, in 16-bit indices.</summary>
    public static ushort[] QuadIndices(int quads)
    {
        if ((long)quads * VerticesPerQuad > MeshChunker.MaxVertices) throw new ArgumentOutOfRangeException(nameof(quads), "16-bit indices reach 16383 quads");
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int v = q * VerticesPerQuad, i = q * 6;
            indices[i] = (ushort)v; indices[i + 1] = (ushort)(v + 1); indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v; indices[i + 4] = (ushort)(v + 2); indices[i + 5] = (ushort)(v + 3);
        }
        return indices;
    }
}
