/*
 * Builds the ribbons of all trails into two shared CPU lists, uploads them together and draws each
 * ribbon as its own range of the index buffer. Paint calls Build first, then sets the state, then
 * calls Upload, which leaves the vertex array bound for the draw loop. The lists are reused from
 * frame to frame, and the GPU buffers are replaced only when a frame outgrows them. The shader
 * program is borrowed and is not disposed here.
 */
using System.Numerics;
using PowderRush.Engine.Rendering;
using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// Draws the scene's trails (ski grooves, speed streaks) as blended ribbons after the solid geometry:
/// every ribbon of the frame goes up in one upload, then one draw each with its material's texture.
/// </summary>
public sealed unsafe class TrailPainter : IDisposable
{
    readonly ShaderProgram _shader;
    readonly List<ParticleVertex> _vertices = new();
    readonly List<ushort> _indices = new();
    /// <summary>
    /// Start and Count are in indices, not bytes or vertices.
    /// </summary>
    readonly List<(TrailRenderer Trail, int Start, int Count)> _draws = new();
    readonly uint _vao;
    /// <summary>
    /// Zero until the first ribbon is uploaded; Grow creates both buffers.
    /// </summary>
    uint _vbo, _ebo;
    int _vertexCapacity, _indexCapacity;

    /// <summary>Uses the particle program: unlit colour × texture, faded by the fog.</summary>
    public TrailPainter(ShaderProgram particleShader)
    {
        _shader = particleShader;
        _vao = Rlgl.LoadVertexArray();
    }

    public void Paint(List<TrailRenderer> trails, GpuTextureCache textures, Matrix4x4 viewProjection, in FrameLighting lighting, Vector3 cameraPosition)
    {
        // With nothing to draw, returns before any GL state is touched.
        if (!Build(trails, cameraPosition)) return;
        // Comes before our own bindings, because raylib may flush its batch when the blend mode
        // changes.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        _shader.Use();
        _shader.Set("uViewProjection", viewProjection);
        _shader.Set("uCameraPosition", cameraPosition);
        _shader.Set("uFogColor", lighting.FogColor);
        _shader.Set("uFog", new Vector3(lighting.FogStart, lighting.FogEnd, lighting.Fog ? 1 : 0));
        _shader.Set("uTexture", 0);
        _shader.Set("uAdditive", 0f);
        Rlgl.DisableDepthMask();
        // A ribbon may show either side to the camera. Culling stays off on return, and
        // SceneRenderer.End3D restores it.
        Rlgl.DisableBackfaceCulling();
        Upload();
        Rlgl.ActiveTextureSlot(0);
        foreach (var (trail, start, count) in _draws)
        {
            var material = trail.material;
            // Falls back to plain coordinates for a trail without a material, so the previous
            // ribbon's tiling does not carry over.
            _shader.Set("uUvScale", material?.mainTextureScale ?? Vector2.One);
            _shader.Set("uUvOffset", material?.mainTextureOffset ?? Vector2.Zero);
            Rlgl.EnableTexture(textures.Id(material?.mainTexture));
            Rlgl.DrawVertexArrayElements(start, count, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    bool Build(List<TrailRenderer> trails, Vector3 cameraPosition)
    {
        _vertices.Clear();
        _indices.Clear();
        _draws.Clear();
        foreach (var trail in trails)
        {
            int start = _indices.Count;
            // Indices count from the start of the shared vertex list, so all ribbons together must
            // fit the 16-bit range; one that would overflow it returns 0 and is skipped. A trail
            // of 5 points adds 10 vertices and 24 indices, so the next ribbon starts 24 indices
            // later.
            int count = RibbonBuilder.Append(trail, cameraPosition, _vertices, _indices);
            if (count > 0) _draws.Add((trail, start, count));
        }
        return _draws.Count > 0;
    }

    void Upload()
    {
        Rlgl.EnableVertexArray(_vao);
        // Either list outgrowing its buffer replaces both. This also covers the first upload, when
        // the capacities are 0.
        if (_vertices.Count > _vertexCapacity || _indices.Count > _indexCapacity) Grow();
        // The spans look straight into the lists' storage, so the lists must not be changed until
        // both uploads are done.
        var vertices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_vertices);
        var indices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_indices);
        fixed (ParticleVertex* v = vertices) Rlgl.UpdateVertexBuffer(_vbo, v, vertices.Length * ParticleVertex.Stride, 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(_ebo, i, indices.Length * sizeof(ushort), 0);
    }

    /// <summary>New buffers with room to spare, bound into the vertex array (which must be bound).</summary>
    void Grow()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        // Doubling keeps slowly growing trails from reallocating each frame: 900 vertices get room
        // for 1800, while 300 get the minimum of 1024.
        _vertexCapacity = Math.Max(_vertices.Count * 2, 1024);
        _indexCapacity = Math.Max(_indices.Count * 2, 3072);
        _vbo = Rlgl.LoadVertexBuffer(null, _vertexCapacity * ParticleVertex.Stride, true);
        // The pointers refer to the buffer bound when they are set, so a new vertex buffer needs
        // them set again.
        Attribute(ShaderAttributes.Position, 3, Rlgl.FLOAT, false, ParticleVertex.PositionOffset);
        Attribute(ShaderAttributes.Uv, 2, Rlgl.FLOAT, false, ParticleVertex.UvOffset);
        Attribute(ShaderAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, ParticleVertex.ColorOffset);
        _ebo = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
    }

    static void Attribute(uint location, int components, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, ParticleVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        // The buffers do not exist if no trail was ever drawn.
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
    }
}
