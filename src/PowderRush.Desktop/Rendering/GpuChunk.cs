/*
 * Copies one packed chunk into a vertex array that records both its attribute layout and its index
 * buffer. Upload creates and fills all three GL objects, and the resulting instance owns their
 * names until Free deletes them.
 */
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>A chunk's vertex array on the GPU: one interleaved vertex buffer and its 16-bit index buffer.</summary>
public sealed unsafe class GpuChunk
{
    GpuChunk(uint vao, uint vbo, uint ebo)
    {
        Vao = vao;
        Vbo = vbo;
        Ebo = ebo;
    }

    public uint Vao { get; }
    public uint Vbo { get; }
    public uint Ebo { get; }

    public static GpuChunk Upload(GpuVertex[] vertices, ushort[] indices)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo, ebo;
        // Loading leaves this buffer bound, and the attribute calls below attach to whichever
        // vertex buffer is bound, so it must come first.
        fixed (GpuVertex* v = vertices) vbo = Rlgl.LoadVertexBuffer(v, vertices.Length * GpuVertex.Stride, false);
        Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, GpuVertex.PositionOffset);
        Attribute(ShaderAttributes.Normal, 3, Rlgl.FLOAT, false, GpuVertex.NormalOffset);
        Attribute(ShaderAttributes.Uv, 2, Rlgl.FLOAT, false, GpuVertex.UvOffset);
        Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.ColorOffset);
        fixed (ushort* i = indices) ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        // Unbinding waits until the index buffer is loaded, because the vertex array remembers
        // that binding only while it is itself bound.
        Rlgl.DisableVertexArray();
        return new GpuChunk(vao, vbo, ebo);
    }

    static void Attribute(uint location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Free()
    {
        Rlgl.UnloadVertexArray(Vao);
        Rlgl.UnloadVertexBuffer(Vbo);
        Rlgl.UnloadVertexBuffer(Ebo);
    }
}
