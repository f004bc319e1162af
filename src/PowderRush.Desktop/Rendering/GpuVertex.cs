using System.Numerics;
using System.Runtime.InteropServices;
using PowderRush.Engine.Rendering;

namespace PowderRush.Desktop.Rendering;

/// <summary>One interleaved vertex as the lit shader reads it: position, normal, texture coordinate, colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct GpuVertex
{
    public const int Stride = 36;
    public const int PositionOffset = 0, NormalOffset = 12, UvOffset = 24, ColorOffset = 32;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint Color;

    /// <summary>
    /// The chunk's vertices, taken from the mesh through the chunk's vertex map. A mesh without normals,
    /// texture coordinates or colours gets up-facing normals, (0, 0) and white, so every vertex is complete.
    /// </summary>
    public static GpuVertex[] Pack(Mesh mesh, int[] vertexMap)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var uvs = mesh.uv.Length == positions.Length ? mesh.uv : null;
        var colors = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var packed = new GpuVertex[vertexMap.Length];
        for (int i = 0; i < vertexMap.Length; i++)
        {
            int v = vertexMap[i];
            packed[i] = new GpuVertex
            {
                Position = positions[v],
                Normal = normals?[v] ?? Vector3.UnitY,
                Uv = uvs?[v] ?? Vector2.Zero,
                Color = colors == null ? 0xFFFFFFFFu : PackColor(colors[v]),
            };
        }
        return packed;
    }

    public static uint PackColor(PowderRush.Engine.Color c) =>
        Channel(c.r) | Channel(c.g) << 8 | Channel(c.b) << 16 | Channel(c.a) << 24;

    static uint Channel(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
