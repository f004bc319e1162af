/*
 * Gathers billboard corners in one CPU array and streams it through one vertex buffer; the index
 * buffer and spot texture are filled once in the constructor and reused. Paint runs PaintGroup
 * once per blend kind, and each pass binds its state, appends matching systems to the array and
 * calls Flush when the next one would not fit, then once more at the end. Flush relies on the
 * shader, texture and vertex array that PaintGroup bound. The shader program belongs to the
 * caller, so Dispose leaves it alone.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Draws every particle of the frame as soft round billboards, batched: blended systems first, then
/// glowing (additive) ones, each in as few draws as the 16-bit index range allows.
/// </summary>
public sealed unsafe class ParticlePainter : IDisposable
{
    /// <summary>
    /// Integer division rounds down, so only whole quads count. The CPU array, the vertex buffer
    /// and the index buffer are all sized from this number and must stay in step.
    /// </summary>
    const int MaxQuads = MeshChunker.MaxVertices / BillboardBuilder.VerticesPerQuad;
    const int SpotSize = 64;

    readonly ShaderProgram _shader;
    readonly ParticleVertex[] _vertices = new ParticleVertex[MaxQuads * BillboardBuilder.VerticesPerQuad];
    readonly uint _vao, _vbo, _ebo, _spot;

    /// <summary>Draws with the particle program, which the trails share.</summary>
    public ParticlePainter(ShaderProgram particleShader)
    {
        _shader = particleShader;
        _vao = Rlgl.LoadVertexArray();
        // The vertex array records the attribute pointers and the element buffer while it is
        // bound, so it stays bound until both are set. Each pointer also refers to the vertex
        // buffer bound at that moment, which is why the buffer is loaded first.
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, _vertices.Length * ParticleVertex.Stride, true);
        Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, ParticleVertex.PositionOffset);
        Attribute(ShaderAttributes.Uv, 2, Rlgl.FLOAT, false, ParticleVertex.UvOffset);
        // Normalized, so a colour byte of 255 reaches the shader as 1.0.
        Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, ParticleVertex.ColorOffset);
        var indices = BillboardBuilder.QuadIndices(MaxQuads);
        fixed (ushort* i = indices) _ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        var pixels = RadialGradient.Pixels(SpotSize);
        fixed (byte* p = pixels) _spot = Rlgl.LoadTexture(p, SpotSize, SpotSize, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(_spot, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_spot, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_spot, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(_spot, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
    }

    public int QuadsDrawn { get; private set; }

    /// <summary>Expects depth testing on; writes no depth, so particles never cut holes in each other.</summary>
    public void Paint(List<ParticleSystem> systems, Matrix4x4 viewProjection, in FrameLighting lighting, Vector3 cameraPosition, Vector3 right, Vector3 up)
    {
        // Reset before the early return, so a frame without particles reports 0 and not the
        // previous frame's count.
        QuadsDrawn = 0;
        if (systems.Count == 0) return;
        Rlgl.DisableDepthMask();
        // Culling is still off when this method returns; SceneRenderer.End3D turns it back on.
        Rlgl.DisableBackfaceCulling();
        // Glows come second so that their light lands on top of the blended particles and is not
        // covered by them.
        PaintGroup(systems, additive: false, viewProjection, lighting, cameraPosition, right, up);
        PaintGroup(systems, additive: true, viewProjection, lighting, cameraPosition, right, up);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    void PaintGroup(List<ParticleSystem> systems, bool additive, Matrix4x4 viewProjection, in FrameLighting lighting, Vector3 cameraPosition, Vector3 right, Vector3 up)
    {
        if (!systems.Exists(s => s.additive == additive)) return;
        // raylib flushes its own batch when the blend mode changes, so set it before binding our state
        Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        _shader.Use();
        _shader.Set("uViewProjection", viewProjection);
        _shader.Set("uCameraPosition", cameraPosition);
        _shader.Set("uFogColor", lighting.FogColor);
        _shader.Set("uFog", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.Fog ? 1 : 0));
        _shader.Set("uTexture", 0);
        _shader.Set("uAdditive", additive ? 1f : 0f);
        // Uniforms keep their values between draws, and the trails leave their own tiling and
        // scroll in this shared program.
        _shader.Set("uUvScale", Vector2.One);
        _shader.Set("uUvOffset", Vector2.Zero);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_spot);
        Rlgl.EnableVertexArray(_vao);
        int end = 0;
        foreach (var system in systems)
        {
            if (system.additive != additive) continue;
            // Sends off what is queued when the whole next system would not fit behind it, then
            // starts again at vertex 0.
            if (end + system.particleCount * BillboardBuilder.VerticesPerQuad > _vertices.Length) end = Flush(end);
            end = BillboardBuilder.Append(system, right, up, _vertices, end);
        }
        Flush(end);
        Rlgl.DisableVertexArray();
    }

    int Flush(int vertexCount)
    {
        if (vertexCount == 0) return 0;
        fixed (ParticleVertex* v = _vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertexCount * ParticleVertex.Stride, 0);
        int quads = vertexCount / BillboardBuilder.VerticesPerQuad;
        // The index pattern is the same for each quad and starts at vertex 0, so a flush draws
        // from index 0: 20 quads take 120 indices.
        Rlgl.DrawVertexArrayElements(0, quads * 6, null);
        QuadsDrawn += quads;
        return 0;
    }

    static void Attribute(uint location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, ParticleVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadTexture(_spot);
    }
}
